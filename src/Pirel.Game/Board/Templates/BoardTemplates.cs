/*
 * Builds board nodes in code and files their factories in the catalogue under fixed names. Cells
 * are the exception: Cell makes one directly and hands it the board's data. Register passes the
 * same catalogue on to the floor, gate, mark and figure templates, so one call covers them too.
 */
namespace Pirel.Game;

/// <summary>The cell and the bars along its edges; the board's other templates are registered from here.</summary>
internal static class BoardTemplates
{
    public const string Wall = "Wall";

    internal static void Register(TemplateCatalogue catalogue)
    {
        catalogue.Add(Wall, WallBar);
        catalogue.Add(SpawnStringGamePlayingType.MovableBoardEffect, SectionEdge);
        FloorTemplates.Register(catalogue);
        GateTemplates.Register(catalogue);
        MarkTemplates.Register(catalogue);
        RescueFigureTemplates.Register(catalogue);
    }

    public static Slot Cell(MapBoardData boardData)
    {
        var node = new Node("Slot") { Order = DrawOrder.Cell };
        // The initialiser runs first, so the slot already holds its sibling components when it
        // joins the node itself.
        return node.Add(new Slot
        {
            BoardData = boardData,
            slotForChip = node.Add<SlotForChip>(),
            slotGravity = node.Add<SlotGravity>(),
            Look = node.Add(new CellLook(node.Picture("board/cell-light"))),
        });
    }

    /// <summary>A slow swell and ebb, from 0 to 1, that everything breathing on the board shares.</summary>
    public static float Breath(float period) => 0.5f + 0.5f * Easing.Wave((float)(Time.Now / period % 1));

    private static Node WallBar()
    {
        var node = new Node(Wall) { Order = DrawOrder.Wall };
        node.Picture("board/wall");
        node.Add<Wall>();
        return node;
    }

    private static Node SectionEdge()
    {
        const float Period = 2.4f;
        var node = new Node("SectionEdge") { Order = DrawOrder.Marker };
        var edge = node.Picture("board/section-edge").Node;
        // The loop's own progress is ignored: Breath reads the shared clock, so edges made at
        // different moments glow in step, between 0.7 and 1.
        node.Add(new Animator().Loop("Glow", Period, _ => edge.Alpha = float.Lerp(0.7f, 1, Breath(Period))));
        return node;
    }
}
