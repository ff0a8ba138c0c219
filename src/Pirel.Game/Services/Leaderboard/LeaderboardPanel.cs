/*
 * Shows the ranking that LeaderBoardManager hands over, in rows that are kept and reused from one
 * call to the next. ShowRanking fills and stacks the rows, and SetLoading swaps the list and the
 * player's own row for the loading object.
 */
namespace Pirel.Game;

/// <summary>The leaderboard's panel: a scrolling list of the best, and the player's own row below it.</summary>
public sealed class LeaderboardPanel : Component
{
    private readonly List<UILeaderboardItem> items = [];

    public required ScrollView ItemScroll { get; init; }

    /// <summary>Builds one row under the given parent.</summary>
    public required Func<RectNode, UILeaderboardItem> RowTemplate { get; init; }

    public required UILeaderboardItem CurrentUserItem { get; init; }
    public required Node LoadingObject { get; init; }

    public IEnumerable<UILeaderboardItem> ShownItems => items.Where(item => item.Node.IsActive);

    public void SetLoading(bool isLoading)
    {
        LoadingObject.IsActive = isLoading;
        ItemScroll.Node.IsActive = CurrentUserItem.Node.IsActive = !isLoading;
    }

    public void ShowRanking(IReadOnlyList<VEKRankUserComponent> ranking)
    {
        var content = ItemScroll.Content;
        // Rows are added but never removed, so after 50 entries a list of 30 leaves 20 rows
        // switched off below.
        while (items.Count < ranking.Count)
            items.Add(Scene.Load(() => RowTemplate(content)));

        float height = 0;
        foreach (var (index, item) in items.Index())
        {
            item.Node.IsActive = index < ranking.Count;
            if (index >= ranking.Count)
                continue;

            item.Setup(ranking[index], rank: index + 1);
            // Each row hangs below the sum of the heights before it: rows 40 high go to 0, -40 and
            // -80, and the content becomes 120 high.
            height += ((RectNode)item.Node).Pin(Anchors.Top, y: -height).Size.Y;
        }

        content.Size = content.Size with { Y = height };
        ItemScroll.Offset = Vector2.Zero;
    }
}
