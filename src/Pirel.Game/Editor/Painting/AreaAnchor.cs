namespace Pirel.Game;

/// <summary>The point that an area hangs from: the centre of a cell, or the grid point at its lower left corner.</summary>
public readonly record struct AreaAnchor(int X, int Y, bool IsGrid = false);
