namespace Pirel.Game;

public sealed partial class MapBoardData
{
    /// <summary>
    /// Numbers the runes again from 1, keeping their order and any ties. Runes open one number after another, so a number that
    /// no rune carries would keep the later ones shut for good. The editor never leaves a gap, but a file can hold one.
    /// </summary>
    internal void CloseGapsInRunes(LevelText text)
    {
        var runes = Cells.Where(cell => slots[cell.x, cell.y] && MapData.IsNumberChocolate(blocks[cell.x, cell.y])).ToList();
        int[] numbers = [.. runes.Select(rune => inOrder[rune.x, rune.y]).Distinct().Order()];
        if (numbers.Length == 0 || (numbers[0] == 1 && numbers[^1] == numbers.Length))
            return;

        foreach (var (x, y) in runes)
            inOrder[x, y] = Array.IndexOf(numbers, inOrder[x, y]) + 1;
        text.Repair($"repaired the runes numbered {string.Join(' ', numbers)} to count from 1");
    }
}
