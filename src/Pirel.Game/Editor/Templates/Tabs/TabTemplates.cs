/*
 * Builds the lower part of the level editor: a strip of tabs and one page for each. Fill makes all
 * the pages at once, and the menu's CurrentMenuType decides which is shown, so changing tabs
 * builds nothing anew. Most pages are shelves of items tied to a palette: a press goes to the
 * palette with the item's key, and the palette's state lights the item in return. Some items open
 * a list, which SubList places on the rest of the page and shows while the palette has that item
 * open.
 */
using static Pirel.Game.EditorKit;
using static Pirel.Game.MapToolMainMenu;
using static Pirel.Game.ToolCatalogue;

namespace Pirel.Game;

/// <summary>The editor's tabs, and the pages that are mostly palettes.</summary>
internal static partial class TabTemplates
{
    private const float TabHeight = 44;

    /// <summary>The width of a page within its margins.</summary>
    private const float PageWidth = 840;

    /// <summary>An idol that rests longer than a level has moves never throws.</summary>
    private const int MostBagSetting = MapData.MostMoves;

    /// <summary>
    /// Nine items just fill the page: the last ends at 8 * 94 + 88 = 840, which is PageWidth.
    /// </summary>
    private const int ItemsInRow = 9;
    private const float ItemPitch = 94, ItemSize = 88;

    /// <summary>A heading and one row of items.</summary>
    private const float Shelf = HeadingHeight + ItemPitch + 4;

    private static readonly TextStyle itemCaption = Reading with { Size = 14, Align = Anchors.Centre };
    private static readonly TextStyle note = Quiet with { Size = 18, Wraps = true, Align = Anchors.TopLeft };

    /// <summary>
    /// The tabs stand in this order, and both the buttons and the pages are made from it, so a new
    /// tab needs one entry here. Colours has two overloads, and the delegate type picks the one
    /// that fills a page.
    /// </summary>
    private static readonly (MenuType Type, string Name, Action<RectNode, MapToolManager> Fill)[] tabs =
    [
        (MenuType.Slot, "Cells", Cells), (MenuType.Direction, "Flow", Flow), (MenuType.Block, "Pieces", Pieces),
        (MenuType.Obstacle, "Obstacles", Obstacles), (MenuType.Drop, "Colours", Colours), (MenuType.Collect, "Goals", Goals),
        (MenuType.Mode, "Mode", Mode),
    ];

    public static void Fill(RectNode area, MapToolManager editor)
    {
        var menu = editor.mainMenu;
        float pitch = (area.Size.X - Margin) / tabs.Length;
        foreach (var (index, (type, name, _)) in tabs.Index())
        {
            // The tab reaches two units past TabHeight, where the sheet begins, so no gap shows
            // between them.
            var tab = area.Pad(name, Margin / 2 + index * pitch + 2, 0, pitch - 4, TabHeight + 2, "tab");
            tab.Face.Text(name, Strong, width: pitch - Margin);
            tab.LitWhen(() => menu.CurrentMenuType == type, "tab").Calls(() => menu.OnSelectMainMenuTab(type));
        }

        var sheet = area.Sheet("panel", 0, TabHeight, area.Size.X, area.Size.Y - TabHeight);
        // The loop variables are new in each round, so the lambda of each page keeps its own type.
        foreach (var (type, name, fill) in tabs)
        {
            fill(sheet.At($"{name} page", Margin, 10, PageWidth, sheet.Size.Y - 26).ShownWhen(() => menu.CurrentMenuType == type),
                editor);
        }
    }

    private static void Cells(RectNode page, MapToolManager editor)
    {
        const string Moving = MapToolSelectObjectTabSlot.Moving, Rotation = MapToolSelectObjectTabSlot.Rotation;
        var palette = editor.mainMenu.Slots;
        page.Items("Cells and floors", 0, palette, ["SLOT", "B1", "B2", "J", "MK"]);
        page.Items("Areas", Shelf, palette, [Moving, Rotation]);
        // Both lists take the same place, and the key of the open item decides which is seen. The
        // key given to SubList must therefore be the key of an item on the shelf above.
        MovingAreas(page.SubList(2 * Shelf, palette, Moving), editor);
        RotatingAreas(page.SubList(2 * Shelf, palette, Rotation), editor);
    }

    private static void Flow(RectNode page, MapToolManager editor)
    {
        var palette = editor.mainMenu.Directions;
        // These four take columns 0 to 3, the locks take column 4, and the entries and exits start
        // at column 5. A fifth direction would push the locks onto the entries.
        string[] falls = ["DD", "DL", "DR", "DU"];
        page.Items("Fall direction", 0, palette, falls);
        Locks(page, falls, palette);
        page.Items("Entries and exits", 0, palette, ["BDS", "BDE", "GateEnter", "GateExit"], firstColumn: 5);
        // Nine keys fill the row. A tenth would wrap into the space of the lists below, which
        // start at two shelves.
        page.Items("Generators, tracks and marks", Shelf, palette,
            ["G", "GS", "ImgRail", "ImgTunnel", "ImgRibbon", "ImgYarn", "Tutorial", "Safe", "Eraser"]);

        DropLists(page.SubList(2 * Shelf, palette, "G"), editor.generatorMenu);
        WeightTables(page.SubList(2 * Shelf, palette, "GS"), editor.generatorSpecialMenu);
        page.SubList(2 * Shelf, palette, "ImgRail", "Link each cell to the next, then lay its track",
            ["Rail", .. Numbered("RI{0}", 12)]);
        page.SubList(2 * Shelf, palette, "ImgTunnel", "Tunnels", Numbered("TN{0}", CellLook.Tunnels.Count));
        // The format 00 pads the number of a ribbon to two digits, as its key needs, while the
        // knots have plain numbers.
        page.SubList(2 * Shelf, palette, "ImgRibbon", "Ribbons and knots",
            [.. Numbered("RBN{0:00}", RibbonShape.All.Count), .. Numbered("KNOT.{0}", 3)]);
        page.SubList(2 * Shelf, palette, "ImgYarn", "Threads and buttons", ["YARN", .. Numbered("CBTN.{0}", 3)]);
    }

    /// <summary>A small switch for each fall tool, two by two in the place of one item.</summary>
    private static void Locks(RectNode page, string[] falls, MapToolSelectObjectTabDirection palette)
    {
        // Comes to 88 - 42 = 46, so the second switch ends at 46 + 42 = 88, level with the edge of
        // a full item.
        const float Pitch = ItemSize - SmallSize;
        float left = falls.Length * ItemPitch;
        page.Heading("Locks", left, 0, ItemSize);
        foreach (var (index, fall) in falls.Index())
        {
            var (row, column) = Math.DivRem(index, 2);
            // The art is found under the key with an L, such as DLL for DL, but the palette is
            // asked and told by the plain direction.
            var art = Of($"{fall}L");
            var toggle = page.Pad($"Lock{fall}", left + column * Pitch, HeadingHeight + row * Pitch, SmallSize, SmallSize);
            art.Draw(toggle.Face, 0, 1, 0.56f);
            toggle.LitWhen(() => palette.IsDropLocked(fall)).Calls(() => palette.OnValueChangedDropLock(fall))
                .Explained($"{art.Caption}: {art.Help}");
        }
    }

    private static void Pieces(RectNode page, MapToolManager editor)
    {
        var palette = editor.mainMenu.Blocks;
        // The gems share their row with two more items, so the row holds up to seven colours
        // before it wraps onto the next shelf.
        page.Items("Gems", 0, palette, [.. Colours("N{0}"), "E", "Eraser"]);
        page.Items("Row bombs", Shelf, palette, Colours("N{0}H"));
        page.Items("Column bombs", 2 * Shelf, palette, Colours("N{0}V"));
        page.Items("Area bombs", 3 * Shelf, palette, Colours("N{0}B"));
        page.Items("Other pieces", 4 * Shelf, palette, ["N0W", "N0L", "N0R", "N0D", "N0O"]);
        page.Write("A cell with no piece painted in it starts with a random gem.", note, 2, 5 * Shelf + 8, PageWidth);
    }

    private static void Obstacles(RectNode page, MapToolManager editor)
    {
        // Leaves room for two rows of blocks and walls and one of creatures. The first row ends
        // with the Eraser, its ninth key. The second holds the O3 colours and three more keys, so
        // more than six colours would start a third row and run into the creatures.
        const float Below = 2 * Shelf + ItemPitch;
        var palette = editor.mainMenu.Obstacles;
        page.Items("Blocks and walls", 0, palette,
            ["O1", .. Numbered("O2.{0}", 3), "O10", "O12", "WH", "WV", "Eraser", .. Colours("O3.{0}"), "O8", "O11", "O13"]);
        page.Items("Creatures", Shelf + ItemPitch, palette, ["O4", "O7", "O5", "O9", "O6"]);

        page.SubList(Below, palette, "O8", "Earth of one to three layers", Earths.SelectMany(earth => Numbered(earth.Format, 3)));
        // The doubled braces come out as a plain {0} for Numbered to fill: the flask O11.2 gives
        // the format O11.2.H{0}.
        page.SubList(Below, palette, "O11", "Flasks of one to three layers",
            Colours("O11.{0}").SelectMany(flask => Numbered($"{flask}.H{{0}}", 3)));
        page.SubList(Below, palette, "O13", "Runes, numbered in the order of painting", ["O13.0", .. Colours("O13.{0}")]);

        // This list has no items, so it uses the SubList that returns an empty node. Its settings
        // live in the palette's BagParameters.
        var bag = page.SubList(Below, palette, "O6");
        bag.Heading("Settings for the idols that you paint", 0, 0);
        Setting("Turn Count", "Turns that it rests between throws.", 0, () => palette.BagParameters.Turns,
            n => palette.BagParameters.Turns = n);
        Setting("Num Count", "Stored with it; the game always throws one.", 1, () => palette.BagParameters.Count,
            n => palette.BagParameters.Count = n);

        void Setting(string name, string meaning, int row, Func<int> value, Action<int> set)
        {
            float y = HeadingHeight + row * (RowHeight + 8);
            bag.Write(name, Reading, 2, y, 130);
            // The typed text goes through TypedNumber.Take with the present value and the range
            // from 0 to MostBagSetting, and its result is what gets stored.
            bag.Number(name, 132, y, 90, value, text => set(TypedNumber.Take(editor, name, text, value(), 0, MostBagSetting)));
            bag.Write(meaning, Quiet, 240, y, 500);
        }
    }

    /// <summary>
    /// Gives one key for each block colour, so every shelf built from it follows MaxBlockColor.
    /// </summary>
    private static IEnumerable<string> Colours(string format) => Numbered(format, MapData.MaxBlockColor);

    /// <summary>
    /// These members are called on any RectNode, not just on a page: Goals uses Items on a node
    /// inside its list.
    /// </summary>
    extension(RectNode page)
    {
        /// <summary>A captioned button in a column of a palette.</summary>
        private Button Item(string name, ToolArt art, int column, float y)
        {
            var item = page.Pad(name, column * ItemPitch, y, ItemSize, ItemSize).Explained($"{art.Caption}: {art.Help}");
            art.Draw(item.Face, 0, 12, 0.78f);
            item.Face.Text(art.ShortCaption, itemCaption, 0, -28, ItemSize - 6);
            if (art.OpensList)
                item.Face.Icon("icons/arrow-down", 33, 33, 16);

            return item;
        }

        /// <summary>A heading over rows of a palette's items.</summary>
        private void Items(
            string heading, float y, MapToolSelectObject palette, IEnumerable<string> keys, int firstColumn = 0,
            bool areListed = false)
        {
            page.Heading(heading, firstColumn * ItemPitch, y, PageWidth - firstColumn * ItemPitch);
            // The index wraps after nine keys: index 11 goes to column 2 of the second row.
            // firstColumn shifts the items but does not shorten the row, so from column 5 just
            // four keys fit on the page.
            foreach (var (index, key) in keys.Index())
            {
                var art = Of(key);
                // An item that opens a list is lit while its list is open, even when another key
                // is in hand. The mark follows the key in hand alone.
                page.Item(key, art, firstColumn + index % ItemsInRow, y + HeadingHeight + index / ItemsInRow * ItemPitch)
                    .LitWhen(() => palette.IsInHand(key) || (art.OpensList && palette.IsOpen(key)))
                    .MarkedWhen(() => palette.IsInHand(key))
                    .Calls(() => palette.OnPointerClick(key, areListed));
            }
        }

        /// <summary>The rest of the page, for while an item's list is open.</summary>
        private RectNode SubList(float y, MapToolSelectObject palette, string opener)
        {
            // The list starts six units below y, and the rule is drawn at -6 within it, so the
            // line falls on y itself. The height is cut by the same six units to end at the foot
            // of the page.
            const float Space = 6;
            var list = page.At($"{opener} list", 0, y + Space, PageWidth, page.Size.Y - y - Space)
                .ShownWhen(() => palette.IsOpen(opener));
            list.At("Rule", 0, -Space, PageWidth, 2).Add(new Image { Color = Palette.Lilac.Faded(Unused) });
            return list;
        }

        // The items are placed from the top of the list's own node, hence the 0. areListed tells
        // the palette that the press came from an opened list.
        private void SubList(float y, MapToolSelectObject palette, string opener, string heading, IEnumerable<string> keys) =>
            page.SubList(y, palette, opener).Items(heading, 0, palette, keys, areListed: true);
    }
}
