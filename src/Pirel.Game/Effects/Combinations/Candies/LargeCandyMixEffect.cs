/*
 * Rolls a three by three block across the board, crushing what it covers. A swap enters through
 * StartFromSwap and a meeting of two pearls through RollFrom; both lead to Rolling, which sets up
 * the blast, the rolling count and the sound before RollingProcess takes over. Cells under the
 * block are held empty and let go behind it as it advances. Returning to the pool releases
 * whatever is still held.
 */
namespace Pirel.Game;

/// <summary>Two pearls as one, three cells across. It rolls to the edge of the board, and nothing stops it on the way.</summary>
public sealed class LargeCandyMixEffect : BombMixEffect
{
    public const float GrowSeconds = 0.3f;
    public const float PauseSeconds = 0.2f;

    private const float RollingMoveDelay = SmallCandyMixEffect.RollingMoveDelay;
    private const float CrushEffectSeconds = 0.6f;
    private const float Rumble = 0.1f;

    /// <summary>
    /// Kept between calls of Flatten so that gold picked up on the way lasts for the roll; Rolling
    /// replaces it at each start, as instances are pooled.
    /// </summary>
    private Blast blast;

    /// <summary>Starts one over a cell, whose piece it leaves where it is.</summary>
    public static void RollFrom(Slot centre, Side side)
    {
        var pearl = SpawnStringBlock.SpawnAt(SpawnStringBlockType.LargeCandyMixEffect, centre.Position);
        pearl.Require<LargeCandyMixEffect>().Rolling(centre, side);
    }

    protected override void StartFromSwap(Slot centre, Slot from, Side swapDirection)
    {
        Hold(centre);
        Hold(from);
        ParentRemove();
        Rolling(centre, swapDirection);
    }

    private void Rolling(Slot centre, Side side)
    {
        blast = new(id, centre.IsPaintedJelly);
        IsRolling = true;
        SoundSFX.PlayCap(SFXIndex.CandyBombStart);
        Drone = SoundSFX.Play(SFXIndex.CandyBombCandyBombMixRollingLoop);
        StartRoutine(RollingProcess(centre.Coordinates, side));
    }

    private IEnumerator<Wait> RollingProcess(BoardPosition centre, Side side)
    {
        Figure = SpawnHere(SpawnStringBlockType.LargeCandyMake);
        yield return Wait.Seconds(GrowSeconds);
        // Lets go of the two swapped cells; after RollFrom there are none. Flatten holds the whole
        // footprint a frame later.
        ReleaseCells();
        yield return Wait.Frame;
        Flatten(Footprint(centre));
        yield return Wait.Seconds(PauseSeconds);

        // The growing figure goes back to its pool before Figure is overwritten, or nothing would
        // despawn it.
        DropFigure();
        Figure = SpawnHere(SpawnStringBlockType.LargeCandyRolling);
        // The centre stops one cell short, with its front row on the edge. At x 4 on a board 9
        // wide, rolling right gives 4 - 1 = 3 steps, ending at x 7. A centre already on the edge
        // gives -1.
        int steps = CellsToEdge(centre, side) - 1;
        for (int step = 0; step < steps; step++)
        {
            // Taken before the centre moves: these are the cells about to be left behind, released
            // only once the new front is crushed and held.
            var left = Edge(centre, Utils.MirrorSide(side));
            centre = centre.Step(side);
            Figure.MoveTo(Board.GetSlotPosition(centre.x, centre.y), RollingMoveDelay).Ease(Ease.Linear);
            Camera.Main?.Node.Shake(RollingMoveDelay, Rumble);
            yield return Wait.Seconds(RollingMoveDelay);

            Flatten(Edge(centre, side));
            left.ForEach(Release);
        }

        yield return Wait.Frame;
        if (steps >= 0)
            Flatten(Footprint(centre));

        SpawnStringEffect.Play(SpawnStringEffectType.LargeCandyCrush, Figure.Position, CrushEffectSeconds);
        // Despawning releases the cells and ends the roll, so Reshading has to follow it.
        ReturnToPool();
        SlotGravity.Reshading();
        SoundSFX.Play(SFXIndex.CandyBombCandyBombMixRollingEnd);
    }

    /// <summary>Crushes cells and keeps them empty. Gold on any of them is carried to all, and onward.</summary>
    private void Flatten(List<Slot> cells)
    {
        // A separate first pass, so that gold on the last cell also reaches the first one hit.
        foreach (var cell in cells)
            blast = blast.Through(cell.Coordinates);

        foreach (var cell in cells)
        {
            blast.Hit(cell.Coordinates, score: ScoreType.Match3);
            Hold(cell);
        }
    }

    private static int CellsToEdge(BoardPosition from, Side side) => side switch
    {
        Side.Top => Board.boardData.height - 1 - from.y,
        Side.Right => Board.boardData.width - 1 - from.x,
        Side.Bottom => from.y,
        _ => from.x,
    };

    /// <summary>The cells under it, from the top left.</summary>
    private static List<Slot> Footprint(BoardPosition centre) =>
    [
        .. from dy in Enumerable.Range(-1, 3)
           from dx in Enumerable.Range(-1, 3)
           let cell = Board.GetSlot(centre.x + dx, centre.y - dy)
           where cell is not null
           select cell,
    ];

    /// <summary>
    /// Keeps cells whose offset along the side is 1: for Right, those at centre.x + 1, at most
    /// three.
    /// </summary>
    private static List<Slot> Edge(BoardPosition centre, Side side) => Footprint(centre).FindAll(cell =>
        (cell.x - centre.x) * Utils.SideOffsetX(side) + (cell.y - centre.y) * Utils.SideOffsetY(side) == 1);
}
