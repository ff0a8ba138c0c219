namespace Pirel.Game;

/// <summary>A square that makes quarter turns about its centre.</summary>
public sealed class MapDataRotationSlot(bool isGrid, int x, int y, int size, bool isClockwork) : MapDataSection
{
    public readonly int centerX = x, centerY = y, size = size;
    public readonly bool isClockwork = isClockwork;

    /// <summary>The square turns about the centre cell's lower left corner, as squares of even size do.</summary>
    public readonly bool isGrid = isGrid;

    public override SectionArea Area => new(centerX - size / 2, centerY + size / 2 - (isGrid ? 1 : 0), size, size);

    public string GetJsonFormat() => $"{centerX}{centerY}:{size}{(isClockwork ? 'C' : 'R')}";
}
