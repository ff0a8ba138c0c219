namespace Pirel.Game;

/// <summary>One advertisement of the mobile advertising network.</summary>
public interface IAd
{
    event Action? Loaded;

    event Action<string>? FailedToLoad;

    bool IsLoaded { get; }

    void Load(AdRequest request);

    void Show();

    /// <summary>Takes the ad off the screen for good. It reports nothing afterwards.</summary>
    void Destroy();
}
