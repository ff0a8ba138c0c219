namespace Pirel.Game;

/// <summary>The drop lists of the plain generators: choose a place in a list, then the piece for it.</summary>
public sealed class MapToolGeneratorMenu(MapToolManager editor) : MapToolGeneratorList
{
    /// <summary>The item that makes an entry a random gem.</summary>
    public const string RandomKey = "RA";

    /// <summary>The entry that the next piece goes to, if any.</summary>
    public (BoardPosition Cell, int Index)? Selected { get; private set; }

    protected override ICollection<BoardPosition> Placed => editor.Board.dicGeneratorDropBlock.Keys;

    public string KeyAt(BoardPosition cell, int index) =>
        editor.Board.dicGeneratorDropBlock[cell].dropBlocks[index] is { IsRandom: false } entry ? entry.Token : RandomKey;

    public override void Reset()
    {
        base.Reset();
        Selected = null;
    }

    public override void RefreshGenerator()
    {
        base.RefreshGenerator();
        if (Selected is { Cell: var cell } && !Placed.Contains(cell))
            Selected = null;
    }

    public void OnPressSelectGeneratorDropList(BoardPosition cell, int index)
    {
        Selected = (cell, index);
        editor.Refresh();
    }

    public void OnPressSelectBlock(string key)
    {
        if (Selected is not var (cell, index))
        {
            editor.SetMessageLog("Choose a place in a generator's list first.");
            return;
        }

        if (key == RandomKey)
            editor.Board.dicGeneratorDropBlock[cell].dropBlocks[index] = new();
        else
            editor.Board.SetGeneratorDropBlock(cell, index, key);

        editor.Refresh();
    }

    public void OnKeyPressSelectBlock(int blockId) => OnPressSelectBlock($"N{blockId}");
}
