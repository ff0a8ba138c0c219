namespace Pirel.Game;

/// <summary>The tweens that open a screen together, and those that close it.</summary>
public sealed class UITweenList : Component
{
    public List<UITweener> listTweenOpen { get; init; } = [];
    public List<UITweener> listTweenClose { get; init; } = [];

    public void PlayTweenListOpen() => listTweenOpen.ForEach(tween => tween.Play());

    public void PlayTweenListClose() => listTweenClose.ForEach(tween => tween.Play());

    // Where several tweens share a value, the one that starts first is reset last and so sets the first pose.
    protected override void Wake()
    {
        foreach (var list in new[] { listTweenClose, listTweenOpen })
        {
            list.Sort((a, b) => b.delay.CompareTo(a.delay));
            foreach (var tween in list)
            {
                tween.Enabled = false;
                tween.ResetToBeginning();
            }
        }
    }
}
