using Solution = Pirel.Game.GameMain.Solution;

namespace Pirel.Game;

/// <summary>
/// Resolves the most valuable ready match of each frame. A swap only moves pieces, and a cascade is just a match that a later
/// frame finds.
/// </summary>
internal sealed class Matcher(GameMain game)
{
    private static BoardManager Board => BoardManager.main;

    public IEnumerator<Wait> FindingSolutionsRoutine()
    {
        List<Solution> ready = [];
        while (game.IsAlive())
        {
            if ((game.isPlaying || game.isBonusTime) && Board.slotGroup.IsAlive())
            {
                game.Cascade.Defuse();
                MatchAnalysis.FindSolutions(ready);
                if (ready.Count > 0)
                    MatchSolution(ready.MaxBy(match => match.potential)!);
                else if (game.CanIWait())
                    game.Cascade.Rest();
            }

            yield return Wait.Frame;
        }
    }

    private void MatchSolution(Solution match)
    {
        game.EventCounter();

        List<Slot> cells = [.. match.Cells().Select(cell => Board.GetSlot(cell)!)];
        var newest = cells.MaxBy(cell => cell.GetChip()!.movementID)!;
        bool spreadsJelly = MapData.main.target == GoalTarget.Jelly && cells.Exists(cell => cell.IsPaintedJelly);
        Group group = new(match.color, spreadsJelly);
        if (!match.IsCreateItemBlock())
        {
            foreach (var cell in cells)
                group.Crush(cell);

            game.IncCombo();
            Board.SetScore(newest.x, newest.y, ScoreType.Match3, match.color);
            return;
        }

        game.IncCombo();
        MakeSpecialPiece(match, group, newest);
        foreach (var cell in cells.Where(cell => cell != newest))
            group.Merge(cell, into: newest);
    }

    private void MakeSpecialPiece(Solution match, Group group, Slot cell)
    {
        var (score, goal) = match.Reward switch
        {
            Powerup.RainbowBomb => (ScoreType.MakeItem5x1, CollectBlockType.MakeRainbowChip),
            Powerup.SimpleBomb => (ScoreType.MakeItem3x3, CollectBlockType.MakeSimpleBomb),
            Powerup.ColorHBomb => (ScoreType.MakeItem4x1, CollectBlockType.MakeHBomb),
            _ => (ScoreType.MakeItem4x1, CollectBlockType.MakeVBomb),
        };

        group.Crush(cell, score: score, extraPieces: match.count - 1);

        // A protected or enclosed piece survives the crush, but must make room all the same.
        cell.GetChip()?.HideChip(enableCollect: true);

        Board.MakePowerup(cell, match.Reward, match.color, isCombination: true);
        game.DecreaseCollectMakeSpecialBlock(goal, cell.Position, match.color);
        SoundSFX.PlayCap(SFXIndex.Fusion);
    }

    /// <summary>What every crush of one match has in common.</summary>
    private readonly record struct Group(int Colour, bool SpreadsJelly)
    {
        /// <returns>Whether an obstacle in the cell took the hit.</returns>
        public bool Crush(Slot cell, bool withPiece = true, ScoreType score = ScoreType.None, int extraPieces = 0) =>
            Board.SlotCrush(cell.x, cell.y, radius: true, score, withPiece, extraPieces, Colour, Side.Null, SpreadsJelly);

        /// <summary>A plain piece slides into the new special piece; one that is special itself goes off instead.</summary>
        public void Merge(Slot cell, Slot into)
        {
            if (cell.GetChip() is not { } piece)
                return;

            bool isPlain = piece.chipType == ChipType.SimpleChip;
            if (!Crush(cell, withPiece: !isPlain) && isPlain)
                piece.CombineBomb(into.x, into.y);
        }
    }
}
