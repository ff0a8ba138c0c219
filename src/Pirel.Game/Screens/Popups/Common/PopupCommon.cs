namespace Pirel.Game;

/// <summary>A question or a notice, made of a title and a message. Its template decides which outcomes have buttons.</summary>
public abstract class PopupCommon : Popup
{
    public required Label TextTitle { get; init; }
    public required Label TextMessage { get; init; }
    public Label? TextButton { get; init; }

    /// <summary>An empty text leaves the template's.</summary>
    public void SetText(string? title, string? message, string? button = null)
    {
        Write(TextTitle, title);
        Write(TextMessage, message);
        Write(TextButton, button);
    }

    private static void Write(Label? label, string? text)
    {
        if (!string.IsNullOrEmpty(text))
            label?.Text = text;
    }
}
