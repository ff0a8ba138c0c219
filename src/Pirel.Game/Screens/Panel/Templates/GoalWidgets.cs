/*
 * Builds the node trees that display goals. Each public method adds a child to the given row,
 * makes the parts its variant needs through the private helpers, attaches the component that holds
 * them and returns that component's node. Icons start without a sprite, counts without text and
 * ticks hidden.
 */
namespace Pirel.Game;

/// <summary>The ways in which the panel and its pop-ups show a goal.</summary>
public static class GoalWidgets
{
    private static readonly Color unfound = Palette.Brown.Faded(0.3f);

    public static Node Counter(Node row)
    {
        var widget = row.Child("Goal");
        var (icon, count, tick) = (BlankIcon(widget, 16, 56), Count(widget, -29, 27), Tick(widget, 4, 38, x: 17));
        return widget.Add(new InGameUICollectBlock { ImageTarget = icon, TextTargetCount = count, ObjCheck = tick }).Node;
    }

    public static Node Treasures(Node row)
    {
        var widget = row.Child("Treasures");
        // The inner row receives a template for its icons instead of finished ones. Dress then
        // picks the picture by grade, so grade 2 shows goals/O8.2, in plain white tint once found
        // and in faded brown until then.
        return widget.Add(new InGameUICollectBlockTreasure
        {
            ImageTarget = BlankIcon(widget, 0, 56),
            TextTargetCount = Count(widget, -29, 27),
            ObjCheck = Tick(widget, -27, 38),
            Treasures = widget.Child("Icons").Add(new ItemRow(icons => BlankIcon(icons, 0, 52).Node, new(54, 0), 260)),
            Dress = (icon, grade, found) =>
                (icon.Sprite, icon.Color) = (Sprite.Named($"goals/O8.{grade}"), found ? Color.White : unfound),
        }).Node;
    }

    public static Node ScoreTarget(Node row)
    {
        var widget = row.Child("ScoreTarget");
        return widget.Add(new InGameUIScoreTarget
        {
            ImageRewardItemTarget = BlankIcon(widget, 16, 56),
            TextTargetScore = Count(widget, -29, 27, width: 140),
        }).Node;
    }

    public static Node IconOnly(Node row)
    {
        var widget = row.Child("Goal");
        return widget.Add(new CollectBlockOnlyIcon { ImageTarget = BlankIcon(widget, 0, 96) }).Node;
    }

    public static Node Remaining(Node row)
    {
        var widget = row.Child("Goal");
        var (icon, count, tick) = (BlankIcon(widget, 18, 44), Count(widget, -38, 26, width: 104), Tick(widget, -36, 40));
        return widget.Add(new CollectBlockByGameOver { ImageTarget = icon, TextTargetCount = count, ObjCheck = tick }).Node;
    }

    /// <summary>
    /// Goal art may have any shape, so it keeps its proportions within the square.
    /// </summary>
    private static Image BlankIcon(Node widget, float y, float size) =>
        widget.Box("Icon", 0, y, size, size).Add(new Image { KeepsAspect = true });

    /// <summary>
    /// Callers that expect longer numbers, such as a target score, pass a greater width than the
    /// default.
    /// </summary>
    private static Label Count(Node widget, float y, float size, float width = 64) =>
        widget.Text("", TextStyles.Plain(size), 0, y, width);

    private static Node Tick(Node widget, float y, float size, float x = 0)
    {
        var tick = widget.Icon("icons/tick-green", x, y, size).Node.Hidden();
        // The scale follows OutBack, so the tick grows from nothing, overshoots its full size and
        // settles at 1.
        tick.Add(new Animator().State("Pop", 0.35f, t => tick.Scale = new(Ease.OutBack.At(t))));
        return tick;
    }
}
