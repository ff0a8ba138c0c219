namespace Pirel.Game;

public sealed partial class GameMain
{
    /// <summary>
    /// The stamp of the latest swap. A special piece is born where the most recently swapped piece of its match stood.
    /// </summary>
    public int lastMovementId;

    public int shuffleOccurredCount;

    public Hints Hints => field ??= new(this);

    public CascadeBound Cascade { get; } = new();

    public int GetMovementID() => ++lastMovementId;

    public void SetBestMovesNull() => Hints.Forget();

    public void StartCombo() => ComboCount = 0;

    /// <summary>Counts a matched group, to a sound that climbs with the cascade.</summary>
    public void IncCombo()
    {
        SoundSFX.Play(SFXIndex.Combo_1 + Math.Min(ComboCount, SFXIndex.Combo_10 - SFXIndex.Combo_1));
        ComboCount++;
    }

    /// <inheritdoc cref="Shuffler.WhenStuck"/>
    public IEnumerator<Wait> Shuffle(bool force = false) => new Shuffler(this).WhenStuck(force);

    /// <inheritdoc cref="Shuffler.OnRequest"/>
    public IEnumerator<Wait> ShuffleBooster(Action? onShuffled = null) => new Shuffler(this).OnRequest(onShuffled);
}
