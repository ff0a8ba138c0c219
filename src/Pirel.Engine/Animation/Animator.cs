namespace Pirel.Engine;

/// <summary>
/// A state machine of looks. A state is a pose: a function from its progress, 0 to 1, to how the node's parts stand. It begins
/// in its first state whenever it is enabled, so a pooled effect plays anew at each hand-out. Poses run only when the scene is
/// drawn, so they must touch nothing that the rules read: let them move child nodes.
/// </summary>
public sealed class Animator : Component
{
    // Most animators hold one state and have no transitions, so these grow only as they are needed.
    private Clip[] states = [];
    private Transition[] transitions = [];
    private HashSet<string>? raised;
    private Clip? current;
    private double enteredAt;

    public string? StateName => current?.Name;

    private HashSet<string> Raised => raised ??= new(capacity: 3);

    private float Plays => current!.Seconds > 0 ? (float)((Time.Now - enteredAt) / current.Seconds) : 1;

    /// <summary>Adds a state that plays once and then holds its last pose, or goes on to <paramref name="then"/>.</summary>
    public Animator State(string name, float seconds = 0, Action<float>? pose = null, string? then = null) =>
        With(new(name, seconds, pose, Loops: false, then));

    public Animator Loop(string name, float seconds, Action<float> pose) =>
        With(new(name, seconds, pose, Loops: true, Next: null));

    /// <summary>Lets a trigger lead to a state, from one state or from any. Taking the transition uses the trigger up.</summary>
    public Animator OnTrigger(string trigger, string to, string? from = null) =>
        WithTransition(new(trigger, Wanted: true, IsTrigger: true, from, to));

    /// <summary>Leads to a state, from one state or from any other, whenever a flag has that value.</summary>
    public Animator OnFlag(string flag, bool value, string to, string? from = null) =>
        WithTransition(new(flag, value, IsTrigger: false, from, to));

    public bool HasState(string name) => Array.Exists(states, state => state.Name == name);

    /// <summary>The trigger stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string trigger) => Raised.Add(trigger);

    public void ResetTrigger(string trigger) => raised?.Remove(trigger);

    public void SetFlag(string flag, bool value) => _ = value ? Raised.Add(flag) : raised?.Remove(flag);

    /// <summary>Enters a state at its beginning. The state it leaves is put in its last pose first.</summary>
    public void Play(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name)
            {
                Enter(state);
                return;
            }
        }

        throw new KeyNotFoundException($"The animator of {Node} has no state \"{name}\".");
    }

    /// <summary>Enters the first state at its beginning.</summary>
    public void Restart()
    {
        if (states.Length > 0)
            Enter(states[0]);
    }

    protected override void OnEnable()
    {
        Node.Stage.Animators.Set(this, true);
        Restart();
    }

    protected override void OnDisable()
    {
        Node.Stage.Animators.Set(this, false);
        raised?.Clear();
    }

    internal void Advance()
    {
        if (current is null)
            return;

        foreach (var transition in transitions)
        {
            if (!transition.LeadsFrom(current.Name) || raised!.Contains(transition.Parameter) != transition.Wanted)
                continue;

            if (transition.IsTrigger)
                raised!.Remove(transition.Parameter);
            Play(transition.To);
            return;
        }

        if (current.Next is { } next && Plays >= 1)
            Play(next);
    }

    internal void ApplyPose() => current?.Pose?.Invoke(current.Loops ? Plays % 1 : Math.Min(Plays, 1));

    private Animator WithTransition(Transition transition)
    {
        // Only transitions read the set. It is made with the first, so that raising allocates nothing while the game rests.
        raised ??= new(capacity: 3);
        transitions = [.. transitions, transition];
        return this;
    }

    private Animator With(Clip state)
    {
        states = [.. states, state];
        if (current is null && IsRunning)
            Enter(state);
        return this;
    }

    private void Enter(Clip state)
    {
        current?.Pose?.Invoke(1);
        current = state;
        enteredAt = Time.Now;
    }

    private sealed record Clip(string Name, float Seconds, Action<float>? Pose, bool Loops, string? Next);

    private readonly record struct Transition(string Parameter, bool Wanted, bool IsTrigger, string? From, string To)
    {
        /// <summary>A flag stays raised, so it must not lead from any state back into its own.</summary>
        public bool LeadsFrom(string state) => From is null ? IsTrigger || To != state : From == state;
    }
}
