namespace Pirel.Game;

/// <summary>
/// A panel that plays a clip as it is shown and another before it is hidden, in real time, so also while the game is paused.
/// </summary>
public class CPanel : Component
{
    private static readonly HostLocal<int> running = new();

    private float clipTime;

    /// <summary>How many panels are playing a clip.</summary>
    public static int uiAnimation => running.Value;

    public PanelClip? show { get; init; }
    public PanelClip? hide { get; init; }

    private PanelClip? currentClip
    {
        get;
        set
        {
            running.Value += (value is null ? 0 : 1) - (field is null ? 0 : 1);
            (field, clipTime) = (value, 0);
            value?.Pose(0);
        }
    }

    public void SetActive(bool a)
    {
        if (Node.IsActive == a)
            return;

        Node.IsActive = a || hide is not null;
        currentClip = a ? show : hide;
    }

    protected override void Update()
    {
        if (currentClip is not { } clip)
            return;

        clipTime += Time.RealDelta;
        clip.Pose(Math.Min(clipTime / clip.Seconds, 1));
        if (clipTime < clip.Seconds)
            return;

        currentClip = null;
        if (ReferenceEquals(clip, hide))
            Node.IsActive = false;
    }

    protected override void OnDisable() => currentClip = null;
}
