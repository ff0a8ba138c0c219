/*
 * Registers the builders for a ribbon's cell, its still knots and the effects that cut, tear and
 * roll it up. Register ties names to private methods, which hang timed pictures on an effect node.
 * Several clocks are fractions of Ribbon's own times, so changing those constants retimes these
 * effects too. The tearing, meeting and shrinking motions all take HalfCell as the way from a
 * cell's centre to its edge.
 */
using static Pirel.Game.ObstacleFx;
using static Pirel.Game.SpawnStringEffectType;

namespace Pirel.Game;

/// <summary>
/// Ribbons, their knots and their rolling up. An effect is drawn for an unturned piece, or for a roll toward the right.
/// </summary>
internal static class RibbonTemplates
{
    private const float HalfCell = BoardManager.slotoffset / 2;
    private const string Straight = "obstacles/ribbon-straight", Roll = "obstacles/ribbon-roll";

    private static readonly Color Silk = Color.Hex(0xff5c9e);

    internal static void Register(TemplateCatalogue catalogue)
    {
        catalogue.Add("Ribbon", Cell);
        foreach (int knots in Enumerable.Range(1, 3))
        {
            catalogue.Add($"Obstacle_Knot_{knots}", () => Still(Knot(knots)));
            // The count is added to the first enum member, so the members for one, two and three
            // knots must stay consecutive: three knots give RemoveKnotHP1 + 2.
            catalogue.Add(RemoveKnotHP1 + (knots - 1), () => Cutting(Fx.Effect(), knots));
        }

        catalogue.Add(RemoveRibbonStart, Parting);
        catalogue.Add(RemoveRibbonHV, () => DrawnIn(Straight, Side.Right));
        catalogue.Add(RemoveRibbonCorner, () => CornerGoing(fromLeft: true));
        catalogue.Add(RemoveRibbonCornerReverse, () => CornerGoing(fromLeft: false));
        catalogue.Add(RemoveRibbonEdge, () => DrawnIn("obstacles/ribbon-end", Side.Top));
        catalogue.Add(RemoveRibbonRolling, () => Fx.Effect()
            .Looping(Roll, 0.12f, (roll, t) => roll.Pose(size: 1 + 0.05f * Easing.Wave(t))));
        catalogue.Add(RemoveRibbonRollingEnd, () =>
            Bursting(Fx.Effect().Swell(Roll, Color.White, size: 52, seconds: 0.2f, from: 0.7f)));
        catalogue.Add(RemoveRibbonEnd, Meeting);
    }

    private static string Knot(int knots) => $"obstacles/knot-{knots}";

    private static Node Cell()
    {
        var root = Figure(nameof(Ribbon));
        root.Add(new Ribbon { blockType = IBlockType.Ribbon, Band = root.Picture(Straight), Look = root.Child("Knot") });
        return root;
    }

    private static Node Bursting(Node effect, float delay = 0) =>
        effect.Ring(Silk, size: 90, delay: delay).Sparks(Palette.Gold, delay: delay).Particles(Snippets(delay));

    private static ParticleSystem Snippets(float delay = 0) => new("fx/thread")
    {
        Delay = delay,
        Palette = [Silk, Palette.Gold],
        Count = 8,
        Life = (0.35f, 0.5f),
        Radius = 10,
        Speed = (150, 280),
        Drag = 5,
        Angle = (0, 360),
        Spin = (-400, 400),
    };

    /// <summary>A knot is cut, and leaves a smaller one if there were several.</summary>
    private static Node Cutting(Node effect, int knots)
    {
        // The last knot leaves nothing behind, and the test keeps Knot(0) from being asked for.
        if (knots > 1)
        {
            effect.Acting(Knot(knots - 1), Ribbon.CutSeconds, (knot, t) =>
                knot.Pose(size: 1 + 0.3f * Easing.Spring(t, 2), lean: 8 * Easing.Spring(t, 3)));
        }

        return effect
            .Acting(Knot(knots), 0.25f, (knot, t) => knot.Pose(size: 1 + 0.5f * t, flash: 0.7f, alpha: 1 - t))
            .Beam(Color.White, degrees: 60, length: 110, width: 14, seconds: 0.2f)
            .Particles(Snippets());
    }

    /// <summary>The last knot goes; the band quivers, tears in the middle, and a roll gathers each half.</summary>
    private static Node Parting()
    {
        const float Tears = 0.55f;
        var effect = Figure();
        foreach (int way in new[] { -1, 1 })
        {
            // Each half reaches from the tear to the cell's edge, and its outer end stays put. At
            // gone 0.5 its centre is at 0.75 of HalfCell and its width a quarter of the band, so
            // it covers 0.5 to 1 of HalfCell.
            effect.Show(Straight, Ribbon.PartingSeconds, (half, t) =>
            {
                float gone = Gone(t), quiver = Easing.Spring(Easing.Phase(t, 0, Tears), 4);
                (half.LocalX, half.Scale) = (way * HalfCell * (1 + gone) / 2, new((1 - gone) / 2, 1 + 0.25f * quiver));
            });
            // This clock starts at the tear and spans the rest of the parting, so the same InQuad
            // curve keeps the roll on the torn end of its half.
            effect.Show(Roll, (1 - Tears) * Ribbon.PartingSeconds, (roll, t) =>
                (roll.LocalX, roll.Scale) = (way * HalfCell * Ease.InQuad.At(t), new(Ease.OutBack.At(t * 2), 1)),
                delay: Tears * Ribbon.PartingSeconds);
        }

        return Cutting(effect, knots: 1).Flare(Palette.Gold, delay: Tears * Ribbon.PartingSeconds);

        static float Gone(float t) => Ease.InQuad.At(Easing.Phase(t, Tears, 1));
    }

    /// <summary>The two rolls of a ring take up the last of it, and burst as they collide.</summary>
    private static Node Meeting()
    {
        const float Seconds = Ribbon.RollSeconds / 2;
        // The band's half width and the rolls' distance both shrink as HalfCell * (1 - t), which
        // keeps a roll on each end. The burst waits for the same Seconds, when both rolls reach 0.
        var effect = Fx.Effect().Show(Straight, Seconds, (band, t) => band.Scale = new(1 - t, 1));
        foreach (int way in new[] { -1, 1 })
            effect.Show(Roll, Seconds, (roll, t) => roll.LocalX = way * HalfCell * (1 - t));
        return Bursting(effect.Swell(Roll, Color.White, size: 52, seconds: 0.2f, Seconds, from: 0.7f), Seconds);
    }

    /// <summary>A corner in wedges, each of which goes as the roll passes over it.</summary>
    private static Node CornerGoing(bool fromLeft)
    {
        const int Wedges = 4;
        var effect = Figure();
        var pivot = effect.Child("Pivot", -HalfCell, -HalfCell);
        foreach (int index in Enumerable.Range(0, Wedges))
        {
            // A wedge does not move; its lifetime alone makes it vanish as the roll reaches its
            // middle. From the left the four last 0.125, 0.375, 0.625 and 0.875 of RollSeconds,
            // and otherwise the reverse.
            float passedAt = (fromLeft ? index + 0.5f : Wedges - index - 0.5f) / Wedges;
            pivot.Show("obstacles/ribbon-wedge", passedAt * Ribbon.RollSeconds, (wedge, _) =>
                wedge.LocalRotation = -90f * index / Wedges);
        }

        return effect;
    }

    /// <summary>A piece of band that shrinks into one edge of its cell, ahead of the roll.</summary>
    private static Node DrawnIn(string sprite, Side edge)
    {
        // Half the step to the neighbour leads from the centre to the edge. The band moves there
        // as it shrinks along that axis, so the edge stays fixed: for Side.Right at t 0.5 it
        // covers the right half of the cell.
        var way = BoardManager.Toward(edge) / 2;
        return Figure().Show(sprite, Ribbon.RollSeconds, (band, t) =>
            (band.LocalPosition, band.Scale) = (way * t, Vector2.One - Vector2.Abs(way.XY) / HalfCell * t));
    }
}
