namespace Pirel.Game;

/// <summary>
/// Fills its node's label from the language table. A missing key leaves the template's text. No screen uses it.
/// </summary>
public sealed class LocalizingText(string StringKey) : Component
{
    private const float LineSpacing = 0.8f;

    public void Refresh()
    {
        if (Node.Get<Label>() is not { } label)
            return;

        if (ServerDataTable.Instance.GetLangValue(StringKey) is { Length: > 0 } text)
            label.Text = text;
        label.Style = label.Style with { LineSpacing = LineSpacing };
    }

    protected override void Start() => Refresh();
}
