namespace Pirel.Game;

public sealed partial class BoardManager
{
    /// <summary>
    /// Crushes a position: its sections, its floor, its piece and then its obstacle. Every removal goes through here.
    /// </summary>
    /// <param name="radius">In a cell without an obstacle, the obstacles beside it are hit too.</param>
    /// <param name="addScoreBlockCount">Extra score units, for the cell in which a match makes a special piece.</param>
    /// <param name="fromCrushId">The colour of what crushes, if it has one.</param>
    /// <param name="crushDir">The way the blast travels.</param>
    /// <param name="subId">A second colour that obstacles also take.</param>
    /// <returns>Whether the cell's obstacle took a hit, and was not already leaving.</returns>
    public bool SlotCrush(
        int x, int y, bool radius = false, ScoreType scoreType = ScoreType.None, bool includeCrushChip = true,
        int addScoreBlockCount = 0, int fromCrushId = Chip.NoColour, Side crushDir = Side.Null, bool doPaintJelly = false,
        int subId = Chip.NoColour)
    {
        foreach (var section in boardData.Sections)
            section.CheckTriggerCrushSlot(x, y);

        if (GetSlot(x, y) is { } slot)
        {
            if (!slot.canBeCrush)
                return false;

            if (slot.IsFree)
                CrushFloor(slot, doPaintJelly);
            else if (slot.block is ChocolateJail or GreenSlimeChild)
                radius = false;

            if (includeCrushChip && slot.GetChip() is { IsMuteki: false } chip)
            {
                SetScore(x, y, scoreType, chip.id, addScoreBlockCount);
                if (chip.Node.IsActive)
                {
                    GameMain.main.Cascade.CountCrush();
                    TurnAcross(crushDir, chip, slot).DestroyChip(fromCrushId, crushDir);
                }
            }
        }

        return BlockCrush(x, y, radius, fromCrushId, subId);
    }

    /// <summary>As <see cref="SlotCrush"/>, later. The board does not count as busy meanwhile.</summary>
    public void DelaySlotCrush(
        float delay, int x, int y, bool radius = false, ScoreType scoreType = ScoreType.None, bool includeCrushChip = true,
        int addScoreBlockCount = 0, int fromCrushId = Chip.NoColour, Side crushDir = Side.Null, bool doPaintJelly = false,
        int subId = Chip.NoColour) =>
        After(delay, () =>
            SlotCrush(x, y, radius, scoreType, includeCrushChip, addScoreBlockCount, fromCrushId, crushDir, doPaintJelly, subId));

    /// <summary>The part of <see cref="SlotCrush"/> that hits obstacles.</summary>
    public bool BlockCrush(int x, int y, bool radius = false, int fromCrushId = Chip.NoColour, int subId = Chip.NoColour)
    {
        if (GetSlot(x, y) is { canBeCrush: false })
            return false;

        if (radius && GetBlock(x, y) is null)
        {
            foreach (var side in Utils.straightSides)
            {
                if (GetNearSlot(x, y, side) is { canBeCrush: true, block: { } near } && near.CanBeCrushedByNearSlot())
                    near.BlockCrush(fromCrushId, subId);
            }
        }

        if (GetBlock(x, y) is not { } block)
            return false;

        bool wasLeaving = block.destroying;
        block.BlockCrush(fromCrushId, subId);
        return !wasLeaving;
    }

    /// <summary>Adds one cell's score, times the turn's combo, and lets it float up from the cell in that colour.</summary>
    public void SetScore(int x, int y, ScoreType scoreType, int colorId, int addScoreBlockCount = 0)
    {
        var game = GameMain.main;
        if (game.IsComputersTurn || scoreType == ScoreType.None || GetSlot(x, y) is not { } slot)
            return;

        long score = ScoreManager.GetScoreUnit(scoreType) + (long)Math.Max(addScoreBlockCount, 0) * ScoreManager.baseBlockScore;
        if (!game.isBonusTime)
            score *= Math.Max(game.ComboCount, 1);

        game.AddScore(score);
        ScoreEffect.SetScoreEffect((int)Math.Min(score, int.MaxValue), slot.Position, colorId);
    }

    private static void CrushFloor(Slot slot, bool doPaintJelly)
    {
        if (Mode == GoalTarget.Jelly && doPaintJelly)
            slot.PaintJelly();
        else if (Mode != GoalTarget.Jelly && !GameMain.main.IsComputersTurn)
            slot.RockCandyCrush();
    }

    /// <summary>A line bomb that is hit along its own line fires across it instead, unless it is already firing.</summary>
    private Chip TurnAcross(Side crushDir, Chip chip, Slot slot) => (chip, crushDir) switch
    {
        (ColorHBomb { destroing: false }, Side.Left or Side.Right) => AddPowerup(slot.x, slot.y, Powerup.ColorVBomb)!,
        (ColorVBomb { destroing: false }, Side.Top or Side.Bottom) => AddPowerup(slot.x, slot.y, Powerup.ColorHBomb)!,
        _ => chip,
    };
}
