namespace Pirel.Game;

/// <summary>The three pools that everything short-lived on the board comes from.</summary>
public static class GamePools
{
    public const string Blocks = "Blocks";
    public const string GameEffect = "GameEffect";
    public const string GamePlaying = "GamePlaying";

    /// <summary>Pieces, and the objects of combinations.</summary>
    public static Pool PoolGameBlocks => Pool.Named(Blocks);

    public static Pool PoolGameEffect => Pool.Named(GameEffect);

    /// <summary>The effects of obstacles and sections. Unlike the other two it lives only as long as a level.</summary>
    public static Pool PoolGamePlaying => Pool.Named(GamePlaying);

    public static bool IsEnablePoolGameBlocks => Pool.Find(Blocks) is not null;
    public static bool IsEnablePoolGameEffect => Pool.Find(GameEffect) is not null;
}
