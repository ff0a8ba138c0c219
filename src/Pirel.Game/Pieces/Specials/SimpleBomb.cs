namespace Pirel.Game;

/// <summary>The area bomb: it blasts the diamond of cells within two straight steps of its own.</summary>
public sealed class SimpleBomb : SpecialChip
{
    private const float EffectSeconds = 1;
    private const float AftermathSeconds = 0.8f;

    /// <summary>The arms of the diamond, in the order they are crushed. Gold spreads outward along each.</summary>
    private static readonly (Side Side, int Length)[] Arms =
    [
        (Side.Null, 1),
        (Side.Right, 2), (Side.Left, 2), (Side.Top, 2), (Side.Bottom, 2),
        (Side.TopRight, 1), (Side.BottomRight, 1), (Side.TopLeft, 1), (Side.BottomLeft, 1),
    ];

    public SimpleBomb() => (chipType, aniType) = (ChipType.SimpleBomb, IdleAnimationType.SimpleBomb);

    protected override SpawnStringBlockType CreationKind => SpawnStringBlockType.BombMakeRed + id;

    protected override float BirthSeconds => 0.5f;

    protected override bool WaitsForMerge => false;

    public override IEnumerator<Wait> DestroyChipFunction()
    {
        BeginDestruction();
        var (centre, blast) = (Cell!.Coordinates, new Blast(id, Cell.IsPaintedJelly));
        ParentRemove();
        yield return Wait.Frame;

        SoundSFX.PlayCap(SFXIndex.SimpleBombRemove);
        if (HasColour)
            ShowEffect(SpawnStringEffectType.BombCrushRed + id, EffectSeconds);
        if (HasColour && isCandyMix)
            ShowEffect(SpawnStringEffectType.SmallCandyBombMixRemoveRed + id, EffectSeconds);

        ReturnToPool();
        Explode(centre, blast);

        // Only a rolling pearl, which runs this routine as its own, is still there to wait.
        yield return Wait.Seconds(AftermathSeconds);
    }

    private static void Explode(BoardPosition centre, Blast blast)
    {
        foreach (var (side, length) in Arms)
        {
            var arm = blast;
            for (int step = 1; step <= length; step++)
                arm = SlotCrush(arm, centre.Step(side, step), centre);
        }

        Blast.HitGround(centre);
    }

    /// <returns>The arm as it goes on from that cell.</returns>
    private static Blast SlotCrush(Blast arm, BoardPosition at, BoardPosition centre)
    {
        arm = arm.Through(at);
        arm.HitOutward(at, centre);
        return arm;
    }
}
