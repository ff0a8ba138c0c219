using Move = Pirel.Game.GameMain.Move;

namespace Pirel.Game;

/// <summary>Points an idle player at a good move, once for each board event.</summary>
public sealed class Hints(GameMain game)
{
    private const float QuietSeconds = 4;

    /// <summary>A move worth less than this is no better than any other.</summary>
    private const int WorthChoosing = 4;

    /// <summary>Two pieces of weight 5 make a better combination than their product suggests.</summary>
    private const int UnderratedProduct = 25, UnderratedWorth = 100;

    /// <summary>The move that is hinted until the board changes.</summary>
    public Move? bestMove { get; private set; }

    public void Forget() => bestMove = null;

    public void ShowHint()
    {
        if (!game.isPlaying || game.IsMovingNextMap)
            return;

        var moves = MoveSearch.FindMoves();
        if (moves.Count == 0)
        {
            if (MoveSearch.IsExistCandyChipOrRainbowChip())
                FirstCandy()?.LookAtMe(game.eventCount);
            return;
        }

        bestMove = TutorialMove(moves) ?? bestMove ?? Choose(moves);
        foreach (var cell in CellsToShow(bestMove))
            ShowHintLookAtMeEffect(cell.x, cell.y);
    }

    public void ShowHintLookAtMeEffect(int x, int y) => PieceAt(new(x, y))?.LookAtMe(game.eventCount);

    public void ShowHintFlashingEffect(int x, int y) => PieceAt(new(x, y))?.Flashing(game.eventCount);

    public void ShowHintCloseToYouEffect(int x, int y, Vector3 direction) =>
        PieceAt(new(x, y))?.CloseToYou(game.eventCount, direction);

    internal IEnumerator<Wait> ShowingHintRoutine()
    {
        int hintOrder = 0;
        while (true)
        {
            for (GateTimer quiet = default; !quiet.HasHeld(game.CanIWait(), QuietSeconds);)
                yield return Wait.Frame;

            if (hintOrder < game.eventCount)
            {
                hintOrder = game.eventCount;
                ShowHint();
            }

            yield return Wait.Frame;
        }
    }

    private static Chip? PieceAt(BoardPosition cell) => BoardManager.main.GetSlot(cell)?.GetChip();

    private static Chip? FirstCandy() =>
        BoardManager.main.Slots.Select(cell => cell.GetChip()).OfType<CandyChip>().FirstOrDefault();

    private static Move? TutorialMove(List<Move> moves)
    {
        if (!BoardManager.main.enabledTutorialOutlineEffect)
            return null;

        var map = BoardManager.main.boardData;
        return moves.FindLast(move => move.solution is not null && map.IsTutorialSwap(move.From, move.To));
    }

    private static Move Choose(List<Move> moves) =>
        moves.FindLast(move => move.solution?.itemBlock51Count > 0)
        ?? moves.FindLast(move => move.solution?.IsCreateItemBlock() == true)
        ?? moves.Where(move => Worth(move) >= WorthChoosing).MaxBy(Worth)
        ?? Rand.Pick(moves);

    private static int Worth(Move move)
    {
        if (move.solution is { } match)
            return match.potential;

        int product = PieceAt(move.From)!.GetPotential() * PieceAt(move.To)!.GetPotential();
        return product == UnderratedProduct ? UnderratedWorth : product;
    }

    /// <summary>The pieces that would end up in the match. The one now at its anchor would move away, and stays still.</summary>
    private static IEnumerable<BoardPosition> CellsToShow(Move move) => move.solution is { } match
        ? match.Cells().Union([move.From, move.To]).Where(cell => cell != new BoardPosition(match.x, match.y))
        : [move.From, move.To];
}
