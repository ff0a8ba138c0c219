namespace Pirel.Game;

/// <summary>The stone arches that a stream comes in and leaves by. Each is drawn for a gate above its cell.</summary>
internal static class GateTemplates
{
    public const string Gate = "MossTrailGate";
    public const string Arrow = "Eff_straw_arrow2";
    public const string Inflow = "Eff_MTmode_fillmilk";

    private const float MouthY = -12;

    /// <summary>How much further than the frame an arch reaches.</summary>
    private const float Overhang = 48;

    /// <summary>
    /// The room that the view needs on either side of the grid, which only a gate in its left or right edge takes.
    /// </summary>
    public static float SideRoom(MapData level)
    {
        static bool IsAtSide(int x, int y) => x is 0 or MapData.MaxWidth - 1 && y is > 0 and < MapData.MaxHeight - 1;

        bool hasSideGate = level.listBoardData.Exists(board =>
            IsAtSide(board.gateEnterX, board.gateEnterY) || IsAtSide(board.gateExitX, board.gateExitY));
        return level.target == GoalTarget.MossTrail && hasSideGate ? Overhang : 0;
    }

    internal static void Register(TemplateCatalogue catalogue)
    {
        catalogue.Add(Gate, Arch);
        catalogue.Add(Arrow, Beckoning);
        catalogue.Add(Inflow, Flow);
    }

    private static Node Arch()
    {
        var gate = new Node(Gate) { Order = DrawOrder.Marker };
        gate.Picture("board/trail-gate");
        return gate;
    }

    private static Node Beckoning()
    {
        var arrow = new Node(Arrow);
        var picture = arrow.Picture("board/trail-arrow", y: MouthY).Node;
        picture.LocalRotation = 180;
        arrow.Add(new Animator()
            .Loop("Beckon", 1.1f, t => picture.LocalY = MouthY - 10 + 8 * Easing.Arch(t))
            .State("Insist", 0.7f, t => picture.Scale = new(1 + 0.3f * MathF.Abs(Easing.Wave(t))), then: "Beckon")
            .OnTrigger(AnimationController.IdleAnimationName, "Insist"));
        arrow.Add<AnimationMossTrailExit>();
        return arrow;
    }

    /// <summary>Water gushing from the gate into its cell.</summary>
    private static Node Flow()
    {
        var flow = new Node("Flow");
        var water = flow.Picture("board/trail-gate-flow").Node;
        water.Add(new Animator().Loop("Gush", 0.5f, t => water.Scale = new(1, 1 + 0.03f * Easing.Wave(t))));
        flow.Child("Foam").Particles(new("fx/dot")
        {
            Count = 9,
            Duration = 1,
            Loops = true,
            Life = 0.5f,
            Area = new(28, 4),
            Heading = -90,
            Speed = (60, 80),
            Size = (0.2f, 0.35f),
            Fade = (0.2f, 0.3f),
        });
        return flow;
    }
}
