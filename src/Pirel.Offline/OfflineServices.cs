namespace Pirel.Offline;

/// <summary>Gives a game its settings and, for every outside service, a stand-in that works on this machine alone.</summary>
public static class OfflineServices
{
    /// <summary>Fills the registry of one host. A service that is added to it afterwards replaces its stand-in.</summary>
    public static ServiceRegistry Register(ServiceRegistry services, OfflineOptions? options = null)
    {
        options ??= new();
        var keys = options.Settings.Keys;
        var events = new ReportFile("analytics", options.WritesReports);
        var social = new LocalSocialNetwork(events);
        var cloud = new LocalCloud(social);
        return services
            .Add(options.Settings)
            .Add(new PreferenceKeys(keys.PreferenceSigning, keys.PreferenceEncryption))
            .Add<IDevice>(new LocalDevice())
            .Add<IServerTransport>(new LevelServer(options.LevelsFolder))
            .Add(() => App.AddSystem(new TipScreen { IsEnabled = options.ShowsAds }))
            .Add<IMobileAds>(() => new TipAds(App.Service<TipScreen>()))
            .Add<IPlacementAds>(() => new TipPlacements(App.Service<TipScreen>()))
            .Add<ISocialNetwork>(social)
            .Add<IShareSheet>(new ShareFolder())
            .Add<ICloudPlatform>(cloud)
            .Add<ICloudAuth>(cloud)
            .Add<ICloudMessaging>(cloud)
            .Add<ICloudDatabase>(new LocalDatabase())
            .Add<ICloudAnalytics>(new LocalAnalytics(events))
            .Add<ICrashReporter>(new LocalCrashReporter(new ReportFile("crashes", options.WritesReports)));
    }
}
