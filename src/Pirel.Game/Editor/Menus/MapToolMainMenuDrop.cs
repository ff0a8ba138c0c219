namespace Pirel.Game;

/// <summary>How often each colour comes up among the random gems of the board on show.</summary>
public sealed class MapToolMainMenuDrop(MapToolManager editor) : MapToolWeights(editor, () => editor.Board.dropBlockProb);
