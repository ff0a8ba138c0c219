using System.Globalization;

namespace Pirel.Game;

/// <summary>Edits a list of weights that is meant to add up to 100, though nothing makes it.</summary>
/// <param name="find">Gives the list as the edited level has it.</param>
public class MapToolWeights(MapToolManager editor, Func<int[]> find)
{
    public const int FullTotal = 100;

    public IReadOnlyList<int> Values => find();

    public int Total => find().Sum();

    /// <summary>The text's value, if it is a weight that level text can hold.</summary>
    public static int? Parse(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int weight) && LevelText.IsWeight(weight) ? weight : null;

    public void OnChangedInputText(int index, string text) => Set(index, Parse(text) ?? Values[index]);

    public void OnPressControlProbButton(int index, int step) => Set(index, Math.Clamp(Values[index] + step, 0, FullTotal));

    private void Set(int index, int weight)
    {
        find()[index] = weight;
        editor.Refresh();
    }
}
