/*
 * Builds a board from its stored record, one text field after another, on top of the defaults that
 * the parameterless constructor sets. Each reader returns false for an item it refuses, and the
 * shared LevelText logs it, so damage costs single items rather than the board. The cells must
 * come before the generators, because ReadGenerator takes only cells that already have an entry in
 * the generator dictionaries.
 */
using static Pirel.Game.LevelText;

namespace Pirel.Game;

public sealed partial class MapBoardData
{
    /// <summary>Reads a stored board. An item that makes no sense is logged and skipped, and the rest is kept.</summary>
    public MapBoardData(PacketGameMapData record) : this()
    {
        var text = new LevelText($"Level {record.gid}, board {record.mid}");
        if (!ReadGates(Items(record.road, ':')))
            text.Skip(record.road!);

        ReadCells(record.board_data, text);
        text.ReadItems(record.moving, ReadMovingSection);
        text.ReadItems(record.rotation, ReadRotatingSection);
        // Works on a copy, so that weights which parse but fail the colour check leave the
        // defaults untouched. A list shorter than the array replaces just the first weights.
        int[] weights = [.. dropBlockProb];
        if (ReadWeights(Items(record.drop_block_prob), weights) && LevelValues.ColourWeightsProblem(weights) is null)
            weights.CopyTo(dropBlockProb, 0);
        else
            text.Skip(record.drop_block_prob!);

        text.ReadItems(record.drop, item => ReadGenerator(item, text));
        text.ReadItems(record.map_param, ReadParameter, '/');
        // Has to stay last, as it reports the skips that the readers above have counted.
        text.Finish();
    }

    /// <summary>
    /// The single &amp; reads the exit even when the entrance is refused, so one good gate is kept.
    /// </summary>
    private bool ReadGates(string[] gates) => gates switch
    {
        [] => true,
        [var enter, var exit] => ReadGate(enter, ref gateEnterX, ref gateEnterY) & ReadGate(exit, ref gateExitX, ref gateExitY),
        _ => false,
    };

    /// <summary>A gate is two digits; anything longer stands for no gate.</summary>
    private static bool ReadGate(string gate, ref int x, ref int y)
    {
        if (gate is not [var column, var row] || !IsOnGrid(Digit(column), Digit(row)))
            return gate.Length > 2;

        (x, y) = (Digit(column), Digit(row));
        return true;
    }

    private bool ReadMovingSection(string item)
    {
        // Every number is one digit: "1232:21" slides a section 2 wide and 1 high from (1, 2) to
        // (3, 2).
        if (item is not [var sx, var sy, var tx, var ty, ':', var w, var h])
            return false;

        var section = new MapDataMovingSlot(Digit(sx), Digit(sy), Digit(tx), Digit(ty), Digit(w), Digit(h));
        // A new section stands at its start, so Area checks the start and NextArea the target.
        if (!section.Area.FitsGrid || !section.NextArea.FitsGrid)
            return false;

        listMovingSlot.Add(section);
        return true;
    }

    private bool ReadRotatingSection(string item)
    {
        if (item is not [var x, var y, ':', var size, var sense])
            return false;

        // "44:3C" covers columns 3 to 5 and rows 3 to 5; the even "44:2R" covers columns 3 to 4
        // and rows 3 to 4.
        var section = new MapDataRotationSlot(isGrid: Digit(size) % 2 == 0, Digit(x), Digit(y), Digit(size), sense == 'C');
        if (!section.Area.FitsGrid)
            return false;

        listRotationSlot.Add(section);
        return true;
    }

    private bool ReadGenerator(string item, LevelText text)
    {
        switch (item)
        {
            case ['G', 'S', '|', var x, var y, '=', .. var entries] when dicGeneratorSpecialDropBlock.ContainsKey(Cell(x, y)):
                text.ReadItems(entries, entry => ReadWeightedEntry(Cell(x, y), entry), ':');
                return true;
            // Digit turns a letter into 0, so without the bar on 'G' a malformed "GS=" item could
            // pass for cell (0, 0).
            case [not 'G' and var x, var y, '=', .. var entries] when dicGeneratorDropBlock.ContainsKey(Cell(x, y)):
                ReadDropList(Cell(x, y), entries.Split(':'), text);
                return true;
            default:
                return false;
        }

        static BoardPosition Cell(char x, char y) => new(Digit(x), Digit(y));
    }

    private void ReadDropList(BoardPosition cell, string[] entries, LevelText text)
    {
        // Indexing comes before the filter, so "0" still takes up its place: "N1:0:N2" fills
        // places 0 and 2.
        foreach (var (index, token) in entries.Index().Where(entry => entry.Item != "0"))
        {
            if (index < MapData.MaxDropList && PieceTokens.KindOf(token) != ChipType.None)
                SetGeneratorDropBlock(cell, index, token);
            else
                text.Skip(token);
        }
    }

    private bool ReadWeightedEntry(BoardPosition cell, string entry)
    {
        // A negative weight splits into three parts and is refused here, while one that is not a
        // number reads as 0 and is accepted.
        if (entry.Split('-') is not [var token, var weight])
            return false;

        int index = MapDataGeneratorSpecialDrop.Tokens.IndexOf(token);
        if (index < 0 || !IsWeight(Number(weight)))
            return false;

        SetGeneratorSpecialDropBlock(cell, index, token, Number(weight));
        return true;
    }

    private bool ReadParameter(string item)
    {
        if (item.Split(':') is not [var name, var cells] || !name.StartsWith("Tutorial", StringComparison.Ordinal))
            return false;

        int[] numbers = [.. cells.Split(',').Select(number => Number(number))];
        if (numbers is not [var x1, var y1, var x2, var y2] || !IsOnGrid(x1, y1) || !IsOnGrid(x2, y2))
            return false;

        (tutorial1X, tutorial1Y, tutorial2X, tutorial2Y) = (x1, y1, x2, y2);
        return true;
    }
}
