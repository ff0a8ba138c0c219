/*
 * Takes one layer off per accepted hit and, when none is left, runs Break as the block's
 * departure. Break sorts the kind in blockType by range: Find names what Unearth shows and throws
 * to the panel, the bomb kinds give moves or blast other cells, and the remaining kinds just
 * crumble. The comparisons depend on the order of the IBlockType values, so a new kind must fit
 * into those ranges.
 */
using static Pirel.Game.IBlockType;
using static Pirel.Game.SpawnStringGamePlayingType;

namespace Pirel.Game;

/// <summary>Earth of one to three layers. Its kind tells what is buried in it, which the last hit sets free.</summary>
public sealed class Dig : LayeredBlock
{
    /// <summary>How long a find shows itself before it flies to the panel.</summary>
    public const float RevealSeconds = 0.5f;

    private const int BonusMoves = 5, BlastColour = 0, BlastReach = 2;
    private const float CrumbleSeconds = 2, AreaEffectSeconds = 1, ColumnEffectSeconds = 1.2f;

    private static readonly Side[] BlastTips = [Side.Right, Side.Left, Side.Top, Side.Bottom];

    /// <summary>The resting states of plain earth with a layer beneath, whose loss is a quicker motion.</summary>
    private static readonly HashSet<string> Skipping =
        ["Obstacle_D_normal_lv3_Candy", "Obstacle_D_normal_lv2_Candy", "Obstacle_D_normal_lv3", "Obstacle_D_normal_lv2"];

    public override bool EnableBoosterCandyPack => false;

    /// <summary>
    /// Built anew on each access, so every hit of a blast reads the cell's jelly state at that
    /// moment.
    /// </summary>
    private Blast Charge => new(BlastColour, slot.IsPaintedJelly);

    /// <summary>
    /// Arms are tried from the top and the treasure arms have no upper bound, so the highest grade
    /// must come first; G1 placed first would also claim G2 and G3.
    /// </summary>
    private (SpawnStringGamePlayingType Item, CollectBlockType Goal)? Find => blockType switch
    {
        >= Digging_HP1_Treasure_G3 => (EffectDiggingCollectTreasureG3, CollectBlockType.DiggingTreasure_G3),
        >= Digging_HP1_Treasure_G2 => (EffectDiggingCollectTreasureG2, CollectBlockType.DiggingTreasure_G2),
        >= Digging_HP1_Treasure_G1 => (EffectDiggingCollectTreasureG1, CollectBlockType.DiggingTreasure_G1),
        >= Digging_HP1_Collect and <= Digging_HP3_Collect => (EffectDiggingCollect, CollectBlockType.DiggingCandy),
        _ => null,
    };

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (!TakeHit())
            return;

        bool broken = LoseLayer();
        PlayCrushSound();
        if (broken)
            StartDeparture(Break());
    }

    /// <summary>The animator rests in a state named for its kind and the layers left, and the trigger depends on that.</summary>
    protected override void CueLevelDown()
    {
        if (animator is null)
            return;

        // A missing state name becomes an empty string, which is not in Skipping, so it gets the
        // ordinary LevelDown.
        animator.SetTrigger(Skipping.Contains(animator.StateName ?? "") ? ObstacleCue.Skip : ObstacleCue.LevelDown);
        animator.SetTrigger(ObstacleCue.LevelDownComplete);
    }

    /// <summary>
    /// The level is already lowered here: a Digging_HP3_Bomb2 with three layers is at 2 after its
    /// first hit and gets Dig5Move, then DigBlock at 1 and DigLastBlock at 0.
    /// </summary>
    private void PlayCrushSound() => SoundSFX.PlayCap((level, blockType) switch
    {
        (0, _) => SFXIndex.DigLastBlock,
        (2, Digging_HP3_Bomb2) => SFXIndex.Dig5Move,
        _ => SFXIndex.DigBlock,
    });

    private IEnumerator<Wait> Break()
    {
        // The pattern fails on null, so kinds without a find go on to the bomb tests, which run
        // from the highest range down. Waiting for Unearth keeps the earth in place until the find
        // has been thrown.
        if (Find is var (item, goal))
            yield return Game.StartRoutine(Unearth(item, goal));
        else if (blockType >= Digging_HP1_Bomb3)
            BlastColumn();
        else if (blockType >= Digging_HP1_Bomb2)
            GiveMoves();
        else if (blockType >= Digging_HP1_Bomb1)
            BlastArea();

        Crush();
        Node.Destroy(CrumbleSeconds);
    }

    private IEnumerator<Wait> Unearth(SpawnStringGamePlayingType kind, CollectBlockType goal)
    {
        var item = SpawnStringGamePlaying.SpawnAt(kind, Position);
        yield return Wait.Seconds(RevealSeconds);

        var icon = CPanelGameUI.Instance.GetCollectObjectGameCameraPosition(goal);
        float flight = Game.CalculateThrowingTime(item.Position, icon);
        SpawnStringEffect.PlayOn(item, SpawnStringEffectType.BringDownEffectTrail, flight);
        Game.PrevThrowCollectItem(goal);
        Game.ThrowCollectItem(item, goal, pool: GamePools.PoolGamePlaying);
    }

    private void GiveMoves()
    {
        CPanelGameUI.Instance.ThrowPurchasedItemEffectForDigging(SpawnStringEffectType.SuccessBuyMove, BonusMoves, slot.Position);
        Game.IsGettingItem = true;
    }

    private void BlastArea()
    {
        SpawnStringEffect.Play(SpawnStringEffectType.BombCrushRed, Position, AreaEffectSeconds);
        SpawnStringEffect.Play(SpawnStringEffectType.SmallCandyBombMixRemoveRed, Position, AreaEffectSeconds);
        for (int dy = -1; dy <= 1; dy++)
        {
            for (int dx = -1; dx <= 1; dx++)
                SlotClushDig(new(slot.x + dx, slot.y + dy));
        }

        // The loops cover nine cells and these tips add four, two steps out, which makes a
        // diamond: from (4, 4) they are (6, 4), (2, 4), (4, 6) and (4, 2).
        foreach (var side in BlastTips)
            SlotClushDig(slot.Coordinates.Step(side, BlastReach));

        Board.SlotCrush(slot.x, slot.y, scoreType: ScoreType.CrushItem3x3, includeCrushChip: false);
    }

    private void SlotClushDig(BoardPosition at) => Charge.HitOutward(at, slot.Coordinates);

    private void BlastColumn()
    {
        SpawnStringEffect.Play(SpawnStringEffectType.VBombCrushRed, Position, ColumnEffectSeconds);
        // Height minus one steps reach the far edge from any row, so positions off the board are
        // passed to Hit as well.
        for (int distance = 1; distance < BoardManager.height; distance++)
        {
            Charge.Hit(slot.Coordinates.Step(Side.Top, distance), Side.Top);
            Charge.Hit(slot.Coordinates.Step(Side.Bottom, distance), Side.Bottom);
        }

        Board.SlotCrush(slot.x, slot.y, scoreType: ScoreType.CrushItem4x1, includeCrushChip: false);
    }
}
