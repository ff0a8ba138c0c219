namespace Pirel.Game;

/// <summary>
/// The display language, with its string table and its localised images. English images are built into the screens.
/// </summary>
public sealed class XMLStringManager : ManagerSingleton<XMLStringManager>
{
    private const string TablePath = "Table/StrIndex";
    private const string SheetPrefix = "AtlasLocalizeImage/AtlasLocalize_";

    private StringDataTable? table;

    /// <summary>The folder of the current language's sprites, once the language has been changed.</summary>
    private string? sheet;

    public LanguageCode SelectedLanguageCode { get; private set; }

    protected override void Wake()
    {
        base.Wake();
        LoadData(LanguageCode.en, firstLoad: true);
    }

    /// <summary>Switches the language and, unless this is the first load, refreshes what is on screen.</summary>
    public void LoadData(LanguageCode newLangCode, bool firstLoad = false)
    {
        bool changed = newLangCode != SelectedLanguageCode;
        if (!changed && table is not null)
            return;

        SelectedLanguageCode = newLangCode;
        table = new StringDataTable();
        table.Load(TablePath, newLangCode);
        if (changed)
            StartRoutine(RefreshAllLocalizingUI(newLangCode, firstLoad));
    }

    /// <summary>Empty for an unknown key; null for a row that lacks the current language.</summary>
    public string? GetString(string key) => table is not null && table.LookupData(key, out var row) ? row.m_strData : "";

    /// <summary>The current language's sprite of that name, if it has one.</summary>
    public Sprite? GetSprite(string imageName) => sheet is null ? null : Sprite.Find($"{sheet}/{Path.GetFileName(imageName)}");

    private IEnumerator<Wait> RefreshAllLocalizingUI(LanguageCode code, bool firstLoad)
    {
        if (!firstLoad)
            yield return Wait.Frame;

        sheet = SheetPrefix + code;
        if (firstLoad)
            yield break;

        foreach (var text in Scene.FindAll<LocalizingText>())
            text.Refresh();
        foreach (var image in Scene.FindAll<LocalizingImage>())
            image.Refresh();
    }
}
