namespace Pirel.Engine;

/// <summary>
/// The canvas that the game sees as its screen, whatever the window's size. Its origin is its centre, and y is up.
/// </summary>
public static class Screen
{
    public static readonly Vector2 Portrait = new(640, 1138);
    public static readonly Vector2 Landscape = new(1900, 900);

    public static Vector2 Size
    {
        get => Host.Current.ScreenSize;
        set
        {
            Host.Current.ScreenSize = value;
            EventSystem.Current.FitCanvases();
        }
    }

    public static float Width => Size.X;
    public static float Height => Size.Y;
    public static Rect Bounds => Rect.Around(Vector2.Zero, Size);
}
