/*
 * Waits for a quiet board, then applies the gift that buffId names. Extra moves are passed to the
 * panel with rewardCount, and the routine then ends because PieceOf has no piece for that id. Any
 * other id without a piece does nothing.
 */
namespace Pirel.Game;

/// <summary>A gift at the start of a level: one plain piece turned special, or extra moves.</summary>
internal static class OpeningBuff
{
    public const int Rainbow = 6;

    private const int ExtraMoves = 12;
    private const float EffectSeconds = 2, PauseSeconds = 1;

    public static IEnumerator<Wait> Give(GameMain game, int buffId, int rewardCount)
    {
        yield return game.UntilQuiet();
        if (buffId == ExtraMoves)
            CPanelGameUI.Instance.ThrowPurchasedItemEffect(SpawnStringEffectType.SuccessBuyMove, rewardCount);

        // Gathered after the wait, when the pieces have settled. The check for an empty list below
        // comes before Rand.Pick, which needs a cell to choose.
        var cells = BoardManager.main.Slots.Where(cell => cell.IsFree && cell.HoldsPlainPiece).ToList();
        if (PieceOf(buffId) is not { } piece || cells.Count == 0)
            yield break;

        var cell = Rand.Pick(cells);
        BoardManager.main.AddPowerup(cell.x, cell.y, piece);
        SoundSFX.Play(SFXIndex.MakeDailyRewardBuffItem);
        game.ShowEffect(ControllerTemplates.Buff, cell.Position, EffectSeconds);
        yield return Wait.Seconds(PauseSeconds);
    }

    private static Powerup? PieceOf(int buffId) => buffId switch
    {
        2 => Powerup.CandyChip,
        3 => Powerup.ColorHBomb,
        4 => Powerup.ColorVBomb,
        5 => Powerup.SimpleBomb,
        Rainbow => Powerup.RainbowBomb,
        _ => null,
    };
}
