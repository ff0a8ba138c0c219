/*
 * Supplies the row rocket's prompt and piece; RocketBooster.Strike plants that piece in the picked
 * cell and destroys it at once.
 */
namespace Pirel.Game;

/// <summary>The rocket that clears a row.</summary>
public sealed class BoosterHBomb() : RocketBooster(BoosterType.HBomb)
{
    protected override string Instruction => "Touch to launch the rocket horizontally from the touch point.";

    protected override Node SpawnRocket(int colour) => SpawnStringBlock.GetSpawnBlockObjectHBomb(colour);
}
