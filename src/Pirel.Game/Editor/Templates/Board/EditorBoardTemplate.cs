using static Pirel.Game.EditorKit;

namespace Pirel.Game;

/// <summary>The board being edited, drawn in the game's own units and art, with its coordinates along two sides.</summary>
internal static class EditorBoardTemplate
{
    /// <summary>How far apart the cells lie on the board, in its own units. The areas' frames and arrows are sized in them.</summary>
    public const float Pitch = 50;

    /// <summary>The game's art is drawn for the cells of play; in the editor's cells it is shrunk to fit.</summary>
    public const float ArtScale = Pitch / BoardManager.slotoffset;

    private const string OneBoardWarning = "<color=#ff5d73>this mode saves only the board shown</color>";

    /// <summary>How far apart the cells stand on the editor's canvas.</summary>
    private const float ShownPitch = 77.5f;

    private const float Zoom = ShownPitch / Pitch;
    private const float Middle = (MapData.MaxWidth - 1) / 2f;

    /// <summary>Where a cell's centre lies on the board. Fractions give the points between.</summary>
    public static Vector2 PlaceOf(float x, float y) => new Vector2(x - Middle, y - Middle) * Pitch;

    public static void Fill(RectNode frame, MapToolManager editor)
    {
        frame.Write(() => Title(editor.Level), Strong with { Align = Anchors.Left }, 36, 2, 680, 34);
        var board = frame.Box("Board", 10, -3, MapData.MaxWidth * Pitch, MapData.MaxHeight * Pitch);
        board.Scale = new(Zoom);
        Coordinates(board);

        // Marks and walls reach into their neighbours, so each kind has a layer that covers the whole board.
        Pictures(board.Fill("Contents"), editor, cell => cell.Contents());
        Grails(board.Fill("Grails").ShownWhen(() => editor.IsShown(MapToolLayer.RescueBear)), editor);
        Pictures(board.Fill("Marks"), editor, cell => cell.Marks());
        board.Add(new MapToolBrush(editor, [.. editor.SlotsInfo.Select(slot => (slot, Cell(board, slot, editor)))]));
        AreaTemplates.Fill(board, editor);
    }

    private static string Title(MapData level) =>
        $"Level {level.gid}{(level.isNewLevel ? " (new)" : "")}" + level.SubMapCount switch
        {
            <= 1 => "",
            var count => $"  ·  board {level.currentBoardDataIndex + 1} of {count}"
                + (MapToolMainMenuMode.HasSubLevels(level.target) ? "" : $"  ·  {OneBoardWarning}"),
        };

    private static void Coordinates(RectNode board)
    {
        const float Outside = -0.68f;
        var style = Quiet with { Size = 13 * ArtScale, Align = Anchors.Centre };
        for (int i = 0; i < MapData.MaxWidth; i++)
        {
            foreach (var place in new[] { PlaceOf(i, Outside), PlaceOf(Outside, i) })
                board.Text($"{i}", style, place.X, place.Y, 20 * ArtScale);
        }
    }

    private static Widget Cell(RectNode board, MapToolSlot slot, MapToolManager editor)
    {
        var (x, y) = slot.boardPosition;
        var box = BoxAt(board, $"{y}x{x}", slot);
        return box.Add<Widget>().Lights(box.Picture("board/selection", scale: ArtScale).Node)
            .Explained(() => string.Join("     ",
                [$"x {x}, y {y}", editor.Board.GetSlotInfoJsonFormat(x, y, editor.Level.target), .. slot.Idle()]));
    }

    private static void Pictures(RectNode layer, MapToolManager editor, Func<CellPictures, IEnumerable<CellPicture>> choose)
    {
        foreach (var slot in editor.SlotsInfo)
        {
            var (art, cell) = (BoxAt(layer, "Cell", slot).Child("Art"), new CellPictures(editor, slot));
            art.Scale = new(ArtScale);
            art.Rebuilds(() => choose(cell), pictures => Array.ForEach(pictures, picture => picture.Draw(art)));
        }
    }

    private static void Grails(RectNode layer, MapToolManager editor)
    {
        // The tiles that cover a figure have to show through it.
        layer.Alpha = 0.6f;
        layer.Rebuilds(
            () => from cell in MapBoardData.Cells
                  let size = editor.Board.rescueGinerManSize[cell.x, cell.y]
                  where size != RescueGingerManSize.Null
                  select new SectionArea(cell.x, cell.y, Utils.GetRescueGingerManSizeWidth(size),
                      Utils.GetRescueGingerManSizeHeight(size)),
            figures =>
            {
                foreach (var figure in figures)
                {
                    var (centre, niche) = (AreaTemplates.CentreOf(figure), ToolCatalogue.Niche(figure.Width, figure.Height));
                    layer.Picture(niche.Sprite, centre.X, centre.Y, ArtScale).Node.LocalRotation = niche.Angle;
                }
            });
    }

    private static RectNode BoxAt(RectNode layer, string name, MapToolSlot slot)
    {
        var place = PlaceOf(slot.boardPosition.x, slot.boardPosition.y);
        return layer.Box(name, place.X, place.Y, Pitch, Pitch);
    }
}
