using System.Runtime.CompilerServices;

namespace Pirel.Engine;

/// <summary>
/// Steps the real game with a manual clock, as fast as it can, at the frame rate the game asks for. An exception in
/// game code comes out of the stepping call. Without a data folder it uses a temporary one, deleted with the host.
/// </summary>
public class HeadlessHost : Host
{
    private readonly bool ownsFolder;

    /// <param name="configure">Changes the options that a headless host would use.</param>
    public HeadlessHost(int seed = 0, string? dataFolder = null, Func<HostOptions, HostOptions>? configure = null)
        : base(MakeOptions(seed, dataFolder, configure))
    {
        ownsFolder = dataFolder is null;
        Log.Written += Logged.Add;
    }

    /// <summary>Raised after every frame: the place to check what must always hold.</summary>
    public event Action? Stepped;

    public ManualClock Calendar => (ManualClock)Options.Clock;
    public List<LogEntry> Logged { get; } = [];

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            float seconds = 1f / TargetFrameRate;
            Calendar.Now += TimeSpan.FromSeconds(seconds);
            RunFrame(seconds);
            Stepped?.Invoke();
        }
    }

    public void Run(float seconds) => TryRunUntil(static () => false, seconds);

    /// <summary>Steps until the condition holds; false if it did not within that much game time.</summary>
    public bool TryRunUntil(Func<bool> condition, float seconds)
    {
        MakeCurrent();
        for (double end = Time.RealNow + seconds; !condition(); Step())
        {
            if (Time.RealNow >= end)
                return false;
        }

        return true;
    }

    /// <exception cref="TimeoutException">The condition did not hold within that much game time.</exception>
    public void RunUntil(Func<bool> condition, float seconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryRunUntil(condition, seconds))
            throw new TimeoutException($"Waited {seconds} s of game time for {what}.");
    }

    /// <summary>Presses and releases the pointer at a screen point, and steps until the game has seen both.</summary>
    public void Click(Vector2 point) => Drag(point, point);

    /// <summary>Clicks wherever a UI node is on the screen; whatever covers it gets the click instead.</summary>
    public void Click(RectNode node) => Click(node.ScreenArea.Centre);

    public void Drag(Vector2 from, Vector2 to)
    {
        Events.Press(from);
        Events.Release(to);
        Flush();
    }

    public void PressKey(Key key)
    {
        Events.KeyDown(key);
        Events.KeyUp(key);
        Flush();
    }

    public void Type(string text)
    {
        Events.Type(text);
        Flush();
    }

    /// <summary>Steps until every queued input event has been seen.</summary>
    public void Flush()
    {
        while (!Events.IsEmpty)
            Step();
    }

    protected override void Release()
    {
        base.Release();
        if (ownsFolder)
            Directory.Delete(Options.DataFolder, recursive: true);
    }

    private static HostOptions MakeOptions(int seed, string? dataFolder, Func<HostOptions, HostOptions>? configure)
    {
        var options = new HostOptions
        {
            DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("pirel-").FullName,
            Seed = seed,
            Clock = new ManualClock(),
            DurableWrites = false,
            StopOnException = true,
        };
        return configure?.Invoke(options) ?? options;
    }
}
