/*
 * Looks at one cell's weights on the board without keeping a copy, so that reads follow every
 * edit; changes go through the special menu, which writes them and refreshes the editor.
 */
namespace Pirel.Game;

/// <summary>The weights of one special generator, one for each of <see cref="MapDataGeneratorSpecialDrop.Tokens"/>.</summary>
public readonly record struct GeneratorSpecialDropList(MapToolManager Editor, BoardPosition Cell)
{
    public int TotalProb => Table.Sum(entry => entry.prob);

    private MapDataDropProbBlock[] Table => Editor.Board.dicGeneratorSpecialDropBlock[Cell].dropBlocks;

    /// <summary>
    /// The key must be one of the tokens, since index -1 would throw.
    /// </summary>
    public int ProbOf(string key) => Table[MapToolGeneratorSpecialMenu.GetGeneratorSpecialBlockIndex(key)].prob;

    public void OnChangeItemsProb(string key, string text) => Editor.generatorSpecialMenu.SetProb(
        Cell, key, MapToolWeights.Take(Editor, $"{key} at ({Cell.x},{Cell.y})", text, ProbOf(key)));
}
