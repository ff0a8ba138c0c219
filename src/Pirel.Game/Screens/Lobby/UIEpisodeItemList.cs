namespace Pirel.Game;

/// <summary>
/// One package of the lobby: a row that opens like a drawer on its level balls, which exist only while it is open.
/// </summary>
public sealed class UIEpisodeItemList : Component
{
    public const int LevelsPerEpisode = VEKGameConst.LevelInEachPackage;

    private const float SlideTime = 0.5f;
    private const float ArrowTime = 0.4f;

    /// <summary>A quarter turn takes the arrow from pointing left to pointing down.</summary>
    private const float OpenArrowAngle = 90;

    private Node? drawer;
    private float closedHeight;

    public event Action? Resized;

    public required Label TextEpisodeNo { get; init; }
    public required Label TextLevelRange { get; init; }
    public required Node ImageEpisodeState { get; init; }
    public required float OpenHeight { get; init; }

    /// <summary>Gives the row the looks of a package, locked or not.</summary>
    public required Action<int, bool> Dress { get; init; }

    /// <summary>Builds the drawer with the balls from a first level on.</summary>
    public required Func<int, Node> DrawerTemplate { get; init; }

    public int EpisodeNo { get; private set; }
    public EpisodeItemTweenState tweenState { get; private set; } = EpisodeItemTweenState.Close;
    public RectNode RectPanel => (RectNode)Node;

    private int FirstLevel => (EpisodeNo - 1) * LevelsPerEpisode + 1;
    private bool IsLocked => PlayerDataManager.Instance.CurrentLevelNo < FirstLevel;

    public void SetData(int episodeNo)
    {
        (EpisodeNo, closedHeight) = (episodeNo, RectPanel.Size.Y);
        Node.Name = TextEpisodeNo.Text = VEKGameConst.PrefixEpisode + episodeNo;
        TextLevelRange.Text = $"{FirstLevel}~{episodeNo * LevelsPerEpisode} Levels";
        Dress(episodeNo, IsLocked);
    }

    /// <summary>Opens or closes the row, unless it is locked or still sliding.</summary>
    public void OnPressButton(bool doNotTween = false)
    {
        if (IsLocked || tweenState is EpisodeItemTweenState.Opening or EpisodeItemTweenState.Closing)
            return;

        SoundSFX.Play(SFXIndex.ButtonClick);
        if (tweenState == EpisodeItemTweenState.Open)
            CloseDrawer();
        else
            OpenDrawer(doNotTween);
    }

    private void OpenDrawer(bool atOnce)
    {
        tweenState = EpisodeItemTweenState.Opening;
        drawer = Scene.Load(() => DrawerTemplate(FirstLevel));
        ImageEpisodeState.RotateTo(OpenArrowAngle, ArrowTime);
        var slide = SlideTo(OpenHeight).OnComplete(() => tweenState = EpisodeItemTweenState.Open);
        if (atOnce)
            slide.Complete();
    }

    private void CloseDrawer()
    {
        tweenState = EpisodeItemTweenState.Closing;
        ImageEpisodeState.RotateTo(0, ArrowTime);
        SlideTo(closedHeight).OnComplete(() =>
        {
            drawer?.Destroy();
            tweenState = EpisodeItemTweenState.Close;
        });
    }

    private Tween SlideTo(float height) => Tween.Value(this, RectPanel.Size.Y, height, SlideTime, value =>
    {
        RectPanel.Size = RectPanel.Size with { Y = value };
        Resized?.Invoke();
    });
}
