using Pirel.Offline;
using Pirel.Playtest;

namespace Pirel.Game.Tests;

/// <summary>The editor at work on a folder of levels of its own, through a level server that can be made to fail.</summary>
internal sealed class EditorBench : HeadlessGame
{
    /// <summary>The editor's colour for what play would leave out.</summary>
    private static readonly Color Alarm = Color.Hex(0xff5d73);

    public EditorBench(params LevelFile[] levels) : this(new Server(), levels)
    {
    }

    public EditorBench(Server server, params LevelFile[] levels) : base(new()
    {
        Mode = StartMode.Editor,
        Services = services => services.Add<IServerTransport>(server),
        BeforeStart = _ => server.Open(levels),
    })
    {
        Link = server;
        Editor.MessageLogged += Messages.Add;
        AwaitEditor();
    }

    public Server Link { get; }

    public List<string> Messages { get; } = [];

    /// <summary>The edited level as its file would be.</summary>
    public string Edited => LevelFile.Of(Editor.Level).ToJson();

    /// <summary>The text of the pop-up on top, if there is one.</summary>
    public string? Notice => (Popups.CurrentPopup as PopupCommon)?.TextMessage.Text;

    /// <summary>A level of full boards, told apart by the token in the bottom left cell of each, with a goal to play for.</summary>
    public static LevelFile LevelOf(int gid, GoalTarget mode = GoalTarget.Score, params string[] corners)
    {
        var boards = corners.DefaultIfEmpty("R").Select(corner => new PacketGameMapData { board_data = corner }).ToArray();
        var record = new PacketGameLevelData
        {
            gid = gid,
            game_mode = (int)mode,
            move_count = 20,
            map_count = boards.Length,
            collect_data = "N1:10",
            star_point_1 = 1000,
            star_point_2 = 3000,
            star_point_3 = 5000,
        };
        return LevelFile.Of(new MapData(record, boards));
    }

    public static string[] Corners(LevelFile level) => [.. level.map.Select(board => board.board_data!.Split(',')[0])];

    public LevelFile Stored(int gid) => LevelFile.Parse(File.ReadAllText(Path.Combine(Link.Folder, LevelFile.NameOf(gid))));

    /// <summary>A cell of the board on show, as level text.</summary>
    public string Cell(int x, int y) => Editor.Board.GetSlotInfoJsonFormat(x, y, Editor.Level.target);

    /// <summary>
    /// The sprites and texts drawn in a cell, but for its floor and its plain downward arrow. A faint one ends in "~", and one
    /// in the colour of alarm in "!".
    /// </summary>
    public string[] Drawn(int x, int y) =>
    [
        .. from box in Editor.Node.FindNode("Board")!.Children.SelectMany(layer => layer.Children)
           where box.Name == "Cell" && Vector2.Distance(box.Position.XY, EditorPoint(x, y)) < 1
           from renderer in box.FindAll<Renderer>()
           let name = (renderer as Label)?.Text ?? ((SpriteRenderer)renderer).Sprite!.Name
           where !name.StartsWith("board/cell-") && renderer.Node.Parent!.Name != "Fall down"
           select name + (Opacity(renderer.Node, box) < 0.5f ? "~" : renderer.Color == Alarm ? "!" : ""),
    ];

    /// <summary>What the status line says of the thing under the pointer, once it is moved over a cell.</summary>
    public string Hint(int x, int y)
    {
        Events.Move(EditorPoint(x, y));
        Flush();
        return Scene.FindAll<Label>().Single(label => label.Text.StartsWith($"x {x}, y {y}")).Text;
    }

    public void Save() => Confirm("Save");

    /// <summary>What a drop-down shows as chosen.</summary>
    public string Shown(string list) =>
        Editor.Node.FindAll<Dropdown>().Single(dropdown => dropdown.Node.Name == list).Node.FindAll<Label>()[0].Text;

    /// <summary>How much of a picture shows through the nodes between it and its cell.</summary>
    private static float Opacity(Node picture, Node cell)
    {
        float alpha = 1;
        for (var node = picture; node != cell; node = node.Parent!)
            alpha *= node.Alpha;
        return alpha;
    }

    public void Dismiss()
    {
        AwaitPopup<PopupCommon>();
        Click("OK");
        RunUntil(() => !Popups.IsActive);
    }

    /// <param name="folder">A levels folder that another editor may use as well; by default one of the bench's own.</param>
    public sealed class Server(string? folder = null) : IServerTransport
    {
        private LevelServer real = null!;

        public string Folder { get; private set; } = "";

        public List<WebCommandBase> Requests { get; } = [];

        /// <summary>The place in <see cref="Requests"/> of a request that never reaches the server.</summary>
        public int FailsAt { get; set; } = -1;

        /// <summary>What that request is answered with.</summary>
        public string? FalseReply { get; set; }

        public void Open(LevelFile[] levels)
        {
            Folder = folder ?? Directory.CreateDirectory(Path.Combine(App.DataFolder, "bench")).FullName;
            real = new(Folder);
            foreach (var level in levels)
                File.WriteAllText(Path.Combine(Folder, level.FileName), level.ToJson());
        }

        public void Send(WebCommandBase command, Action<string?> answer)
        {
            Requests.Add(command);
            if (Requests.Count - 1 == FailsAt)
                App.Post(() => answer(FalseReply));
            else
                real.Send(command, answer);
        }
    }
}
