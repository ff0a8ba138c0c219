/*
 * Builds the whole scene in one call: a root node with the scene, the manager that holds the
 * editor's state, and a canvas. Create works out the layout from the landscape screen and the
 * fixed sizes, then lets one template fill each panel. They all receive the same manager, through
 * which they share what is edited, so it is made before them.
 */
using static Pirel.Game.EditorKit;

namespace Pirel.Game;

/// <summary>
/// The editor's screen: the top bar, then from the left the side bar, the board and the tabs, and the status line.
/// </summary>
internal static class EditorTemplate
{
    private const float Gap = 8;
    private const float BarHeight = 84, StatusHeight = 34, SideWidth = 244, BoardWidth = 752;
    /// <summary>
    /// The bar with a gap above and below it: 84 + 16 = 100.
    /// </summary>
    private const float BodyTop = BarHeight + 2 * Gap;

    public static SceneMapTool Create()
    {
        var root = new Node("MapTool");
        var scene = root.Add(new SceneMapTool { DontDestroyAtSceneChange = true });
        var editor = root.Add<MapToolManager>();
        var canvas = new Canvas("Editor", SortingLayer.Panel, parent: root);
        canvas.Veil(Palette.Night);

        var (width, height) = (Screen.Landscape.X, Screen.Landscape.Y);
        float statusTop = height - StatusHeight, bodyHeight = statusTop - BodyTop;
        // Each column starts where the last ends plus a gap: the board at 244 + 16 = 260, the tabs
        // at 260 + 752 + 8 = 1020. The tabs take the width that is left.
        float boardLeft = SideWidth + 2 * Gap, tabsLeft = boardLeft + BoardWidth + Gap;
        TopBarTemplate.Fill(canvas.Sheet("panel", Gap, Gap, width - 2 * Gap, BarHeight), editor);
        SideBarTemplate.Fill(canvas.Sheet("panel", Gap, BodyTop, SideWidth, bodyHeight), editor);
        EditorBoardTemplate.Fill(canvas.Sheet("well", boardLeft, BodyTop, BoardWidth, bodyHeight), editor);
        TabTemplates.Fill(canvas.At("Tabs", tabsLeft, BodyTop, width - tabsLeft - Gap, bodyHeight), editor);

        canvas.Add(new StatusLine(
            log: canvas.Write("", Reading, Margin, statusTop, tabsLeft - 2 * Margin, StatusHeight),
            hint: canvas.Write("", Quiet with { Align = Anchors.Right }, tabsLeft, statusTop, width - tabsLeft - Margin,
                StatusHeight),
            restingHint: "Left button: paint.   Right button: clear a cell.   Drag to do many."));
        // Added after the panels, since it has to lie over them all.
        BusyCover(canvas, editor);
        return scene;
    }

    /// <summary>Takes all input while the level server is being waited for, but shows only if the wait is a long one.</summary>
    private static void BusyCover(Canvas canvas, MapToolManager editor)
    {
        const float Width = 420, Height = 90;
        var cover = canvas.Fill("Busy").ShownWhen(() => editor.IsBusy);
        cover.Add<Widget>();
        cover.Veil(Palette.Night.Faded(0.7f));
        cover.Plate("ui/editor-panel", 0, 0, Width, Height)
            .Box.Write(() => $"{editor.Errand}…", Strong with { Size = 24 }, 0, 0, Width, Height);
        // The cover is there from the start of the wait, and only its alpha is held back until the
        // second half of the phase.
        cover.Add(new Animator().State("Appear", 0.5f, t => cover.Alpha = Easing.Phase(t, 0.5f, 1)));
    }
}
