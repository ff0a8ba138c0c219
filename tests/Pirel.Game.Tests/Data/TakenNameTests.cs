using System.Text.Json.Nodes;
using Pirel.Offline;
using Pirel.Testing;

namespace Pirel.Game.Tests;

/// <summary>What a player or another program leaves at the names where a save puts its draft and its last good copy.</summary>
public sealed class TakenNameTests : IDisposable
{
    private const string CloudPath = "GameData/local";

    private readonly DataHost data = new();

    public enum InTheWay
    {
        Folder,
        Pipe,
        LinkToNothing,
        ReadOnlyFile,
    }

    /// <summary>Each store and what the player earns in it, as a count to save and read back.</summary>
    private static readonly Dictionary<string, (Action<int> Earn, Func<int> Read)> Stores = new()
    {
        ["preferences/guarded.dat"] = (coins => PlayerDataManager.Instance.SetCoin(coins), () => PlayerDataManager.Instance.Coin),
        ["preferences/plain.json"] = (SetMusic, () => PlayerDataManager.Instance.IsOnSoundBGM ? 1 : 2),
        ["preferences/encrypted.dat"] = (score => ScoreManager.Instance.SetBestScoreLevel(1, score),
            () => ScoreManager.Instance.GetBestScoreLevel(1)),
        [LocalDatabase.FileName] = (SaveToCloud, ReadFromCloud),
    };

    public static TheoryData<string, string, InTheWay> Rows => new(
        from store in Stores.Keys
        from name in new[] { ".bak", ".new" }
        from thing in Enum.GetValues<InTheWay>()
        select (store, name, thing));

    public void Dispose() => data.Dispose();

    /// <remarks>
    /// Root may replace a read-only file, and a pipe or a link is deleted without a word: that each is kept where it was set
    /// aside is what fails when it is overwritten.
    /// </remarks>
    [Theory, MemberData(nameof(Rows))]
    public void A_save_sets_aside_what_stands_at_its_draft_or_last_good_copy_and_lands(string store, string name, InTheWay thing)
    {
        var (earn, read) = Stores[store];
        data.Start();
        earn(1);
        data.Host.Step();
        string taken = data.PathOf(store + name);
        Lay(taken, thing);

        earn(2);
        data.Host.Step();

        Assert.Contains(data.Warnings, line => line.StartsWith($"Found {taken} in the way of a save"));
        data.Restart();
        Assert.Equal(2, read());
        AssertKeptAside(taken + ".unreadable", thing);
    }

    private static void Lay(string path, InTheWay thing)
    {
        if (thing != InTheWay.ReadOnlyFile)
        {
            Damages.Lay(path, thing switch
            {
                InTheWay.Folder => Damage.Folder,
                InTheWay.Pipe => Damage.Pipe,
                _ => Damage.LinkToNothing,
            });
            return;
        }

        File.WriteAllText(path, "mine");
        File.SetAttributes(path, FileAttributes.ReadOnly);
    }

    private static void AssertKeptAside(string aside, InTheWay thing)
    {
        var kept = new FileInfo(aside);
        switch (thing)
        {
            case InTheWay.Folder:
                Assert.True(Directory.Exists(aside));
                break;
            case InTheWay.LinkToNothing:
                Assert.NotNull(kept.LinkTarget);
                break;
            case InTheWay.Pipe:
                Assert.True(kept.Exists && kept.Length == 0);
                break;
            case InTheWay.ReadOnlyFile:
                Assert.Equal(("mine", true), (File.ReadAllText(aside), kept.IsReadOnly));
                break;
        }
    }

    /// <summary>The first save leaves the music on, the second turns it off.</summary>
    private static void SetMusic(int save)
    {
        PlayerDataManager.Instance.IsOnSoundBGM = save == 1;
        PlayerDataManager.Instance.SaveOptionSound();
    }

    private static void SaveToCloud(int coins) =>
        App.Service<ICloudDatabase>().Update(CloudPath, new JsonObject { ["Coin"] = coins }, _ => { });

    private static int ReadFromCloud()
    {
        int? coins = null;
        App.Service<ICloudDatabase>().Read(new CloudQuery(CloudPath), read => coins = (int?)read.Value?["Coin"]);
        ((HeadlessHost)Host.Current).Step();
        return coins ?? -1;
    }
}
