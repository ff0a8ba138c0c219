using System.Text.Json;

namespace Pirel.Playtest;

/// <summary>
/// Damages one file of a well-used data folder. The game must start and play, name in its log whatever it set aside, and keep
/// the player's progress, which one damaged file never takes with it.
/// </summary>
public sealed class DamageOrdeal : IOrdeal
{
    private const int VariedBoards = 300;

    private static readonly TableCipher Cipher = new(new KeySettings().TableM3);

    /// <summary>The sound folder's files, by their paths within it.</summary>
    private readonly Dictionary<string, byte[]> files;
    private readonly string[] targets;

    /// <summary>The state one round of deeds earlier, since a last good copy lies one save behind.</summary>
    private readonly SavedState leastKept;

    public DamageOrdeal()
    {
        string folder = Directory.CreateTempSubdirectory("pirel-").FullName;
        Career.Live(folder, 0, 2 * Career.KindsOfDeed);
        leastKept = SavedState.FoundIn(folder);
        Career.Live(folder, 2 * Career.KindsOfDeed, 3 * Career.KindsOfDeed);
        StoreTablesAndSettings(folder);
        files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(folder, path), File.ReadAllBytes);
        targets = [.. files.Keys.Where(name => !name.EndsWith(".bak")).Order(StringComparer.Ordinal)];
        Directory.Delete(folder, recursive: true);
    }

    public void Run(int seed, string folder, Action<string> note)
    {
        var dice = new Random(seed);
        foreach (var (name, bytes) in files)
            SafeFile.Write(Path.Combine(folder, name), bytes, keepLastGood: false);

        // Level text has by far the most ways to be wrong, so it gets every third run, on boards of every kind.
        bool isLevel = seed % 3 == 0;
        string path = isLevel ? LayVariedLevel(folder, dice) : Path.Combine(folder, targets[dice.Next(targets.Length)]);
        string damaged = Path.GetFileName(path);
        Damage(path, dice);
        bool isGibberish = IsTable(path) && File.ReadAllText(path).Length % 4 != 0;

        var complaints = Play(folder, seed, damaged);
        bool isGivenUp = isGibberish || !File.Exists(path) || File.Exists(path + ".unreadable");
        if (isGivenUp && !complaints.Exists(entry => entry.Message.Contains(damaged)))
            throw new OrdealException($"The log does not say that {damaged} was set aside.");
        if (isLevel)
            Tour.OfTheEditor(folder, Career.EditedLevel);

        note($"{damaged}: {(complaints.Count > 0 ? "logged" : "still readable")}");
    }

    /// <returns>What the log complained of.</returns>
    private List<LogEntry> Play(string folder, int seed, string damaged)
    {
        List<LogEntry> logged = [];
        using var game = new HeadlessGame(
            new() { Seed = seed, DataFolder = folder, Settings = SettingsFiles.Read(folder, logged.Add), ShowsAds = true });
        Tour.OfTheLobby(game);
        if (SavedState.Of(game) is var found && !found.KeepsProgressOf(leastKept))
            throw new OrdealException($"Damage to {damaged} cost progress:\n{leastKept}\n{found}");

        Tour.OfALevel(game, Career.EditedLevel, seed);
        game.Quit();
        OrdealException.ThrowIfLogged(game, LogLevel.Error);
        return [.. logged, .. game.Logged.Where(entry => entry.Level == LogLevel.Warning)];
    }

    private static bool IsTable(string path) => path.EndsWith(".txt") && !path.EndsWith("device-id.txt");

    private static void Damage(string path, Random dice)
    {
        var vandal = new Vandal(dice);
        if (dice.Next(4) == 0 || path.EndsWith("encrypted.dat"))
            File.WriteAllBytes(path, vandal.Corrupt(File.ReadAllBytes(path)));
        else if (IsTable(path))
            File.WriteAllText(path, Cipher.Encrypt(vandal.Mistype(Cipher.Decrypt(File.ReadAllText(path))!)));
        else
            File.WriteAllText(path, vandal.Mistype(File.ReadAllText(path)));
    }

    private static string LayVariedLevel(string folder, Random dice)
    {
        var level = BoardGenerator.Generate(dice.Next(VariedBoards));
        return LevelSource.LayOver(folder, new()
        {
            game = level.game with { gid = Career.EditedLevel },
            map = [.. level.map.Select(board => board with { gid = Career.EditedLevel })],
        });
    }

    /// <summary>Adds the copies of the tables that a server would have supplied, and a settings file without the keys.</summary>
    private static void StoreTablesAndSettings(string folder)
    {
        using var game = Career.Resume(folder);
        foreach (string table in Directory.GetFiles(Path.Combine(Resources.Folder, "table")).Select(Path.GetFileName)!)
            LocalDataManager.SaveFile(table, LocalDataManager.GetFileContents(table)!);

        var settings = new GameSettings();
        string json = JsonSerializer.Serialize(new { settings.Application, settings.Addresses });
        File.WriteAllText(Path.Combine(folder, SettingsFiles.FileName), json);
        game.Quit();
    }
}
