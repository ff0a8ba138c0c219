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
    private Block[] states = [];
    private int count;

    /// <summary>How a block changed, which is also how a strip draws it.</summary>
    public enum Change : byte
    {
        None,

        /// <summary>Only what lies over the layer's start: the layer is laid over the pixels kept under it.</summary>
        Over,

        /// <summary>What lies under it too: the quads under the layer are drawn, and the layer laid over them.</summary>
        Under,

        /// <summary>Anything, under a layer that is opaque throughout the block: the layer alone is laid there.</summary>
        Hidden,
    }

    /// <summary>
    /// What a strip knows of one block of columns. While <see cref="IsUnderKept"/>, the pixels that the strip keeps under its
    /// layer hold, in this block, what the block's list of quads under the layer drew, so that a block where only the layer
    /// changed lays it over them. Drawing the quads under the layer keeps them; laying it alone over what it hides does not.
    /// </summary>
    public struct Block
    {
        public Change Change;
        public bool IsUnderKept;
    }

    /// <summary>The blocks of the strip, from its left.</summary>
    public Span<Block> States => states.AsSpan(0, count);

    /// <param name="lastLayered">Where the last frame's layer began, as <paramref name="layered"/> gives this frame's.</param>
    /// <returns>Whether any block changed.</returns>
    public bool Find(List<Quad> last, int lastLayered, List<Quad> now, int layered, PixelRect area)
    {
        Fit(area);
        bool isAny = false;
        var before = CollectionsMarshal.AsSpan(last);
        var after = CollectionsMarshal.AsSpan(now);
        var (underBefore, underAfter) = Differing(before[..lastLayered], after[..layered]);
        var (overBefore, overAfter) = Differing(before[lastLayered..], after[layered..]);
        var lastUnder = before[..lastLayered][underBefore];
        var nowUnder = after[..layered][underAfter];
        var lastOver = before[lastLayered..][overBefore];
        var nowOver = after[layered..][overAfter];
        lastUnders.Fill(lastUnder, area, count);
        nowUnders.Fill(nowUnder, area, count);
        lastOvers.Fill(lastOver, area, count);
        nowOvers.Fill(nowOver, area, count);
        for (int block = 0; block < count; block++)
        {
            states[block].Change = !Touching.AreAlike(lastUnder, lastUnders[block], nowUnder, nowUnders[block]) ? Change.Under
                : !Touching.AreAlike(lastOver, lastOvers[block], nowOver, nowOvers[block]) ? Change.Over
                : Change.None;
            isAny |= states[block].Change != Change.None;
        }

        return isAny;
    }

    /// <summary>Takes every block as changed throughout, as when the window may not show the last frame.</summary>
    public void FindAll(PixelRect area)
    {
        Fit(area);
        foreach (ref var state in States)
            state.Change = Change.Under;
    }

    /// <summary>
    /// Takes a block where only the layer changed as changed under it too, if the pixels under the layer are not kept there;
    /// and one that changed under a layer opaque throughout it as hidden.
    /// </summary>
    /// <returns>How many blocks it took as changed under, as their pixels were not kept.</returns>
    public int Refine(ReadOnlySpan<bool> isCovered)
    {
        int unkept = 0;
        for (int block = 0; block < count; block++)
        {
            ref var state = ref states[block];
            if (state.Change != Change.None && !isCovered.IsEmpty && isCovered[block])
            {
                state.Change = Change.Hidden;
            }
            else if (state.Change == Change.Over && !state.IsUnderKept)
            {
                state.Change = Change.Under;
                unkept++;
            }
        }

        return unkept;
    }

    /// <summary>Adds the columns of each run of blocks that changed so.</summary>
    public void AddRuns(List<(int Left, int Right, Change Change)> columns, Change change, PixelRect area)
    {
        for (int block = 0; block < count; block++)
        {
            if (states[block].Change != change)
                continue;

            int first = block;
            while (block + 1 < count && states[block + 1].Change == change)
                block++;

            columns.Add((area.Left + first * Width, Math.Min(area.Left + (block + 1) * Width, area.Right), change));
        }
    }

    private void Fit(PixelRect area)
    {
        count = (area.Width + Width - 1) / Width;
        if (states.Length < count)
            Array.Resize(ref states, count);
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

    /// <summary>
    /// For each block of columns, the quads of a list that touch it, in the list's order, as their places in the list. It holds
    /// numbers alone, so that it costs the collector nothing however many quads a frame has.
    /// </summary>
    private sealed class Touching
    {
        /// <summary>Where each block's places begin in <see cref="places"/>, and where the last one's end.</summary>
        private int[] starts = [];
        private int[] places = [];
        private int[] filled = [];

        public ReadOnlySpan<int> this[int block] => places.AsSpan(starts[block]..starts[block + 1]);

        /// <summary>Whether two blocks hold alike quads in the same order.</summary>
        public static bool AreAlike(
            ReadOnlySpan<Quad> some, ReadOnlySpan<int> these, ReadOnlySpan<Quad> others, ReadOnlySpan<int> those)
        {
            if (these.Length != those.Length)
                return false;

            for (int i = 0; i < these.Length; i++)
            {
                if (some[these[i]] != others[those[i]])
                    return false;
            }

            return true;
        }

        /// <summary>Each quad goes to the blocks that it reaches, so the work grows with the quads, not the blocks.</summary>
        public void Fill(ReadOnlySpan<Quad> quads, PixelRect area, int count)
        {
            if (starts.Length < count + 1)
                (starts, filled) = (new int[count + 1], new int[count]);

            Array.Clear(starts, 0, count + 1);
            foreach (ref readonly var quad in quads)
            {
                var (first, end) = Reach(quad, area, count);
                for (int block = first; block < end; block++)
                    starts[block + 1]++;
            }

            for (int block = 0; block < count; block++)
                starts[block + 1] += starts[block];

            if (places.Length < starts[count])
                places = new int[starts[count] * 2];

            Array.Copy(starts, filled, count);
            for (int i = 0; i < quads.Length; i++)
            {
                var (first, end) = Reach(quads[i], area, count);
                for (int block = first; block < end; block++)
                    places[filled[block]++] = i;
            }
        }

        /// <summary>The blocks that a quad's bounds reach.</summary>
        private static (int First, int End) Reach(in Quad quad, PixelRect area, int count)
        {
            var bounds = quad.Bounds;
            if (bounds.Right <= bounds.Left)
                return (0, 0);

            return (Math.Max(0, (bounds.Left - area.Left) / Width), Math.Min(count, (bounds.Right - area.Left + Width - 1) / Width));
        }
    }
}
