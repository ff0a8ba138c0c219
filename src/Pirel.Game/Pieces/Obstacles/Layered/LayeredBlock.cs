namespace Pirel.Game;

/// <summary>A block that fills its cell and loses one layer to a hit, also to a match beside it.</summary>
public abstract class LayeredBlock : BlockInterface
{
    private const float DebrisSeconds = 1;

    /// <summary>The layers left.</summary>
    public int level { get; set; } = 1;

    public override bool EnableBoosterHammer => true;

    public override bool CanBeCrushedByNearSlot() => true;

    /// <returns>Whether that was its last.</returns>
    protected bool LoseLayer()
    {
        level--;
        CueLevelDown();
        ShowCrushEffect(DebrisSeconds);
        destroying = level == 0;
        return destroying;
    }

    protected virtual void CueLevelDown() => animator?.SetTrigger(ObstacleCue.LevelDown);
}
