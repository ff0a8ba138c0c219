namespace Pirel.Game;

/// <summary>
/// The reward for a won level: each spare move turns a plain piece into a special one, and they all go off, in waves.
/// </summary>
internal sealed class FinaleBonus(GameMain game)
{
    private const float ConvertPause = 0.16f, FirstWaveBlastPause = 0.1f, WavePause = 0.4f;

    /// <summary>Blasts can go on making special pieces, so the waves that cash in no move are rationed.</summary>
    private const int MostSpareWaves = 10;

    private static readonly Powerup[] CreationOrder = [Powerup.ColorHBomb, Powerup.ColorVBomb, Powerup.SimpleBomb];

    private int converted;
    private AudioSource? endSound;

    public IEnumerator<Wait> Run()
    {
        if (BoardManager.main.Slots.All(cell => cell.GetChip() is null))
            yield break;

        bool isFestive = game.moveCount > 0 || CrushableCells().Any(cell => cell.HoldsSpecialPiece);
        if (isFestive)
            yield return game.StartRoutine(game.ShowTextEffect(SpawnStringEffectType.TextEffectSweetParty));

        var loop = isFestive ? SoundSFX.Play(SFXIndex.SweetFestivalLoop, loop: true) : null;

        // One more colour among the refills keeps the cascades short.
        BoardManager.main.boardData.AddChipTypeInRandomList();
        yield return game.StartRoutine(RunWaves());

        loop?.Stop();
        if (isFestive)
            endSound = SoundSFX.Play(MapData.IsHardLevel(MapData.main.gid) ? SFXIndex.HardLevelEnd : SFXIndex.SweetFestivalEnd);

        yield return Wait.Seconds(WavePause);
    }

    public void Silence() => endSound?.Stop();

    private static IEnumerable<Slot> CrushableCells() =>
        BoardManager.main.Slots.Where(cell => cell.canBeCrush && cell.GetChip() is { destroing: false });

    private IEnumerator<Wait> RunWaves()
    {
        for (int wave = 0, spareWaves = 0; ; wave++)
        {
            while (!game.CanIWait())
                yield return Wait.Frame;

            var charges = CrushableCells().Where(cell => cell.HoldsSpecialPiece).ToList();
            var targets = CrushableCells().Where(cell => cell.HoldsPlainPiece).ToList();
            bool converts = game.moveCount > 0 && targets.Count > 0;
            if (!converts && (charges.Count == 0 || ++spareWaves > MostSpareWaves))
                yield break;

            Utils.Shuffle(targets);
            foreach (var cell in targets.TakeWhile(_ => game.moveCount > 0).Where(cell => cell.HoldsPlainPiece))
            {
                Convert(cell);
                charges.Add(cell);
                yield return Wait.Seconds(ConvertPause);
            }

            // Without a new board event, slime over a special piece would ignore every wave.
            game.EventCounter();
            foreach (var cell in charges.Where(cell => cell.HoldsSpecialPiece && !cell.GetChip()!.destroing))
            {
                cell.GetChip()!.DestroyChip();
                if (wave == 0)
                    yield return Wait.Seconds(FirstWaveBlastPause);
            }

            yield return Wait.Seconds(WavePause);
        }
    }

    private void Convert(Slot cell)
    {
        game.CashInMove();
        SoundSFX.PlayCap(SFXIndex.Fusion);
        BoardManager.main.AddPowerup(cell.x, cell.y, CreationOrder[converted++ % CreationOrder.Length]);
    }
}
