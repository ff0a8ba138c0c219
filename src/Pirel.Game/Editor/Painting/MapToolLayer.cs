namespace Pirel.Game;

/// <summary>What can be hidden from the editor's board, to see what lies beneath.</summary>
public enum MapToolLayer
{
    Direction,
    RescueBear,
    Moving,
    Rotation,
}
