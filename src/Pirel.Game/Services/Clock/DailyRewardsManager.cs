namespace Pirel.Game;

/// <summary>
/// Reads the world clock when it wakes, tries again until that succeeds, and then keeps the time running. Nothing in the game
/// uses it.
/// </summary>
public sealed class DailyRewardsManager : PersistentSingletonComponent<DailyRewardsManager>
{
    private const float RetryInterval = 120;

    private static readonly HostLocal<Action<bool, string>?> read = new();

    /// <summary>A reading has ended: whether it failed, and why.</summary>
    public static event Action<bool, string> onInitialize { add => read.Value += value; remove => read.Value -= value; }

    public DailyClock WorldTime { get; init; } = new();

    /// <summary>Starts a reading with all its retries.</summary>
    public void Reconect()
    {
        WorldTime.connectrionRetries = 0;
        StartRoutine(ReadUntilKnown());
    }

    protected override void Initialization() => Reconect();

    protected override void Update()
    {
        if (WorldTime.isInitialized)
            WorldTime.now = WorldTime.now.AddSeconds(Time.RealDelta);
    }

    private IEnumerator<Wait> ReadUntilKnown()
    {
        yield return StartRoutine(WorldTime.Read());
        while (WorldTime.errorMessage is { } error)
        {
            read.Value?.Invoke(true, error);
            yield return Wait.Seconds(RetryInterval);
            yield return StartRoutine(WorldTime.Read());
        }

        WorldTime.now = WorldTime.now.AddSeconds(-WorldTime.now.Second);
        read.Value?.Invoke(false, "");
    }
}
