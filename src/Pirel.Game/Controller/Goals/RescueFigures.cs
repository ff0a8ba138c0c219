/*
 * A caller names one cell or has the whole board scanned; the cell's stored size and offsets lead
 * to the figure's full footprint, and once no cell there is covered the figure leaves the board's
 * table and a routine lifts it, then throws it to the goal panel.
 */
namespace Pirel.Game;

/// <summary>Frees the grails that lie under the board's cells once nothing covers them.</summary>
internal static class RescueFigures
{
    private const float RiseSeconds = 1, ScaleDelay = 0.1f;

    private static BoardManager Board => BoardManager.main;

    /// <summary>For when cells have changed places, which can uncover any grail.</summary>
    public static void FreeAllUncovered(GameMain game)
    {
        if (game.Goals.RemainingOf(CollectBlockType.RescueGingerMan) == 0)
            return;

        foreach (var (x, y) in MapBoardData.Cells)
            FreeIfUncovered(game, x, y);
    }

    public static void FreeIfUncovered(GameMain game, int x, int y)
    {
        var map = Board.boardData;
        var size = map.rescueGinerManSize[x, y];
        if (size == RescueGingerManSize.Null)
            return;

        // Any cell of a figure leads to the same corner: offsets 1 and 1 at cell (4, 3) give (3,
        // 4).
        SectionArea footprint = new(
            x - map.rescueGingerManSubPosX[x, y], y + map.rescueGingerManSubPosY[x, y],
            Utils.GetRescueGingerManSizeWidth(size), Utils.GetRescueGingerManSizeHeight(size));
        BoardPosition anchor = new(footprint.Left, footprint.Top);
        if (Board.GetSlot(anchor) is null || Board.SlotsIn(footprint).Any(IsCovered))
            return;

        // Removing the entry makes the release happen once, though a full scan reaches the same
        // figure through several cells.
        if (Board.ObjRescueGingerMan.Remove(anchor, out var figure) && figure.IsAlive())
            game.StartRoutine(AnimateRescueGingerManObject(game, figure, liesOnItsSide: footprint.Height < footprint.Width));
    }

    /// <summary>
    /// Ordinary pieces and other blocks do not cover a figure, nor does an empty cell.
    /// </summary>
    private static bool IsCovered(Slot cell) =>
        cell.IsExistRockCandy() || cell.block is ChocolateJail or GreenSlimeChild or SpriteDrink;

    private static IEnumerator<Wait> AnimateRescueGingerManObject(GameMain game, Node figure, bool liesOnItsSide)
    {
        game.PrevThrowCollectItem(CollectBlockType.RescueGingerMan);
        figure.Find<Animator>()?.SetTrigger(liesOnItsSide ? "Rotation" : "NoRotation");
        // Moved off the board before the wait, so the figure does not depend on its cell while it
        // rises.
        figure.SetParent(game.GameEffectCamera);
        SoundSFX.Play(SFXIndex.GingerManRemove);
        yield return Wait.Seconds(RiseSeconds);
        game.ThrowCollectItem(figure, CollectBlockType.RescueGingerMan, ScaleDelay);
    }
}
