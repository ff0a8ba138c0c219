namespace Pirel.Game;

public sealed partial class K2VAssetBundleManager
{
    private static readonly HostLocal<Action?> configured = new();
    private static readonly HostLocal<Action?> allStarted = new();
    private static readonly HostLocal<Action?> allDone = new();
    private static readonly HostLocal<Action?> allFailed = new();
    private static readonly HostLocal<Action<string>?> started = new();
    private static readonly HostLocal<Action<string>?> done = new();
    private static readonly HostLocal<Action<string>?> failed = new();
    private static readonly HostLocal<Action<string, float>?> progressed = new();

    public static event Action OnDownloadConfigCompleted
    {
        add => configured.Value += value;
        remove => configured.Value -= value;
    }

    public static event Action OnDownloadAllAssetStart { add => allStarted.Value += value; remove => allStarted.Value -= value; }

    public static event Action OnDownloadAllAssetCompleted { add => allDone.Value += value; remove => allDone.Value -= value; }

    public static event Action OnDownloadAllAssetFailed { add => allFailed.Value += value; remove => allFailed.Value -= value; }

    public static event Action<string> OnDownloadAssetStart { add => started.Value += value; remove => started.Value -= value; }

    public static event Action<string> OnDownloadAssetCompleted { add => done.Value += value; remove => done.Value -= value; }

    public static event Action<string> OnDownloadAssetFailed { add => failed.Value += value; remove => failed.Value -= value; }

    /// <summary>A bundle's name and how much of it has come, from 0 to 1.</summary>
    public static event Action<string, float> OnDownloadAssetProgress
    {
        add => progressed.Value += value;
        remove => progressed.Value -= value;
    }
}
