/*
 * Gives LineBomb its column axis; the enum members from red onward must follow the order of colour
 * ids.
 */
namespace Pirel.Game;

/// <summary>The line bomb that clears its column.</summary>
public sealed class ColorVBomb() : LineBomb(ChipType.VBomb)
{
    protected override SweepAxis Axis => SweepAxis.Column;

    protected override SpawnStringBlockType CreationKind => SpawnStringBlockType.VBombMakeRed + id;

    protected override SpawnStringEffectType BeamKind => SpawnStringEffectType.VBombCrushRed + id;
}
