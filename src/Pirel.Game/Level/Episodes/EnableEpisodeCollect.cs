namespace Pirel.Game;

/// <summary>Which goals the levels of an episode may set: all of them, from the start.</summary>
public static class EnableEpisodeCollect
{
    public static bool IsEnable(CollectBlockType kind, int episode) =>
        kind is >= CollectBlockType.Null and < CollectBlockType.Max && episode >= 0;
}
