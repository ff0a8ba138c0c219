namespace Pirel.Game;

public static partial class Utils
{
    /// <summary>The index of an entry, drawn with the odds of its weight. When nothing has a weight it is the last.</summary>
    public static int DrawByWeight<T>(IReadOnlyList<T> entries, Func<T, int> weightOf)
    {
        int roll = Rand.Range(0, entries.Sum(weightOf));
        for (int index = 0; index < entries.Count; index++)
        {
            roll -= weightOf(entries[index]);
            if (roll < 0)
                return index;
        }

        return entries.Count - 1;
    }

    public static void Shuffle<T>(IList<T>? list)
    {
        if (list is null)
            return;

        for (int last = list.Count - 1; last > 0; last--)
        {
            int pick = Rand.Range(0, last + 1);
            (list[pick], list[last]) = (list[last], list[pick]);
        }
    }
}
