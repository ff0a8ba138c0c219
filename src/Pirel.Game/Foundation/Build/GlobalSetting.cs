namespace Pirel.Game;

/// <summary>What is fixed for a whole run.</summary>
public static class GlobalSetting
{
    /// <summary>The frame rate while something moves.</summary>
    public const int FPS = 50;

    /// <summary>The frame rate while a level waits for the player.</summary>
    public const int LOW_FPS = 30;

    public static readonly StoreMarket storeMarket = StoreMarket.GooglePlay;

    private static readonly HostLocal<ConfigJson> configData = new(() => new());

    public static ConfigJson ConfigData => configData.Value;

    public static void LoadConfigData()
    {
        if (BuildManager.Instance is { } build)
            configData.Value = ConfigJson.Parse(build.GetVersion(), build.GetVersionCode());
    }

    /// <summary>The user's language as a two-letter code.</summary>
    public static string GetSystemLanguage() => App.Language;
}
