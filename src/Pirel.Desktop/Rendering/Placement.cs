namespace Pirel.Desktop;

/// <summary>A draw command's rectangle in the output's pixels, as SDL wants it: a centre, a size, a turn and a flip.</summary>
internal readonly struct Placement
{
    /// <summary>A turn smaller than this is float error, and would cost the fast unturned copy.</summary>
    private const float SmallestTurn = 0.01f;

    public Placement(in DrawCommand command, Letterbox view)
    {
        var matrix = command.Transform * view.ToPixels;
        var (across, up) = (new Vector2(matrix.M11, matrix.M12), new Vector2(matrix.M21, matrix.M22));
        Centre = Vector2.Transform(command.Area.Centre, matrix);
        Size = command.Area.Size * new Vector2(across.Length(), up.Length());
        Degrees = MathF.Abs(across.Angle) < SmallestTurn ? 0 : across.Angle;
        IsMirrored = command.Transform.GetDeterminant() < 0;
    }

    public Vector2 Centre { get; }
    public Vector2 Size { get; }

    /// <summary>Clockwise, since y is down.</summary>
    public float Degrees { get; }

    /// <summary>Whether the picture is flipped top to bottom before it is turned.</summary>
    public bool IsMirrored { get; }

    public PixelSize Pixels => PixelSize.Covering(Size);
}
