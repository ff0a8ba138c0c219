namespace Pirel.Offline;

/// <summary>
/// The screen that all the stand-in advertisements share. It shows one card at a time, and each tip in its turn.
/// </summary>
public sealed class TipScreen : IFrameSystem
{
    private int tipsShown;

    /// <summary>When false, nothing ever loads.</summary>
    public bool IsEnabled { get; init; } = true;

    /// <summary>The card that covers the screen, if any.</summary>
    public TipCard? Card { get; private set; }

    /// <summary>Whether a card is up, or will be in the next frame.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>Gives the back key to the card before the game can see it.</summary>
    public void Tick()
    {
        if (!IsBusy || !Input.WasKeyPressed(Key.Escape))
            return;

        Input.Consume(Key.Escape);
        Card?.Close();
    }

    internal Tip NextTip() => Tip.All[tipsShown++ % Tip.All.Count];

    /// <summary>Opens a card in the next frame. When it has closed, the caller hears whether it was watched out.</summary>
    internal void Show(bool isRewarded, Action opened, Action<bool> closed)
    {
        IsBusy = true;
        App.Post(() =>
        {
            Card = Scene.Load(() => isRewarded ? TipTemplates.Rewarded(NextTip()) : TipTemplates.Interstitial(NextTip()));
            Card.Closed += watchedOut =>
            {
                (Card, IsBusy) = (null, false);
                closed(watchedOut);
            };
            opened();
        });
    }
}
