namespace Pirel.Game;

/// <summary>The store that a build is published in, as the game server and the analytics name it.</summary>
public enum StoreMarket
{
    Unknown,
    GooglePlay,
    AppStore,
    AmazonStore,
    OneStore,
}
