using System.Runtime.InteropServices;

namespace Pirel.Desktop;

/// <summary>
/// Finds where a strip must be drawn again. A pixel's colour depends on nothing but the background and the ordered list of
/// quads that touch it; so a block of columns whose list is the same as in the last frame shows what it showed then, and is
/// left as the window shows it. The lists are compared in order, quad by quad, so that nothing that moves, comes, goes or
/// changes its place among the others is missed.
/// </summary>
internal sealed class ChangedBlocks
{
    /// <summary>Eight times the lanes: narrow enough to leave most of a strip alone, wide enough to compare few lists.</summary>
    public const int Width = 64;

    private bool[] isChanged = [];
    private int count;

    /// <returns>Whether any block changed.</returns>
    public bool Find(List<Quad> last, List<Quad> now, PixelRect area)
    {
        Fit(area);
        bool isAny = false;
        var before = CollectionsMarshal.AsSpan(last);
        var after = CollectionsMarshal.AsSpan(now);
        for (int block = 0; block < count; block++)
        {
            int left = area.Left + block * Width;
            isAny |= isChanged[block] = !AreSame(before, after, left, Math.Min(left + Width, area.Right));
        }

        return isAny;
    }

    /// <summary>Takes every block as changed, as when the window may not show the last frame.</summary>
    public void FindAll(PixelRect area)
    {
        Fit(area);
        Array.Fill(isChanged, true, 0, count);
    }

    /// <summary>Adds the columns of each run of changed blocks.</summary>
    public void AddRuns(List<(int Left, int Right)> columns, PixelRect area)
    {
        for (int block = 0; block < count; block++)
        {
            if (!isChanged[block])
                continue;

            int first = block;
            while (block + 1 < count && isChanged[block + 1])
                block++;

            columns.Add((area.Left + first * Width, Math.Min(area.Left + (block + 1) * Width, area.Right)));
        }
    }

    private void Fit(PixelRect area)
    {
        count = (area.Width + Width - 1) / Width;
        if (isChanged.Length < count)
            isChanged = new bool[count];
    }

    private static bool AreSame(ReadOnlySpan<Quad> last, ReadOnlySpan<Quad> now, int left, int right)
    {
        for (int i = 0, j = 0; ; i++, j++)
        {
            i = NextTouching(last, i, left, right);
            j = NextTouching(now, j, left, right);
            if (i == last.Length || j == now.Length)
                return i == last.Length && j == now.Length;
            if (last[i] != now[j])
                return false;
        }
    }

    private static int NextTouching(ReadOnlySpan<Quad> quads, int from, int left, int right)
    {
        while (from < quads.Length && (quads[from].Bounds.Right <= left || quads[from].Bounds.Left >= right))
            from++;

        return from;
    }
}
