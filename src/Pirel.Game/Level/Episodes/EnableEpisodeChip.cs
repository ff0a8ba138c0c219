namespace Pirel.Game;

/// <summary>The first episode whose levels may use each piece. All of them are open from the start. Nothing asks it.</summary>
public static class EnableEpisodeChip
{
    private static readonly Dictionary<ChipType, int> dictEnableEpisode =
        Enum.GetValues<ChipType>().Where(kind => kind != ChipType.Empty).ToDictionary(kind => kind, _ => 0);

    public static bool IsEnable(ChipType kind, int episode) =>
        dictEnableEpisode.TryGetValue(kind, out int first) && episode >= first;
}
