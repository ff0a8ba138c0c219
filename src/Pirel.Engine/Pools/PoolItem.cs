namespace Pirel.Engine;

/// <summary>What a pool knows of one of its nodes.</summary>
internal sealed record PoolItem(Pool Pool, Stack<Node> Shelf, Vector2 Scale, float Rotation)
{
    public bool IsOut { get; set; }

    /// <summary>How often it has come back, which tells a delayed return whether it is still meant.</summary>
    public int Returns { get; set; }
}
