namespace Pirel.Game;

/// <summary>The first episode whose levels may set each goal. All of them are open from the start. Nothing asks it.</summary>
public static class EnableEpisodeCollect
{
    private static readonly Dictionary<CollectBlockType, int> dictEnableEpisode =
        Enum.GetValues<CollectBlockType>().Where(kind => kind != CollectBlockType.Max).ToDictionary(kind => kind, _ => 0);

    public static bool IsEnable(CollectBlockType kind, int episode) =>
        dictEnableEpisode.TryGetValue(kind, out int first) && episode >= first;
}
