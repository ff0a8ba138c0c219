namespace Pirel.Game;

public abstract partial class Chip
{
    /// <summary>The one way to crush a piece. An obstacle over it takes the hit in its place.</summary>
    /// <param name="fromCrushId">The colour of what crushes it.</param>
    /// <param name="crushDir">The side toward which the crush travels.</param>
    public void DestroyChip(int fromCrushId = NoColour, Side crushDir = Side.Null, bool ignoreBlockCrush = false)
    {
        if (!destroyable || destroing || isCombineBomb || Cell is not { } cell)
            return;

        StopBounceEffect();
        if (!ignoreBlockCrush && cell.block is { destroying: false } block)
            block.BlockCrush(fromCrushId, NoColour);
        else
            Crush(cell, fromCrushId, crushDir);
    }

    /// <summary>Crushes it after a delay, and scores its cell if asked to.</summary>
    public void DestroyChip(float delayTime, bool showScoreEffect) => After(delayTime, () =>
    {
        if (showScoreEffect && Cell is { } cell)
            Board.SetScore(cell.x, cell.y, ScoreType.ChipCrushByItemBlock, id, 0);
        DestroyChip();
    });

    /// <summary>Removes it at once, without its destruction.</summary>
    public void HideChip(bool enableCollect)
    {
        if (destroing)
            return;

        destroing = true;
        CommonCrush(enableCollect);
        ReturnToPool();
    }

    /// <summary>Slides it into the special piece that its match makes in that cell.</summary>
    public void CombineBomb(int toX, int toY)
    {
        if (destroing || isCombineBomb)
            return;

        // It holds the board, or the turn could end before the hole that it leaves has opened.
        isCombineBomb = IsMatching = true;
        CommonCrush(enableCollect: true);
        Node.MoveTo(Board.GetSlotPosition(toX, toY), GameMain.BlockDropDelayTime);
        After(GameMain.BlockDropDelayTime, ReturnToPool);
    }

    /// <summary>Counts it for the goal of its colour.</summary>
    public void CommonCrush(bool enableCollect)
    {
        if (enableCollect && HasColour)
            Game.DecreaseCollectCandy(Position, id);
    }

    /// <summary>The destruction of its kind, which ends with the piece back in the pool.</summary>
    public virtual IEnumerator<Wait> DestroyChipFunction()
    {
        yield break;
    }

    /// <summary>A crush has reached the piece itself.</summary>
    protected virtual void Crush(Slot cell, int fromCrushId, Side crushDir)
    {
        destroing = true;
        CommonCrush(enableCollect: true);
        StartRoutine(DestroyChipFunction());
        SoundSFX.PlayCap(SFXIndex.BlockRemove);
    }

    /// <summary>Pins it where it is, and keeps the board busy until it lets go or goes back to the pool.</summary>
    protected void BeginDestruction() => (canMove, IsMatching) = (false, true);
}
