namespace Pirel.Game;

/// <summary>
/// A rainbow with a bomb: every gem of the bomb's colour becomes such a bomb, and then they all go off in turn, after
/// the bombs of that kind that were on the board already.
/// </summary>
public sealed class RainbowBombMixEffect : RainbowMixEffect
{
    private const float Interval = 0.1f;
    private const float SuspenseSeconds = 0.3f;
    private const int BoltBends = 4;

    /// <summary>Either line bomb stands for both: each gem draws its own direction.</summary>
    public required Powerup targetBomb { get; init; }

    private bool MakesLineBombs => targetBomb is Powerup.ColorHBomb or Powerup.ColorVBomb;

    protected override IEnumerator<Wait> MixEffect()
    {
        var (centre, blast) = Awaken();
        IsMatching = true;
        StartHumming();

        var pieces = Candidates();
        var fuses = pieces.FindAll(IsTargetBomb).ConvertAll(bomb => bomb.Cell!);
        foreach (var cell in PickTargets(pieces.FindAll(chip => chip is SimpleChip)))
        {
            Convert(cell);
            fuses.Add(cell);
            yield return Wait.Seconds(Interval);
        }

        yield return Wait.Seconds(SuspenseSeconds);
        Game.EventCounter();
        foreach (var cell in fuses)
        {
            if (cell.GetChip() is not { destroing: false } bomb)
                continue;

            if (blast.PaintsJelly)
                cell.PaintJelly();
            cell.block?.BlockCrush(NoColour, NoColour);
            bomb.DestroyChip();
            yield return Wait.Seconds(Interval);
        }

        yield return Wait.Seconds(Interval);
        FadeAway(centre);
    }

    private bool IsTargetBomb(Chip chip) => chip switch
    {
        LineBomb => MakesLineBombs,
        SimpleBomb => targetBomb == Powerup.SimpleBomb,
        CandyChip => targetBomb == Powerup.CandyChip,
        _ => false,
    };

    private void Convert(Slot cell)
    {
        if (cell.GetChip() is not SimpleChip { destroing: false } gem)
            return;

        Lightning.CreateLightning(BoltBends, Node, cell.Node, PieceLooks.Spectrum[gem.id]).Remove();
        Board.AddPowerup(cell.x, cell.y, MakesLineBombs ? Rand.Pick([Powerup.ColorHBomb, Powerup.ColorVBomb]) : targetBomb);
        SoundSFX.PlayCap(SFXIndex.Fusion);
    }
}
