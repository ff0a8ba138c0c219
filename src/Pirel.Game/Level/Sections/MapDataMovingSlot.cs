namespace Pirel.Game;

/// <summary>A rectangle that slides to and fro between two places, each given by its top left cell.</summary>
public sealed class MapDataMovingSlot(int sx, int sy, int tx, int ty, int w, int h) : MapDataSection
{
    public readonly int startX = sx, startY = sy, targetX = tx, targetY = ty, width = w, height = h;

    /// <summary>The section stands at its target, and its next step leads back.</summary>
    public bool isMoveReverse { get; set; }

    public override SectionArea Area => isMoveReverse ? TargetArea : StartArea;

    /// <summary>Where the next step takes the section.</summary>
    public SectionArea NextArea => isMoveReverse ? StartArea : TargetArea;

    private SectionArea StartArea => new(startX, startY, width, height);
    private SectionArea TargetArea => new(targetX, targetY, width, height);

    public static MapDataMovingSlot Toward(MovingDirection direction, int x, int y, int width, int height, int distance)
    {
        var (targetX, targetY) = direction switch
        {
            MovingDirection.Right => (x + distance, y),
            MovingDirection.Up => (x, y + distance),
            MovingDirection.Left => (x - distance, y),
            MovingDirection.Down => (x, y - distance),
            _ => (x, y),
        };
        return new(x, y, targetX, targetY, width, height);
    }

    public override void InitForGamePlay()
    {
        isMoveReverse = false;
        base.InitForGamePlay();
    }

    public override void MoveEndGamePlay() => isMoveReverse = !isMoveReverse;

    public string GetJsonFormat() => $"{startX}{startY}{targetX}{targetY}:{width}{height}";
}
