/*
 * Checks that absurd values in the content are refused with words that lead to the mistake.
 * Recipes, the palette and the panel go through ReadWith, which changes one text in a linked copy
 * of the content and expects a ContentException. Table numbers are set in parsed JSON and handed
 * straight to TableRanges. A few rows run the whole program on an altered install and check its
 * exit code, terminal and log. Texts quoted from the shipped content must match it exactly, since
 * each replacement first asserts that its original is there.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Pirel.Game;

namespace Pirel.Desktop.Tests;

/// <summary>
/// The content's values, each in turn absurd: huge, negative, zero where that is absurd, NaN, infinite or a word. Each row is
/// read by the reader that the launcher reads it with, on a copy of the shipped folder in which one line is changed, and must
/// be refused naming the file, the line and the setting; a few rows start a copy of the program, to see the refusal reach the
/// terminal and the log, and a damaged table played through with a word.
/// </summary>
public sealed partial class DamagedInstallTests
{
    private const string Sounds = "sounds";
    private const string Board = "effects/board.txt";
    /// <summary>
    /// This and the next two are quoted from the shipped recipes character for character, spaces
    /// included: they are searched for as text, and LineOf finds the expected line number by them.
    /// Whoever edits those recipe lines must edit these too.
    /// </summary>
    private const string ClickClip = "clip MT_ingame_sfx_click length=.3 level=-29 room=.1";
    private const string ClickPhrase = "glass decay=.22 | G5";
    private const string GlassLine = "instrument glass    overtones=1:1,2:.28,3:.07,4.16:.12,6.8:.04 decay=1.1 damping=.9";
    private const string Palette = "art/palette.json";
    /// <summary>
    /// Serves as the name given to ArtLibrary.Find and, between "art/" and ".svg", as the path of
    /// the file.
    /// </summary>
    private const string Panel = "ui/panel";

    /// <summary>Out of range for every setting: huge either way, NaN, infinite, and a word.</summary>
    private static readonly string[] Absurd = ["1e9", "-1e9", "NaN", "Infinity", "-Infinity", "loud"];

    /// <summary>A recipe's setting, where it is written, and what else is absurd for it; {0} stands for key=value.</summary>
    public static TheoryData<string, string, string, string[]> Settings => new()
    {
        { "tempo", Board, ClickClip, ["0", "-60"] },
        { "length", Board, ClickClip, ["0", "-1"] },
        { "level", Board, ClickClip, ["3"] },
        { "room", Board, ClickClip, ["-0.1", "1.5"] },
        { "cap", Board, ClickClip, ["0", "2.5"] },
        { "vary", Board, ClickClip, ["-1"] },
        { "at", Board, ClickPhrase, ["-1"] },
        { "step", Board, ClickPhrase, ["0", "-1"] },
        { "stretch", Board, ClickPhrase, ["0", "-1"] },
        { "times", Board, ClickPhrase, ["0", "-1", "2.5", "1000000000"] },
        { "strum", Board, ClickPhrase, ["-1"] },
        { "gain", Board, ClickPhrase, [] },
        { "swell", Board, ClickPhrase, [] },
        { "pan", Board, ClickPhrase, ["-1.5", "1.5"] },
        { "spread", Board, ClickPhrase, ["-1.5", "1.5"] },
        { "ratio", "instruments.txt", GlassLine, ["0", "-1"] },
        { "strength", "instruments.txt", GlassLine, ["-1"] },
        { "noise", Board, ClickPhrase, ["-1"] },
        { "focus", Board, ClickPhrase, ["0", "-1"] },
        { "attack", Board, ClickPhrase, ["-1"] },
        { "decay", "instruments.txt", GlassLine, ["0", "-1"] },
        { "damping", Board, ClickPhrase, ["-1", "2"] },
        { "release", Board, ClickPhrase, ["-1"] },
        { "bend", Board, ClickPhrase, [] },
        { "glide", Board, ClickPhrase, ["-1"] },
        { "vibrato", Board, ClickPhrase, ["-1"] },
    };

    /// <summary>What a recipe may make, past its bound: the text added to the end of the effects of the board.</summary>
    public static TheoryData<string, string> Counts => new()
    {
        { "steps", $"clip many-steps length=2000 tempo=400\nglass times=64 | {Words("C4", 65)}" },
        {
            "notes",
            $"clip many-notes length=40\nglass step=.01 at={string.Join(',', Enumerable.Range(0, 40))} | {Words("C4+E4+G4+C5", 64)}"
        },
        { "lasts", "clip long length=301" },
        { "lasts", "clip slow tempo=20 length=150" },
        { "in all", string.Join('\n', Enumerable.Range(0, 30).Select(clip => $"clip held-{clip} length=20")) },
        { "sines", $"instrument organ overtones={string.Join(',', Enumerable.Range(1, 33).Select(ratio => $"{ratio}:.1"))}" },
    };

    /// <summary>Each tone of the palette that is no colour: a word, NaN, a number, past #ffffff, short, not hexadecimal.</summary>
    public static TheoryData<string> Tones =>
        ["\"orange\"", "\"NaN\"", "16777215", "\"#1000000\"", "\"#ff8a1\"", "\"#gg8a14\"", "null", "{}"];

    /// <summary>
    /// The panel's size and slices, absurd: none, huge, negative, NaN, a word, a corner far off either way, slices that leave
    /// no middle either way.
    /// </summary>
    public static TheoryData<string, string> Sizes => new()
    {
        { "viewBox", "-120 -120 0 240" },
        { "viewBox", "-120 -120 1e9 240" },
        { "viewBox", "-120 -120 240 -240" },
        { "viewBox", "-120 -120 NaN 240" },
        { "viewBox", "-120 -120 wide 240" },
        { "viewBox", "1e9 -120 240 240" },
        { "viewBox", "-120 1e9 240 240" },
        { "data-slice", "120 60 120 60" },
        { "data-slice", "60 120 60 120" },
        { "data-slice", "-1 60 60 60" },
        { "data-slice", "60 NaN 60 60" },
    };

    /// <summary>A number of a table that the game reads at run time, out of its range, and the field it is.</summary>
    public static TheoryData<string, string, int, string, string> TableNumbers => new()
    {
        { "SpecCoin", "", 2, "coin", "0" },
        { "SpecCoin", "", 2, "coin", "2000000" },
        { "SpecCoin", "", 2, "price", "-1" },
        { "SpecCoin", "", 2, "rate", "101" },
        { "SpecItem", "shop_ingame", 2, "normal_cnt", "0" },
        { "SpecItem", "shop_ingame", 2, "normal_cnt", "1000000" },
        { "SpecItem", "shop_ingame", 2, "normal_price", "-10" },
        { "SpecItem", "shop_ingame", 2, "sale_price", "-10" },
        { "SpecItem", "shop_ingame", 2, "sale_rate", "-20" },
        { "Option", "", 1, "MAX_LEVEL", "\"0\"" },
        { "Option", "", 2, "SESSION_TIME_MINUTE", "\"0\"" },
        { "Option", "", 2, "SESSION_TIME_MINUTE", "\"ten\"" },
        { "Option", "", 4, "Interstitial_GameClear_Count", "\"0\"" },
        { "Option", "", 5, "TUTORIAL_LV_1", "\"-1\"" },
        { "Option", "", 13, "DailyBonusCoinMin", "\"-5\"" },
        { "Option", "", 14, "DailyBonusCoinMax", "\"2000000000\"" },
        { "Option", "", 19, "DailyBonusPriorityCoin", "\"-70\"" },
    };

    /// <summary>
    /// Tries the shared absurd values and then the row's own, each on a fresh copy of the sounds.
    /// The first value that is not refused as expected fails the row, and the values after it are
    /// not tried.
    /// </summary>
    [Theory]
    [MemberData(nameof(Settings))]
    public void Each_recipe_setting_out_of_its_range_is_refused_with_its_file_line_and_key(
        string key, string file, string line, string[] alsoAbsurd)
    {
        foreach (string value in Absurd.Concat(alsoAbsurd))
        {
            // The whole line gives way to a short one with hardly more than the setting under
            // test, so that nothing else in it can be what is refused. The order of the cases
            // matters: ratio and strength have no key of their own but are the two halves of an
            // overtone, and their rows carry GlassLine too, so they must come before its case. For
            // example, decay with 0 gives "instrument glass overtones=1:1 decay=0", and at with -1
            // gives "glass at=-1 | G5".
            string changed = (key, line) switch
            {
                ("ratio", _) => $"instrument glass overtones={value}:1",
                ("strength", _) => $"instrument glass overtones=1:{value}",
                (_, GlassLine) => $"instrument glass overtones=1:1 {key}={value}",
                (_, ClickClip) => $"clip MT_ingame_sfx_click {key}={value}",
                _ => $"glass {key}={value} | G5",
            };

            var damage = ReadSoundsWith(file, line, changed);

            // The number can be counted in the shipped text because one line replaces one line,
            // which moves nothing below it. LineOf gives the first occurrence, so the reader has
            // to stop at the first bad line.
            string shipped = File.ReadAllText(Path.Combine(Shipped, Sounds, file));
            // The space after the value makes the message quote it whole: without it, a report of
            // -1e9 would pass for one of -1.
            Assert.Contains($"{Path.GetFileName(file)}, line {LineOf(shipped, line)}: {key}={value} ", damage.Message);
            Assert.Contains(Path.Combine(Sounds, file) + " is damaged", damage.Message);
        }
    }

    /// <summary>
    /// The rows reach their bounds with short texts that multiply: 64 times 65 words come to 4160
    /// steps, and 40 starts of 64 chords with four notes each come to 10240 notes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Counts))]
    public void A_recipe_that_would_make_too_much_is_refused_before_it_is_made(string said, string added)
    {
        string board = File.ReadAllText(Path.Combine(Shipped, Sounds, Board));

        // With the whole file as the text to replace, the replacement amounts to an addition at
        // the end. The line break before it keeps the added text off the last shipped line.
        var damage = ReadSoundsWith(Board, board, board + "\n" + added + "\n");

        // Any line number will do here; the word in said tells which bound was met.
        Assert.Contains($"board.txt, line ", damage.Message);
        Assert.Contains(said, damage.Message);
    }

    /// <summary>
    /// A tone is raw JSON with its own quotes where it is a string, so null, a bare number and an
    /// object can be tried as well as wrong words.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tones))]
    public void Each_tone_of_the_palette_that_is_no_colour_is_refused_with_its_line(string tone)
    {
        string palette = File.ReadAllText(Path.Combine(Shipped, Palette));
        const string Main = "\"main\": \"#ff8a14\"";

        // The constructor alone has to refuse the palette; no picture is asked for.
        var damage = ReadArtWith(Palette, Main, $"\"main\": {tone}", art => new ArtLibrary(art));

        string named = Path.Combine(ContentFolder, Palette);
        Assert.Contains($"{named} is damaged (line {LineOf(palette, Main)}: orange.main is ", damage.Message);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Each_size_of_the_art_that_is_absurd_is_refused(string attribute, string value)
    {
        string file = $"art/{Panel}.svg";
        // The present value is taken from the file rather than quoted here, so the panel may
        // change its size without a change to this test. It must carry both attributes, since only
        // a text that is there can be replaced.
        string original = SvgAttribute(attribute).Match(File.ReadAllText(Path.Combine(Shipped, file))).Value;

        var damage = ReadArtWith(file, original, $"{attribute}=\"{value}\"", art => new ArtLibrary(art).Find(Panel));

        Assert.Contains($"{Path.Combine(ContentFolder, file)} is damaged", damage.Message);
        // Bad slices may be told by the name of the attribute or as "slices"; a bad viewBox only
        // by its name.
        Assert.Matches(attribute == "viewBox" ? "viewBox" : "slices|data-slice", damage.Message);
    }

    /// <summary>
    /// No file is written and no program started: the altered JSON is read into the table's type
    /// and its ranges are checked directly.
    /// </summary>
    [Theory]
    [MemberData(nameof(TableNumbers))]
    public void Each_table_number_out_of_its_range_makes_the_table_refused(string table, string rows, int row, string field, string value)
    {
        var json = JsonNode.Parse(File.ReadAllText(Path.Combine(RepositoryContent, "tables", table + ".json")))!;
        // An empty name means that the table is itself the array; otherwise it names the member
        // that holds the rows, as shop_ingame does in SpecItem.
        var list = (rows == "" ? json : json[rows]!).AsArray();
        // Rows count from 1, as in the messages: row 2 is the entry at index 1.
        var entry = list[row - 1]!;
        // An Option row keeps its number in option_value, whatever the option is called. The field
        // is then only the name expected in the message, so the row must be the one where that
        // option stands. Its values bring their own quotes, because they are stored as strings.
        if (table == "Option")
            entry["option_value"] = JsonNode.Parse(value);
        else
            entry[field] = JsonNode.Parse(value);

        // Each table is read into its own type, and the last case takes whatever is not named
        // above it: a further table in the data needs a case of its own.
        string? problem = table switch
        {
            "SpecCoin" => TableRanges.ProblemOf(DataJson.Read<PacketDataSpecCoin[]>(json.ToJsonString())!),
            "SpecItem" => TableRanges.ProblemOf(DataJson.Read<PacketDataSpecItem>(json.ToJsonString())!),
            _ => TableRanges.ProblemOf(DataJson.Read<PacketDataOption[]>(json.ToJsonString())!),
        };

        Assert.NotNull(problem);
        Assert.StartsWith($"row {row}: {field} is ", problem);
    }

    /// <summary>The shipped tables hold no number out of range.</summary>
    [Fact]
    public void The_shipped_tables_are_within_their_ranges()
    {
        string Of(string table) => File.ReadAllText(Path.Combine(RepositoryContent, "tables", table + ".json"));

        // Null means that no problem was found. This also backs the test above: a refusal there
        // comes from the changed number, not from one that was already wrong.
        Assert.Null(TableRanges.ProblemOf(DataJson.Read<PacketDataSpecCoin[]>(Of("SpecCoin"))!));
        Assert.Null(TableRanges.ProblemOf(DataJson.Read<PacketDataSpecItem>(Of("SpecItem"))!));
        Assert.Null(TableRanges.ProblemOf(DataJson.Read<PacketDataOption[]>(Of("Option"))!));
    }

    /// <summary>A row for each reader, through the launcher of a copy of the program, as a player meets it.</summary>
    public static TheoryData<string, string, string, string> Started => new()
    {
        { "sounds/" + Board, ClickPhrase, "glass times=1000000000 | G5", "line 4: times=1000000000" },
        { Palette, "\"main\": \"#ff8a14\"", "\"main\": \"orange\"", "line 3: orange.main is \"orange\"" },
        { Palette, "\"main\": \"#ff2d55\", ", "", "it lacks the tone main of red" },
        { $"art/{Panel}.svg", "viewBox=\"-120 -120 240 240\"", "viewBox=\"-120 -120 1e9 240\"", "viewBox -120 -120 1E+09 240" },
        { "table/SpecItem.txt", "\"normal_price\":15", "\"normal_price\":-15", "row 1: normal_price is -15" },
        { "table/Option.txt", "\"10\"", "\"0\"", "row 2: SESSION_TIME_MINUTE is \"0\"" },
        { "table/SpecCoin.txt", "\"coin\":50", "\"coin\":-50", "row 1: coin is -50" },
    };

    /// <summary>
    /// The damage is met in one of two ways: a bad table is noted in the log and the game plays on
    /// with exit code 0, while a bad sound, palette or picture ends the program with code 1 and one
    /// line.
    /// </summary>
    [Theory]
    [MemberData(nameof(Started))]
    public async Task A_value_out_of_range_is_told_by_the_program_as_a_damage(string target, string original, string changed, string said)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "The copies of the program link to its files, which Windows allows only to its administrators.");
        var install = Directory.CreateTempSubdirectory("pirel-install-");
        try
        {
            string content = Lay(install.FullName);
            string path = Path.Combine(content, target);
            bool isTable = target.StartsWith("table/", StringComparison.Ordinal);
            var cipher = new TableCipher(new KeySettings().TableM3);
            string text = File.ReadAllText(Path.Combine(Shipped, target));
            // Shipped tables are encrypted, so the change is made on the plain text, which is then
            // encrypted with the same key. The reader thus meets a readable table with one bad
            // value, not a file that it cannot decrypt.
            string plain = isTable ? cipher.Decrypt(text)! : text;
            // Were the text absent, the replacement would change nothing and the program would
            // start on undamaged content.
            Assert.Contains(original, plain);
            // Every occurrence is changed, and "coin":50 would also match the start of "coin":500.
            // The expected message therefore names the first row that is out of range.
            plain = plain.Replace(original, changed, StringComparison.Ordinal);
            // Lay put a link to the shipped file here. Writing without removing it first would go
            // through the link and damage the content that the other tests read.
            File.Delete(path);
            File.WriteAllText(path, isTable ? cipher.Encrypt(plain) : plain);

            string data = Path.Combine(install.FullName, "data");
            var (exitCode, terminal) = await ChildProcess.Run(new(Path.Combine(install.FullName, Program), [FirstScene, data]));
            string log = await File.ReadAllTextAsync(Path.Combine(data, LogFile.Name), TestContext.Current.CancellationToken);
            string named = Path.Combine(ContentFolder, target);

            Assert.DoesNotContain("Exception", terminal + log);
            if (isTable)
            {
                Assert.Equal(0, exitCode);
                Assert.Contains($"{Path.GetFileName(target)} is damaged ({said}", log);
            }
            else
            {
                Assert.Equal(1, exitCode);
                // The anchors hold for the whole trimmed output and the dot matches no line break,
                // so anything printed beside this one sentence fails the test. The part before the
                // content folder may be any path without spaces, and the escapes keep dots and
                // brackets in the names literal.
                string refusal = $"^Pirel is damaged: \\S*{Regex.Escape(named)} is damaged \\(.*{Regex.Escape(said)}.*\\)\\. Install it again\\.$";
                Assert.Matches(refusal, terminal.Trim());
                Assert.Contains(terminal.Trim(), log);
            }
        }
        finally
        {
            install.Delete(recursive: true);
        }
    }

    /// <summary>The sources of the content, beside the tests' build, where the tables are still plain JSON.</summary>
    private static string RepositoryContent => Path.Combine(FindRepository(AppContext.BaseDirectory), ContentFolder);

    /// <summary>
    /// Climbs from the tests' build to the folder that holds Pirel.slnx; with none above, it ends
    /// in an exception past the root. The slash is trimmed because GetDirectoryName would otherwise
    /// only drop it and stay in the same folder.
    /// </summary>
    private static string FindRepository(string from) =>
        File.Exists(Path.Combine(from, "Pirel.slnx")) ? from : FindRepository(Path.GetDirectoryName(from.TrimEnd('/'))!);

    /// <summary>
    /// The file is given relative to the sounds folder here, whereas ReadArtWith takes a path that
    /// begins with "art/" itself.
    /// </summary>
    private static ContentException ReadSoundsWith(string file, string original, string changed) =>
        ReadWith(Path.Combine(Sounds, file), original, changed, folder => SoundBank.Load(Path.Combine(folder, Sounds)));

    private static ContentException ReadArtWith(string file, string original, string changed, Action<string> read) =>
        ReadWith(file, original, changed, folder => read(Path.Combine(folder, "art")));

    /// <summary>Reads a copy of the content in which one file has one text changed, and gives the damage it is refused with.</summary>
    private static ContentException ReadWith(string file, string original, string changed, Action<string> read)
    {
        var copy = Directory.CreateTempSubdirectory("pirel-content-");
        try
        {
            string content = Path.Combine(copy.FullName, ContentFolder);
            // Only the top folder of the file is laid out: "sounds/effects/board.txt" brings all
            // of sounds and nothing of art. A reader passed in must do with that one folder.
            string top = Path.Combine(Shipped, file.Split('/')[0]);
            // Folders come before links, since a link needs its parent to exist. The top one is
            // prepended because the enumeration lists only what is below it.
            foreach (string folder in Directory.EnumerateDirectories(top, "*", SearchOption.AllDirectories).Prepend(top))
                Directory.CreateDirectory(Path.Combine(content, Path.GetRelativePath(Shipped, folder)));
            foreach (string each in Directory.EnumerateFiles(top, "*", SearchOption.AllDirectories))
                File.CreateSymbolicLink(Path.Combine(content, Path.GetRelativePath(Shipped, each)), each);

            string text = File.ReadAllText(Path.Combine(Shipped, file));
            // Guards against a quoted text that the content no longer holds, which would leave the
            // copy unchanged.
            Assert.Contains(original, text);
            string path = Path.Combine(content, file);
            // The link must go first, or the write would follow it into the shipped file.
            File.Delete(path);
            File.WriteAllText(path, text.Replace(original, changed, StringComparison.Ordinal));

            // Throws accepts this exact type only: another exception from the reader, even a
            // derived one, fails the test.
            return Assert.Throws<ContentException>(() => read(content));
        }
        finally
        {
            // Removes the links themselves, not the shipped files they lead to, whether or not the
            // reader threw.
            copy.Delete(recursive: true);
        }
    }

    /// <summary>The number of the first line of the text that holds that one.</summary>
    private static int LineOf(string text, string line) =>
        text[..text.IndexOf(line, StringComparison.Ordinal)].Count(letter => letter == '\n') + 1;

    private static string Words(string word, int count) => string.Join(' ', Enumerable.Repeat(word, count));

    /// <summary>
    /// Matches the attribute with its value up to the closing quote, such as viewBox="-120 -120 240
    /// 240", so that the whole of it can be replaced.
    /// </summary>
    private static Regex SvgAttribute(string attribute) => new($"{Regex.Escape(attribute)}=\"[^\"]*\"");
}
