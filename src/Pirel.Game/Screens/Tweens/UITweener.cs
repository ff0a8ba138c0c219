namespace Pirel.Game;

/// <summary>
/// A tween that stays on its node and can be played again: while enabled it takes a factor from 0 to 1, then disables itself. No
/// screen uses it.
/// </summary>
public abstract class UITweener : Component
{
    private float elapsed;

    public event Action? Finished;

    public float delay { get; set; }
    public float duration { get; set; } = 1;
    public Ease Curve { get; set; } = Ease.Linear;

    public void ResetToBeginning()
    {
        elapsed = 0;
        OnUpdate(0);
    }

    public void Play()
    {
        ResetToBeginning();
        Enabled = true;
    }

    public abstract void SetStartToCurrentValue();

    public abstract void SetEndToCurrentValue();

    /// <summary>
    /// Aims the node's tween of that type, which is added if need be, and plays it. Without a duration it ends at once.
    /// </summary>
    protected static T Begin<T>(Node node, float duration, Action<T> aim) where T : UITweener, new()
    {
        var tween = node.Get<T>() ?? node.Add<T>();
        tween.duration = duration;
        tween.SetStartToCurrentValue();
        aim(tween);
        tween.Play();
        if (duration <= 0)
            tween.Finish();

        return tween;
    }

    protected abstract void OnUpdate(float factor);

    protected override void Update()
    {
        elapsed += Time.RealDelta;
        if (elapsed >= delay + duration)
            Finish();
        else if (elapsed > delay)
            OnUpdate(Curve.At((elapsed - delay) / duration));
    }

    private void Finish()
    {
        OnUpdate(1);
        Enabled = false;
        Finished?.Invoke();
    }
}
