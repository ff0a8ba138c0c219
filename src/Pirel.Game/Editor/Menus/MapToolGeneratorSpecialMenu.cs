namespace Pirel.Game;

/// <summary>
/// The weight tables of the special generators, with one entry for each of <see cref="MapDataGeneratorSpecialDrop.Tokens"/>.
/// </summary>
public sealed class MapToolGeneratorSpecialMenu(MapToolManager editor) : MapToolGeneratorList
{
    protected override ICollection<BoardPosition> Placed => editor.Board.dicGeneratorSpecialDropBlock.Keys;

    public static int GetGeneratorSpecialBlockIndex(string key) => MapDataGeneratorSpecialDrop.Tokens.IndexOf(key);

    public int ProbOf(BoardPosition cell, string key) => TableAt(cell)[GetGeneratorSpecialBlockIndex(key)].prob;

    public int TotalOf(BoardPosition cell) => TableAt(cell).Sum(entry => entry.prob);

    /// <summary>Text that is not a weight counts as 0.</summary>
    public void OnChangeItemsProb(BoardPosition cell, string key, string text)
    {
        editor.Board.SetGeneratorSpecialDropBlock(cell, GetGeneratorSpecialBlockIndex(key), key, MapToolWeights.Parse(text) ?? 0);
        editor.Refresh();
    }

    private MapDataDropProbBlock[] TableAt(BoardPosition cell) => editor.Board.dicGeneratorSpecialDropBlock[cell].dropBlocks;
}
