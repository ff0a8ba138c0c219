/*
 * Walks the node tree depth first, passing each child a brush and a rank derived from its
 * parent's, and records an entry for each running renderer. Only when the whole scene is gathered
 * are the ranks sorted; each leads back to its renderer and brush by index.
 */
using System.Runtime.InteropServices;

namespace Pirel.Engine;

/// <summary>Turns the scene into a draw list: the world sorted by layer, order and z, and each canvas in child order.</summary>
internal sealed class ScenePainter
{
    private readonly List<(Renderer Renderer, Brush Brush)> found = [];
    private readonly List<Rank> ranks = [];
    private Rect? mask;

    public void Paint(List<Node> roots, DrawList list)
    {
        found.Clear();
        ranks.Clear();
        var view = Camera.Main?.View ?? Matrix3x2.Identity;
        mask = Camera.Main?.Mask;
        foreach (var root in roots)
            Gather(root, new Brush(list, view, view, 1, Screen.Bounds), new Rank(SortingLayer.Default, 0, 0, 0), onCanvas: false);

        CollectionsMarshal.AsSpan(ranks).Sort();
        foreach (var rank in ranks)
        {
            var (renderer, brush) = found[rank.Index];
            renderer.Draw(brush);
        }
    }

    private void Gather(Node node, Brush brush, Rank rank, bool onCanvas)
    {
        if (!node.IsActive || node.Alpha <= 0)
            return;

        if (node is Canvas)
            brush = brush with { Transform = Matrix3x2.Identity, View = Matrix3x2.Identity };
        // Plain nodes below a canvas keep its rank, so their gathering order decides. In the world
        // z adds up: a node at 2 under one at 3 ranks as 5.
        if (node is Canvas || !onCanvas)
            rank = new(node.Layer ?? rank.Layer, node.Order ?? rank.Order, node is Canvas ? 0 : rank.Z + node.LocalPosition.Z, 0);

        onCanvas |= node is Canvas;
        var local = node.LocalMatrix;
        local.Translation += node.Jitter;
        brush = brush with { Transform = local * brush.Transform, Alpha = brush.Alpha * node.Alpha };
        bool isMasked = !onCanvas && rank.Layer == SortingLayer.Default;
        // Kept apart from the brush, because a child on another layer must not inherit the mask.
        var clip = isMasked && mask is { } window ? brush.Clip.Intersect(window) : brush.Clip;
        foreach (var component in node.Components)
        {
            if (component is Renderer { IsRunning: true } renderer)
            {
                ranks.Add(rank with { Index = found.Count });
                found.Add((renderer, brush with { Blend = renderer.Blend, Clip = clip }));
            }
        }

        // Narrowed after the node's own renderers are recorded, so the box clips its children but
        // not itself.
        if (node is RectNode { Clips: true } box)
            brush = brush with { Clip = brush.Clip.Intersect(box.Area.Transform(brush.Transform)) };
        foreach (var child in node.ChildSpan)
            Gather(child, brush, rank, onCanvas);
    }

    private readonly record struct Rank(SortingLayer Layer, int Order, float Z, int Index) : IComparable<Rank>
    {
        /// <summary>
        /// The greater z sorts first and so lies further back. The index settles ties, since the
        /// sort is not stable.
        /// </summary>
        public int CompareTo(Rank other) =>
            Layer != other.Layer ? Layer - other.Layer
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Z != other.Z ? other.Z.CompareTo(Z)
            : Index - other.Index;
    }
}
