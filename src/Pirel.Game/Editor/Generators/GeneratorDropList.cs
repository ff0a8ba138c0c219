namespace Pirel.Game;

/// <summary>The first pieces that one plain generator makes.</summary>
public readonly record struct GeneratorDropList(MapToolManager Editor, BoardPosition Cell)
{
    /// <summary>The item that makes an entry a random gem.</summary>
    public const string RandomKey = "RA";

    private MapDataGeneratorDrop Drops => Editor.Board.dicGeneratorDropBlock[Cell];

    public string KeyAt(int index) => Drops.dropBlocks[index] is { IsRandom: false } entry ? entry.Token : RandomKey;

    public void SetBlock(int index, string key)
    {
        if (key == RandomKey)
            Drops.dropBlocks[index] = new();
        else
            Editor.Board.SetGeneratorDropBlock(Cell, index, key);

        Editor.Refresh();
    }

    public void OnPressSelectDropBlockButton(int dropIndex) =>
        Editor.generatorMenu.OnPressSelectGeneratorDropList(this, dropIndex);
}
