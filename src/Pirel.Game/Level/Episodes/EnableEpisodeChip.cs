namespace Pirel.Game;

/// <summary>Which pieces the levels of an episode may use: all of them, from the start.</summary>
public static class EnableEpisodeChip
{
    public static bool IsEnable(ChipType kind, int episode) =>
        kind is >= ChipType.None and <= ChipType.NumberChocolate && episode >= 0;
}
