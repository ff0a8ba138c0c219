/*
 * Tries out the editor's painting tools, palettes, areas, goals and number fields, and checks what
 * the board then saves, draws and says. The tests share the form of an EditorBench on which tools
 * are clicked by name and cells are pressed by x and y. They then read the cell's saved text, the
 * sprites drawn, the messages or the board's own JSON parts. Order matters throughout: a press
 * uses the tool chosen last, and a second press with the same tool often takes back the first.
 */
using Pirel.Playtest;
using static Pirel.Game.Tests.EditorBench;

namespace Pirel.Game.Tests;

public sealed class PaintingTests : IDisposable
{
    /// <summary>Level 1 has no goal yet, so that every goal is set here.</summary>
    private readonly EditorBench game = new(WithoutGoals(LevelOf(1, GoalTarget.BringDown)), LevelOf(2));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The record copy empties the goals without touching the game of the level passed in, while
    /// the map is handed on as the same object.
    /// </summary>
    private static LevelFile WithoutGoals(LevelFile level) => new() { game = level.game with { collect_data = "" }, map = level.map };

    /// <summary>Each step is a widget to click, * to press the cell, or ! to right-click it.</summary>
    [Theory]
    [InlineData("Cells B1 * B2 * J * MK *", "R:B2:J:MK", "board/gold-floor~ board/water obstacles/tile-2")]
    [InlineData("Cells B1 * * J * *", "R", "")]
    [InlineData("Flow BDS * BDE *", "R:BDE", "board/crown-exit")]
    [InlineData("Flow G * GS *", "R", "")]
    [InlineData("Flow G * GS * *", "R:GS", "board/generator-special 1")]
    [InlineData("Flow DR LockDR *", "R:DRL", "board/fall-arrow")]
    [InlineData("Flow LockDR DR * LockDR *", "R:DR", "board/fall-arrow")]
    [InlineData("Flow LockDR DU *", "R:DU", "board/fall-arrow")]
    [InlineData("Pieces N2H * Obstacles O1 * Pieces Eraser *", "R:O1", "obstacles/jail")]
    [InlineData("Cells J ! *", "R", "")]
    [InlineData("Cells J ! * *", "R:J", "board/gold-floor~")]
    [InlineData("Flow ImgRibbon RBN03 * KNOT.2 *", "R:RBN03", "obstacles/ribbon-corner")]
    [InlineData("Flow ImgRibbon RBN01 * KNOT.2 * RBN01 * *", "R:RBN01", "obstacles/ribbon-straight")]
    [InlineData("Flow ImgYarn CBTN.1 *", "R", "")]
    [InlineData("Flow ImgTunnel * ImgRail * ImgRibbon * ImgYarn *", "R", "")]
    [InlineData("Pieces N2H * Obstacles O1 *", "N2H:O1", "pieces/line-bomb-h.orange obstacles/jail")]
    [InlineData("Pieces N2H * Obstacles O4 * Eraser *", "R", "")]
    [InlineData("Obstacles O1 * O4 *", "R", "")]
    [InlineData("Obstacles O1 * O4 * *", "O4", "obstacles/crow")]
    [InlineData("Obstacles O4 * O8 * O11 * O13 *", "O4", "obstacles/crow")]
    [InlineData("Obstacles O4 * Pieces N1 *", "N1", "pieces/gem.red")]
    [InlineData("Obstacles WH * WV * WH *", "R:WV", "board/wall")]
    [InlineData("Pieces N1B * Flow G * Safe * DU * Cells J * MK * SLOT * *", "R", "")]
    [InlineData("Cells SLOT * J * Obstacles O4 * Cells SLOT *", "R", "")]
    [InlineData("Pieces N1B * Flow G * Safe * Cells B1 * Obstacles WH * !", "R:SAFE", "editor/safe")]
    public void A_cell_saves_what_it_shows(string steps, string saved, string shown)
    {
        // "Cells B1 * * J * *" lays a floor and takes it off, then does the same with J, and ends
        // at a bare "R". In "Flow G * GS *" the press with GS just clears G, so a second press is
        // needed to lay GS.
        foreach (string step in steps.Split(' '))
        {
            if (step == "*")
                game.Paint((4, 4));
            else if (step == "!")
                game.RightClick(4, 4);
            else
                game.Click(step);
        }

        // What is saved and what is drawn are checked apart, since a cell could be right in one
        // and wrong in the other. A cell with nothing drawn joins to an empty string.
        Assert.Equal(saved, game.Cell(4, 4));
        Assert.Equal(shown, string.Join(' ', game.Drawn(4, 4)));
    }

    [Fact]
    public void A_stroke_reaches_every_cell_on_its_way_once_and_must_begin_on_the_board()
    {
        game.ClickAll("Cells", "J");
        // A press with J on a cell that has J takes it off, so a cell visited twice by the stroke
        // would come out empty.
        game.Drag(game.EditorPoint(1, 2), game.EditorPoint(5, 2));
        // Begins far to the left of the board and ends on (3,6). No cell of row 6 is in the
        // expected list, so the whole stroke must be ignored.
        game.Drag(game.EditorPoint(0, 6) with { X = -900 }, game.EditorPoint(3, 6));

        Assert.Equal([.. Enumerable.Range(1, 5).Select(x => new BoardPosition(x, 2))],
            MapBoardData.Cells.Where(cell => game.Editor.Board.jellyTile[cell.x, cell.y]).ToArray());
    }

    [Fact]
    public void Runes_are_numbered_without_gaps_up_to_nine()
    {
        game.ClickAll("Obstacles", "O13", "O13.2");
        // Lays runes 1 to 9 along the top row, so the press on (0,1) would make a tenth and is
        // refused.
        game.Drag(game.EditorPoint(0, 0), game.EditorPoint(8, 0));
        game.Paint((0, 1));
        Assert.Equal(("O13.2:9", "R"), (game.Cell(8, 0), game.Cell(0, 1)));

        // Taking out rune 2 moves the later ones down by one: the rune at (2,0) goes from 3 to 2
        // and the last becomes 8. That leaves 9 free for (0,1), which was refused before.
        game.RightClick(1, 0);
        game.Paint((0, 1));
        Assert.Equal(("O13.2:1", "O13.2:2", "O13.2:9"), (game.Cell(0, 0), game.Cell(2, 0), game.Cell(0, 1)));
        Assert.Equal(["pieces/rune-2.orange"], game.Drawn(2, 0));
    }

    [Fact]
    public void Clicks_faster_than_frames_all_count_in_their_order_and_a_button_after_them_answers_at_once()
    {
        game.ClickAll("Flow", "G");
        (int X, int Y)[] burst = [(6, 8), (2, 8), (4, 8), (4, 8), (4, 8), (0, 8)];
        // The points are all worked out with the layout as it stands, and the presses and releases
        // just queue up until the step below handles them.
        foreach (var point in burst.Select(cell => game.EditorPoint(cell.X, cell.Y)).Append(ButtonCentre("Pieces")))
        {
            game.Events.Press(point);
            game.Events.Release(point);
        }

        // The burst and the button's click after it take one frame.
        game.Step();
        // The button came last in the queue, so its menu being open already shows that the clicks
        // ahead of it did not put it off to a later frame.
        Assert.Equal(MapToolMainMenu.MenuType.Block, game.Editor.mainMenu.CurrentMenuType);

        // Generators are numbered in the order that they are painted: the cell clicked three times came back third.
        Assert.Equal(["1", "2", "3", "4"], [.. new[] { (6, 8), (2, 8), (4, 8), (0, 8) }.Select(Number)]);
        // Nothing may be left over, as it would act in a frame after the one tested.
        Assert.True(game.Events.IsEmpty);

        Vector2 ButtonCentre(string name) => game.FindReachable(name)!.Box.ScreenArea.Centre;
        // Takes the drawn entry that begins with a digit, which is the generator's number. Single
        // throws if a cell has none or several, so a generator that is missing fails the test too.
        string Number((int X, int Y) cell) => game.Drawn(cell.X, cell.Y).Single(drawn => char.IsDigit(drawn[0]));
    }

    [Fact]
    public void Clicks_on_the_board_and_on_a_palette_in_one_frame_paint_each_with_the_tool_chosen_before_it()
    {
        game.ClickAll("Obstacles");
        // The wall's button has to be on screen to be measured, so its palette is opened first and
        // the pieces are brought back afterwards.
        var wall = ButtonCentre("WV");
        game.ClickAll("Pieces", "N4");
        var tab = ButtonCentre("Obstacles");
        // The wall's button can be reached only after the click on the tab has been dealt with.
        // The five clicks must thus take effect one by one within the frame, not against the
        // palette that was open when it began.
        foreach (var point in new[] { game.EditorPoint(0, 0), game.EditorPoint(1, 0), tab, wall, game.EditorPoint(2, 0) })
        {
            game.Events.Press(point);
            game.Events.Release(point);
        }

        game.Step();
        Assert.Equal(["N4", "N4", "R:WV"], [game.Cell(0, 0), game.Cell(1, 0), game.Cell(2, 0)]);

        Vector2 ButtonCentre(string name) => game.FindReachable(name)!.Box.ScreenArea.Centre;
    }

    [Fact]
    public void A_click_on_the_board_hard_on_one_on_a_field_still_ends_the_typing()
    {
        game.ClickAll("Cells", "SLOT");
        foreach (var point in new[] { game.FindReachable("Star 2")!.Box.ScreenArea.Centre, game.EditorPoint(4, 4) })
        {
            game.Events.Press(point);
            game.Events.Release(point);
        }

        game.Flush();
        // Both halves count: the field has lost the focus, and the same click has also switched
        // off the cell at (4,4) with SLOT.
        Assert.Equal((null, false), (EventSystem.Current.Focus, game.Editor.Board.slots[4, 4]));
    }

    [Fact]
    public void A_rail_is_saved_once_linked_and_a_half_made_one_does_not_follow_to_another_level()
    {
        game.ClickAll("Flow", "ImgRail", "Rail");
        // Links (2,2) to (2,3), then begins a rail at (5,5) and ends it on the same cell, and last
        // leaves one begun at (7,7) without an end.
        game.Paint((2, 2), (2, 3), (5, 5), (5, 5), (7, 7));
        // The digits after RAIL are the x and y of the cell it leads to, so 23 is (2,3). The
        // starts without a link save nothing.
        Assert.Equal(("R:RAIL23", "R", "R", "R"), (game.Cell(2, 2), game.Cell(2, 3), game.Cell(5, 5), game.Cell(7, 7)));
        Assert.Equal(["editor/link!", "(2,3)"], game.Drawn(2, 2));
        Assert.Equal("A rail is played only once it leads back round to where it starts.", game.Messages[^1]);

        game.Click("Next level");
        // No leaves the edits behind and moves on to level 2.
        game.Answer("No");
        game.Click("Rail");
        // Had the start at (7,7) come along, the first press here would have ended that rail.
        // Instead (0,0) begins a new one that leads to (1,0).
        game.Paint((0, 0), (1, 0));
        Assert.Equal(("R", "R:RAIL10"), (game.Cell(7, 7), game.Cell(0, 0)));
    }

    [Fact]
    public void There_are_two_tutorial_cells_and_one_gate_of_each_kind_all_gone_with_their_cells()
    {
        var board = game.Editor.Board;
        game.ClickAll("Flow", "Tutorial");
        // The third cell, (3,3), is refused because two are set already. Pressing (2,2) again
        // frees its place, which (1,2) then takes.
        game.Paint((1, 1), (2, 2), (3, 3), (2, 2), (1, 2));
        game.Click("GateEnter");
        // The second press moves the gate from (0,4) to (1,1). In the saved text "11" is that
        // cell, and "-1-1" stands for the other gate, which is not set.
        game.Paint((0, 4), (1, 1));
        Assert.Equal(("Tutorial:1,1,1,2", "11:-1-1"), (board.GetMapParamJsonFormat(), board.GetRoadJsonFormat()));
        Assert.Empty(game.Drawn(0, 4));

        game.ClickAll("Cells", "SLOT");
        // Switching off (1,1) takes the gate on it along and empties the tutorial entry, although
        // (1,2) still has its cell.
        game.Paint((1, 1));
        Assert.Equal(("", "-1-1:-1-1"), (board.GetMapParamJsonFormat(), board.GetRoadJsonFormat()));
    }

    [Fact]
    public void A_grail_must_lie_on_the_board()
    {
        game.ClickAll("Goals", "Goal 1", "RB", "RB24");
        // At (8,8) and (0,2) the grail would reach over an edge of the board and is refused; at
        // (7,3) it fits.
        game.Paint((8, 8), (0, 2), (7, 3));

        Assert.Equal(("R", "R", "R:RB24"), (game.Cell(8, 8), game.Cell(0, 2), game.Cell(7, 3)));
    }

    [Fact]
    public void Generators_renumber_and_keep_their_lists_and_the_chosen_place()
    {
        game.ClickAll("Flow", "G");
        // Numbers them 1, 2 and 3 in this order, so the one at (0,3) starts as the third.
        game.Paint((2, 8), (0, 8), (0, 3));
        game.ClickAll("Drop 0,3 1", "N1", "Drop 0,3 4", "N2H");
        // Takes the second generator off. The one at (0,3) becomes number 2, and its list must
        // follow its cell and not its number.
        game.Paint((0, 8));
        Assert.Contains("2", game.Drawn(0, 3));

        // Place 4 was chosen last, before the renumbering. RA turns that place back to 0 and
        // leaves N1 in place 1, which shows that the choice held.
        game.Click("RA");
        Assert.Equal("03=N1:0:0:0:0:0:0", game.Editor.Board.GetGeneratorDropJsonFormat());

        // Removes the very generator whose place is chosen. The click on N3 must then not bring
        // back a list for it, so (2,8) is the sole key left.
        game.Paint((0, 3));
        game.Click("N3");
        Assert.Equal([new(2, 8)], game.Editor.Board.dicGeneratorDropBlock.Keys);
    }

    [Fact]
    public void A_wall_goes_up_only_between_two_cells_and_comes_down_with_either()
    {
        game.ClickAll("Cells", "SLOT");
        game.Paint((5, 4));
        game.ClickAll("Obstacles", "WH");
        // WH stands between a cell and the one with the next higher y, so (4,8) on the last row is
        // refused and the other two are laid.
        game.Paint((4, 8), (4, 4), (4, 3));
        game.Click("WV");
        // WV stands between a cell and the next higher x: (8,0) has no neighbour and that of (4,4)
        // was switched off, so both are refused. With (4,8) before, that makes three messages.
        game.Paint((8, 0), (4, 4), (3, 4));
        Assert.Equal(["R", "R:WH", "R:WH", "R", "R:WV"], Cells((4, 8), (4, 4), (4, 3), (8, 0), (3, 4)));
        Assert.Equal(3, game.Messages.Count(message => message == "A wall needs a cell on each side."));

        game.ClickAll("Cells", "SLOT");
        // This cell was the far side of the walls held by (4,3) and (3,4), so both go although
        // their own cells stay on.
        game.Paint((4, 4));
        Assert.Equal(["R", "R"], Cells((4, 3), (3, 4)));

        // A digging board fills its holes with earth.
        game.Choose("Game mode", "Digging");
        game.ClickAll("Obstacles", "WV");
        game.Paint((3, 4));
        Assert.Equal("R:WV", game.Cell(3, 4));
    }

    [Fact]
    public void A_level_shows_what_play_would_leave_out_and_what_its_mode_has_no_use_for()
    {
        game.Editor.ChangeLevel(new Sketch("? ? ? ?\n?:RAIL10 ?:RAIL20 ?:WV . ?:J ?:BDE")
        {
            Id = 3,
            Edit = map => map.moving = "0121:11",
        }.ToLevel());
        // The rail runs from (0,0) to (1,0) to (2,0) and stops there. The "!" marks what play
        // would leave out, as it does for the wall beside the missing cell at (3,0).
        Assert.Equal(["editor/link!", "(1,0)"], game.Drawn(0, 0));
        Assert.Contains("board/wall!", game.Drawn(2, 0));
        // The "~" marks what is played by no rule of the present mode; it goes from the gold floor
        // once the mode is Jelly.
        Assert.Equal(["board/gold-floor~", "board/crown-exit~"], [.. game.Drawn(4, 0), .. game.Drawn(5, 0)]);
        Assert.EndsWith("Play leaves out the wall on the right: a wall needs a cell on each side.", game.Hint(2, 0));
        Assert.Contains("Play leaves out the moving area", game.Hint(0, 1));

        game.ClickAll("Flow", "ImgRail", "Rail");
        // Links (2,0) back to (0,0), which closes the ring of three. The mark on the link and the
        // warning in the hint must both go.
        game.Paint((2, 0), (0, 0));
        game.Choose("Game mode", "Jelly");
        Assert.Equal(["editor/link", "(1,0)", "board/gold-floor"], [.. game.Drawn(0, 0), .. game.Drawn(4, 0)]);
        Assert.Equal("x 0, y 0     R:RAIL10", game.Hint(0, 0));
    }

    [Fact]
    public void Areas_are_offered_only_where_play_keeps_them()
    {
        game.ClickAll("Cells", "SLOT");
        // Switches off a square of 2 by 2, which is just the room that a moving area of that size
        // needs to slide 2 to the right.
        game.Paint((6, 8), (7, 8), (6, 7), (7, 7));
        game.Click("ImgMoving");
        // From (4,8) the area covers x 4 to 5 and y 7 to 8 and slides onto the square switched
        // off. From the other three at least one cell would land where the board is on.
        Assert.Equal([true, false, false, false], Offered("4,8", "5,8", "4,7", "2,8"));
        game.Click("Anchor 4,8");
        // Start 4,8, end 6,8, then width and height.
        Assert.Equal("4868:22", game.Editor.Board.GetMovingJsonFormat());

        game.Click("ImgRotation");
        game.Choose("Size", "3");
        // With size 3 the anchor is the middle: (5,6) would cover y 5 to 7 and run into the moving
        // area, while (5,5) ends at y 6.
        Assert.Equal([false, true], Offered("5,6", "5,5"));
        game.Click("Anchor 2,2");
        // The area at (2,2) covers x 1 to 3. One at (4,2) would share x 3 with it, (5,2) begins at
        // 4 and is free, and (8,2) would need x 9, which is off the board.
        Assert.Equal([false, true, false], Offered("4,2", "5,2", "8,2"));
        game.Choose("Size", "2");
        // With size 2 the anchor is the corner with the higher x and y: (4,4) covers 3 to 4 and
        // meets the laid area at (3,3), while the other two are clear of it.
        Assert.Equal([false, true, true], Offered("4,4", "5,5", "8,1"));
        // Pressing the anchor of an area already laid takes it off, so (5,5) alone remains, saved
        // with its size and R for anticlockwise.
        game.ClickAll("Anticlockwise", "Anchor 5,5", "Anchor 2,2");
        Assert.Equal("55:2R", game.Editor.Board.GetRotaitonJsonFormat());

        game.Click("SLOT");
        // The first cell is where the area slides to, so it stays off and a message says why. The
        // second lies under the area itself, and switching it off takes the area away.
        game.Paint((6, 8), (4, 8));
        Assert.False(game.Editor.Board.slots[6, 8]);
        Assert.StartsWith("A moving area slides here", game.Messages[^1]);
        Assert.Empty(game.Editor.Board.listMovingSlot);

        game.Choose("Game mode", "Digging");
        game.Click("ImgMoving");
        Assert.Equal([false], Offered("4,8"));

        static bool[] Offered(params string[] anchors) =>
            Array.ConvertAll(anchors, anchor => Scene.FindAll<Button>().Exists(button => button.Node.Name == $"Anchor {anchor}"));
    }

    /// <summary>An open list of areas leaves the hand empty, yet a press on the board lays an area of its kind.</summary>
    [Theory]
    [InlineData("ImgMoving", "Moving")]
    [InlineData("ImgRotation", "Rotating")]
    [InlineData("ImgMoving Flow", "No tool")]
    [InlineData("ImgMoving Flow Cells", "Moving")]
    [InlineData("ImgMoving J", "Gold")]
    public void The_card_of_the_tool_in_hand_names_what_a_press_on_the_board_lays(string clicks, string caption)
    {
        game.ClickAll(clicks.Split(' '));
        // Gives the card a few frames to catch up with the clicks.
        game.Run(0.1f);

        Assert.Equal(caption, game.Editor.Node.FindNode("Tool in hand")!.FindAll<Label>().First().Text);
    }

    [Fact]
    public void The_board_lays_its_cells_50_apart_and_frames_an_area_over_exactly_its_cells()
    {
        game.ClickAll("Cells", "SLOT");
        game.Paint((6, 8), (7, 8), (6, 7), (7, 7));
        game.ClickAll("ImgMoving", "Anchor 4,8");
        // The names give y before x, so these are (4,8) and (5,8), neighbours in a row.
        var (cell, right) = (Box("8x4"), Box("8x5"));
        Assert.Equal(new Vector3(50, 0, 0), right.LocalPosition - cell.LocalPosition);

        var frame = Scene.FindAll<Image>().First(image => image.Node.Name == "editor/area" && image.Node.IsActiveInScene).Box;
        // Two cells of 50 make 100. Size times scale is compared, since the frame may reach its
        // extent by either.
        Assert.Equal(new Vector2(100, 100), frame.Size * frame.Scale);
        Assert.Equal(2 * cell.ScreenArea.Size, frame.ScreenArea.Size);

        static RectNode Box(string name) => Assert.Single(Scene.FindAll<Widget>(), widget => widget.Node.Name == name).Box;
    }

    [Fact]
    public void A_moving_area_that_fits_nowhere_says_why_on_the_status_line()
    {
        const string Reason = "There is no room for a moving area of 2 by 2 that slides 2 to the right: an area may slide only "
            + "onto cells that are off.";
        // The line fades after a while but its label keeps the text, so the alpha has to be looked
        // at as well.
        bool IsSaid() => Scene.FindAll<Label>().Exists(label => label.Text == Reason && label.Node.Alpha > 0.5f);

        // The level starts with no room at all for the slide, so opening the list offers no anchor
        // and must give the reason instead.
        game.Click("ImgMoving");
        Assert.DoesNotContain(Scene.FindAll<Button>(), button => button.Node.Name.StartsWith("Anchor "));
        Assert.True(IsSaid());

        game.Run(5);
        Assert.False(IsSaid());
        // By now the line has faded; a press on the board with the list still open has to say it
        // anew.
        game.Paint((3, 3));
        Assert.True(IsSaid());

        // Off cells would not help an area that with its slide is longer than the board.
        game.Choose("Distance", "8");
        Assert.Equal(
            "There is no room for a moving area of 2 by 2 that slides 8 to the right: it would slide off the board.",
            game.Messages[^1]);
        game.Choose("Distance", "2");

        game.ClickAll("SLOT");
        // Makes room for a width of 1: from x 6 it slides 2 to x 8, over y 7 and 8. A width of 2
        // still finds no place, so the width is changed after the list is open.
        game.Paint((8, 8), (8, 7));
        game.Run(5);
        game.Click("ImgMoving");
        game.Choose("Width", "1");
        Assert.True(Scene.FindAll<Button>().Exists(button => button.Node.Name == "Anchor 6,8"));
        Assert.DoesNotContain(game.Messages, message => message.StartsWith("There is no room for a moving area of 1"));
    }

    private string[] Cells(params (int X, int Y)[] cells) => [.. cells.Select(cell => game.Cell(cell.X, cell.Y))];

    [Fact]
    public void Numbers_are_typed_and_stepped_within_their_rules()
    {
        var level = game.Editor.Level;
        game.Click("Colours");
        game.Enter("Red", "150");
        game.Enter("Orange", "many");
        game.Enter("Yellow", "-5");
        game.ClickAll("Blue down", "Purple up");
        // In the order Red, Orange, Yellow, Green, Blue, Purple. The word and the negative number
        // leave 25 standing, Blue cannot step below 0, and Purple goes from 0 to 1.
        Assert.Equal([150, 25, 25, 25, 0, 1], game.Editor.Board.dropBlockProb);

        game.Click("Goals");
        // Goal 2 has nothing chosen to count, so neither the typed 12 nor the step up after it is
        // taken.
        game.Enter("Count 2", "12");
        game.ClickAll("Count 2 up", "Goal 1", "N3", "Count 1 down", "Count 1 up", "Goal 3", "J", "Count 3 up", "X");
        // Goal 3 had J and was stepped up, but X clears it again, so its count is 0 and the saved
        // text holds goal 1 alone.
        Assert.Equal([1, 0, 0, 0], level.collectBlocks.Select(goal => goal.count));
        Assert.Equal("N3:1", level.GetCollectJsonFormat());
    }

    [Theory]
    [InlineData("Flow G Cells Flow", "G", true)]
    [InlineData("Flow G G", "G", false)]
    [InlineData("Flow G DD", "G", false)]
    [InlineData("Flow ImgTunnel TN1", "ImgTunnel", true)]
    [InlineData("Flow ImgTunnel TN1 Cells Flow", "ImgTunnel", false)]
    [InlineData("Obstacles O13 O13.2 Cells Obstacles", "O13", false)]
    [InlineData("ImgMoving ImgMoving Flow Cells", "ImgMoving", true)]
    public void A_list_opens_and_closes_with_its_item(string clicks, string opener, bool isOpen)
    {
        game.ClickAll(clicks.Split(' '));

        // The list counts as open when some image hangs directly under the node named after its
        // opener. The expected state covers leaving the tab and coming back as well as a second
        // click.
        Assert.Equal(isOpen, Scene.FindAll<Image>().Exists(image => image.Node.Parent?.Name == $"{opener} list"));
    }
}
