namespace Pirel.Engine;

/// <summary>The view of the world, centred on its node. Canvases are not seen through it: their space is the screen.</summary>
public sealed class Camera : Component
{
    private static readonly HostLocal<List<Camera>> running = new(() => []);

    /// <summary>The camera enabled last. With none, the world is seen as the screen is.</summary>
    public static Camera? Main => running.Value is [.., var last] ? last : null;

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = Screen.Height / 2;

    /// <summary>The part of the screen that the world's default layer is confined to, if any.</summary>
    public Rect? Mask { get; set; }

    /// <summary>Screen units to a world unit.</summary>
    public float Zoom => Screen.Height / 2 / Size;

    internal Matrix3x2 View => Matrix3x2.CreateTranslation(-Position.XY - Node.Jitter) * Matrix3x2.CreateScale(Zoom);

    public Vector2 WorldToScreen(Vector3 world) => (world - Position).XY * Zoom;

    public Vector3 ScreenToWorld(Vector2 screen) => new(Position.XY + screen / Zoom, 0);

    protected override void OnEnable() => running.Value.Add(this);

    protected override void OnDisable() => running.Value.Remove(this);
}
