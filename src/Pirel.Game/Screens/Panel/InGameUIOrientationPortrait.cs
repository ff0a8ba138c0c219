namespace Pirel.Game;

/// <summary>The layout with the information above the board and the boosters below it.</summary>
public sealed class InGameUIOrientationPortrait : InGameUIOrientationVariable
{
    private const float TabletAspect = 0.75f;
    private const float TabletTopInfoY = 253;
    private const float SideTravel = -560;
    private const float DialTravel = 220;

    public required Node PositionTopInfo { get; init; }

    /// <summary>The plate with the level, the score and the goals.</summary>
    public required Node MainInfo { get; init; }

    protected override float BoosterRowTravel => -640;

    protected override void Start()
    {
        base.Start();
        if (Screen.Width / Screen.Height == TabletAspect)
            PositionTopInfo.LocalY = TabletTopInfoY;
    }

    protected override void SlideInInformation()
    {
        SlideIn(MainInfo, new(SideTravel, 0), Ease.OutQuart);
        SlideIn(Widgets.MovesDial, new(0, DialTravel), Ease.OutBack, delay: 0.9f);
        Node.ScaleTo(1.3f, 0.8f).Delay(0.1f).From();
    }
}
