using System.Runtime.InteropServices;

namespace Pirel.Desktop;

/// <summary>
/// Finds where a strip must be drawn again. A pixel's colour depends on nothing but the background and the ordered list of
/// quads that touch it; so a block of columns whose list is the same as in the last frame shows what it showed then, and is
/// left as the window shows it. The lists are compared in order, quad by quad, so that nothing that moves, comes, goes or
/// changes its place among the others is missed. The same holds for the quads under a layer, whose pixels are kept.
/// </summary>
internal sealed class ChangedBlocks
{
    /// <summary>Four times the lanes: narrow enough to leave most of a strip alone, wide enough to compare few lists.</summary>
    public const int Width = 32;

    private readonly Touching lastUnders = new(), nowUnders = new(), lastOvers = new(), nowOvers = new();
    private Change[] changes = [];
    private int count;

    public enum Change : byte
    {
        None,

        /// <summary>Only what lies over the layer's start.</summary>
        Over,

        /// <summary>What lies under it too.</summary>
        Under,

        /// <summary>Anything, under a layer that is opaque throughout the block: the layer alone is laid there.</summary>
        Hidden,
    }

    /// <param name="lastLayered">Where the last frame's layer began, as <paramref name="layered"/> gives this frame's.</param>
    /// <returns>Whether any block changed.</returns>
    public bool Find(List<Quad> last, int lastLayered, List<Quad> now, int layered, PixelRect area)
    {
        Fit(area);
        bool isAny = false;
        var before = CollectionsMarshal.AsSpan(last);
        var after = CollectionsMarshal.AsSpan(now);
        var (lastUnder, nowUnder) = Differing(before[..lastLayered], after[..layered]);
        var (lastOver, nowOver) = Differing(before[lastLayered..], after[layered..]);
        lastUnders.Fill(before[..lastLayered][lastUnder], area, count);
        nowUnders.Fill(after[..layered][nowUnder], area, count);
        lastOvers.Fill(before[lastLayered..][lastOver], area, count);
        nowOvers.Fill(after[layered..][nowOver], area, count);
        for (int block = 0; block < count; block++)
        {
            changes[block] = !lastUnders[block].SequenceEqual(nowUnders[block]) ? Change.Under
                : !lastOvers[block].SequenceEqual(nowOvers[block]) ? Change.Over
                : Change.None;
            isAny |= changes[block] != Change.None;
        }

        return isAny;
    }

    /// <summary>Takes every block as changed throughout, as when the window may not show the last frame.</summary>
    public void FindAll(PixelRect area)
    {
        Fit(area);
        Array.Fill(changes, Change.Under, 0, count);
    }

    /// <summary>
    /// Takes a block where only the layer changed as changed under it too, if the pixels under the layer are not kept there;
    /// and one that changed under a layer opaque throughout it as hidden.
    /// </summary>
    public void Refine(ReadOnlySpan<bool> isUnderKept, ReadOnlySpan<bool> isCovered)
    {
        for (int block = 0; block < count; block++)
        {
            if (changes[block] != Change.None && !isCovered.IsEmpty && isCovered[block])
                changes[block] = Change.Hidden;
            else if (changes[block] == Change.Over && !isUnderKept[block])
                changes[block] = Change.Under;
        }
    }

    /// <summary>Adds the columns of each run of blocks that changed so.</summary>
    public void AddRuns(List<(int Left, int Right)> columns, Change change, PixelRect area)
    {
        for (int block = 0; block < count; block++)
        {
            if (changes[block] != change)
                continue;

            int first = block;
            while (block + 1 < count && changes[block + 1] == change)
                block++;

            columns.Add((area.Left + first * Width, Math.Min(area.Left + (block + 1) * Width, area.Right)));
        }
    }

    private void Fit(PixelRect area)
    {
        count = (area.Width + Width - 1) / Width;
        if (changes.Length < count)
            changes = new Change[count];
    }

    /// <summary>
    /// Where the lists differ, without the quads they begin and end with alike: those are alike in every block, so the blocks'
    /// lists are alike exactly where what is left is.
    /// </summary>
    private static (Range Last, Range Now) Differing(ReadOnlySpan<Quad> last, ReadOnlySpan<Quad> now)
    {
        int start = last.CommonPrefixLength(now), end = 0;
        while (end < last.Length - start && end < now.Length - start && last[^(end + 1)] == now[^(end + 1)])
            end++;

        return (start..(last.Length - end), start..(now.Length - end));
    }

    /// <summary>For each block of columns, the quads of a list that touch it, in the list's order.</summary>
    private sealed class Touching
    {
        private List<Quad>[] blocks = [];

        public ReadOnlySpan<Quad> this[int block] => CollectionsMarshal.AsSpan(blocks[block]);

        /// <summary>Each quad goes to the blocks that its bounds reach, so the work grows with the quads, not the blocks.</summary>
        public void Fill(ReadOnlySpan<Quad> quads, PixelRect area, int count)
        {
            if (blocks.Length < count)
                blocks = [.. blocks, .. Enumerable.Range(0, count - blocks.Length).Select(_ => new List<Quad>())];
            for (int block = 0; block < count; block++)
                blocks[block].Clear();

            foreach (ref readonly var quad in quads)
            {
                if (quad.Bounds.Right <= quad.Bounds.Left)
                    continue;

                int first = Math.Max(0, (quad.Bounds.Left - area.Left) / Width);
                int end = Math.Min(count, (quad.Bounds.Right - area.Left + Width - 1) / Width);
                for (int block = first; block < end; block++)
                    blocks[block].Add(quad);
            }
        }
    }
}
