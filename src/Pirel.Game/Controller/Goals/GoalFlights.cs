namespace Pirel.Game;

/// <summary>
/// Flies goal pieces from the board to their icons on the panel. Those that start in one frame leave one by one.
/// </summary>
internal sealed class GoalFlights(GameMain game)
{
    private const float throwFlyingTime = 0.5f;
    private const float throwingIntervalTime = 0.2f;
    private const float FadeSeconds = 0.1f;
    private const float Swell = 1.18f, EndScale = 0.5f, FigureEndScale = 0.1f;

    /// <summary>A flight ends slowly, so a piece counts and fades this long before it would rest on its icon.</summary>
    private const float PortraitLead = 0.3f, LandscapeLead = 0.2f;

    private int burstFrame = -1;
    private int throwingIntervalCount;

    public static float Duration(Vector3 from, Vector3 to) =>
        throwFlyingTime * MathF.Cbrt(Vector3.Distance(from, to) / BoardManager.slotoffset);

    public void Throw(Node item, CollectBlockType kind, float scaleDelay, Pool? pool)
    {
        if (!item.IsAlive())
        {
            game.DecreaseCollect(kind);
            return;
        }

        // Off the board, so that it outlives its cell and passes over the panel.
        item.SetParent(game.GameEffectCamera);
        var target = CPanelGameUI.Instance.GetCollectObjectGameCameraPosition(kind);
        float seconds = Duration(item.Position, target);
        bool isWanted = kind == CollectBlockType.MossTrailConnect || game.Goals.RemainingOf(kind) > 0;
        float untilCounted = isWanted ? Fly(item, kind, target, seconds, scaleDelay) : seconds;

        // Needed or not, a freed cave sprite no longer holds up the trail.
        bool isCounted = isWanted || kind == CollectBlockType.RescueFriend;
        game.StartRoutine(WaitCompleteThrowCollectItem(untilCounted, item, kind, pool, isCounted));
    }

    private static void Shape(Node item, CollectBlockType kind, float seconds, float delay)
    {
        if (kind <= CollectBlockType.NormalPurple)
            return;

        float half = seconds / 2;
        item.ScaleTo(item.Scale * Swell, half).Delay(delay);
        item.ScaleTo(kind == CollectBlockType.RescueGingerMan ? FigureEndScale : EndScale, half).Delay(delay + half);
    }

    private static void RemoveThrowCollectItem(Node item, Pool? pool)
    {
        if (pool is null)
            item.Destroy();
        else
            pool.Despawn(item);
    }

    /// <returns>How long it is until the piece counts.</returns>
    private float Fly(Node item, CollectBlockType kind, Vector3 target, float seconds, float scaleDelay)
    {
        float delay = NextDelay();
        float untilCounted = delay + seconds - (CPanelGameUI.Instance.IsOrientationPortrait ? PortraitLead : LandscapeLead);
        item.MoveTo(target, seconds).Ease(Ease.InOutCubic).Delay(delay);
        Shape(item, kind, seconds, scaleDelay);
        if (kind is CollectBlockType.Crow or CollectBlockType.MagicalCrow)
            game.StartRoutine(Utils.LookAtTarget(item, Math.Min(seconds, untilCounted)));
        if (kind != CollectBlockType.PocketCandy)
            SoundSFX.PlayCapDelay(game, seconds, SFXIndex.CollectGet);

        return untilCounted;
    }

    private IEnumerator<Wait> WaitCompleteThrowCollectItem(
        float seconds, Node item, CollectBlockType kind, Pool? pool, bool isCollectItem)
    {
        game.throwingCollectItemCount++;
        yield return Wait.Seconds(seconds);
        game.throwingCollectItemCount--;
        if (isCollectItem)
            game.DecreaseCollect(kind);

        item.FadeTo(0, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        RemoveThrowCollectItem(item, pool);
    }

    private float NextDelay()
    {
        if (burstFrame != Time.Frame)
            (burstFrame, throwingIntervalCount) = (Time.Frame, 0);

        return throwingIntervalTime * throwingIntervalCount++;
    }
}
