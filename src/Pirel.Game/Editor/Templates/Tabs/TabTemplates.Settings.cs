/*
 * Builds the Colours page and the Mode page, and the rows of weights that both use. Weights lays
 * out one stepper for each value of a MapToolWeights and returns where it ends, and the caller
 * places Graph there. The Mode page puts its sections in one shared area and shows those whose
 * test accepts the level's current mode. Total and Graph both compare the sum with
 * MapToolWeights.FullTotal, and Total also serves the tables of the special generators.
 */
using static Pirel.Game.EditorKit;

namespace Pirel.Game;

// The pages of values that are not painted: the colours' weights and the mode's settings.
internal static partial class TabTemplates
{
    private const float WeightPitch = 60;

    private static void Colours(RectNode page, MapToolManager editor)
    {
        page.Heading("How often each colour comes up on this board", 0, 0, PageWidth);
        // The rows and the colours of the graph both come from Palette.Gems in the same order.
        // Rows, bars and weights are matched by index alone, so that order must also be the order
        // of the weights.
        float end = Weights(page, HeadingHeight, editor.mainMenuDrop,
            [.. Palette.Gems.Select(colour => (ToolCatalogue.NameOf(colour), colour.Of("pieces/gem")))]);
        Graph(page, end, editor.mainMenuDrop, [.. Palette.Gems.Select(colour => colour.Main)]);
    }

    private static void Mode(RectNode page, MapToolManager editor)
    {
        const float Top = 110;
        var menu = editor.mainMenuMode;
        page.Write(() => $"{editor.Level.target}", Strong with { Size = 24, Align = Anchors.Left }, 2, 4, PageWidth);
        page.Write(() => Describe(editor.Level.target), note, 2, 46, PageWidth, 56);

        BringDown(Section(MapData.BringsItemsDown), editor);
        SubLevels(Section(MapToolMainMenuMode.HasSubLevels), editor);

        var digging = Section(mode => mode == GoalTarget.Digging);
        // Starts 96 down and not at 0, which keeps clear of the Boards controls when a mode shows
        // both sections in the same area.
        digging.Heading("New lines enter at the", 0, 96);
        // The level stores the direction counted from 1 and the choices count from 0. A stored 3
        // therefore shows as index 2, Left, and pressing Left sends 3 back.
        digging.Choices(["Bottom", "Top", "Left", "Right"], 0, 96 + HeadingHeight, 130,
            () => editor.Level.diggingScrollDirection - 1,
            index => menu.OnValueChangedDiggingDirection(index + 1));

        var boss = Section(mode => mode == GoalTarget.RescueVS);
        boss.Heading("How often each obstacle is thrown", 0, 0);
        // Each kind is turned into the key by which the catalogue finds its art. The rows keep the
        // order of bossThrowObsLists, which has to match that of BossThrowWeights, and show the
        // first layer of the art.
        var thrown = editor.Level.bossThrowObsLists.Select(kind => ToolCatalogue.Of(MapData.GetBlockJsonFormat(kind)));
        Weights(boss, HeadingHeight, menu.BossThrowWeights, [.. thrown.Select(art => (art.Caption, art.Layers[0].Sprite))]);

        // Gives every section the same place, so two sections overlap when their tests accept the
        // same mode. The test is run against the level's mode as it is at that moment, not as it
        // was when the page was built.
        RectNode Section(Predicate<GoalTarget> isFor) =>
            page.At("Settings", 0, Top, PageWidth, page.Size.Y - Top).ShownWhen(() => isFor(editor.Level.target));
    }

    /// <summary>
    /// A mode without an arm of its own gets the last text and does not throw, so a new mode with
    /// rules needs an arm here.
    /// </summary>
    private static string Describe(GoalTarget mode) => mode switch
    {
        GoalTarget.NotAssign => "This level has no mode yet, so it can be neither saved nor played. Choose one in the top bar.",
        GoalTarget.Score => "Collect whatever the goals count. This mode has no settings.",
        GoalTarget.BringDown => "Bring the crowns down. It needs item entries on generators, item exits, and a goal of crowns.",
        GoalTarget.MossTrail =>
            "Clear the tiles in the stream's way from the trail's entry to its exit. The boards are played in turn.",
        GoalTarget.RescueGingerMan => "Find the grails under the tiles. Choose the grail goal in the Goals tab to lay them.",
        GoalTarget.Jelly => "Spread the gold. It needs some gold cells to start from, and a goal of gold.",
        GoalTarget.Digging => "Dig through the earth. The first board is the window, and the others scroll in after it.",
        GoalTarget.CollectCracker => "Float the rafts. It needs cisterns, water, item entries and exits, and a goal of rafts.",
        _ => "This mode has no rules of its own: it plays as Score does.",
    };

    private static void BringDown(RectNode section, MapToolManager editor)
    {
        var menu = editor.mainMenuMode;
        section.Heading("Items on the board at once", 0, 0);
        section.Number("Items at once", 0, HeadingHeight, 110, () => editor.Level.keepShowBringDownObjectCount,
            menu.OnValueChangeBringDownKeepShowObject);
        section.Heading("How often each crown comes up", 0, 90);
        // The index of a crown in this array picks its weight, and the colours given to Graph
        // below follow the same order: Royal, Imperial, Tiara.
        float end = Weights(section, 90 + HeadingHeight, menu.BringDownWeights,
            [("Royal", "pieces/crown-royal"), ("Imperial", "pieces/crown-imperial"), ("Tiara", "pieces/crown-tiara")]);
        Graph(section, end, menu.BringDownWeights, [Palette.Gold, Palette.Gems[0].Main, Palette.Water]);
    }

    private static void SubLevels(RectNode section, MapToolManager editor)
    {
        const float Y = HeadingHeight;
        var menu = editor.mainMenuMode;
        section.Heading("Boards", 0, 0);
        section.IconButton("Previous board", "icons/arrow-left", 0, Y).Calls(menu.OnPressButtonPrevSubLevel);
        section.List("Boards", 44, Y, 178, () => menu.SubLevels, () => editor.Level.currentBoardDataIndex,
            menu.OnSelectDropDownSubLevel);
        section.IconButton("Next board", "icons/arrow-right", 226, Y).Calls(menu.OnPressButtonNextSubLevel);
        section.TextButton("New board", 290, Y, 170, "icons/plus", "button-green").Calls(menu.OnPressButtonNewSubLevel);
        // Usable with two boards or more, so this button cannot take away a level's last board.
        section.TextButton("Remove board", 468, Y, 200, "icons/trash", "button-red").Calls(menu.OnPressButtonRemoveSubLevel)
            .UsableWhen(() => editor.Level.SubMapCount > 1);
    }

    /// <returns>Where the rows and their total end.</returns>
    private static float Weights(RectNode page, float top, MapToolWeights weights, (string Name, string Sprite)[] rows)
    {
        // The index links a row to its weight, so weights.Values needs at least as many entries as
        // there are rows. From a top of 0, three rows start at 10, 70 and 130, and the total
        // stands at 3 * 60 + 4 = 184.
        foreach (var (index, (name, sprite)) in rows.Index())
        {
            float y = top + 10 + index * WeightPitch;
            var icon = page.At("Icon", 2, y - 6, 52, 52).Icon(sprite, 0, 0, 52).Node;
            page.Shows(() => icon.Alpha = weights.Values[index] == 0 ? Unused : 1);
            page.Write(name, Reading, 68, y, 130);
            page.Stepper(name, 200, y, 190, () => weights.Values[index], text => weights.OnChangedInputText(index, name, text),
                step => weights.OnPressControlProbButton(index, step));
        }

        float end = top + rows.Length * WeightPitch + 4;
        Total(page, 200, end, () => weights.Total);
        // Skips the line of the total as well, so the caller can place the next thing at the
        // returned height.
        return end + RowHeight + 8;
    }

    private static void Total(RectNode page, float x, float y, Func<int> total)
    {
        var label = page.Write(() => $"Total {total()}%", Strong with { Size = 22 }, x, y, 190);
        // A sum above FullTotal gets the alert colour just as one below it does.
        page.Shows(() => label.Color = total() == MapToolWeights.FullTotal ? Color.White : Alert);
    }

    /// <summary>The weights as shares of one bar. While they do not add up, it keeps its last shape and is dimmed.</summary>
    private static void Graph(RectNode page, float y, MapToolWeights weights, Color[] colours)
    {
        const float Rim = 6, Length = PageWidth - 2 * Rim;
        var graph = page.Sheet("well", 0, y, PageWidth, 56);
        // The bars begin with no size, so the well looks empty until the weights first reach
        // FullTotal.
        var bars = Array.ConvertAll(colours, colour => graph.Box("Bar", 0, 0, 0, 0).Add(new Image { Color = colour }).Box);
        page.Shows(CalculateGraph);

        void CalculateGraph()
        {
            graph.Alpha = weights.Total == MapToolWeights.FullTotal ? 1 : Unused;
            // Leaving here keeps the bars as they were. Shares of a wrong total would overrun the
            // well or fall short of its end.
            if (weights.Total != MapToolWeights.FullTotal)
                return;

            float left = Rim;
            // Each bar starts where the one before it ends. Length is 840 - 12 = 828, so a weight
            // of a quarter of FullTotal makes a first bar 207 wide from x = 6, and the next starts
            // at 213. A weight of 0 gives a bar with no width. Zip stops at the shorter side, so a
            // weight without a colour gets no bar.
            foreach (var (bar, weight) in bars.Zip(weights.Values))
            {
                bar.Pin(Anchors.Left, left).Size = new(Length * weight / MapToolWeights.FullTotal, graph.Size.Y - 2 * Rim);
                left += bar.Size.X;
            }
        }
    }
}
