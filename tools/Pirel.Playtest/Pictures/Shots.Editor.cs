/*
 * Stages the level editor with one page or tool open per shot. Editor waits for the editor to
 * load, replaces its level with the map from Showcase, and only then runs the shot's own clicks.
 * Those clicks go by the labels and picture names on screen, so renaming a button there breaks the
 * shot that presses it. The last shot, "level-test", bypasses that helper because it starts in a
 * different mode.
 */
namespace Pirel.Playtest;

public static partial class Shots
{
    /// <summary>
    /// The mode shots take their names from the enum in lower case, such as
    /// "editor-mode-bringdown".
    /// </summary>
    private static Shot[] EditorShots =>
    [
        Editor("cells", game => game.ClickAll("Cells", "B2")),
        Editor("moving", game => game.ClickAll("Cells", "ImgMoving")),
        Editor("rotating", game => game.ClickAll("Cells", "ImgRotation")),
        Editor("generators", game => game.ClickAll("Flow", "G", "Drop 1,8 2", "N3H", "Drop 1,8 3", "N0W")),
        Editor("special-generators", game => game.ClickAll("Flow", "GS")),
        Editor("rails", game => game.ClickAll("Flow", "ImgRail", "Rail", "3x0")),
        Editor("tunnels", game => game.ClickAll("Flow", "LockDR", "ImgTunnel", "TN3")),
        Editor("ribbons", game => game.ClickAll("Flow", "ImgRibbon", "RBN03")),
        Editor("threads", game => game.ClickAll("Flow", "ImgYarn", "CBTN.2")),
        Editor("pieces", game => game.ClickAll("Pieces", "N5B", "Copy level")),
        Editor("idol", game => game.ClickAll("Obstacles", "O6")),
        Editor("earth", game => game.ClickAll("Obstacles", "O8", "O8.H2.C1")),
        Editor("flasks", game => game.ClickAll("Obstacles", "O11", "O11.4.H3")),
        Editor("runes", game => game.ClickAll("Obstacles", "O13", "O13.2")),
        Editor("colours", game => game.Click("Colours")),
        Editor("goals", game => game.ClickAll("Goals", "Goal 2", "RB24")),
        Editor("level-list", game => game.Click("Level")),
        Editor("save", game => game.Click("Save")),
        Editor("saving-notice", RefuseASave),
        .. new[] { GoalTarget.BringDown, GoalTarget.MossTrail, GoalTarget.Digging, GoalTarget.RescueVS, GoalTarget.NotAssign }
            .Select(mode => Editor($"mode-{mode}".ToLowerInvariant(), game =>
            {
                // The mode is chosen before its page is opened, so the page is pictured with that
                // mode already in force.
                game.Choose("Game mode", $"{mode}");
                game.Click("Mode");
            })),
        new("level-test", game => game.Run(1), new() { Mode = StartMode.LevelTest }),
    ];

    /// <summary>
    /// The name gets the prefix "editor-", and the setup starts the game in the editor instead of
    /// the lobby.
    /// </summary>
    private static Shot Editor(string name, Action<HeadlessGame> arrange) => new($"editor-{name}", game =>
    {
        game.AwaitEditor();
        // Showcase builds a new map at each call, so what one shot's clicks change cannot leak
        // into another.
        game.Editor.ChangeLevel(Showcase());
        arrange(game);
        game.Run(1);
    }, new() { Mode = StartMode.Editor });

    /// <summary>A board with something of every kind on it.</summary>
    internal static MapData Showcase()
    {
        // Written as seen on screen, top row first. The board data wants the bottom row first,
        // hence the Reverse below. Nine rows of nine cells give 81 entries, so a row that gains or
        // loses a cell shifts those after it.
        string[] rows =
        [
            "0 R:G R:G R:G:BDS R:GS R:G R:G R:G 0",
            "R:G N1 N2H N3V N4B N0W N0L N0R R:G",
            "O2.1 O2.3 N5:O1 O3.2 O4 O7 O9 O6:O6.3.1 O12",
            "R:YARN.1 R:YARN R:YARN.3 R:WV R:SAFE R:TN3 O13.0:1 O13.5:2 O11.1.H2",
            "R:RBN10 R:RBN01.2 R:RBN08 E R:WH R:DR R:DRL R R",
            "R R:RAIL2305 R:RAIL2206 R N0D R R 0 R",
            "R R:RAIL1310 R:RAIL1207 R:B1:RB12 R:B2 R:J R:J R R",
            "R:MK R:MK O10 R:B1 R:B2 O5 R R R",
            "0 O8.H1 O8.H2.C1 O8.G3.T1 R:BDE R R R 0",
        ];
        // The map count of 1 has to agree with the single board passed along with this record at
        // the end.
        var record = new PacketGameLevelData
        {
            gid = 1,
            game_mode = (int)GoalTarget.BringDown,
            move_count = 24,
            map_count = 1,
            collect_data = "N0D:2,RB:1,O2.1:6",
            star_point_1 = 2000,
            star_point_2 = 5000,
            star_point_3 = 12000,
        };
        var board = new PacketGameMapData
        {
            board_data = string.Join(',', rows.Reverse().SelectMany(row => row.Split(' '))),
            road = "03:83",
            moving = "5373:11",
            rotation = "82:2C",
            drop = "GS|48=N1-45:N4-45:N0W-10",
            map_param = "Tutorial:5,0,6,0",
        };
        return new(record, [board]);
    }
}
