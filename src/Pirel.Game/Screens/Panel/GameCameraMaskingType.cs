namespace Pirel.Game;

/// <summary>What the board is confined to while it slides.</summary>
public enum GameCameraMaskingType
{
    /// <summary>The space between the panel's parts, on the way to the next board.</summary>
    MossTrail,

    /// <summary>The board's own square, while it scrolls.</summary>
    Digging,
}
