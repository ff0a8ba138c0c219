namespace Pirel.Game;

/// <summary>A piece that a special generator may make, with its weight.</summary>
public sealed record MapDataDropProbBlock : MapDataDropBlock
{
    public int prob;
}
