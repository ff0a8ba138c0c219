/*
 * Gathers the entries of nine family methods into one dictionary and answers lookups by key. The
 * families make their entries with Tool, or with Opener for items that only open a list, and use
 * Series for runs that differ in a number. Everything is built once, when the class is
 * initialised, so a mistake in any family makes the whole catalogue fail and not just its own
 * entry. Callers choose between Find, which allows for unknown keys, and Of, which does not.
 */
using Entry = (string Key, Pirel.Game.ToolArt Art);

namespace Pirel.Game;

/// <summary>
/// Every item of the editor's palettes by its key. The keys of pieces and obstacles are their tokens in level text.
/// </summary>
internal static partial class ToolCatalogue
{
    /// <summary>
    /// Half the width of a cell, in the units that layers are placed in.
    /// </summary>
    private const float HalfCell = 34;

    /// <summary>
    /// ToDictionary throws on a repeated key, so keys must be unique across all the families. The
    /// family methods run while this field is still null: they must not call Find, Of or IsTool.
    /// </summary>
    private static readonly Dictionary<string, ToolArt> dicSpriteBlockList =
        new[] { Floors(), Falls(), Marks(), Tracks(), Strands(), Pieces(), Obstacles(), Diggings(), Grails() }
            .SelectMany(family => family).ToDictionary();

    /// <summary>
    /// Gives null for an unknown key, which the side bar relies on to fall back to other art. A
    /// null key throws.
    /// </summary>
    public static ToolArt? Find(string key) => dicSpriteBlockList.GetValueOrDefault(key);

    /// <summary>
    /// For keys that must exist; an unknown one throws KeyNotFoundException.
    /// </summary>
    public static ToolArt Of(string key) => dicSpriteBlockList[key];

    /// <summary>
    /// False for openers and for unknown keys alike, since the pattern does not match null.
    /// </summary>
    public static bool IsTool(string key) => Find(key) is { OpensList: false };

    /// <summary>Keys that differ in a number, counted from 1.</summary>
    public static IEnumerable<string> Numbered(string format, int count) =>
        Enumerable.Range(1, count).Select(number => string.Format(format, number));

    /// <summary>
    /// Turns "red" into "Red", whatever the machine's language. An empty name would throw.
    /// </summary>
    public static string NameOf(GemColour colour) => char.ToUpperInvariant(colour.Name[0]) + colour.Name[1..];

    /// <summary>
    /// A plain string converts to a Layer with default placing, so calls can list sprite names, the
    /// rearmost first.
    /// </summary>
    private static Entry Tool(string key, string caption, string help, params ToolArt.Layer[] layers) =>
        (key, new(caption, help, layers));

    private static Entry Opener(string key, string caption, string help, params ToolArt.Layer[] layers) =>
        (key, new(caption, help, layers) { OpensList = true });

    private static IEnumerable<Entry> Series(int count, Func<int, Entry> make) => Enumerable.Range(1, count).Select(make);

    /// <summary>
    /// The last two keys are constants that the side bar also passes to Of when a list of areas is
    /// open. Without these entries that lookup would throw.
    /// </summary>
    private static Entry[] Floors() =>
    [
        Tool("Eraser", "Eraser", "Removes what this tab's tools lay in a cell.", new ToolArt.Layer("icons/eraser", Scale: 0.85f)),
        Tool("SLOT", "Cell on/off", "Takes a cell out of the board with all it holds, or puts it back.", "editor/cell"),
        .. Series(2, n => Tool($"B{n}", $"Tile {n}", $"A tile under the piece that takes {Hits(n)}.", $"obstacles/tile-{n}")),
        Tool("J", "Gold", "Gold at the start. In the mode Jelly, matches spread it.", "board/gold-floor"),
        Tool("MK", "Water", "Water at the start, for rafts to float in.", "board/water"),
        Opener(MapToolSelectObjectTabSlot.Moving, "Moving", "Areas that slide to and fro.", "editor/moving"),
        Opener(MapToolSelectObjectTabSlot.Rotation, "Rotating", "Areas that make quarter turns.", "editor/clockwise"),
    ];

    /// <summary>
    /// Four directions with two entries each. The arrow picture points down at angle 0 and is
    /// turned for the others. The locked kind adds an L to the key, so DD becomes DDL, and reuses
    /// the same arrow with a tint.
    /// </summary>
    private static IEnumerable<Entry> Falls() =>
        from fall in new (string Key, string Way, float Angle)[]
        {
            ("DD", "down", 0), ("DR", "right", 90), ("DL", "left", -90), ("DU", "up", 180),
        }
        let arrow = new ToolArt.Layer("board/fall-arrow", fall.Angle, Scale: 1.5f)
        from entry in new[]
        {
            Tool(fall.Key, $"Fall {fall.Way}", $"Pieces fall {fall.Way} through the cell.", arrow),
            Tool($"{fall.Key}L", $"Fall {fall.Way}, locked", $"Pieces fall {fall.Way}, and never slide out diagonally.",
                arrow with { Tint = Color.Hex(0xff3b4e) }),
        }
        select entry;

    /// <summary>
    /// Trail entry and exit are drawn with the same gate; only the layer over it, flow or arrow,
    /// tells them apart.
    /// </summary>
    private static Entry[] Marks() =>
    [
        Tool("G", "Generator", "New pieces enter here: first those of its list, then random gems.", "board/generator"),
        Tool("GS", "Special gen.", "New pieces enter here, drawn from a table of weights.", "board/generator-special"),
        Tool("BDS", "Item entry", "Crowns and rafts enter here. Put it on a generator.", "board/crown-start"),
        Tool("BDE", "Item exit", "Crowns and rafts leave the board here.", "board/crown-exit"),
        Tool("GateEnter", "Trail entry", "The stream starts here. Put it on the border.",
            new("board/trail-gate", Scale: 0.85f, Y: 7), new("board/trail-gate-flow", Scale: 0.85f, Y: 7)),
        Tool("GateExit", "Trail exit", "The stream leaves for the next board here. The last board has none.",
            new("board/trail-gate", Scale: 0.85f, Y: 7), new("board/trail-arrow", Y: -10)),
        Tool("Tutorial", "Tutorial", "The two cells of the swap that the tutorial shows.",
            new ToolArt.Layer("board/pointer", Scale: 0.8f, X: -19, Y: 25)),
        Tool("Safe", "Safe", "Forges leave this cell's gem alone.", "editor/safe"),
    ];

    /// <summary>
    /// The tunnel captions are paired with CellLook.Tunnels by position, so their order must match
    /// that table. Zip stops at the shorter of the two, so a tunnel without a caption would
    /// silently get no entry.
    /// </summary>
    private static Entry[] Tracks() =>
    [
        Opener("ImgRail", "Rails", "Loops that carry their pieces one cell on each turn.", "board/rail-straight"),
        Tool("Rail", "Link", "Press a cell, then the cell that it leads to. A press on a rail removes it.", "editor/link"),
        .. Series(16, n =>
        {
            // Each number from 1 to 16 must have a piece; a null here would fail while the
            // catalogue is being built.
            var rail = RailPiece.Of(n)!;
            var (sprite, angle) = CellLook.RailPicture(rail);
            // An entry named Left and an exit named Right would read "Left to right".
            string way = $"{rail.Entry} to {rail.Exit.ToString().ToLowerInvariant()}";
            return Tool($"RI{n}", way, "The track of a linked cell.", new ToolArt.Layer(sprite, angle));
        }),
        Opener("ImgTunnel", "Tunnels", "Glass that pieces pass through by its two openings.", "board/tunnel-corner"),
        .. new[] { "Across", "Upright", "Left, bottom", "Right, bottom", "Top, right", "Top, left" }.Zip(CellLook.Tunnels).Select(
            (tunnel, i) => Tool($"TN{i + 1}", tunnel.First, "A tunnel, open on those sides.",
                new ToolArt.Layer(tunnel.Second.Sprite, tunnel.Second.Angle))),
    ];

    /// <summary>
    /// Ribbon keys come from the position in RibbonShape.All, padded to two digits: the first is
    /// RBN01, the tenth RBN10. Reordering that list would give existing keys other shapes. An end
    /// is tested for before straightness, so a straight end is still called "End". The thread's
    /// icon joins a level and an upright run into a cross.
    /// </summary>
    private static Entry[] Strands() =>
    [
        Opener("ImgRibbon", "Ribbons", "Ribbons that close their cells until their knots are undone.", "obstacles/knot-1"),
        .. RibbonShape.All.Select((shape, i) => Tool(
            $"RBN{i + 1:00}", shape.IsEnd ? "End" : shape.IsStraight ? "Straight" : "Corner", "A piece of ribbon.",
            new ToolArt.Layer(shape.Sprite, shape.Rotation))),
        .. Series(3,
            n => Tool($"KNOT.{n}", $"Knot {n}", $"A knot on a straight ribbon, which takes {Hits(n)}.", $"obstacles/knot-{n}")),
        Opener("ImgYarn", "Threads", "Threads that run straight from button to button.", "obstacles/button-1"),
        Tool("YARN", "Thread", "A thread. Lay a straight run, then put a button on each end.", [.. Thread(0), .. Thread(90)]),
        .. Series(3,
            n => Tool($"CBTN.{n}", $"Button {n}", $"A button on a thread, which takes {Hits(n)}.", $"obstacles/button-{n}")),
    ];

    /// <summary>
    /// Two pieces, each centred in its half of the cell: angle 0 puts them at x = 17 and -17, and
    /// 90 at y = 17 and -17. Angles other than 0 are all laid out upright.
    /// </summary>
    private static ToolArt.Layer[] Thread(float angle)
    {
        var half = HalfCell / 2 * (angle == 0 ? Vector2.UnitX : Vector2.UnitY);
        return [new("obstacles/yarn", angle, X: half.X, Y: half.Y), new("obstacles/yarn", angle, X: -half.X, Y: -half.Y)];
    }

    private static string Hits(int count) => count == 1 ? "one hit" : $"{count} hits";
}
