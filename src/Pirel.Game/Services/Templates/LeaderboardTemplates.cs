/*
 * Builds the leaderboard's window: a scrolling list, the player's own row below it and a loading
 * text over it. Rows of both kinds come from one method and differ only in plate and text style.
 * The panel gets that method as RowTemplate, so it can make list rows when it needs them.
 */
namespace Pirel.Game;

/// <summary>The looks of the leaderboard.</summary>
internal static class LeaderboardTemplates
{
    private const float RowWidth = 476, RowHeight = 88;

    public static LeaderboardPanel Panel()
    {
        var window = new ServicePanel("Leaderboard", 580, 880);
        var panel = window.Frame.Panel;
        // The manager is looked up at the click, not while the panel is built, and without one the
        // click does nothing.
        window.Frame.Close.WithClick().Calls(() => LeaderBoardManager.Instance?.HandleBtnBack_Click());
        panel.Rays(0, 300, 190);
        panel.Icon("icons/trophy", 0, 305, 104).Color = Palette.Gold;

        // The list's rim takes 10 on each side, so 476 + 28 = 504 leaves 484 for rows 476 wide.
        var list = window.AddList(y: -15, width: RowWidth + 28, height: 500);
        var own = Row(panel, "ui/well-cream", TextStyles.Plain(28));
        own.Node.LocalY = -340;
        return window.Canvas.Add(new LeaderboardPanel
        {
            ItemScroll = list,
            RowTemplate = parent => Row(parent, "ui/card", TextStyles.Outlined(28)),
            CurrentUserItem = own,
            LoadingObject = panel.Text("Loading...", TextStyles.Outlined(34), y: -15).Node.Breathing(),
        });
    }

    private static UILeaderboardItem Row(RectNode parent, string plate, TextStyle style)
    {
        const float RankX = -190;
        var row = parent.Box("Row", 0, 0, RowWidth, RowHeight);
        row.Plate(plate, 0, 0, RowWidth, RowHeight - 4);
        var medal = row.Icon("ui/round-gold", RankX, 0, 74).Node;
        // The medal's number is a child of the medal, so it is hidden with it, while the plain
        // rank is a separate text at the same place.
        return row.Add(new UILeaderboardItem
        {
            Medal = medal,
            MedalRankText = medal.Text("", Tone.Gold.Text(30), 0, 2, width: 50),
            PlainRankText = row.Text("", style, RankX, 2, width: 70),
            NameText = row.Text("", style with { Align = Anchors.Left, HasTags = false }, -32, 2, width: 220),
            ScoreText = row.Text("", style with { Align = Anchors.Right }, 152, 2, width: 124),
        });
    }
}
