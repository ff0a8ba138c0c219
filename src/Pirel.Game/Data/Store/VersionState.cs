namespace Pirel.Game;

/// <summary>How the running version compares with the store's. A newer or an unknown one is <see cref="None"/>.</summary>
public enum VersionState
{
    None,
    OldVersion,
    EqualMarketVersion,
}
