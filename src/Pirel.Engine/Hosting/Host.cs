using System.Collections.Concurrent;

namespace Pirel.Engine;

/// <summary>
/// One running game: its scene, its time and its frame loop. Whoever owns a host feeds it <see cref="Events"/>, calls
/// <see cref="RunFrame"/> and shows what <see cref="Draw"/> lists. Game code sees it through static faces such as
/// <see cref="App"/> and <see cref="Time"/>, which answer for the host that last ran on the calling thread.
/// </summary>
public class Host : IDisposable
{
    private const float LongestFrame = 0.1f;

    [ThreadStatic]
    private static Host? current;
    private static int slotCount;

    private readonly ConcurrentQueue<Action> posted = [];
    private readonly Stack<IDisposable> owned = [];
    private readonly List<Func<bool>> quitGuards = [];
    private readonly ScenePainter painter = new();
    private object?[] slots = [];
    private bool disposed;

    public Host(HostOptions options)
    {
        Options = options;
        Rules = new Random(options.Seed);
        Cosmetic = new Random(~options.Seed);
        MakeCurrent();
    }

    public static Host Current => current ?? throw new InvalidOperationException("No game runs on this thread.");

    public HostOptions Options { get; }
    public InputQueue Events { get; } = new();
    public int TargetFrameRate { get; internal set; } = 60;
    public Vector2 ScreenSize { get; internal set; } = Screen.Portrait;
    public bool IsQuitting { get; internal set; }
    public bool IsPaused { get; private set; }

    internal static Host? CurrentOrNull => current;
    internal Stage Stage { get; } = new();
    internal RoutineScheduler Routines { get; } = new();
    internal TweenScheduler Tweens { get; } = new();
    internal List<IFrameSystem> Systems { get; } = [];
    internal FrameTime Time { get; } = new();
    internal Random Rules { get; }
    internal Random Cosmetic { get; }

    public void MakeCurrent() => current = this;

    /// <summary>Queues work for the start of the next frame. The one member that other threads may call.</summary>
    public void Post(Action work) => posted.Enqueue(work);

    public void RunFrame(float seconds)
    {
        MakeCurrent();
        Time.Advance(Math.Min(seconds, LongestFrame));
        for (int due = posted.Count; due > 0 && posted.TryDequeue(out var work); due--)
            Log.Guard(work, static work => work());

        Events.BeginFrame();
        do
            Log.Guard(EventSystem.Current, static events => events.Dispatch());
        while (Events.NextStep());

        for (int i = 0; i < Systems.Count; i++)
            Log.Guard(Systems[i], static system => system.Tick());

        Stage.RunStarts();
        Stage.Updates.Run(static component => component.Update());
        Routines.Resume();
        Tweens.Advance();
        Stage.Animators.Run(static animator => animator.Advance());

        // What was made in this frame starts before it is first drawn.
        Stage.RunStarts();
        Stage.LateUpdates.Run(static component => component.LateUpdate());
        Routines.ResumeAtEndOfFrame();
        Stage.RunDestruction();
    }

    public void Draw(DrawList list)
    {
        MakeCurrent();
        list.Reset(ScreenSize);
        Stage.Animators.Run(static animator => animator.ApplyPose());
        Log.Guard((painter, Stage, list), static job => job.painter.Paint(job.Stage.Roots, job.list));
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        MakeCurrent();
        IsPaused = paused;
        Stage.Broadcast(component => component.OnPause(paused));
        Prefs.SaveAll();
    }

    /// <summary>Whether a request to quit is asked about before it is carried out.</summary>
    public bool HasQuitGuards => quitGuards.Count > 0;

    /// <summary>
    /// Asks the game to end, as closing the window does. Without guards it ends after this frame. Otherwise each guard is asked
    /// in turn at the start of the next frame; the first that answers false holds the quit, to ask the player first, and quits
    /// itself once the answer lets it.
    /// </summary>
    public void RequestQuit()
    {
        if (HasQuitGuards)
            Post(() => IsQuitting |= quitGuards.ToArray().All(mayQuit => mayQuit()));
        else
            IsQuitting = true;
    }

    /// <summary>Runs the quit hooks, as closing the window does. Disposing without this is a sudden death.</summary>
    public void Quit()
    {
        MakeCurrent();
        IsQuitting = true;
        Stage.Broadcast(component => component.OnQuit());
        Prefs.SaveAll();
    }

    public void Dispose()
    {
        if (disposed)
            return;

        disposed = true;
        MakeCurrent();
        Release();
        current = null;
        GC.SuppressFinalize(this);
    }

    protected virtual void Release()
    {
        while (owned.TryPop(out var resource))
            resource.Dispose();
    }

    internal void AddQuitGuard(Func<bool> mayQuit) => quitGuards.Add(mayQuit);

    internal void RemoveQuitGuard(Func<bool> mayQuit) => quitGuards.Remove(mayQuit);

    internal static int ReserveSlot() => Interlocked.Increment(ref slotCount) - 1;

    internal object? Slot(int slot) => slot < slots.Length ? slots[slot] : null;

    internal void Fill(int slot, object box, IDisposable? resource)
    {
        if (slot >= slots.Length)
            Array.Resize(ref slots, slot * 2 + 1);

        slots[slot] = box;
        if (resource is not null)
            owned.Push(resource);
    }
}
