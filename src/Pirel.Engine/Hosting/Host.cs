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
    private const string UnaskedQuit = "its host ended it";
    private const string UnheldResume = "a guard let it go";

    [ThreadStatic]
    private static Host? current;
    private static int slotCount;

    private readonly ConcurrentQueue<Action> posted = [];
    private readonly Stack<IDisposable> owned = [];
    private readonly List<Func<bool>> quitGuards = [];
    private (string Why, Func<bool> HeldBy)? heldQuit;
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
    public bool IsQuitting { get; private set; }

    /// <summary>Why the game ends, once that is settled; the log keeps it.</summary>
    public string? QuitReason { get; private set; }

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
    /// Asks the game to end, as every end of the program does: the window's close, Exit, the back key, a signal. Without
    /// guards it ends after this frame. Otherwise each guard is asked in turn at the start of the next frame; the first that
    /// answers false holds the quit, to ask the player first, and lets it go on with <see cref="ResumeQuit"/> once the answer
    /// allows.
    /// </summary>
    /// <param name="why">What asked, for the log's line on the end, such as "the window was closed".</param>
    public void RequestQuit(string why)
    {
        if (HasQuitGuards)
            Post(() => AskGuards(why, first: 0));
        else
            End(why);
    }

    /// <summary>
    /// Lets the quit that a guard held go on, where the player's answer allows: the guards after it are asked, and then the
    /// game ends. A guard calls it from its question's answer, and asks nothing again of itself.
    /// </summary>
    public void ResumeQuit()
    {
        if (heldQuit is not { } held)
        {
            End(UnheldResume);
            return;
        }

        heldQuit = null;
        AskGuards(held.Why, first: quitGuards.IndexOf(held.HeldBy) + 1);
    }

    /// <summary>Ends the game after this frame without asking any guard, as a second request of the system to end does.</summary>
    public void QuitAtOnce(string why) => End(why);

    /// <summary>
    /// Runs the quit hooks, as the end of the window's loop does, and writes the line that says why the game ends. Every
    /// component that has started hears it, also where its scene is put aside, as the editor's is during a test play.
    /// Disposing without this is a sudden death.
    /// </summary>
    public void Quit()
    {
        MakeCurrent();
        End(QuitReason ?? UnaskedQuit);
        Log.Always($"Quitting: {QuitReason}.");
        Stage.BroadcastToStarted(component => component.OnQuit());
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

    private void AskGuards(string why, int first)
    {
        foreach (var mayQuit in quitGuards.Skip(first).ToArray())
        {
            if (!mayQuit())
            {
                heldQuit = (why, mayQuit);
                return;
            }
        }

        End(why);
    }

    private void End(string why)
    {
        if (IsQuitting)
            return;

        QuitReason = why;
        IsQuitting = true;
    }
}
