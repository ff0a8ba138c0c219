namespace Pirel.Game;

/// <summary>
/// Flies goal pieces from the board to their icons on the panel. Those that start in one frame leave one by one.
/// </summary>
internal sealed class GoalFlights(GameMain game)
{
    private const float SecondsOverOneCell = 0.5f;
    private const float Stagger = 0.2f;
    private const float FadeSeconds = 0.1f;
    private const float Swell = 1.18f, EndScale = 0.5f, FigureEndScale = 0.1f;

    /// <summary>A flight ends slowly, so a piece counts this long before it comes to rest on its icon.</summary>
    private const float PortraitLead = 0.3f, LandscapeLead = 0.2f;

    private int burstFrame = -1;
    private int flightsInBurst;

    public static float Duration(Vector3 from, Vector3 to) =>
        SecondsOverOneCell * MathF.Cbrt(Vector3.Distance(from, to) / BoardManager.slotoffset);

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
        game.StartRoutine(isWanted ? Fly(item, kind, target, seconds, scaleDelay, pool) : Linger(item, kind, seconds, pool));
    }

    private static void Shape(Node item, CollectBlockType kind, float seconds, float delay)
    {
        if (kind <= CollectBlockType.NormalPurple)
            return;

        float half = seconds / 2;
        item.ScaleTo(item.Scale * Swell, half).Delay(delay);
        item.ScaleTo(kind == CollectBlockType.RescueGingerMan ? FigureEndScale : EndScale, half).Delay(delay + half);
    }

    private static void Remove(Node item, Pool? pool)
    {
        if (pool is null)
            item.Destroy();
        else
            pool.Despawn(item);
    }

    private IEnumerator<Wait> Fly(Node item, CollectBlockType kind, Vector3 target, float seconds, float scaleDelay, Pool? pool)
    {
        game.throwingCollectItemCount++;
        float delay = NextDelay();
        item.MoveTo(target, seconds).Ease(Ease.InOutCubic).Delay(delay);
        item.FadeTo(0, FadeSeconds).Delay(delay + seconds - FadeSeconds);
        Shape(item, kind, seconds, scaleDelay);
        if (kind is CollectBlockType.Crow or CollectBlockType.MagicalCrow)
            game.StartRoutine(Utils.LookAtTarget(item, seconds));
        if (kind != CollectBlockType.PocketCandy)
            SoundSFX.PlayCapDelay(game, seconds, SFXIndex.CollectGet);

        float lead = CPanelGameUI.Instance.IsOrientationPortrait ? PortraitLead : LandscapeLead;
        yield return Wait.Seconds(delay + seconds - lead);
        game.throwingCollectItemCount--;
        game.DecreaseCollect(kind);

        yield return Wait.Seconds(lead);
        Remove(item, pool);
    }

    /// <summary>A piece that the goal no longer needs fades where it is.</summary>
    private IEnumerator<Wait> Linger(Node item, CollectBlockType kind, float seconds, Pool? pool)
    {
        game.throwingCollectItemCount++;
        item.FadeTo(0, seconds).Ease(Ease.InQuad);
        yield return Wait.Seconds(seconds);
        game.throwingCollectItemCount--;
        Remove(item, pool);

        // Needed or not, a freed friend no longer holds up the trail.
        if (kind == CollectBlockType.RescueFriend)
            game.DecreaseCollect(kind);
    }

    private float NextDelay()
    {
        if (burstFrame != Time.Frame)
            (burstFrame, flightsInBurst) = (Time.Frame, 0);

        return Stagger * flightsInBurst++;
    }
}
