/*
 * Flies a gained item from the board to its widget on the panel and applies the gain on arrival.
 * The public methods start BuyEffect as a routine and hand it an onLanding callback, which adds
 * bought moves or releases a booster's badge. GameMain.main.throwingMoveEffectCount stays raised
 * for as long as an item is on its way, and flights may overlap.
 */
namespace Pirel.Game;

// Bought and won items swell up over the board and fly to their place on the panel. The board waits for them.
public sealed partial class CPanelGameUI
{
    private const float SwellSeconds = 0.5f;
    private const float FlightSeconds = 1.5f;
    private const float FlightSwell = 1.18f, LandingScale = 0.5f;
    private const float SparkleSeconds = 1;
    private const float CaptionSeconds = 1.2f;
    private const float CaptionRise = 30;

    public void ThrowPurchasedItemEffect(SpawnStringEffectType effectType, int count) =>
        ThrowPurchasedItemEffectForDigging(effectType, count, Vector3.Zero);

    public void ThrowPurchasedItemEffectForDigging(SpawnStringEffectType effectType, int count, Vector3 startPos) =>
        StartRoutine(BuyEffect(effectType, Layout.throwingTarget, count, startPos, onLanding: () =>
        {
            if (effectType != SpawnStringEffectType.SuccessBuyMove)
                return;

            GameMain.main.IncreaseMoveCount(count);
            // A gain of exactly ContinueMoves also resumes the game, after the moves have been
            // added; another amount only adds moves.
            if (count == GameMain.ContinueMoves)
                GameMain.main.DoGameContinue();
        }));

    /// <summary>
    /// The boosters are the player's at once, so that leaving in mid-flight loses nothing; only the badge waits.
    /// </summary>
    public void ThrowPurchasedBoosterItemEffect(
        SpawnStringEffectType effectType, BoosterType boosterType, int count, AppEventManager.ItemEarnedBy earnedBy)
    {
        var player = PlayerDataManager.Instance;
        var booster = Layout.boosterUI[player.GetBoosterUiIndexesFromBoosterType(boosterType, needException: true)];
        // Added to rather than set, because flights can overlap: gains of 3 and 1 make 4, and the
        // two landings bring it back to 0.
        booster.Arriving += count;
        player.IncreaseBoosterData(boosterType, count, earnedBy);
        StartRoutine(BuyEffect(effectType, booster.Node, count, Vector3.Zero, onLanding: () => booster.Arriving -= count));
    }

    private static void ShowArrival(Node target, int count)
    {
        SpawnStringEffect.PlayOn(target, SpawnStringEffectType.UIEffectAddMove, SparkleSeconds);
        var caption = SpawnStringEffect.PlayOn(target, SpawnStringEffectType.TextEffectAddStuffs, CaptionSeconds);
        caption.Find<Label>()!.Text = $"+{count}";
        caption.MoveLocalYTo(CaptionRise, CaptionSeconds).Ease(Ease.OutBack);
    }

    private IEnumerator<Wait> BuyEffect(
        SpawnStringEffectType effectType, Node target, int count, Vector3 startPos, Action onLanding)
    {
        // Only a digging level uses startPos; on others the item starts where the camera puts the
        // screen's zero point.
        var start = MapData.main.target == GoalTarget.Digging ? startPos : ToWorld(Vector3.Zero);
        var item = SpawnStringEffect.Play(effectType, start, SwellSeconds + FlightSeconds);
        // Paired with the decrement at the end, so an early exit added in between must lower the
        // count too.
        GameMain.main.throwingMoveEffectCount++;
        item.ScaleTo(0, SwellSeconds).From();
        SoundSFX.Play(SFXIndex.BuyBooster);
        yield return Wait.Seconds(SwellSeconds);

        // The target lies on the panel, in screen coordinates, while the item moves in the world.
        var end = ToWorld(target.Position);
        // Separate eases for X and Y bend the path.
        item.MoveXTo(end.X, FlightSeconds).Ease(Ease.InOutCubic);
        item.MoveYTo(end.Y, FlightSeconds).Ease(Ease.InOutBack);
        item.ScaleTo(FlightSwell, FlightSeconds / 2);
        // The delay lets the first half finish: 0.75 s up to 1.18, then 0.75 s down to 0.5.
        item.ScaleTo(LandingScale, FlightSeconds / 2).Delay(FlightSeconds / 2);
        yield return Wait.Seconds(FlightSeconds);

        SoundSFX.Play(SFXIndex.IncreaseBooster);
        // Runs before the badges are redrawn, since it lowers the booster's Arriving count.
        onLanding();
        UpdateTextBoosterCount();
        ShowArrival(target, count);
        GameMain.main.throwingMoveEffectCount--;
    }
}
