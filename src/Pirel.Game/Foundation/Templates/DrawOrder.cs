namespace Pirel.Game;

/// <summary>What covers what on the board, back to front: values for <see cref="Node.Order"/>.</summary>
public static class DrawOrder
{
    public const int Cell = 0;
    public const int RescueFigure = 10;
    public const int FloorLayer = 20;
    public const int Tile = 30;
    public const int Underlay = 40;
    public const int Piece = 50;
    public const int Obstacle = 60;
    public const int Tunnel = 70;
    public const int Wall = 80;
    public const int Outline = 90;
    public const int Marker = 100;
    public const int Effect = 110;
    public const int Score = 120;
    public const int Tutorial = 130;
}
