namespace Pirel.Game;

/// <summary>Rearranges the free plain pieces until the board has a move and no ready match. All else stays where it is.</summary>
internal sealed class Shuffler(GameMain game)
{
    private const int MostPasses = 1001;
    private const float SecondLookDelay = 0.2f;
    private const float GatherSeconds = 1 / 3f;
    private const float SwingSeconds = 1, BoosterSpreadSeconds = 0.5f;

    private bool MayStart => game.isPlaying && game.CanIShuffle() && !game.isGameResult;

    private static Vector3 Centre => BoardManager.main.slotGroup!.Position;

    /// <summary>Shuffles a board without a move. If no arrangement has one, the level is lost.</summary>
    /// <param name="force">Shuffles also when there is a plain move.</param>
    public IEnumerator<Wait> WhenStuck(bool force)
    {
        if (!MayStart)
            yield break;

        yield return Wait.Seconds(SecondLookDelay);
        if (!MayStart)
            yield break;

        game.shuffleOrder = game.eventCount;
        if ((!force && MoveSearch.FindMoves().Count > 0) || MoveSearch.IsCanMixMoves())
            yield break;

        Begin();
        yield return game.StartRoutine(game.ShowTextEffect(SpawnStringEffectType.TextEffectShuffle));
        yield return Animate(GatherSeconds, (from, _, t) => Vector3.Lerp(from, Centre, t));
        bool solved = Rearrange();
        yield return Spread(GatherSeconds);
        End();

        if (solved)
            game.shuffleOccurredCount++;
        else
            game.ResultGameLose(GameFailResultReason.ShuffleLimit);
    }

    /// <summary>The booster's shuffle. Play goes on whatever comes of it.</summary>
    /// <param name="onShuffled">Not called if a busy board refuses the shuffle.</param>
    public IEnumerator<Wait> OnRequest(Action? onShuffled)
    {
        if (!MayStart)
            yield break;

        yield return Wait.Seconds(SecondLookDelay);
        if (!MayStart)
            yield break;

        onShuffled?.Invoke();
        Begin();
        Rearrange();
        yield return Wait.Frame;
        yield return Animate(SwingSeconds, (from, _, t) => Swing(from, t));
        yield return Spread(BoosterSpreadSeconds);
        End();
    }

    private static bool IsLoose(Slot cell) => cell.IsFree && cell.HoldsPlainPiece;

    private static IEnumerable<Slot> LooseCells() => BoardManager.main.Slots.Where(IsLoose);

    /// <summary>Half a circle from a point to the centre of the board.</summary>
    private static Vector3 Swing(Vector3 from, float t)
    {
        var pivot = (from + Centre) / 2;
        return pivot + Vector3.Transform(from - pivot, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI * t));
    }

    private static IEnumerator<Wait> Move(float seconds, Func<Vector3, Slot, float, Vector3> place)
    {
        var pieces = LooseCells().Select(cell => (Cell: cell, Piece: cell.GetChip()!, From: cell.GetChip()!.Position)).ToList();
        for (float t = 0; t < 1;)
        {
            t = Math.Min(1, t + Time.RealDelta / seconds);
            foreach (var (cell, piece, from) in pieces)
                piece.Position = place(from, cell, t);

            yield return Wait.Frame;
        }
    }

    private Wait Animate(float seconds, Func<Vector3, Slot, float, Vector3> place) => game.StartRoutine(Move(seconds, place));

    private Wait Spread(float seconds) => Animate(seconds, (from, cell, t) => Vector3.Lerp(from, cell.Position, t));

    /// <summary>The board counts as busy throughout, so that no booster or section acts on pieces in the air.</summary>
    private void Begin()
    {
        game.isPlaying = false;
        game.animate++;
    }

    private void End()
    {
        foreach (var cell in LooseCells())
            cell.GetChip()!.Node.LocalPosition = Vector3.Zero;

        game.SetBestMovesNull();
        game.animate--;
        game.isPlaying = true;
    }

    /// <summary>Changes which cell holds which piece; on screen the pieces stay put.</summary>
    private bool Rearrange()
    {
        List<Slot> cells = [.. BoardManager.main.Slots];
        for (int pass = 0; pass < MostPasses; pass++)
        {
            game.EventCounter();
            foreach (var (i, cell) in cells.Index())
            {
                var partner = cells[Rand.Range(0, Math.Max(i - 1, 1))];
                if (IsLoose(cell) && IsLoose(partner))
                    AnimationAssistant.main.SwapTwoItemNow(cell.GetChip(), partner.GetChip());
            }

            if (MatchAnalysis.FindSolutions().Count == 0 && MoveSearch.FindMoves().Count > 0)
                return true;
        }

        return false;
    }
}
