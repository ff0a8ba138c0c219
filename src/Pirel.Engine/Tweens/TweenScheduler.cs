namespace Pirel.Engine;

/// <summary>Advances the tweens of one host, oldest first, so that the newest of two on one value wins.</summary>
internal sealed class TweenScheduler
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void Advance()
    {
        var time = Host.Current.Time;
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i].IsPlaying)
                Log.Guard((tween: tweens[i], time), static step => step.tween.Advance(step.time));
        }

        tweens.RemoveAll(static tween =>
        {
            if (!tween.IsPlaying)
                tween.Finally?.Invoke();
            return !tween.IsPlaying;
        });
    }
}
