namespace Pirel.Game;

public enum BannerType
{
    BannerNone = -1,
    BannerUpdate,
    GettingToken,
    CompleteQuest,
    Max,
}
