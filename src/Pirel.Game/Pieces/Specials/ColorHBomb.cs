/*
 * Gives LineBomb its row axis; effects are chosen by adding id to the red member, so colour order
 * matters.
 */
namespace Pirel.Game;

/// <summary>The line bomb that clears its row.</summary>
public sealed class ColorHBomb() : LineBomb(ChipType.HBomb)
{
    protected override SweepAxis Axis => SweepAxis.Row;

    protected override SpawnStringBlockType CreationKind => SpawnStringBlockType.HBombMakeRed + id;

    protected override SpawnStringEffectType BeamKind => SpawnStringEffectType.HBombCrushRed + id;
}
