/*
 * Checks how the game's tables are loaded when a copy in the data folder is good, damaged, locked
 * or absent, and what the built-in tables supply in its place. Tests lay a copy down with
 * LocalDataManager.SaveFile, which enciphers it, or with File.WriteAllText when the raw content
 * matters. They then start the game and read the result from ServerDataTable, MapData or the
 * logged warnings. A copy has to be in place before Start or Restart, while language tables are
 * loaded by a call of their own.
 */
using CsCheck;

namespace Pirel.Game.Tests;

public sealed class TableFileTests : IDisposable
{
    private const string Options = LocalDataManager.FILE_NAME_TABLE_OPTION;
    /// <summary>
    /// Holds no tutorial option and a limit that the built-in table does not have, so a test can
    /// tell which of the two was loaded.
    /// </summary>
    private const string StoredOptions = """[{"option_id":"MAX_LEVEL","option_value":"61"}]""";

    private readonly DataHost data = new(language: "fr");

    public void Dispose() => data.Dispose();

    [Fact]
    public void The_built_in_tables_hold_what_the_screens_need()
    {
        var player = data.Start();
        var tables = ServerDataTable.Instance;

        Assert.True(tables.m_dicTableItemShop[6].normal_price > 0);
        Assert.All([7, 8, 17, 18], item => Assert.NotEmpty(player.dicBoosterItemList[item]));
        Assert.NotEmpty(tables.m_dicTableCoin);
        Assert.Equal(0, tables.GetTutorialIndex(1));
        Assert.Empty(data.Warnings);
    }

    /// <summary>
    /// The enciphered rows decipher well but hold cut-off JSON or a null row, and such a copy is
    /// gone afterwards. The two rows of bare letters cannot be used either, yet their file stays.
    /// In each case the built-in options are loaded and a warning names the file.
    /// </summary>
    [Theory]
    [InlineData("not base64!!", false, false)]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAAA", false, true)]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==", false, true)]
    [InlineData("[{\"option_id\":", true, false)]
    [InlineData("[null]", true, false)]
    public void The_built_in_copy_stands_in_for_a_bad_one(string content, bool enciphered, bool stays)
    {
        File.WriteAllText(data.PathOf(Options), enciphered ? DataEncryption.EncryptString(content) : content);
        data.Start();

        Assert.Contains("TUTORIAL_LV_1", ServerDataTable.Instance.m_dicTableOption);
        Assert.Equal(stays, LocalDataManager.ExistLocalTableFile("option"));
        Assert.Contains(data.Warnings, warning => warning.Contains(Options));
    }

    [Fact]
    public void A_folder_in_the_place_of_a_copy_is_logged_and_left_as_it_is()
    {
        Directory.CreateDirectory(data.PathOf(Options));
        data.Start();

        Assert.Contains("TUTORIAL_LV_1", ServerDataTable.Instance.m_dicTableOption);
        Assert.Contains(data.Warnings, warning => warning.Contains(Options));
        Assert.True(Directory.Exists(data.PathOf(Options)));
    }

    [Fact]
    public void A_copy_that_cannot_be_opened_just_now_is_kept()
    {
        LocalDataManager.SaveFile(Options, StoredOptions);
        // The using statement covers just the start, so the file is locked during the first run
        // and free again for the restart.
        using (File.Open(data.PathOf(Options), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            data.Start();

        // The first run falls back to the built-in limit; the 61 after the restart proves that the
        // locked copy was not deleted as a bad one.
        Assert.NotEqual(61, ServerDataTable.MAX_LEVEL);
        data.Restart();
        Assert.Equal(61, ServerDataTable.MAX_LEVEL);
    }

    /// <summary>
    /// A limit of int.MaxValue is cut down to the last level that MapData lists.
    /// </summary>
    [Fact]
    public void No_table_makes_the_lobby_endless()
    {
        LocalDataManager.SaveFile(Options, StoredOptions.Replace("61", $"{int.MaxValue}"));
        data.Start();

        Assert.Equal(MapData.LastListedGid, ServerDataTable.MAX_LEVEL);
    }

    [Fact]
    public void Without_a_key_nothing_is_written_or_deleted()
    {
        LocalDataManager.SaveFile(Options, StoredOptions);
        string stored = File.ReadAllText(data.PathOf(Options));
        // The cipher key depends on the application's identifier, so a foreign one leaves the game
        // without a key.
        data.Settings.Application.Identifier = "some.other.game";
        data.Start();

        Assert.False(LocalDataManager.SaveFile(Options, "[]"));
        // The raw text is compared because reading it through LocalDataManager would need the key.
        Assert.Equal(stored, File.ReadAllText(data.PathOf(Options)));
    }

    [Theory]
    [InlineData("Option.txt")]
    [InlineData("SpecCoin.txt")]
    [InlineData("SpecItem.txt")]
    [InlineData("LevelData.txt")]
    [InlineData("MapData.txt")]
    [InlineData("LangEN.txt")]
    public void No_damaged_table_stops_the_start(string name)
    {
        string json = LocalDataManager.GetFileContents(name)!;
        // Damage done before enciphering reaches the JSON reader. Damage done to the enciphered
        // text is met earlier, while it is decoded and deciphered, so both kinds are sampled.
        var damagedJson = Mutations.Of(json, "", "9", "-", "null", "\"", ",null,", "99999999")
            .Select(new TableCipher(data.Settings.Keys.TableM3).Encrypt);
        var damagedFile = Mutations.Of(DataEncryption.EncryptString(json), "", "A", "AAAA", "!", "=");

        Gen.OneOf(damagedJson, damagedFile).Sample(damaged =>
        {
            data.Restart(() => File.WriteAllText(data.PathOf(name), damaged));
            ServerDataTable.Instance.LoadLangTableFromLocalFile();
            // Whatever was damaged, level 1 must still have a board to play.
            Assert.NotEmpty(new MapData(1).listBoardData);
        }, iter: 40, threads: 1);
    }

    /// <summary>
    /// The rows may come wrapped in an object, under "game" or "map", instead of as a bare array.
    /// Level 4 is hard through its res_level of 3, and "N5" puts chip 5 in the first cell.
    /// </summary>
    [Fact]
    public void Level_files_may_hold_the_servers_whole_reply()
    {
        LocalDataManager.SaveFile("LevelData.txt", """{"game":[{"gid":4,"map_count":1,"res_level":3}]}""");
        LocalDataManager.SaveFile("MapData.txt", """{"map":[{"gid":4,"mid":1,"board_data":"N5"}]}""");
        data.Start();

        Assert.True(MapData.IsHardLevel(4));
        Assert.Equal(5, new MapData(4).CurrentMapBoardData.chips[0, 0]);
    }

    [Fact]
    public void Texts_are_English_until_the_devices_language_has_a_table()
    {
        var tables = ServerDataTable.Instance;
        tables.LoadLangTableFromLocalFile();
        Assert.NotEmpty(tables.GetLangValue("Popup_LevelInfo_CollectMode"));

        // In a raw string the doubled backslash is JSON for a backslash and an n, which the loader
        // turns into a line break. The second row repeats the key without a value and must not
        // wipe out the first.
        LocalDataManager.SaveFile("LangFR.txt",
            """[{"lang_key":"k","lang_value":" Étape [LEVEL]\\n[NAME][CURRENCY] "},{"lang_key":"k"}]""");
        tables.LoadLangTableFromLocalFile();
        // Outer spaces are trimmed, [LEVEL] becomes 7, [NAME] vanishes as no name is given, and
        // [CURRENCY] is left standing.
        Assert.Equal("Étape 7\n[CURRENCY]", tables.GetLangValueParam("k", level: 7));
        // The French table replaces the English one whole, so a key that it lacks gives an empty
        // text, not the English one.
        Assert.Empty(tables.GetLangValue("Popup_LevelInfo_CollectMode"));
    }

    [Fact]
    public void A_change_of_language_refreshes_the_screen_a_frame_later()
    {
        var label = new Node("Text").Add(new Label("", TextStyles.Plain(20)));
        label.Node.Add(new LocalizingText("k"));
        data.Start();

        ServerDataTable.Instance.LoadLangTable([new() { lang_key = "k", lang_value = "Ja" }]);
        XMLStringManager.Instance.LoadData(LanguageCode.de);
        // The language change does not touch the label at once; the new text arrives with the next
        // step of the host.
        Assert.Empty(label.Text);
        data.Host.Step();
        Assert.Equal("Ja", label.Text);
    }

    [Fact]
    public void A_string_table_holds_one_languages_column()
    {
        var table = new StringDataTable();
        table.LoadXML(
            "<table><StrIndex><Index>a</Index><en>Yes</en><de>Ja</de></StrIndex>"
            + "<StrIndex><Index>b</Index></StrIndex><StrIndex/></table>",
            LanguageCode.de);

        // Key b has a row but no German text, so it is found with null, whereas c is not found at
        // all. The empty StrIndex element must not break the load.
        Assert.Equal(["Ja", null, "unknown"],
            new[] { "a", "b", "c" }.Select(key => table.LookupData(key, out var row) ? row.m_strData : "unknown"));
    }
}
