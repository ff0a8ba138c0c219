/*
 * Moves whole sections of the board between turns. DoMoveBoard waits for quiet, picks the sections
 * and runs SlideAll, which holds the board from the first slide until outlines, generators and
 * neighbours match the new places. Slide and CarryGenerators both follow the path from
 * GetMovingPathEachSlot, so cells and generators take the same steps in the same order.
 */
namespace Pirel.Game;

/// <summary>Slides each triggered section to its other place: whole cells, with all they hold and their generators.</summary>
public static class MovingSections
{
    private const float waitingTimeMovingBoardByOne = 0.4f;

    private static BoardManager Board => BoardManager.main;

    /// <summary>
    /// The step of each position of a section. The leading edge comes first, so each moves into a place just left free.
    /// </summary>
    public static List<(BoardPosition From, BoardPosition To)> GetMovingPathEachSlot(MapDataMovingSlot section)
    {
        // With columns 2 to 4 and a shift of 2, the steps run 4 to 6, 3 to 5, then 2 to 4, which
        // the first step has vacated. From the left, 2 would land on 4 while it was still
        // occupied.
        var (area, next) = (section.Area, section.NextArea);
        var (shiftX, shiftY) = (next.Left - area.Left, next.Top - area.Top);
        return
        [
            .. from column in Enumerable.Range(0, area.Width)
               from row in Enumerable.Range(0, area.Height)
               let x = shiftX > 0 ? area.Right - column : area.Left + column
               let y = shiftY < 0 ? area.Bottom + row : area.Top - row
               select (new BoardPosition(x, y), new BoardPosition(x + shiftX, y + shiftY)),
        ];
    }

    internal static IEnumerator<Wait> DoMoveBoard(GameMain game, bool firstMove)
    {
        yield return game.UntilQuiet();
        // The first move takes every section, triggered or not.
        var moved = Board.boardData.listMovingSlot.FindAll(section => firstMove || section.isTrigger);
        if (game.isGameResult)
            yield break;
        if (moved.Count > 0)
            yield return game.StartRoutine(SlideAll(game, moved));

        yield return game.UntilQuiet();
    }

    private static IEnumerator<Wait> SlideAll(GameMain game, List<MapDataMovingSlot> moved)
    {
        game.HoldBoard();
        Board.OffBoardOutline();
        // Max also starts the slides: it calls Slide once for each section, all in the same frame,
        // and returns the longest time. It would throw on an empty list, which DoMoveBoard rules
        // out.
        float seconds = moved.Max(Slide);
        yield return Wait.Seconds(seconds);
        yield return Wait.EndOfFrame;

        Board.DrawBoardOutline();
        Board.FadeBoardOutline(isFadeIn: true);
        foreach (var section in moved)
        {
            // Goes before MoveEndGamePlay, so that it reads the same Area and NextArea as the
            // slide did.
            CarryGenerators(section);
            section.MoveEndGamePlay();
            Board.DrawSectionOutlineEffect(section);
        }

        Board.RefreshNearSlots();
        RescueFigures.FreeAllUncovered(game);
        game.ReleaseBoard();
    }

    /// <returns>How long the slide takes.</returns>
    private static float Slide(MapDataMovingSlot section)
    {
        SoundSFX.Play(SFXIndex.GameBoardMove);
        float seconds = 0;
        foreach (var (from, to) in GetMovingPathEachSlot(section))
            seconds = Math.Max(seconds, Board.MoveSlot(from.x, from.y, to.x, to.y, waitingTimeMovingBoardByOne, Ease.OutQuad));

        return seconds;
    }

    private static void CarryGenerators(MapDataMovingSlot section)
    {
        var entries = Board.bringDownGenerator;
        foreach (var (from, to) in GetMovingPathEachSlot(section))
        {
            // Only set flags travel. The leading edge goes first here too, or a flag just moved
            // would be picked up and carried again.
            if (entries[from.x, from.y])
                (entries[from.x, from.y], entries[to.x, to.y]) = (false, true);

            Carry(Board.dicGeneratorDrop, from, to);
            Carry(Board.dicGeneratorSpecialDrop, from, to);
        }
    }

    private static void Carry<T>(Dictionary<BoardPosition, T> table, BoardPosition from, BoardPosition to)
    {
        // If the target already has drops, nothing is removed and the entry stays where it was.
        if (!table.ContainsKey(to) && table.Remove(from, out var drops))
            table[to] = drops;
    }
}
