namespace Pirel.Engine;

/// <summary>
/// A value on its way to another. It belongs to its target's node and dies when that is destroyed or pooled. It reads its
/// start value when its delay is over, so a sequence is tweens with rising delays; and it ends exactly on its end value.
/// </summary>
public sealed class Tween
{
    public const int Forever = -1;

    private readonly SceneObject target;
    private readonly int epoch;
    private readonly Func<Vector4> read;
    private readonly Action<Vector4> write;
    private readonly float duration;
    private Vector4? start;
    private Vector4 end;
    private Ease ease = Engine.Ease.OutQuad;
    private float elapsed;
    private int loops = 1;
    private bool yoyo;
    private bool realTime;
    private bool ended;
    private Action? completed;

    internal Tween(SceneObject target, Func<Vector4> read, Action<Vector4> write, Vector4 end, float duration)
    {
        (this.target, this.read, this.write, this.end, this.duration) = (target, read, write, end, duration);
        epoch = target.Owner.TweenEpoch;
        Host.Current.Tweens.Add(this);
    }

    public bool IsPlaying => !ended && !target.IsDestroyed && target.Owner.TweenEpoch == epoch;

    /// <summary>Runs once it is over, whether it completed or was killed.</summary>
    internal Action? Finally { get; set; }

    /// <summary>Tweens any number.</summary>
    public static Tween Value(SceneObject target, float from, float to, float seconds, Action<float> write) =>
        new(target, () => new(from), value => write(value.X), new(to), seconds);

    /// <summary>A delayed call that, unlike a routine, also comes while its target is inactive.</summary>
    public static Tween Call(SceneObject target, float delay, Action call) =>
        Value(target, 0, 1, delay, static _ => { }).OnComplete(call);

    public Tween Ease(Ease curve)
    {
        ease = curve;
        return this;
    }

    public Tween Delay(float seconds)
    {
        elapsed = -seconds;
        return this;
    }

    /// <summary>
    /// Turns it round: the value jumps to the given one now, before any delay, and travels back to where it was.
    /// </summary>
    public Tween From()
    {
        (start, end) = (end, read());
        write(start.Value);
        return this;
    }

    /// <summary>Plays it that many times, or <see cref="Forever"/>; as a yo-yo every second play runs backwards.</summary>
    public Tween Loop(int count = Forever, bool yoyo = false)
    {
        (loops, this.yoyo) = (count, yoyo);
        return this;
    }

    /// <summary>Lets it run whatever the time scale.</summary>
    public Tween RealTime()
    {
        realTime = true;
        return this;
    }

    public Tween OnComplete(Action call)
    {
        completed += call;
        return this;
    }

    /// <summary>Ends it where it stands, without completing it.</summary>
    public void Kill() => ended = true;

    /// <summary>Jumps to its end.</summary>
    public void Complete()
    {
        if (!IsPlaying)
            return;

        ended = true;
        write(yoyo && loops % 2 == 0 ? start ?? read() : end);
        completed?.Invoke();
    }

    internal void Advance(FrameTime time)
    {
        elapsed += realTime ? time.RealDelta : time.Delta;
        if (elapsed < 0)
            return;

        start ??= read();
        if (duration <= 0 || (loops != Forever && elapsed >= duration * loops - FrameTime.Tolerance))
        {
            Complete();
            return;
        }

        float plays = elapsed / duration;
        float t = yoyo && (int)plays % 2 == 1 ? 1 - plays % 1 : plays % 1;
        write(start.Value + (end - start.Value) * ease.At(t));
    }
}
