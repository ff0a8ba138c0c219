/*
 * Turns the data of one cell into a list of CellPicture records, without drawing anything itself.
 * The board template asks for Contents and Marks separately, because marks and walls reach into
 * neighbouring cells and go on a layer above the contents of the whole board. Within each list the
 * order of the yields is the order of drawing, so moving a step changes what covers what. The
 * board's arrays are indexed by the cell's fixed position, but the board itself is read from the
 * editor at each use.
 */
namespace Pirel.Game;

/// <summary>
/// Reads a cell of the edited board and says what to draw for it, from the back. What a save or the mode would leave out is
/// faint, and what play would leave out is in the colour of alarm.
/// </summary>
internal sealed class CellPictures(MapToolManager editor, MapToolSlot slot)
{
    /// <summary>Half a cell, in the units of the game's art that the cell is drawn in.</summary>
    private const float Edge = BoardManager.slotoffset / 2;
    private const float Corner = 21, MarkScale = 0.42f, PieceScale = 0.92f;
    /// <summary>
    /// The alpha of what a save would drop, such as a rail image on a cell without a rail.
    /// </summary>
    private const float Unsaved = 0.4f;

    private static readonly Color number = Color.Hex(0xfcba5a);

    private readonly int x = slot.boardPosition.x, y = slot.boardPosition.y;

    private MapBoardData Board => editor.Board;

    /// <summary>
    /// A missing cell shows its own picture alone, and Marks gives nothing for it, so the steps
    /// below need not test for it.
    /// </summary>
    public IEnumerable<CellPicture> Contents() =>
        slot.IsNull ? [new("editor/no-cell")] : [.. Floor(), .. Occupant(), .. Covers()];

    public IEnumerable<CellPicture> Marks() => slot.IsNull ? [] : [.. Flow(), .. Generator(), .. Badges(), .. Walls()];

    private IEnumerable<CellPicture> Floor()
    {
        // Makes a chequerboard: cell 2,3 has the odd sum 5 and is dark, cell 2,4 the even sum 6
        // and is light.
        yield return new(int.IsEvenInteger(x + y) ? "board/cell-light" : "board/cell-dark");
        var rail = LeftOutIf(slot.IsRailLeftOut);
        // A chosen rail image goes before the plain rail, so a cell shows one of them at most. A
        // cell that is merely ready to be the next rail is faint.
        if (Board.railImage[x, y] > 0)
            yield return new($"RI{Board.railImage[x, y]}") { Alpha = Board.rail[x, y] ? 1 : Unsaved, Tint = rail };
        else if (Board.rail[x, y] || slot.IsReadyNextRail)
            yield return new("Rail") { Alpha = Board.rail[x, y] ? 1 : Unsaved, Tint = rail };
        if (Board.jellyTile[x, y])
            yield return new("J") { Alpha = slot.IsGoldUnused ? Unsaved : 1 };
        if (Board.milkTile[x, y])
            yield return new("MK");

        // A tile leaves a rim, by which the floor under it can be told.
        if (Board.rockCandyTile[x, y] > 0)
            yield return new($"B{Board.rockCandyTile[x, y]}", Scale: Board.jellyTile[x, y] || Board.milkTile[x, y] ? 0.84f : 1);
    }

    private IEnumerable<CellPicture> Occupant()
    {
        var block = Board.blocks[x, y];
        // The piece comes first, to lie under a block that holds one. A block of another kind
        // hides the piece's data, so no piece is drawn.
        if (block == IBlockType.None || MapData.IsBlockTypeIncludingChip(block))
            yield return new(Board.PieceToken(x, y), Scale: PieceScale);

        // The colour is counted from NumberChocolate_1, so that type gives 0. A number chocolate
        // below it gives a negative colour, which Rune takes as locked.
        if (MapData.IsNumberChocolate(block))
            yield return new(Rune(block - IBlockType.NumberChocolate_1, Board.inOrder[x, y]));
        else if (block != IBlockType.None)
            yield return new(MapData.GetBlockJsonFormat(block));

        if (block == IBlockType.PastryBag)
            yield return new($"{Board.param1[x, y]} / {Board.param2[x, y]}", Y: -Corner - 3) { Ink = number };
    }

    private static string Rune(int colour, int order)
    {
        // Keeps the digit within the runes there are: an order of 0 is drawn as 1.
        int digit = Math.Clamp(order, 1, MapToolSlot.MaxNumberChocolates);
        return colour < 0 ? $"obstacles/rune-locked-{digit}" : Palette.Gems[colour].Of($"pieces/rune-{digit}");
    }

    private IEnumerable<CellPicture> Covers()
    {
        if (Board.tunnel[x, y] > 0)
            yield return new($"TN{Board.tunnel[x, y]}");
        // The ribbon's key has two digits, so 3 becomes RBN03; the other covers are not padded.
        if (Board.ribbon[x, y] > 0)
            yield return new($"RBN{Board.ribbon[x, y]:00}");
        if (Board.knot[x, y] > 0)
            yield return new($"KNOT.{Board.knot[x, y]}");
        foreach (var half in Thread())
            yield return half;
        if (Board.clothButton[x, y] > 0)
            yield return new($"CBTN.{Board.clothButton[x, y]}");
    }

    /// <summary>Half a thread toward each neighbour that has one; a lone thread shows the tool's own picture.</summary>
    private CellPicture[] Thread()
    {
        if (!Board.yarn[x, y])
            return [];

        // Each half lies a quarter of a cell toward its neighbour, which draws the matching half.
        // A neighbour in the same column needs the picture turned by 90. GetSlot has to be asked
        // before yarn, as it guards the index at the board's rim.
        CellPicture[] halves =
        [
            .. from side in Utils.straightSides
               let next = slot.boardPosition.Step(side)
               where Board.GetSlot(next.x, next.y) && Board.yarn[next.x, next.y]
               select new CellPicture("obstacles/yarn", (next.x - x) * Edge / 2, (next.y - y) * Edge / 2)
               {
                   Angle = next.x == x ? 90 : 0,
               },
        ];
        return halves.Length > 0 ? halves : [new("YARN")];
    }

    private IEnumerable<CellPicture> Flow()
    {
        // Nearly every cell has the plain downward arrow, so that one is kept in the background.
        string fall = Board.FallToken(x, y);
        if (editor.IsShown(MapToolLayer.Direction))
            yield return new(fall, Scale: 0.5f) { Alpha = fall == "DD" ? 0.22f : 0.9f };
        // Names the cell that the rail leads to, and does so even while the direction layer is
        // hidden.
        if (Board.dicRailNextPosition.TryGetValue(slot.boardPosition, out var next))
            yield return new($"({next.x},{next.y})", Y: -Corner - 3) { Ink = Color.White };
    }

    private IEnumerable<CellPicture> Generator()
    {
        var cell = slot.boardPosition;
        // A cell in neither list has 0 in both and gets no mark. If it is in both, the special
        // number and picture win.
        int special = editor.generatorSpecialMenu.NumberOf(cell), plain = editor.generatorMenu.NumberOf(cell);
        if (special + plain == 0)
            yield break;

        // Picks out the cell whose drop list is selected, but only while the generator's list is
        // on the screen.
        bool isHighlighted = editor.mainMenu.Directions.IsOpen("G")
            && editor.generatorMenu.SelectedGeneratorDropList?.Cell == cell;
        yield return new(special > 0 ? "GS" : "G", Y: Edge - 9, Scale: 0.8f);
        yield return new($"{(special > 0 ? special : plain)}", -Corner - 2, Edge - 11)
        {
            Ink = isHighlighted ? EditorKit.Alert : number,
        };
    }

    private IEnumerable<CellPicture> Badges()
    {
        const float GateScale = 0.6f;
        // A lone gate stands in the middle; a cell with both moves them half an Edge to either
        // side.
        float besideOtherGate = slot.IsGateEnter && slot.IsGateExit ? Edge / 2 : 0;
        if (slot.IsGateEnter)
            yield return new("GateEnter", -besideOtherGate, Edge / 3, GateScale);
        if (slot.IsGateExit)
            yield return new("GateExit", besideOtherGate, Edge / 3, GateScale);
        // One badge serves both marks, and the generator's wins where a cell has the two.
        if (Board.bringDownGenerator[x, y] || Board.bringDownGoal[x, y])
        {
            yield return new(Board.bringDownGenerator[x, y] ? "BDS" : "BDE", Corner - 4, Corner, GateScale)
            {
                Alpha = slot.IsItemMarkUnsaved ? Unsaved : 1,
            };
        }

        // Without map parameters to write, the tutorial badge is faint.
        bool isSwapWhole = Board.GetMapParamJsonFormat() != "";
        if (slot.IsTutorial)
            yield return new("Tutorial", Corner, -Corner, MarkScale) { Alpha = isSwapWhole ? 1 : Unsaved };
        if (Board.safeObsSlot[x, y])
            yield return new("Safe", -Corner, -Corner, MarkScale);
    }

    private IEnumerable<CellPicture> Walls()
    {
        // A cell holds the walls on its positive Y and X sides only, so each is drawn half a cell
        // from the centre, on the border with the next cell.
        if (Board.wallsH[x, y])
            yield return new("WH", Y: Edge) { Tint = LeftOutIf(slot.IsWallLeftOut(horizontal: true)) };
        if (Board.wallsV[x, y])
            yield return new("WV", X: Edge) { Tint = LeftOutIf(slot.IsWallLeftOut(horizontal: false)) };
    }

    /// <summary>
    /// Null leaves the picture its own colours.
    /// </summary>
    private static Color? LeftOutIf(bool isLeftOut) => isLeftOut ? EditorKit.Alert : null;
}
