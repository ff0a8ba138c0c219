namespace Pirel.Engine;

/// <summary>
/// A tapering tail of overlapping dabs along the way its node has come. It begins afresh whenever it is enabled.
/// </summary>
public sealed class TrailRenderer(string sprite) : Renderer
{
    private const int MostDabsPerStretch = 8;

    private readonly Sprite sprite = Sprite.Named(sprite);
    private readonly List<(Vector2 Point, double Time)> path = [];

    public float Width { get; set; } = 24;

    /// <summary>How long a point of the tail lasts.</summary>
    public float Seconds { get; set; } = 0.25f;

    protected override void OnEnable() => path.Clear();

    protected internal override void Draw(in Brush brush)
    {
        while (path.Count > 0 && Time.Now - path[0].Time > Seconds)
            path.RemoveAt(0);
        if (path.Count == 0 || path[^1].Point != Position.XY)
            path.Add((Position.XY, Time.Now));

        for (int i = 1; i < path.Count; i++)
        {
            var (from, to) = (path[i - 1], path[i]);
            int dabs = Math.Clamp((int)(Vector2.Distance(from.Point, to.Point) * 4 / Width), 1, MostDabsPerStretch);
            for (int dab = 0; dab < dabs; dab++)
            {
                float along = (float)dab / dabs;
                float life = 1 - (float)(Time.Now - double.Lerp(from.Time, to.Time, along)) / Seconds;
                brush.InWorld.At(Vector2.Lerp(from.Point, to.Point, along), 0, new(life * Width / sprite.Size.X))
                    .Draw(sprite, sprite.Bounds, Color.Faded(life));
            }
        }
    }
}
