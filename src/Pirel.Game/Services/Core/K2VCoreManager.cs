using System.Text.Json.Nodes;

namespace Pirel.Game;

/// <summary>
/// The core of the services. It looks up where the player is, obtains the core configuration a second after it starts, and
/// announces it once; advertising, the social network and content bundles wait for that.
/// </summary>
public sealed class K2VCoreManager : PersistentSingletonComponent<K2VCoreManager>
{
    private const float ConfigDelay = 1;
    private const float ShortToastTime = 2;
    private const float LongToastTime = 4;

    /// <summary>The frame rates that a display can show; below them the game stutters, above them it only burns power.</summary>
    private const int LeastFrameRate = 10, MostFrameRate = 240;

    private static readonly HostLocal<Action<K2VConfigData, bool>?> configured = new();

    private Routine? toast;

    /// <summary>
    /// Raised once in a run, with the configuration and whether a text for it was read. Subscribe in the first scene.
    /// </summary>
    public static event Action<K2VConfigData, bool> OnDownloadK2VConfigCompleted
    {
        add => configured.Value += value;
        remove => configured.Value -= value;
    }

    /// <summary>
    /// When false, no configuration text is read, downloaded or built in: every service keeps the record it was made with.
    /// </summary>
    public bool IsGetConfigOnline { get; init; } = true;

    public bool IsRunInBackground { get; init; } = true;
    public string urlConfig { get; init; } = "";
    public string? textConfigDefault { get; init; }

    public Label? versionText { get; init; }
    public Node? toastPopup { get; init; }
    public Label? toastText { get; init; }
    public Node? rateUsPanel { get; init; }

    /// <summary>An optional shape that reserves the banner's place.</summary>
    public RectNode? AdsBannerShape { get; init; }

    public K2VConfigData ConfigData { get; set; } = new();
    public VEKIpComponent ipComponent { get; private set; } = new();

    public void SetupCore()
    {
        // Warnings and errors always pass: the log file and the crash reports depend on them.
        Log.Threshold = ConfigData.IsDebug ? LogLevel.Debug : LogLevel.Warning;
        versionText?.Node.IsActive = ConfigData.IsShowTextVersion;
        if (ConfigData.TargetFrameRate is >= LeastFrameRate and <= MostFrameRate)
            App.TargetFrameRate = ConfigData.TargetFrameRate;
        else if (ConfigData.TargetFrameRate != 0)
            Log.Warning($"The core configuration's frame rate of {ConfigData.TargetFrameRate} is passed over.");
        if (ConfigData.IsNeverSleep)
            Device.Current.NeverSleeps = true;
    }

    /// <summary>Shows a short message for a moment, in place of any that is showing.</summary>
    public void Toast(string message, bool isShort = true)
    {
        toast?.Stop();
        toast = StartRoutine(IEShowToast(message, isShort));
    }

    public IEnumerator<Wait> IEShowToast(string message, bool isShort)
    {
        toastText?.Text = message;
        toastPopup?.IsActive = true;
        yield return Wait.Seconds(isShort ? ShortToastTime : LongToastTime);
        toastPopup?.IsActive = false;
    }

    public void ShowRateUsPanel() => rateUsPanel?.IsActive = true;

    protected override void Initialization() => StartRoutine(IERequestToIpAPI());

    protected override void Start()
    {
        toastPopup?.IsActive = false;
        rateUsPanel?.IsActive = false;
        AdsBannerShape?.IsActive = false;
        Device.Current.RunsInBackground = IsRunInBackground;
        StartRoutine(AsyncDownloadK2VConfig());
    }

    private IEnumerator<Wait> IERequestToIpAPI()
    {
        var request = WebRequest.Get(WebAddress.Join(GameSettings.Current.Addresses.GeoIpHost, "/json"));
        while (!request.IsDone)
            yield return Wait.Frame;

        if (ServiceJson.Read<JsonObject>(request.Text) is { } reply)
            ipComponent = VEKIpComponent.FromReply(reply);
    }

    private IEnumerator<Wait> AsyncDownloadK2VConfig()
    {
        yield return Wait.Seconds(ConfigDelay);
        if (BuildManager.Instance is { } build)
            versionText?.Text = build.GetVersion();

        if (IsGetConfigOnline)
        {
            StartRoutine(RemoteConfig.Fetch<K2VConfigData>(urlConfig, textConfigDefault, (config, _) => Announce(config)));
            yield break;
        }

        Log.Debug("K2VCoreManager AsyncDownloadK2VConfig");
        Announce(read: null);
    }

    private void Announce(K2VConfigData? read)
    {
        ConfigData = read ?? ConfigData;
        configured.Value?.Invoke(ConfigData, read is not null);
        SetupCore();
    }
}
