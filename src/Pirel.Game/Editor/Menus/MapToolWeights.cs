namespace Pirel.Game;

/// <summary>Edits a list of weights that is meant to add up to 100, though nothing makes it.</summary>
/// <param name="find">Gives the list as the edited level has it.</param>
public class MapToolWeights(MapToolManager editor, Func<int[]> find)
{
    public const int FullTotal = 100;

    public IReadOnlyList<int> Values => find();

    public int Total => find().Sum();

    /// <param name="name">The weight's row, as the designer knows it.</param>
    public void OnChangedInputText(int index, string name, string text) =>
        Set(index, Take(editor, name, text, Values[index]));

    /// <inheritdoc cref="TypedNumber.Take"/>
    public static int Take(MapToolManager editor, string name, string text, int held) =>
        TypedNumber.Take(editor, $"The weight of {name}", text, held, 0, LevelText.MaxWeight);

    public void OnPressControlProbButton(int index, int step) => Set(index, Math.Clamp(Values[index] + step, 0, FullTotal));

    private void Set(int index, int weight)
    {
        find()[index] = weight;
        editor.Refresh();
    }
}
