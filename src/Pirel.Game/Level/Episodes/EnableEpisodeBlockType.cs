namespace Pirel.Game;

/// <summary>Which obstacles the levels of an episode may use: any, in any episode. Nothing asks it.</summary>
public static class EnableEpisodeBlockType
{
    public static bool IsEnable(IBlockType kind, int episode) => true;
}
