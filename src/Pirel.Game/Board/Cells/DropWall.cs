namespace Pirel.Game;

/// <summary>A wall that pieces can still slide past diagonally. No level can place one.</summary>
public sealed class DropWall : Wall
{
    protected override void CutDiagonals(BoardManager board)
    {
    }
}
