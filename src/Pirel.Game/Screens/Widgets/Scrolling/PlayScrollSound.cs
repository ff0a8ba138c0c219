namespace Pirel.Game;

/// <summary>Ticks as its node's scroll view moves, from the first drag on.</summary>
public sealed class PlayScrollSound : Component
{
    /// <summary>The distance scrolled for each tick.</summary>
    public int speed { get; init; } = 100;

    protected override void Start()
    {
        var scrollRect = Node.Require<ScrollView>();
        scrollRect.Pressed += () =>
        {
            StopAllRoutines();
            StartRoutine(Tick(scrollRect));
        };
    }

    private IEnumerator<Wait> Tick(ScrollView scrollRect)
    {
        while (true)
        {
            float pace = Math.Abs(scrollRect.Velocity.Y);
            if (pace >= 1)
                SoundSFX.Play(SFXIndex.Scroll);

            yield return pace >= 1 ? Wait.Seconds(speed / pace) : Wait.Frame;
        }
    }
}
