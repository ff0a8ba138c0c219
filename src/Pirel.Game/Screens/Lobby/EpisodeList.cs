namespace Pirel.Game;

/// <summary>The lobby's rows, stacked in a scroll view. Only those in sight are drawn, so their number hardly matters.</summary>
public sealed class EpisodeList : Component
{
    private readonly List<UIEpisodeItemList> listObj = [];

    public required ScrollView LevelBallScrollRect { get; init; }
    public required Func<RectNode, UIEpisodeItemList> RowTemplate { get; init; }
    public required float Spacing { get; init; }

    public IReadOnlyList<UIEpisodeItemList> Rows => listObj;

    /// <summary>Builds a row for each full package of levels.</summary>
    public void Fill(int maxLevel)
    {
        Clear();
        for (int episode = 1; episode <= maxLevel / UIEpisodeItemList.LevelsPerEpisode; episode++)
        {
            var row = Scene.Load(() => RowTemplate(LevelBallScrollRect.Content));
            row.SetData(episode);
            row.Resized += Stack;
            listObj.Add(row);
        }

        Stack();
    }

    public void Clear()
    {
        listObj.ForEach(row => row.Node.DestroyNow());
        listObj.Clear();
    }

    /// <summary>Opens the level's row, or else the last one, and scrolls it to the top.</summary>
    public void Reveal(int level)
    {
        if (listObj.Count == 0)
            return;

        var row = listObj[Math.Min((level - 1) / UIEpisodeItemList.LevelsPerEpisode, listObj.Count - 1)];
        row.OnPressButton(doNotTween: true);
        LevelBallScrollRect.Offset = new(0, -row.Node.LocalY);
    }

    protected override void Wake() => LevelBallScrollRect.Scrolled += Cull;

    private void Stack()
    {
        float depth = 0;
        foreach (var row in listObj)
        {
            row.Node.LocalY = -depth;
            depth += row.RectPanel.Size.Y + Spacing;
        }

        var content = LevelBallScrollRect.Content;
        content.Size = content.Size with { Y = depth };
        Cull();
    }

    private void Cull()
    {
        var window = LevelBallScrollRect.Box.ScreenArea;
        foreach (var row in listObj)
            row.Node.Alpha = row.RectPanel.ScreenArea.Intersect(window).IsEmpty ? 0 : 1;
    }
}
