namespace Pirel.Game;

/// <summary>Restarts its node's animator at a fixed interval, whatever the animation's own length.</summary>
public sealed class TweenLoopAnimation(float delay) : Component
{
    protected override void Start()
    {
        if (Node.Get<Animator>() is { } animation)
            StartRoutine(Repeat(animation));
    }

    private IEnumerator<Wait> Repeat(Animator animation)
    {
        while (true)
        {
            yield return Wait.Seconds(delay);
            animation.Restart();
        }
    }
}
