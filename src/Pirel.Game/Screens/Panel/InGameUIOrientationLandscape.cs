namespace Pirel.Game;

/// <summary>The layout for a wide screen, with the information in a column beside the board.</summary>
public sealed class InGameUIOrientationLandscape : InGameUIOrientationVariable
{
    private const float ColumnTravel = -600;
    private const float LoneGoalScale = 1.5f;

    public required Node MainInfo { get; init; }

    protected override float BoosterRowTravel => 440;

    public override void Reset(MapDataCollectBlock[] collectBlocks, int[] starPoint, int gid)
    {
        base.Reset(collectBlocks, starPoint, gid);
        Widgets.Goals.Node.Scale = new(Widgets.Goals.Count == 1 ? LoneGoalScale : 1);
    }

    protected override void SlideInInformation() => SlideIn(MainInfo, new(ColumnTravel, 0), Ease.OutBack);
}
