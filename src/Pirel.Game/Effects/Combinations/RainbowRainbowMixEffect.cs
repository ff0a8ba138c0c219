/*
 * Clears the whole board ring by ring around a centre cell, with three entry methods that differ
 * in their opening and in what they do to a block found after its hit. Each entry first calls
 * HoldBoard, then hands the centre and the blast to ClearCircles. That routine makes the hits and
 * returns the piece to the pool, so the piece must stay in use until it ends.
 */
namespace Pirel.Game;

/// <summary>Two rainbows, or the gem bomb: the whole board, cleared in growing circles while nothing falls.</summary>
public sealed class RainbowRainbowMixEffect : BombMixEffect
{
    public const float OpeningSeconds = 2.5f;
    public const float FuseSeconds = 0.12f;
    /// <summary>
    /// RainbowEffects.Nova derives the speed of its shockwave from this value, so the picture
    /// follows when it changes.
    /// </summary>
    public const float RingSeconds = 0.1f;

    private const float MakeEffectSeconds = 3.45f;
    private const float RemoveEffectSeconds = 1.9f;
    private const float QuakeSeconds = 1.3f;
    private const float QuakeStrength = 20;

    /// <summary>The gem bomb's blast: no opening, and every forge that it reaches fires.</summary>
    public IEnumerator<Wait> BoosterKingCandyEffect()
    {
        var (centre, blast) = HoldBoard();
        Camera.Main?.Node.Shake(QuakeSeconds, QuakeStrength);
        // Yielding the inner routine keeps this one going until the last ring is done; the other
        // two entries start it and return.
        yield return StartRoutine(ClearCircles(centre, blast, FireForge));

        static void FireForge(BlockInterface block) => (block as CandyFactory)?.SpewCandyByBooster(BoosterType.CandyPack);
    }

    /// <summary>The clear alone: no opening, and nothing extra for any obstacle.</summary>
    public void StartMixEffectRoundCrush()
    {
        var (centre, blast) = HoldBoard();
        ShowEffect(SpawnStringEffectType.RainbowRainbowMixRemove, RemoveEffectSeconds);
        StartRoutine(ClearCircles(centre, blast, extra: null));
    }

    protected override IEnumerator<Wait> MixEffect()
    {
        var (centre, blast) = HoldBoard();
        SpawnStringBlock.Play(SpawnStringBlockType.RainbowRainbowMixMake, Position, MakeEffectSeconds);
        SoundSFX.Play(SFXIndex.RainbowRainbowBombMix);
        yield return Wait.Seconds(OpeningSeconds);

        ShowEffect(SpawnStringEffectType.RainbowRainbowMixRemove, RemoveEffectSeconds);
        StartRoutine(ClearCircles(centre, blast, static block => (block as SpriteDrink)?.CrushByForce()));
    }

    private (BoardPosition Centre, Blast Blast) HoldBoard()
    {
        IsMatching = LocksDrop = true;
        var (centre, blast) = Begin();
        return (centre, blast with { SubColour = NoColour });
    }

    /// <param name="extra">What else happens to an obstacle that survives its crush.</param>
    private IEnumerator<Wait> ClearCircles(BoardPosition centre, Blast blast, Action<BlockInterface>? extra)
    {
        yield return Wait.Seconds(FuseSeconds);

        // ToLookup groups the cells at once, before the first hit, and OrderBy then takes the
        // groups from the centre outwards.
        var rings = Board.Slots.ToLookup(cell => RingOf(cell.x - centre.x, cell.y - centre.y));
        foreach (var ring in rings.OrderBy(ring => ring.Key))
        {
            foreach (var cell in ring)
            {
                blast.Hit(cell.Coordinates);
                // Read after the hit, so extra gets whatever is in the cell by then, and an
                // emptied cell is skipped.
                if (cell.block is { } block)
                    extra?.Invoke(block);
            }

            yield return Wait.Seconds(RingSeconds);
        }

        ReturnToPool();

        // Rounding up puts an offset of (1, 1), at 1.41, into ring 2 and (3, 4) into ring 5. The
        // centre's 0 is raised to 1, so it goes together with its four direct neighbours.
        static int RingOf(int dx, int dy) => Math.Max(1, (int)Math.Ceiling(Math.Sqrt(dx * dx + dy * dy)));
    }
}
