namespace Pirel.Offline;

/// <summary>A tip that covers the screen. It counts in real time, since the game stands still behind it.</summary>
public sealed class TipCard : Component
{
    private bool isClosed;

    /// <summary>Raised once, with whether the card was watched out.</summary>
    public event Action<bool>? Closed;

    /// <summary>How long it must be watched; 0 for a card that may be dismissed at once.</summary>
    public float Seconds { get; init; }

    /// <summary>Shows the seconds that are left, in every frame until there are none.</summary>
    public Action<float>? ShowTimeLeft { get; init; }

    public bool IsWatchedOut => SecondsWatched >= Seconds;

    private float SecondsWatched { get; set; }

    public void Close()
    {
        if (isClosed)
            return;

        isClosed = true;
        Node.IsActive = false;
        Node.Destroy();
        Closed?.Invoke(IsWatchedOut);
    }

    protected override void Update()
    {
        if (IsWatchedOut)
            return;

        SecondsWatched += Time.RealDelta;
        ShowTimeLeft?.Invoke(Math.Max(0, Seconds - SecondsWatched));
    }
}
