namespace Pirel.Game;

/// <summary>The second advertising service, which loads named placements by itself.</summary>
public interface IPlacementAds
{
    IPlacementListener? Listener { set; }

    bool IsSupported { get; }

    bool IsInitialized { get; }

    void Initialize(string gameId, bool testMode);

    bool IsReady(string placement);

    void Show(string placement);
}
