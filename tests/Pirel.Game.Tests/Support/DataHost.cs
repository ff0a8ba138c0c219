using Pirel.Offline;
using Pirel.Testing;

namespace Pirel.Game.Tests;

/// <summary>
/// A host with the settings and the stand-in server but no scene, which can be restarted on the same data folder.
/// </summary>
internal sealed class DataHost : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly string? levelsFolder;
    private readonly string language;

    public DataHost(string? levelsFolder = null, string language = "en")
    {
        (this.levelsFolder, this.language) = (levelsFolder, language);
        Host = Open();
    }

    public HeadlessHost Host { get; private set; }

    public GameSettings Settings { get; } = new();

    public IEnumerable<string> Warnings =>
        Host.Logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message);

    public string PathOf(string name) => folder.PathOf(name);

    /// <summary>Wakes the player's state and lets it load the tables.</summary>
    public PlayerDataManager Start()
    {
        var player = PlayerDataManager.Instance;
        Host.Step();
        return player;
    }

    /// <summary>Ends the run and starts another on its files.</summary>
    public PlayerDataManager Restart(Action? meanwhile = null, Action? beforeFirstFrame = null)
    {
        Host.Dispose();
        meanwhile?.Invoke();
        Host = Open();
        beforeFirstFrame?.Invoke();
        return Start();
    }

    /// <summary>Sends a request and steps until its handler has run.</summary>
    public T? Reply<T>(Action<Action<T?>> send) where T : class
    {
        List<T?> replies = [];
        send(replies.Add);
        Assert.Empty(replies);
        Host.WaitForWeb(() => replies.Count > 0);
        return Assert.Single(replies);
    }

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }

    private HeadlessHost Open() => new(dataFolder: folder.FullName, configure: options => options with
    {
        Language = language,
        Services = OfflineServices.Register(new(),
            new() { Settings = Settings, LevelsFolder = levelsFolder, WritesReports = false }),
    });
}
