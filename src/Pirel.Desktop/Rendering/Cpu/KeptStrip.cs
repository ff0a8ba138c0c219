using System.Runtime.InteropServices;

namespace Pirel.Desktop;

/// <summary>
/// One strip of the frame across frames, drawn so that each frame is exactly the frame drawn afresh. It draws only the blocks
/// of columns whose quads changed (<see cref="ChangedBlocks"/>); there it starts from the pixels it kept under the first quad
/// that changed (<see cref="Under"/>), and lays the runs of quads above that have stood still as layers, where a layer is
/// exact (<see cref="Layer"/>). What it keeps decides only how much it draws, never what: each is taken up only where it
/// holds the very quads of this frame.
/// </summary>
internal sealed unsafe class KeptStrip : IDisposable
{
    /// <summary>
    /// How many frames a quad stands as it is before it joins a layer: one that changes every few frames, as a button that
    /// breathes in steps of a pixel, would otherwise have its layer drawn again in each of them.
    /// </summary>
    private const int SettlingFrames = 30;

    /// <summary>How far ahead in the last frame's list a quad is looked for, to find how long it has stood.</summary>
    private const int LookAhead = 8;

    private const int MostLayers = 3;

    private readonly ChangedBlocks blocks = new();
    private readonly Under under = new();
    private readonly List<Layer> layers = [];

    /// <summary>This frame's runs of quads that a layer lays, from the bottom up.</summary>
    private readonly List<(int Bottom, int Top, Layer Layer)> runs = [];
    private readonly List<(int Left, int Right)> drawn = [];
    private List<Quad> last = [];
    private List<Quad> now = [];

    /// <summary>For each quad of the last frame and of this one, how many frames it has stood as it is.</summary>
    private int[] lastAges = [];
    private int[] ages = [];
    private int frame;

    /// <summary>Whether the target shows what the last frame drew.</summary>
    private bool isShown;

    /// <summary>Lets the next frame draw every column, as the window may no longer show what this one drew.</summary>
    public void Forget() => isShown = false;

    /// <param name="buffer">The strip's pixels, which it fills where it draws.</param>
    /// <returns>The columns it drew: the target must still show the rest as the last frame drew it.</returns>
    public List<(int Left, int Right)> Draw(uint* buffer, int stride, PixelRect area, List<Quad> quads, uint background)
    {
        now.Clear();
        foreach (ref readonly var quad in CollectionsMarshal.AsSpan(quads))
        {
            if (!quad.Bounds.Intersect(area).IsEmpty)
                now.Add(quad);
        }

        frame++;
        Age();
        drawn.Clear();
        if (!isShown)
            blocks.FindAll(area);
        if (!isShown || blocks.Find(last, now, area))
            DrawChanged(buffer, stride, area, background);

        isShown = true;
        (last, now) = (now, last);
        (lastAges, ages) = (ages, lastAges);
        return drawn;
    }

    public void Dispose()
    {
        under.Dispose();
        layers.ForEach(layer => layer.Dispose());
    }

    /// <summary>
    /// Draws the changed blocks from the kept pixels, or from the background where they do not fit. Where the first change has
    /// risen above the kept pixels, it draws the whole strip once and keeps the pixels under that change.
    /// </summary>
    private void DrawChanged(uint* buffer, int stride, PixelRect area, uint background)
    {
        int start = under.Begins(now) ? under.Count : 0;
        int keepAt = SharedStart(last, now) is var still && still > start ? still : -1;
        FindRuns(Math.Max(start, keepAt), stride, area);
        if (keepAt >= 0)
            drawn.Add((area.Left, area.Right));
        else
            blocks.AddRuns(drawn, area);

        var pixels = new Span<uint>(buffer, stride * Compositor.StripHeight);
        foreach (var (left, right) in drawn)
        {
            for (int row = 0; row < area.Height; row++)
            {
                var columns = pixels.Slice(row * stride + left, right - left);
                if (start > 0)
                    under.Pixels.Slice(row * stride + left, right - left).CopyTo(columns);
                else
                    columns.Fill(background);
            }

            var rows = new Strip(buffer, stride, area with { Left = left, Right = right });
            for (int i = start, run = 0; i <= now.Count; i++)
            {
                if (i == keepAt)
                    under.Keep(pixels, CollectionsMarshal.AsSpan(now)[..i]);
                if (i == now.Count)
                    break;

                if (run < runs.Count && i == runs[run].Bottom)
                {
                    rows.Lay(runs[run].Layer.Pixels, runs[run].Layer.Bounds);
                    i = runs[run++].Top - 1;
                }
                else
                {
                    rows.Draw(now[i]);
                }
            }
        }
    }

    /// <summary>
    /// Finds the runs of settled quads above the first that is drawn, from the top down, and the exact layers that hold them.
    /// A quad that adds its light ends a run; so does a run of one that is as cheap to draw as to lay.
    /// </summary>
    private void FindRuns(int first, int stride, PixelRect area)
    {
        runs.Clear();
        for (int top = now.Count; top > first + 1 && runs.Count < MostLayers;)
        {
            while (top > first + 1 && IsLoose(top - 1))
                top--;

            int bottom = top;
            while (bottom > first + 1 && !IsLoose(bottom - 1))
                bottom--;

            if (top - bottom > 1 || (top > bottom && !now[bottom].IsPlainCopy && now[bottom].Texture != null))
                runs.Insert(0, (bottom, top, LayerOf(CollectionsMarshal.AsSpan(now)[bottom..top], stride, area)));

            top = bottom;
        }

        runs.RemoveAll(run => !run.Layer.IsExact);
    }

    private bool IsLoose(int index) => ages[index] < SettlingFrames || now[index].Blend != Blend.Normal;

    /// <summary>
    /// The layer that holds the run, or a spare one drawn with it: a new one while the strip has few, else the one that was
    /// laid longest ago. The others are left as they are, to serve again if what they hold comes back.
    /// </summary>
    private Layer LayerOf(ReadOnlySpan<Quad> run, int stride, PixelRect area)
    {
        Layer? spare = null;
        foreach (var layer in layers)
        {
            if (layer.LastLaid == frame)
                continue;
            if (layer.Holds(run))
                return Laid(layer);
            if (spare == null || layer.LastLaid < spare.LastLaid)
                spare = layer;
        }

        if (spare == null || layers.Count <= MostLayers)
            layers.Add(spare = new Layer());

        spare.Draw(run, stride, area);
        return Laid(spare);
    }

    private Layer Laid(Layer layer)
    {
        layer.LastLaid = frame;
        return layer;
    }

    /// <summary>
    /// Counts how long each quad has stood as it is, to choose what to lay as layers: a quad has stood if the last frame holds
    /// it too, a little further on at most after the last quad that stood, so that one that moves above others counts as new.
    /// </summary>
    private void Age()
    {
        if (ages.Length < now.Count)
            Array.Resize(ref ages, now.Count * 2);

        for (int i = 0, next = 0; i < now.Count; i++)
        {
            ages[i] = 0;
            for (int j = next; j < Math.Min(last.Count, next + LookAhead); j++)
            {
                if (now[i] == last[j])
                {
                    (ages[i], next) = (lastAges[j] + 1, j + 1);
                    break;
                }
            }
        }
    }

    private static int SharedStart(List<Quad> some, List<Quad> others)
    {
        int shared = 0;
        while (shared < some.Count && shared < others.Count && some[shared] == others[shared])
            shared++;

        return shared;
    }
}
