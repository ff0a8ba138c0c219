/*
 * Draws boards as text grids and turns each into a shot called "board-" plus its key. Small boards
 * are typed out row by row. Regular ones are computed cell by cell through Fed, where y counts up
 * from the bottom row, so y = 8 is the top. Fed adds ":G" to what the cell function returns there:
 * "?:BDS" at (0, 8) in "crowns" becomes "?:BDS:G". BoardShots hands the sketches to Playing, which
 * starts the level and lets it run before the picture is taken.
 */
namespace Pirel.Playtest;

public static partial class Shots
{
    /// <summary>A board for each kind of floor, machinery and mode.</summary>
    public static IReadOnlyDictionary<string, Sketch> Boards { get; } = new Dictionary<string, Sketch>
    {
        ["outline"] = new("""
            . . ?:G ?:G . . ?:G . ?:G
            . ?:G ? ? ?:G ?:G ? ?:G .
            . ? ? . ? ? ? ? .
            . ? ? ? . ? ? ? ?
            . ?:TN1 ?:TN1 ?:TN3 ? ?:WV ? ? ?
            . ? ? ?:TN2 ? ?:WV ?:WH ?:WH ?
            . ? ? ?:TN5 ?:TN6 . . ? ?
            . ? r b ? . ? . ?
            . . ? r r ? . . ?
            """)
        { Edit = map => map.map_param = "Tutorial:2,1,2,0" },
        ["rails"] = new("""
            ?:G ?:G ?:G ?:G ?:G ?:G ?:G ?:G ?:G
            ? ?:RAIL27 ?:RAIL37 ?:RAIL36 ? ?:RAIL56 ?:RAIL57 ?:RAIL67 ?
            ? ?:RAIL17 O2.2 ?:O1:RAIL35 ? ?:RAIL55 ? ?:RAIL77 ?
            ? ?:RAIL16 ?:RAIL15 ?:RAIL25 ? ?:RAIL65 ?:RAIL75 ?:RAIL76 ?
            ? ? ? ? ? ? ? ? ?
            ?:RAIL1301 ?:RAIL23 ?:RAIL33 ?:RAIL43 ?:RAIL7201 ? ? ? ?
            ? ? ? ? ? ? ? ?:RAIL7103 ?
            ? ? ? ? ? ? ? ?:RAIL70 ?
            ? ? ? ? ? ? ? ?:RAIL0303 ?
            """),
        ["sections"] = new("""
            ?:G ?:G ?:G ?:G ?:G ?:G ?:G ?:G ?:G
            ? ? ? ? ? ? ? ? ?
            ? ? ?:B2 ? ? ? ? ? ?
            ? O2.1 ? ?:O1 ? ? ? . ?
            ? ? ? ? ? ? ? ? ?
            ? ? ? ? ? ? ? ? ?
            ?:G ?:G ?:G ?:G . . . . .
            ? ? ?:B1 ? . . . . .
            ? ? ? ? . . . . .
            """)
        { Edit = map => (map.moving, map.rotation) = ("0252:43", "25:3C,76:2R") },
        ["trail"] = new(
            """
            . . . . ?:G . . . .
            . ?:G ?:G ?:G ? ?:G ?:G ?:G .
            . ?:B1 ? ? ? ?:B1 ?:B2 ?:B2 .
            . ?:B1 ?:B1 ?:B1 ? ? ?:B1 ?:B2 .
            . ?:B2 ?:B1 ?:B1 ?:B1 ? ?:B1 ?:B1 .
            . ?:B2 ?:B1 r:B1 g:B1 r:B1 r:B1 ?:B1 ?:G
            . ?:B2 ? ? ? ? ? ? ?
            . ?:B2 ? O5 ? ? ? ? ?
            """ + "\n.",
            """
            . . ?:G ?:G ?:G ?:G ?:G . .
            ?:G ?:G ? ?:B1 ?:B1 ? ? ?:G ?:G
            ? ? ? ?:B1 ?:B2 ? O5 ? ?
            ? ? ? ?:B1 ?:B1 ? ? ? ?
            . . ? ?:B1 ?:B1 ? ? . .
            """ + "\n.\n.")
        { Mode = GoalTarget.MossTrail, Goals = "O5:2", Edit = map => map.road = map.mid == 1 ? "48:82" : "04:-1-1" },
        ["gold"] =
            new(Fed((x, y) => x is >= 3 and <= 5 && y is 3 or 4 ? "?:J" : "?")) { Mode = GoalTarget.Jelly, Goals = "J:75" },
        ["crowns"] = new(
            Fed((x, y) => (x % 2, y) switch { (0, 8) => "?:BDS", (_, 0) => "?:BDE", _ => (x, y) == (4, 6) ? "D" : "?" }))
        { Mode = GoalTarget.BringDown, Goals = "N0D:3" },
        ["rafts"] = new(Fed((x, y) => y switch
        {
            8 when x % 4 == 0 => "?:BDS",
            5 => "?:BDE",
            < 2 => x % 4 == y ? "O10:MK" : "?:MK",
            _ => "?",
        }))
        { Mode = GoalTarget.CollectCracker, Goals = "N0O:3" },
        ["grails"] = new(Fed((x, y) => (x, y) switch
        {
            (0, 6) => "?:B1:RB36",
            (4, 2) => "?:RB42",
            (4, 6) => "?:B1:RB12",
            (6, 5) => "?:B1:RB21",
            _ => y == 4 || y < 2 ? "?:B2" : "?",
        }))
        { Mode = GoalTarget.RescueGingerMan, Goals = "RB:4" },
        ["dig"] = new(Fed((x, y) => y < 4 ? Earth(x, y) : "?"), Sketch.Grid(Earth))
        { Mode = GoalTarget.Digging, Goals = "O8:20", ModeText = "Direction:1" },
    };

    /// <summary>
    /// The arrange step is empty because the sketch itself is the subject. Playing receives the
    /// sketch explicitly, since a null one would bring up the shared showcase board instead. A new
    /// entry in Boards becomes a shot with no other change, and its key must be unique, as it makes
    /// the name.
    /// </summary>
    private static IEnumerable<Shot> BoardShots => Boards.Select(board => Playing($"board-{board.Key}", _ => { }, board.Value));

    /// <summary>
    /// The remainder scatters cells without a random source, so the picture stays the same from run
    /// to run. At (0, 0) it is 0 and gives a gap, at (0, 1) it is 3 and gives "O8.H2", at (2, 0) it
    /// is 10 and gives plain "O8.H1". The "dig" board uses it twice: for the lowest four rows of
    /// its first grid and for the whole of its second.
    /// </summary>
    private static string Earth(int x, int y) =>
        ((x * 5 + y * 3) % 11) switch { 0 => ".", 1 or 2 => "O8.H1.C1", 3 => "O8.H2", _ => "O8.H1" };

    /// <summary>A full board with generators along its top.</summary>
    private static string Fed(Func<int, int, string> cell) =>
        Sketch.Grid((x, y) => cell(x, y) + (y == MapData.MaxHeight - 1 ? ":G" : ""));
}
