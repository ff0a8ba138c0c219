/*
 * Supplies the palette entries for pieces, obstacles, diggable earth and grails, each a key paired
 * with its caption, help and picture. The catalogue's dictionary calls Pieces, Obstacles, Diggings
 * and Grails once, while it is being built. Coloured repeats an entry for each gem colour, Bombs
 * builds on Coloured, and Earths and GrailKeys are tables that the entries are generated from. A
 * new key must differ from those of all the other families, or building the dictionary throws.
 */
using Entry = (string Key, Pirel.Game.ToolArt Art);

namespace Pirel.Game;

// What a cell can hold: pieces, obstacles and the figures beneath them.
internal static partial class ToolCatalogue
{
    /// <summary>
    /// GetValues sorts by numeric value, so Skip(1) drops the size with the lowest one. The rest
    /// keep that order.
    /// </summary>
    public static IEnumerable<string> GrailKeys => Enum.GetValues<RescueGingerManSize>().Skip(1).Select(KeyOf);

    /// <summary>The kinds of earth by what they hide, each a format for its number of layers.</summary>
    public static (string Format, string Caption, string? Buried)[] Earths =>
    [
        ("O8.H{0}", "Earth", null), ("O8.H{0}.C1", "Silver", "silver"), ("O8.H{0}.B1", "Blast", "blast"),
        ("O8.H{0}.B2", "Moves", "moves"), ("O8.H{0}.B3", "Column", "column"),
        ("O8.G{0}.T1", "Grade 1", "treasure-1"), ("O8.S{0}.T1", "Grade 2", "treasure-2"), ("O8.B{0}.T1", "Grade 3", "treasure-3"),
    ];

    /// <summary>
    /// A size 2 wide and 3 high gives RB23. Grails reads the two numbers back from the third and
    /// fourth characters, so each must stay a single digit.
    /// </summary>
    public static string KeyOf(RescueGingerManSize size) =>
        $"RB{Utils.GetRescueGingerManSizeWidth(size)}{Utils.GetRescueGingerManSizeHeight(size)}";

    /// <summary>A grail in its niche, at the size of its cells.</summary>
    public static ToolArt.Layer Niche(int width, int height) =>
        new($"obstacles/grail-{Math.Min(width, height)}x{Math.Max(width, height)}", width > height ? 90 : 0);

    /// <summary>
    /// The number in the key is the colour's Id plus 1, so Id 0 turns N{0} into N1. The caption's
    /// {0} takes the colour's name instead, and help is used as it stands, without formatting.
    /// </summary>
    private static IEnumerable<Entry> Coloured(string format, string caption, string help, string family) => Palette.Gems.Select(
        colour => Tool(string.Format(format, colour.Id + 1), string.Format(caption, NameOf(colour)), help, colour.Of(family)));

    /// <summary>
    /// The doubled braces leave a {0} for Coloured to fill: H gives N{0}H, then N1H. The caption is
    /// first the bare colour name, and ShortCaption is set from it. The with expression then
    /// changes Caption alone, so a bomb has its full name in one and just its colour in the other.
    /// </summary>
    private static IEnumerable<Entry> Bombs(char letter, string reach, string help, string family) =>
        Coloured($"N{{0}}{letter}", "{0}", help, family)
            .Select(bomb => (bomb.Key, bomb.Art with { Caption = $"{bomb.Art.Caption} {reach} bomb" }));

    /// <summary>
    /// Coloured numbers from Id + 1, so with Ids from 0 the digit 0 stays free for pieces such as
    /// N0W and N0L.
    /// </summary>
    private static Entry[] Pieces() =>
    [
        .. Coloured("N{0}", "{0}", "A gem of this colour.", "pieces/gem"),
        .. Bombs('H', "row", "Clears its row.", "pieces/line-bomb-h"),
        .. Bombs('V', "column", "Clears its column.", "pieces/line-bomb-v"),
        .. Bombs('B', "area", "Clears the cells round it.", "pieces/area-bomb"),
        Tool("N0W", "Rainbow", "Clears every gem of the colour that it is swapped with.", "pieces/rainbow"),
        Tool("N0L", "Pearl", "Rolls across the board when it is swiped.", "pieces/pearl"),
        Tool("N0R", "Chameleon", "A gem that changes its colour each turn.", "goals/N0R"),
        Tool("N0D", "Crown", "To be brought down to an exit.", "pieces/crown-royal"),
        Tool("N0O", "Raft", "To be floated up to an exit.", "pieces/raft"),
        Tool("E", "No piece", "The cell starts empty.", "editor/no-piece"),
        Tool(GeneratorDropList.RandomKey, "Random", "A gem of a random colour.", new ToolArt.Layer("icons/help", Scale: 0.8f)),
    ];

    /// <summary>
    /// Openers such as O11 and O13 share the key space with the tools in their lists, but IsTool
    /// refuses them. The flasks are formatted twice: n = 2 gives O11.{0}.H2, and Coloured then
    /// makes O11.1.H2 of it. All colours of one hit count come before the next count. O13.0 is free
    /// for the rune of any colour because Coloured starts at 1.
    /// </summary>
    private static Entry[] Obstacles() =>
    [
        Tool("WH", "Wall above", "A wall along the cell's top edge.", new ToolArt.Layer("board/wall", 90)),
        Tool("WV", "Wall right", "A wall along the cell's right edge.", "board/wall"),
        Tool("O1", "Jail", "Holds the piece under it until that is matched.", "obstacles/jail"),
        .. Series(3, n => Tool($"O2.{n}", $"Stone {n}", $"A block that takes {Hits(n)}.", $"obstacles/stone-{n}")),
        .. Coloured("O3.{0}", "{0} forge", "When hits have filled it, it turns gems to its colour.", "obstacles/forge-3"),
        Tool("O4", "Crow", "Hops to another cell each turn.", "obstacles/crow"),
        Tool("O7", "Magic crow", "Hops each turn, and eats special pieces.", "obstacles/magical-crow"),
        Tool("O5", "Cave sprite", "Set free by the trail's stream.", "obstacles/cave-sprite-trapped"),
        Tool("O6", "Idol", "Throws a jail every few turns.", new("obstacles/idol-tray", Scale: 0.9f),
            new("obstacles/idol", Scale: 0.9f)),
        Tool("O9", "Slime", "Covers another piece each turn.", "obstacles/slime"),
        Tool("O10", "Cistern", "Each hit raises the water by a row.", "obstacles/cistern"),
        Tool("O12", "Shell", "Catches rolling pearls.", "obstacles/shell"),
        Opener("O11", "Flasks", "Flasks that only their own colour breaks.", "goals/O11"),
        .. Enumerable.Range(1, 3).SelectMany(n => Coloured(
            $"O11.{{0}}.H{n}", $"{{0}} {n}", $"A flask that takes {Hits(n)} of its own colour.", $"obstacles/flask-{n}")),
        Opener("O13", "Runes", "Runes that open in the order in which they are painted.", "goals/O13"),
        Tool("O13.0", "Any colour", "The next rune, of a random colour.", "obstacles/rune-locked-1"),
        .. Coloured("O13.{0}", "{0} rune", "The next rune.", "pieces/rune-1"),
    ];

    /// <summary>
    /// Each kind of earth yields three entries, for one to three hits. Blast with n = 2 becomes
    /// O8.H2.B1, captioned "Blast · 2", with buried-blast drawn over earth-2. Where Buried is null,
    /// both the second sentence and the second layer are left out.
    /// </summary>
    private static Entry[] Diggings() =>
    [
        Opener("O8", "Earth", "Earth to dig through, and what lies buried in it.", "obstacles/earth-1",
            "obstacles/buried-silver"),
        .. Earths.SelectMany(earth => Series(3, n => Tool(
            string.Format(earth.Format, n), $"{earth.Caption} · {n}",
            $"Earth that takes {Hits(n)}." + (earth.Buried is null ? "" : $" Buried in it: {earth.Buried.Replace('-', ' ')}."),
            earth.Buried is null ? [$"obstacles/earth-{n}"] : [$"obstacles/earth-{n}", $"obstacles/buried-{earth.Buried}"]))),
    ];

    /// <summary>
    /// Niche draws at full size, so the scale shrinks the longer side to one cell. A grail 4 wide
    /// and 2 high uses the picture grail-2x4, turned by 90 and scaled to 0.25.
    /// </summary>
    private static IEnumerable<Entry> Grails() =>
        from key in GrailKeys
        let width = LevelText.Digit(key[2])
        let height = LevelText.Digit(key[3])
        select Tool(key, $"{width} by {height}", "A grail, laid from its top left cell. Cover it with tiles.",
            Niche(width, height) with { Scale = 1f / Math.Max(width, height) });
}
