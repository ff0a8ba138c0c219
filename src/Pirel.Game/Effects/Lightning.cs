/*
 * Draws a bolt as a line of points between two nodes and follows them as they move.
 * CreateLightning sets up a pooled template and calls Span once, so the line has its points at
 * once; Update repeats this until an anchor is gone or inactive, then calls Remove.
 */
namespace Pirel.Game;

/// <summary>A jittering bolt between two anchors. When one of them goes away it fades out and destroys itself.</summary>
public sealed class Lightning : Component
{
    public const string TemplateName = "Lightning";

    private const float frequency = 20;
    private const float FadeSeconds = 0.3f;

    /// <summary>How far a bend may stray, as a share of the bolt's length.</summary>
    private const float Stray = 0.1f;

    /// <summary>
    /// Offsets from the straight line, not positions, so they stay valid while the anchors move.
    /// </summary>
    private Vector3[] bendPoint = [];
    private Node? start;
    private Node? end;
    /// <summary>
    /// Makes the first Span roll its bends whatever the time is.
    /// </summary>
    private double lastTime = double.NegativeInfinity;
    private bool destroing;

    public required LineRenderer Line { get; init; }

    public static Lightning CreateLightning(int bend, Node start, Node end, Color color)
    {
        var bolt = ContentAssistant.main.GetItem<Lightning>(TemplateName)!;
        bolt.Node.SetParent(BoardManager.main.slotGroup);
        (bolt.bendPoint, bolt.start, bolt.end, bolt.Line.Color) = (new Vector3[bend], start, end, color);
        bolt.Span(start.Position, end.Position);
        return bolt;
    }

    /// <summary>Lets it fade out where it is.</summary>
    public void Remove()
    {
        // Update calls this every frame once an anchor is gone; the flag lets just one fade start.
        if (destroing)
            return;

        destroing = true;
        Node.FadeTo(0, FadeSeconds).Ease(Ease.InQuad).OnComplete(() => Node.Destroy());
    }

    protected override void Update()
    {
        if (start is { IsActiveInScene: true } && end is { IsActiveInScene: true })
            Span(start.Position, end.Position);
        else
            Remove();
    }

    private void Span(Vector3 a, Vector3 b)
    {
        // New bends are rolled at most 20 times a second, while the line is rebuilt on each call.
        if (Time.Now > lastTime + 1 / frequency)
        {
            lastTime = Time.Now;
            float reach = Vector3.Distance(a, b) * Stray;
            for (int i = 0; i < bendPoint.Length; i++)
                bendPoint[i] = new(Rand.Cosmetic.Range(-reach, reach), Rand.Cosmetic.Range(-reach, reach), 0);
        }

        Line.Points.Clear();
        Line.Points.Add(a);
        // Spaces the bends evenly: three of them sit at 0.25, 0.5 and 0.75 of the way.
        for (int i = 0; i < bendPoint.Length; i++)
            Line.Points.Add(Vector3.Lerp(a, b, (i + 1f) / (bendPoint.Length + 1)) + bendPoint[i]);
        Line.Points.Add(b);
    }
}
