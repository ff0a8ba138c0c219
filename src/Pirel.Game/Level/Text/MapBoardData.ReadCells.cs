/*
 * Reads the cells of a board from a comma-separated field in which each cell is a colon-separated
 * list of tokens. ReadCell gives the first token to ReadBase and the others to ReadProperty, and
 * both turn to ReadObstacle for what they don't know themselves. They write straight into the
 * board's per-cell arrays, and false tells ReadCell to log the token as skipped.
 */
using static Pirel.Game.LevelText;

namespace Pirel.Game;

public sealed partial class MapBoardData
{
    private void ReadCells(string? field, LevelText text)
    {
        string[] cells = Items(field);
        // Zip pairs texts with positions in the order of Cells and stops at the shorter side, so
        // cells missing from a short field keep their defaults.
        foreach (var ((x, y), cell) in Cells.Zip(cells))
            ReadCell(x, y, cell.Split(':'), text);

        foreach (string surplus in cells.Skip(width * height))
            text.Skip(surplus);
    }

    private void ReadCell(int x, int y, string[] tokens, LevelText text)
    {
        slots[x, y] = tokens[0] != "0";
        // The further tokens of a hole are dropped without a log entry.
        if (!slots[x, y])
            return;

        if (!ReadBase(x, y, tokens[0]))
            text.Skip(tokens[0]);

        // Must follow ReadBase, which sets the block tested here. A rune's second token is its
        // number.
        bool numbered = MapData.IsNumberChocolate(blocks[x, y]) && tokens.Length > 1;
        if (numbered)
            inOrder[x, y] = Number(tokens[1]);

        for (int i = 1; i < tokens.Length; i++)
        {
            // The second token of a rune is tried as a property too, so a real property there
            // still counts; a plain number fails and is not logged.
            if (!ReadProperty(x, y, tokens[i]) && !(numbered && i == 1))
                text.Skip(tokens[i]);
        }
    }

    private bool ReadBase(int x, int y, string token)
    {
        switch (token)
        {
            // Leaves the chip at the board's default.
            case "R" or "N-1":
                return true;
            case ['E', ..]:
                chips[x, y] = NoChip;
                return true;
            // "N3" gives colour 3 without a power-up; of any text after the digit, the first
            // letter alone picks the power-up.
            case ['N', >= '0' and <= '6' and var colour, .. var rest]:
                chips[x, y] = Digit(colour);
                powerUps[x, y] = rest == "" ? 0 : (int)MapData.ChipTypeToPowerup(PieceTokens.KindOfLetter(rest[0]));
                return true;
            default:
                return ReadObstacle(x, y, token, further: false);
        }
    }

    /// <summary>An idol's counts come only with a further token, "O6.a.b"; as a base, the same token is a bare idol.</summary>
    private bool ReadObstacle(int x, int y, string token, bool further)
    {
        var kind = ObstacleTokens.Read(token);
        if (kind == IBlockType.None)
            return false;

        // A later obstacle token in the same cell replaces the kind set by an earlier one.
        blocks[x, y] = kind;
        if (further && kind == IBlockType.PastryBag && token.Split('.') is [_, var interval, var amount])
            (param1[x, y], param2[x, y]) = (Number(interval), Number(amount));

        return true;
    }

    private bool ReadProperty(int x, int y, string token)
    {
        switch (token)
        {
            // The two characters after "RBN" are the ribbon, and a seventh character is the knot:
            // "RBN05.2" gives 5 and 2. Max is needed because text such as "-1" parses as a
            // negative number.
            case ['R', 'B', 'N', _, _, ..]:
                ribbon[x, y] = Math.Max(0, Number(token.AsSpan(3, 2)));
                knot[x, y] = token.Length == 7 ? Digit(token[6]) : 0;
                break;
            case ['Y', 'A', 'R', 'N', ..]:
                yarn[x, y] = true;
                clothButton[x, y] = token.Length == 6 ? Digit(token[5]) : 0;
                break;
            // "RAIL3412" leads to cell (3, 4) with image 12.
            case ['R', 'A', 'I', 'L', var nextX, var nextY, .. var image] when IsOnGrid(Digit(nextX), Digit(nextY)):
                SetRailNextPosition(x, y, Digit(nextX), Digit(nextY));
                railImage[x, y] = image.Length == 2 ? Math.Max(0, Number(image)) : 0;
                break;
            case ['R', _, var w and >= '1' and <= '9', var h and >= '1' and <= '9']:
                SetRescueBear(x, y, Digit(w), Digit(h));
                // Success is judged by the size that the cell holds after the call.
                return rescueGinerManSize[x, y] != RescueGingerManSize.Null;
            case ['D', var direction, .. var rest]:
                return ReadFall(x, y, direction, locked: rest == "L");
            case ['T', 'N', var number, ..]: tunnel[x, y] = Digit(number); break;
            case ['S', 'A', 'F', 'E', ..]: safeObsSlot[x, y] = true; break;
            case ['J', ..]: jellyTile[x, y] = true; break;
            case "MK": milkTile[x, y] = true; break;
            case "WH": wallsH[x, y] = true; break;
            case "WV": wallsV[x, y] = true; break;
            // This and "GS" prepare the cell for ReadGenerator, which fills in the drops later.
            case "G": AddGeneratorDropList(new(x, y)); break;
            case "GS": AddGeneratorSpecialDropList(new(x, y)); break;
            case "B1" or "B2": rockCandyTile[x, y] = Digit(token[1]); break;
            case "BDS": bringDownGenerator[x, y] = true; break;
            case "BDE": bringDownGoal[x, y] = true; break;
            default: return ReadObstacle(x, y, token, further: true);
        }

        return true;
    }

    private bool ReadFall(int x, int y, char letter, bool locked)
    {
        // Or-ing keeps a lock set by an earlier token of the cell, and the lock holds even when
        // the letter is unknown.
        dropLock[x, y] |= locked;
        // The letter's place in FallLetters is cast to DropDirection, so the two must keep the
        // same order.
        int direction = FallLetters.IndexOf(letter);
        if (direction >= 0)
            dropDirection[x, y] = (DropDirection)direction;

        return direction >= 0;
    }
}
