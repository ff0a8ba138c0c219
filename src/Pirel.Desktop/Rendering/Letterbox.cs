namespace Pirel.Desktop;

/// <summary>Where the game's screen lies in an output of any shape: as large as fits, in the middle.</summary>
public readonly record struct Letterbox(Vector2 Screen, PixelSize Output)
{
    /// <summary>Pixels to a screen unit.</summary>
    public float Density => Math.Min(Output.Width / Screen.X, Output.Height / Screen.Y);

    /// <summary>From the screen to the output's pixels, where y is down.</summary>
    public Matrix3x2 ToPixels => new(Density, 0, 0, -Density, Output.Width / 2f, Output.Height / 2f);

    public Vector2 ToScreen(Vector2 pixel) => (pixel - Output.ToVector() / 2) / new Vector2(Density, -Density);
}
