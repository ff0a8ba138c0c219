using System.Collections.Concurrent;
using System.Reflection;

namespace Pirel.Engine;

/// <summary>
/// Behaviour on a <see cref="Engine.Node"/>. It wakes and is enabled inside the call that first makes it active, and starts
/// later, before its first update. Disabled, it gets no updates, but its routines go on and it can be called.
/// </summary>
public abstract class Component : SceneObject
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> hooksByType = [];

    private (bool Update, bool LateUpdate) hooks;
    private bool awake;
    private bool started;

    public Node Node { get; private set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Whether it is enabled, on a node that is active along with all its parents.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Whether it has started and is not destroyed, running or not.</summary>
    internal bool HasStarted => started && !IsDestroyed;

    /// <summary>The world position of its node.</summary>
    public Vector3 Position
    {
        get => Node.Position;
        set => Node.Position = value;
    }

    internal override Node Owner => Node;

    /// <summary>Set until the component is on a node and the template around it is complete.</summary>
    internal bool IsHeld { get; set; } = true;

    /// <summary>Raised to stop every routine started so far.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>
    /// Runs the routine's first step at once. It stops when this is destroyed or its node deactivated or pooled.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Host.Current.Routines.Start(steps, this);

    /// <summary>Makes a call after a delay, as a routine of this component.</summary>
    public Routine After(float seconds, Action call) => StartRoutine(Delayed(seconds, call));

    public void StopAllRoutines() => RoutineEpoch++;

    public sealed override void DestroyNow()
    {
        if (IsDestroyed)
            return;

        Enabled = false;
        StopAllRoutines();
        if (awake)
            Log.Guard(this, static component => component.OnDestroy());

        IsDestroyed = true;
        Node.Detach(this);
    }

    protected virtual void Wake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>A pool has handed its node out, and the node is active.</summary>
    protected internal virtual void OnSpawned()
    {
    }

    /// <summary>A pool is taking its node back; the node is still in its place.</summary>
    protected internal virtual void OnDespawned()
    {
    }

    /// <summary>The window was minimised (true) or restored (false).</summary>
    protected internal virtual void OnPause(bool paused)
    {
    }

    protected internal virtual void OnQuit()
    {
    }

    internal void Attach(Node node)
    {
        Node = node;
        hooks = hooksByType.GetOrAdd(
            GetType(), static type => (Overrides(type, nameof(Update)), Overrides(type, nameof(LateUpdate))));
    }

    /// <summary>Fires whichever hooks bring it in line with its own switch and its node's.</summary>
    internal void Refresh()
    {
        if (IsHeld || IsDestroyed)
            return;

        if (!awake && Node.IsActiveInScene)
        {
            awake = true;
            Log.Guard(this, static component => component.Wake());
        }

        bool running = Enabled && Node.IsActiveInScene && !IsDestroyed;
        if (running == IsRunning)
            return;

        IsRunning = running;
        if (started)
            SetUpdating(running);
        else if (running)
            Node.Stage.QueueStart(this);

        Log.Guard(this, running ? static component => component.OnEnable() : static component => component.OnDisable());
    }

    internal void RunStart()
    {
        if (started || !IsRunning)
            return;

        started = true;
        SetUpdating(true);
        Log.Guard(this, static component => component.Start());
    }

    private void SetUpdating(bool updating)
    {
        if (hooks.Update)
            Node.Stage.Updates.Set(this, updating);
        if (hooks.LateUpdate)
            Node.Stage.LateUpdates.Set(this, updating);
    }

    private static IEnumerator<Wait> Delayed(float seconds, Action call)
    {
        yield return Wait.Seconds(seconds);
        call();
    }

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Component);
}
