/*
 * Builds the Goals page: a row of cards for the level's goals, and below them the grid of things
 * that a goal can count. Pressing a card selects its goal through the collect menu, and
 * selectedBlockIndex then decides whether the hint or the grid shows under the cards. Pressing a
 * grid item sends its key to that menu. GoalKinds supplies both the grid's keys and the names that
 * the cards show, so a new kind of goal is added there.
 */
using static Pirel.Game.EditorKit;
using static Pirel.Game.ToolCatalogue;

namespace Pirel.Game;

// The page of the level's goals.
internal static partial class TabTemplates
{
    private const float GoalHeight = 132, GoalPitch = 212;

    /// <summary>
    /// Each read builds the array anew. The order here is the order of the grid, and a key listed
    /// under two kinds would take the name of the first.
    /// </summary>
    private static (string Name, IEnumerable<string> Keys)[] GoalKinds =>
    [
        ("Gems", Colours("N{0}")), ("Area bombs", ["N0B"]), ("Row bombs", ["N0H"]), ("Column bombs", ["N0V"]),
        ("Rainbows", ["N0W"]), ("Pearls", ["N0L"]), ("Pearls in shells", ["N0P"]), ("Chameleons", ["N0R"]), ("Crowns", ["N0D"]),
        ("Rafts", ["N0O"]), ("Grails", ["RB"]), ("Gold cells", ["J"]), ("Tiles", ["B", "B1", "B2"]), ("Jails", ["O1"]),
        ("Stones", ["O2", .. Numbered("O2.{0}", 3)]), ("Crows", ["O4"]), ("Magic crows", ["O7"]), ("Cave sprites", ["O5"]),
        ("Idols", ["O6"]), ("Silver", ["O8"]), ("Treasure", Numbered("O8.{0}", 3)), ("Flasks", ["O11", .. Colours("O11.{0}")]),
        ("Runes", ["O13", "O13.0", .. Colours("O13.{0}")]), ("No goal", [MapToolMainMenuCollect.ClearKey]),
    ];

    private static void Goals(RectNode page, MapToolManager editor)
    {
        const float ListTop = HeadingHeight + GoalHeight + 10;
        var menu = editor.mainMenuCollect;
        page.Heading("What the level asks for", 0, 0);
        for (int row = 0; row < MapData.MaxCollect; row++)
            Goal(page.Sheet("well", row * GoalPitch, HeadingHeight, GoalPitch - 8, GoalHeight), row, editor);

        page.Write("Press a goal to choose what it counts.", note, 2, ListTop + 6, PageWidth).Node
            .ShownWhen(() => menu.selectedBlockIndex is null);

        var list = page.At("Kinds", 0, ListTop, PageWidth, page.Size.Y - ListTop)
            .ShownWhen(() => menu.selectedBlockIndex is not null);
        // The grid's height depends on the number of keys, so it returns its end and the shelf of
        // grails is placed there.
        float end = GoalKindList(list, editor);
        list.At("Grails", 0, end, PageWidth, Shelf).ShownWhen(() => menu.ShowsRescueFigures)
            .Items("Grails to lay on the board", 0, editor.mainMenu.RescueFigures, [.. GrailKeys, "Eraser"]);
    }

    private static void Goal(RectNode card, int row, MapToolManager editor)
    {
        // Comes to 212 - 8 - 16 = 188, the inside of a card that is 204 wide.
        const float Pad = 8, Width = GoalPitch - 8 - 2 * Pad;
        var menu = editor.mainMenuCollect;
        var button = card.Pad($"Goal {row + 1}", Pad, Pad, Width, 68);
        var icon = button.Face.Icon("icons/plus", -Width / 2 + 36, 2, 54);
        button.Face.Write(() => GoalName(Goal().blockType), Reading with { Wraps = true }, 72, 4, Width - 76, 56);
        button.LitWhen(() => menu.selectedBlockIndex == row).Calls(() => menu.OnChangedToggleBlocks(row));
        // A type without a picture of its own falls back to the plus. A goal with a count of 0
        // keeps its picture but is faded.
        card.Shows(() => (icon.Sprite, icon.Node.Alpha) =
            (Sprite.Find($"goals/{Goal().blockType}") ?? Sprite.Named("icons/plus"), Goal().count == 0 ? Unused : 1));
        card.Stepper($"Count {row + 1}", Pad, 84, Width, () => Goal().count, text => menu.OnChangedInputText(row, text),
            step => menu.OnPressControlCountButton(row, step));

        // Looks the goal up on each call, so the card follows a change of level or of goal. It
        // needs collectBlocks to have an entry for each row below MaxCollect.
        MapDataCollectBlock Goal() => editor.Level.collectBlocks[row];
    }

    /// <summary>
    /// When no kind holds the key, Array.Find returns a default tuple whose Name is null, and the
    /// key itself is shown.
    /// </summary>
    private static string GoalName(string key) =>
        key == "" ? "No goal" : Array.Find(GoalKinds, kind => kind.Keys.Contains(key)).Name ?? key;

    /// <returns>Where the list ends.</returns>
    private static float GoalKindList(RectNode list, MapToolManager editor)
    {
        const int Columns = 13;
        // Thirteen columns just fill the page: the last item ends at 12 * 65 + 60 = 840, which is
        // PageWidth.
        const float Pitch = 65, Size = 60;
        var menu = editor.mainMenuCollect;
        string[] keys = [.. GoalKinds.SelectMany(kind => kind.Keys)];
        list.Heading("What the chosen goal counts", 0, 0);
        foreach (var (index, key) in keys.Index())
        {
            var (row, column) = Math.DivRem(index, Columns);
            var item = list.Pad(key, column * Pitch, HeadingHeight + row * Pitch, Size, Size)
                .Explained($"{GoalName(key)}     {key}");
            item.Face.Icon(key == MapToolMainMenuCollect.ClearKey ? "icons/cross" : $"goals/{key}", 0, 2, 48);
            // The pattern also guards the index: with no goal chosen, it fails before
            // collectBlocks is read.
            item.MarkedWhen(() => menu.selectedBlockIndex is { } chosen && editor.Level.collectBlocks[chosen].blockType == key)
                .Calls(() => menu.OnPressSelectBlock(key));
        }

        // The cast keeps a part-filled last row: 40 keys give 40 / 13 = 3.08, so 4 rows, where
        // whole-number division would give 3.
        return HeadingHeight + MathF.Ceiling((float)keys.Length / Columns) * Pitch + 6;
    }
}
