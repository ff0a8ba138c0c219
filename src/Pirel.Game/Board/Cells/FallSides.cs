namespace Pirel.Game;

/// <summary>The sides of a cell as its falling pieces see them.</summary>
/// <param name="Angle">The turn that fits a picture drawn for a downward fall to this one.</param>
public readonly record struct FallSides(Side Down, Side Up, Side Left, Side Right, Side DownLeft, Side DownRight, float Angle)
{
    public static FallSides Of(DropDirection direction) => direction switch
    {
        DropDirection.Right => new(Side.Right, Side.Left, Side.Bottom, Side.Top, Side.BottomRight, Side.TopRight, 90),
        DropDirection.Left => new(Side.Left, Side.Right, Side.Top, Side.Bottom, Side.TopLeft, Side.BottomLeft, -90),
        DropDirection.Up => new(Side.Top, Side.Bottom, Side.Right, Side.Left, Side.TopRight, Side.TopLeft, 180),
        _ => new(Side.Bottom, Side.Top, Side.Left, Side.Right, Side.BottomLeft, Side.BottomRight, 0),
    };
}
