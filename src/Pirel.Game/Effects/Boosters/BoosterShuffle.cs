namespace Pirel.Game;

/// <summary>Rearranges the board at a press. With none in stock, one is bought on the spot.</summary>
public sealed class BoosterShuffle() : Booster(BoosterType.Shuffle)
{
    public const int ItemPrice = 3;

    private bool usingBooster;

    protected override Node EmptyBadge => Parts.PriceBadge;

    protected override bool IsBoardReady => base.IsBoardReady && !usingBooster;

    public void OnPressBuyItem()
    {
        if (!Checkout.CanAfford(ItemPrice, AppEventManager.CoinCategory.InGameItem))
            return;

        SoundSFX.Play(SFXIndex.Shuffle);
        Begin();
    }

    protected override void OfferMore() => OnPressBuyItem();

    protected override void Begin() => Game.StartRoutine(Shuffle());

    /// <summary>The board may refuse the shuffle at the last moment, so nothing is paid or spent until it has happened.</summary>
    private IEnumerator<Wait> Shuffle()
    {
        usingBooster = true;
        ShowSelection(instruction: "");
        Guide.SetIconOff();
        Guide.SetBackGroundOff();
        yield return Game.UntilQuiet();

        SoundSFX.Play(SFXIndex.Shuffle);
        bool shuffled = false;
        yield return Game.StartRoutine(Game.ShuffleBooster(onShuffled: () => shuffled = true));
        if (shuffled)
            Spend();

        CancelBooster();
        Guide.SetIconOn();
        Guide.SetBackGroundOn();
        usingBooster = false;
    }

    private void Spend()
    {
        using var asOneWrite = Prefs.Guarded.Batch();
        if (Stock == 0)
        {
            Player.IncreaseBoosterData(boosterType, 1, AppEventManager.ItemEarnedBy.Purchased_with_Coins);
            Player.DecreaseCoin(ItemPrice);
        }

        CompleteUseBooster();
    }
}
