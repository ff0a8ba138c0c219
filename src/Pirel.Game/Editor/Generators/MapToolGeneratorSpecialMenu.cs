namespace Pirel.Game;

/// <summary>The weight tables of the special generators.</summary>
public sealed class MapToolGeneratorSpecialMenu(MapToolManager editor) : MapToolGeneratorList
{
    public IEnumerable<GeneratorSpecialDropList> listGeneratorSpecialDropList =>
        Cells.Select(cell => new GeneratorSpecialDropList(editor, cell));

    protected override ICollection<BoardPosition> Placed => editor.Board.dicGeneratorSpecialDropBlock.Keys;

    /// <summary>-1 for a piece that special generators do not make.</summary>
    public static int GetGeneratorSpecialBlockIndex(string key) => MapDataGeneratorSpecialDrop.Tokens.IndexOf(key);

    public void SetProb(BoardPosition cell, string key, int prob)
    {
        if (GetGeneratorSpecialBlockIndex(key) is >= 0 and var index)
            editor.Board.SetGeneratorSpecialDropBlock(cell, index, key, prob);

        editor.Refresh();
    }
}
