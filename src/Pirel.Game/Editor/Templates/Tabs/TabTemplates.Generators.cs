/*
 * Builds the lists that the Flow page opens for its two kinds of generator. For plain generators,
 * the user first presses a place in a generator's row, which selects it, and then a piece in the
 * grid beside the rows, which goes to the menu for that place. For special generators, each one
 * gets a table of typed weights and a running total. Both lists lay out their generators through
 * Rows and are bound to arrays held by the menus.
 */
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
        rows.Rebuilds(() => menu.listGeneratorDropList, lists => Rows(rows, lists, RowPitch, (row, drops) =>
        {
            Whereabouts(row, drops.Cell);
            // The index goes to DropEntry as an argument because the lambdas there outlive this
            // loop. Lambdas made here would share the one loop variable and read MaxDropList from
            // it after the loop ends.
            for (int index = 0; index < MapData.MaxDropList; index++)
                DropEntry(row, 160 + index * SmallPitch, menu, drops, index);
        }));

        const float Left = ListWidth + 2 * Margin;
        list.Heading("Piece for the chosen place", Left, 0, PageWidth - Left);
        string[] keys = [.. MapDataGeneratorSpecialDrop.Tokens, "N0D", "N0O", GeneratorDropList.RandomKey];
        foreach (var (index, key) in keys.Index())
        {
            // The grid is MaxBlockColor pieces wide, so the piece with that index starts the
            // second row.
            var (row, column) = Math.DivRem(index, MapData.MaxBlockColor);
            var art = ToolCatalogue.Of(key);
            var item = list.Pad(key, Left + column * (SmallPitch + 2), HeadingHeight + row * (SmallPitch + 2), SmallSize + 2,
                SmallSize + 2);
            art.Draw(item.Face, 0, 1, 0.56f);
            item.Explained($"{art.Caption}: {art.Help}").Calls(() => menu.OnPressSelectBlock(key));
        }
    }

    private static void DropEntry(RectNode row, float x, MapToolGeneratorMenu menu, GeneratorDropList drops, int index)
    {
        var entry = row.Pad($"Drop {drops.Cell.x},{drops.Cell.y} {index + 1}", x, 4, SmallSize, SmallSize);
        var picture = entry.Face.Child("Piece");
        // A key that the catalogue does not find leaves the picture empty: the ?. then skips both
        // the drawing and the setting of Alpha. The random key is drawn faded, which sets it apart
        // from a chosen piece.
        picture.RebuildsFor(() => drops.KeyAt(index), key =>
            ToolCatalogue.Find(key)?.Draw(picture, 0, 1, 0.54f).Alpha = key == GeneratorDropList.RandomKey ? Unused : 1);
        // The list and the index must both match, since every generator has a place with the same
        // index.
        entry.MarkedWhen(() => menu.SelectedGeneratorDropList == drops && menu.SelectedGeneratorDropListIndex == index)
            .Calls(() => drops.OnPressSelectDropBlockButton(index));
    }

    private static void WeightTables(RectNode list, MapToolGeneratorSpecialMenu menu)
    {
        const float ColumnPitch = 132, LinePitch = 38, TablePitch = 252;
        list.Heading("How often each special generator makes each piece", 0, 0, PageWidth);
        var rows = list.Scroller(0, HeadingHeight, PageWidth, list.Size.Y - HeadingHeight).Content;
        rows.Rebuilds(() => menu.listGeneratorSpecialDropList, lists => Rows(rows, lists, TablePitch, (table, weights) =>
        {
            Whereabouts(table, weights.Cell);
            Total(table, 600, 5, () => weights.TotalProb);
            foreach (var (index, key) in MapDataGeneratorSpecialDrop.Tokens.Index())
            {
                // Tokens run left to right, MaxBlockColor to a line. The second line starts at y =
                // 50 + 38 = 88 within its table.
                var (line, column) = Math.DivRem(index, MapData.MaxBlockColor);
                var (x, y) = (12 + column * ColumnPitch, 50 + line * LinePitch);
                var icon = ToolCatalogue.Of(key).Draw(table.At("Icon", x, y, 36, 34), scale: 0.5f);
                table.Shows(() => icon.Alpha = weights.ProbOf(key) == 0 ? 0.45f : 1);
                table.Number($"Weight {weights.Cell.x},{weights.Cell.y} {key}", x + 42, y, 68, () => weights.ProbOf(key),
                    text => weights.OnChangeItemsProb(key, text), height: 34);
            }
        }));
    }

    /// <summary>One row for each generator, which begins with its number.</summary>
    private static void Rows<T>(RectNode content, T[] generators, float pitch, Action<RectNode, T> fill)
    {
        // Three generators at a pitch of 50 make the content 150 high. With none, the height stays
        // at RowHeight or more, which leaves room for the message.
        content.Size = content.Size with { Y = Math.Max(RowHeight, generators.Length * pitch) };
        if (generators.Length == 0)
            content.Write(NoGenerators, Quiet, 12, 0, content.Size.X - 24);

        foreach (var (index, generator) in generators.Index())
        {
            var row = content.At($"Generator {index + 1}", 0, index * pitch, content.Size.X, pitch);
            row.Write($"{index + 1}", Strong with { Fill = Palette.Gold, Size = 22 }, 6, 5, 40);
            fill(row, generator);
        }
    }

    private static void Whereabouts(RectNode row, BoardPosition cell) => row.Write($"at ({cell.x},{cell.y})", Quiet, 54, 5, 100);
}
