namespace Pirel.Game;

public static class VEKGameConst
{
    public const string PrefixEpisode = "Package.";
    public const int CoinRewardWatchVideo = 5;
    public const int LevelInEachPackage = 20;
    public const string NameDatabaseGame = "GameData";
}
