using static Pirel.Game.EditorKit;

namespace Pirel.Game;

// The drop lists of the plain generators, and the weight tables of the special ones.
internal static partial class TabTemplates
{
    private const float SmallPitch = 46, SmallSize = 42;
    private const string NoGenerators = "This board has none. Paint one on a cell.";

    private static void DropLists(RectNode list, MapToolGeneratorMenu menu)
    {
        const float ListWidth = 520, RowPitch = 50;
        list.Heading("The first seven pieces of each generator", 0, 0, ListWidth);
        var rows = list.Scroller(0, HeadingHeight, ListWidth, list.Size.Y - HeadingHeight).Content;
        rows.Rebuilds(() => menu.Cells, cells => Rows(rows, cells, RowPitch, (row, cell) =>
        {
            for (int index = 0; index < MapData.MaxDropList; index++)
                DropEntry(row, 160 + index * SmallPitch, menu, cell, index);
        }));

        const float Left = ListWidth + 2 * Margin;
        list.Heading("Piece for the chosen place", Left, 0, PageWidth - Left);
        string[] keys = [.. MapDataGeneratorSpecialDrop.Tokens, "N0D", "N0O", MapToolGeneratorMenu.RandomKey];
        foreach (var (index, key) in keys.Index())
        {
            var (row, column) = Math.DivRem(index, MapData.MaxBlockColor);
            var art = ToolCatalogue.Of(key);
            var item = list.Pad(key, Left + column * (SmallPitch + 2), HeadingHeight + row * (SmallPitch + 2), SmallSize + 2,
                SmallSize + 2);
            art.Draw(item.Face, 0, 1, 0.56f);
            item.Explained($"{art.Caption}: {art.Help}").Calls(() => menu.OnPressSelectBlock(key));
        }
    }

    private static void DropEntry(RectNode row, float x, MapToolGeneratorMenu menu, BoardPosition cell, int index)
    {
        var entry = row.Pad($"Drop {cell.x},{cell.y} {index + 1}", x, 4, SmallSize, SmallSize);
        var picture = entry.Face.Child("Piece");
        picture.RebuildsFor(() => menu.KeyAt(cell, index), key =>
            ToolCatalogue.Find(key)?.Draw(picture, 0, 1, 0.54f).Alpha = key == MapToolGeneratorMenu.RandomKey ? Unused : 1);
        entry.MarkedWhen(() => menu.Selected == (cell, index)).Calls(() => menu.OnPressSelectGeneratorDropList(cell, index));
    }

    private static void WeightTables(RectNode list, MapToolGeneratorSpecialMenu menu)
    {
        const float ColumnPitch = 132, LinePitch = 38, TablePitch = 252;
        list.Heading("How often each special generator makes each piece", 0, 0, PageWidth);
        var rows = list.Scroller(0, HeadingHeight, PageWidth, list.Size.Y - HeadingHeight).Content;
        rows.Rebuilds(() => menu.Cells, cells => Rows(rows, cells, TablePitch, (table, cell) =>
        {
            Total(table, 600, 5, () => menu.TotalOf(cell));
            foreach (var (index, key) in MapDataGeneratorSpecialDrop.Tokens.Index())
            {
                var (line, column) = Math.DivRem(index, MapData.MaxBlockColor);
                var (x, y) = (12 + column * ColumnPitch, 50 + line * LinePitch);
                var icon = ToolCatalogue.Of(key).Draw(table.At("Icon", x, y, 36, 34), scale: 0.5f);
                table.Shows(() => icon.Alpha = menu.ProbOf(cell, key) == 0 ? 0.45f : 1);
                table.Number($"Weight {cell.x},{cell.y} {key}", x + 42, y, 68, () => menu.ProbOf(cell, key),
                    text => menu.OnChangeItemsProb(cell, key, text), height: 34);
            }
        }));
    }

    /// <summary>One row for each generator, which begins with its number and its cell.</summary>
    private static void Rows(RectNode content, BoardPosition[] cells, float pitch, Action<RectNode, BoardPosition> fill)
    {
        content.Size = content.Size with { Y = Math.Max(RowHeight, cells.Length * pitch) };
        if (cells.Length == 0)
            content.Write(NoGenerators, Quiet, 12, 0, content.Size.X - 24);

        foreach (var (index, cell) in cells.Index())
        {
            var row = content.At($"Generator {index + 1}", 0, index * pitch, content.Size.X, pitch);
            row.Write($"{index + 1}", Strong with { Fill = Palette.Gold, Size = 22 }, 6, 5, 40);
            row.Write($"at ({cell.x},{cell.y})", Quiet, 54, 5, 100);
            fill(row, cell);
        }
    }
}
