using System.Globalization;

namespace Pirel.Game;

/// <summary>
/// Shows a translated phrase with values in its {0}, {1} places. Until there is one, the label's own text stands in. No screen
/// uses it.
/// </summary>
public sealed class UILocalizedText(Label label) : Component
{
    private string? translation;
    private object[] formatValues = [];

    public string FallbackText { get; } = label.Text;

    public void UpdateLocalizationFormat(params object[] values)
    {
        formatValues = values;
        UpdateTranslation(translation);
    }

    public void UpdateTranslation(string? translation)
    {
        this.translation = translation;
        string text = translation ?? FallbackText;
        label.Text = formatValues.Length > 0 ? string.Format(CultureInfo.CurrentCulture, text, formatValues) : text;
    }
}
