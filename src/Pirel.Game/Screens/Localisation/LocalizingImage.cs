namespace Pirel.Game;

/// <summary>
/// Swaps its node's image for the current language's picture of the same name. The template's own is the English one. No screen
/// uses it.
/// </summary>
public sealed class LocalizingImage : Component
{
    private LanguageCode? setLangCode;
    private string? spriteName;

    private static LanguageCode Language => XMLStringManager.Instance.SelectedLanguageCode;

    public void Refresh()
    {
        setLangCode = Language;
        if (Node.Get<Image>() is not { } image)
            return;

        // The name is kept through a language that lacks the picture.
        spriteName = image.Sprite?.Name ?? spriteName;
        if (spriteName is not null)
            image.Sprite = XMLStringManager.Instance.GetSprite(spriteName);
    }

    protected override void Start()
    {
        if (Language != LanguageCode.en)
            Refresh();
    }

    protected override void OnEnable()
    {
        if (setLangCode is { } code && code != Language)
            Refresh();
    }
}
