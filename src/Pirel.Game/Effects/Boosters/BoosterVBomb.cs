/*
 * Supplies the column rocket's prompt and piece; RocketBooster.Strike plants that piece in the
 * picked cell and destroys it at once.
 */
namespace Pirel.Game;

/// <summary>The rocket that clears a column.</summary>
public sealed class BoosterVBomb() : RocketBooster(BoosterType.VBomb)
{
    protected override string Instruction => "Touch to launch the rocket vertically from the touch point.";

    protected override Node SpawnRocket(int colour) => SpawnStringBlock.GetSpawnBlockObjectVBomb(colour);
}
