namespace Pirel.Engine;

/// <summary>Every node of one host, and the work that their life cycle has pending.</summary>
internal sealed class Stage
{
    private readonly Queue<Component> unstarted = [];
    private readonly Queue<SceneObject> doomed = [];
    private readonly PriorityQueue<SceneObject, double> doomedLater = new();

    public List<Node> Roots { get; } = [];
    public Roster<Component> Updates { get; } = new();
    public Roster<Component> LateUpdates { get; } = new();
    public Roster<Animator> Animators { get; } = new();

    /// <summary>The components of the template being built, which wake once it is complete; null outside a template.</summary>
    public List<Component>? Unborn { get; set; }

    public void QueueStart(Component component) => unstarted.Enqueue(component);

    public void Doom(SceneObject subject) => doomed.Enqueue(subject);

    public void Doom(SceneObject subject, double time) => doomedLater.Enqueue(subject, time);

    public void RunStarts()
    {
        while (unstarted.TryDequeue(out var component))
            component.RunStart();
    }

    public void RunDestruction()
    {
        while (doomedLater.TryPeek(out _, out double due) && due - FrameTime.Tolerance <= Time.Now)
            Doom(doomedLater.Dequeue());

        while (doomed.TryDequeue(out var subject))
            subject.DestroyNow();
    }

    public void Broadcast(Action<Component> hook)
    {
        foreach (var component in Scene.FindAll<Component>().Where(component => component.IsRunning))
            Log.Guard(component, hook);
    }

    /// <summary>To every component that has started and lives, active or not.</summary>
    public void BroadcastToStarted(Action<Component> hook)
    {
        foreach (var root in Roots.ToArray())
        {
            foreach (var component in root.FindAll<Component>(includeInactive: true).Where(component => component.HasStarted))
                Log.Guard(component, hook);
        }
    }
}
