namespace Pirel.Game;

/// <summary>The kinds of sliding notice. Only <see cref="BannerUpdate"/> has a template.</summary>
public enum BannerType
{
    BannerNone = -1,
    BannerUpdate,
    GettingToken,
    CompleteQuest,
    Max,
}
