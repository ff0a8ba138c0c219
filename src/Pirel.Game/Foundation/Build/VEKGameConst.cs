namespace Pirel.Game;

/// <summary>Constants that the screens and the services share.</summary>
public static class VEKGameConst
{
    public const string PrefixEpisode = "Package.";
    public const int CoinRewardWatchVideo = 5;
    public const int LevelInEachPackage = 20;
    public const string NameDatabaseGame = "GameData";
}
