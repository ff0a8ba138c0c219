/*
 * Recounts the active moving and matching pieces and throws if GameMain's counters disagree.
 * HeadlessGame subscribes Check to Stepped, so a mismatch surfaces near the step that caused it.
 */
namespace Pirel.Playtest;

/// <summary>Checks the level's busy counters against the pieces that hold them, so that a leak shows at once.</summary>
internal sealed class CounterAudit
{
    private readonly List<Chip> pieces = [];
    /// <summary>
    /// Marks how far the pool has been scanned, so each node is examined once. This relies on the
    /// pool only appending nodes.
    /// </summary>
    private int nodesSeen;

    public void Check()
    {
        if (GameMain.main is not { } game || Pool.Find(GamePools.Blocks) is not { } pool)
            return;

        for (; nodesSeen < pool.Nodes.Count; nodesSeen++)
        {
            if (pool.Nodes[nodesSeen].Get<Chip>() is { } piece)
                pieces.Add(piece);
        }

        int moving = 0, matching = 0;
        foreach (var piece in pieces)
        {
            moving += piece is { move: true, Node.IsActive: true } ? 1 : 0;
            matching += piece is { IsMatching: true, Node.IsActive: true } ? 1 : 0;
        }

        if (game.gravity != moving || game.matching != matching)
        {
            throw new InvalidOperationException(
                $"gravity is {game.gravity} with {moving} pieces moving, matching {game.matching} with {matching} matching.");
        }
    }
}
