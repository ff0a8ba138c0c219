namespace Pirel.Game;

/// <summary>A rainbow piece at work on every piece of one colour. Nothing falls until it has done.</summary>
public abstract class RainbowMixEffect : BombMixEffect
{
    private const float SpentEffectSeconds = 1;

    /// <summary>The pieces in cells that can be crushed, in board order.</summary>
    protected static List<Chip> Candidates() => Board.slotGroup!.FindAll<Chip>()
        .FindAll(chip => chip is { destroing: false, isCombineBomb: false, Cell.canBeCrush: true });

    protected (BoardPosition Centre, Blast Blast) Awaken()
    {
        LocksDrop = true;
        var start = Begin();
        Figure = SpawnHere(SpawnStringBlockType.RainbowBombUse);
        return start;
    }

    protected void StartHumming()
    {
        Drone = SoundSFX.Play(SFXIndex.RainbowBombLoop, loop: true);
        SoundSFX.Play(SFXIndex.RainbowBombStart);
    }

    /// <summary>The cells of the pieces that have the target colour, or else the most frequent one, in random order.</summary>
    protected List<Slot> PickTargets(List<Chip> pieces)
    {
        int colour = targetId != NoColour
            ? targetId
            : Enumerable.Range(0, ColourCount).MaxBy(colour => pieces.Count(chip => chip.id == colour));
        List<Slot> targets = [.. pieces.Where(chip => chip.id == colour).Select(chip => chip.Cell!)];
        Utils.Shuffle(targets);
        return targets;
    }

    protected void FadeAway(BoardPosition centre)
    {
        SoundSFX.Play(SFXIndex.RainbowBombEnd);
        ShowEffect(SpawnStringEffectType.RainbowBombSpent, SpentEffectSeconds);
        Finish(centre);
    }
}
