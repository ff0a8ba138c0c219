/*
 * Keeps the texts of one language in memory, by key, and puts them on labels. The rows come from
 * the local file of the device's language, or are handed to LoadLangTable directly, and each load
 * replaces the whole table. Every lookup goes through GetLangValue, which the parameter and label
 * methods build on, so a key without a text shows as nothing instead of failing.
 */
namespace Pirel.Game;

public sealed partial class ServerDataTable
{
    public readonly Dictionary<string, PacketDataLanguageData> m_dicTableLang = [];

    public static string GetLangCode() => GetLangCode(GlobalSetting.GetSystemLanguage());

    /// <summary>The name that the table files give to a device's two-letter language.</summary>
    public static string GetLangCode(string language) => language switch
    {
        "fr" => "FR",
        "de" => "GE",
        "it" => "IT",
        "ja" => "JP",
        "ko" => "KR",
        "pt" => "PO",
        "es" => "SP",
        "zh" => "CH",
        _ => "EN",
    };

    /// <summary>Loads the texts of the device's language, or the English ones when it has none.</summary>
    public void LoadLangTableFromLocalFile()
    {
        // English is read only when the first load gives null. If both do, the texts already in
        // memory stay.
        if ((TextsOf(GlobalSetting.GetSystemLanguage()) ?? TextsOf("en")) is { } rows)
            LoadLangTable(rows);

        static PacketDataLanguageData[]? TextsOf(string language) =>
            LocalDataManager.Load<PacketDataLanguageData[]>(LocalDataManager.GetLangFileName(language));
    }

    public void LoadLangTable(PacketDataLanguageData[] rows)
    {
        // Cleared first, so that no text of an earlier language shows through where the new rows
        // lack a key.
        m_dicTableLang.Clear();
        foreach (var row in rows)
        {
            // A null key would make TryAdd throw. Of rows with the same key, the first one counts.
            if (!string.IsNullOrEmpty(row.lang_key))
                m_dicTableLang.TryAdd(row.lang_key, row);
        }
    }

    /// <summary>The text of a key, or an empty one.</summary>
    public string GetLangValue(string key) =>
        m_dicTableLang.GetValueOrDefault(key)?.lang_value?.Trim().Replace(@"\n", "\n") ?? "";

    /// <summary>The text of a key with its tokens, such as "[LEVEL]", filled in.</summary>
    public string GetLangValueParam(
        string key, int level = 0, int point = 0, int star = 0, int count = 0, int episode = 0, int stage = 0,
        string? name = null, string? user_name = null, string? item_name = null, string? time = null,
        int sale = 0, int coin = 0, int token = 0)
    {
        (string Token, object? Value)[] values =
        [
            ("[LEVEL]", level), ("[POINT]", point), ("[STAR]", star), ("[COUNT]", count),
            ("[EPISODE]", episode), ("[STAGE]", stage),
            ("[NAME]", name), ("[USER_NAME]", user_name), ("[ITEM_NAME]", item_name), ("[TIME]", time),
            ("[SALE]", sale), ("[COIN]", coin), ("[TOKEN]", token),
        ];
        // Each token is replaced in turn: "Level [LEVEL]" with level 12 becomes "Level 12". A null
        // value removes its token, while a number left out shows as 0.
        return values.Aggregate(GetLangValue(key), (text, pair) => text.Replace(pair.Token, pair.Value?.ToString()));
    }

    public void SetLangValue(Label objText, string key) => objText.Text = GetLangValue(key);

    /// <summary>
    /// The values are passed on by position, so their order must match GetLangValueParam; two
    /// swapped numbers would still compile.
    /// </summary>
    public void SetLangValueParam(
        Label objText, string key, int level = 0, int point = 0, int star = 0, int count = 0, int episode = 0, int stage = 0,
        string? name = null, string? user_name = null, string? item_name = null, string? time = null,
        int sale = 0, int coin = 0, int token = 0) =>
        objText.Text = GetLangValueParam(
            key, level, point, star, count, episode, stage, name, user_name, item_name, time, sale, coin, token);
}
