/*
 * Builds the grail as a node of three pictures, niche, halo and cup, and registers one template
 * for each niche size under the name that NameOf gives. Grail wires the pictures to an animator,
 * whose states pose them from a time t. Triggers choose between a small stir and two ways of
 * rising, straight or with a quarter turn.
 */
namespace Pirel.Game;

/// <summary>
/// The Holy Grail in its niche, upright. Set free, it rises out of the niche and shrinks to the size it flies at.
/// </summary>
internal static class RescueFigureTemplates
{
    private const string Rest = AnimationController.NoAnimationName;
    private const int WidestNiche = 4;
    private const float FlyingScale = 1;
    private const float RiseTime = 1;

    /// <summary>The figure whose niche is that many cells across, and twice as many high.</summary>
    public static string NameOf(int cellsAcross) => $"Eff_Saveginger_{2 * cellsAcross}{cellsAcross}";

    internal static void Register(TemplateCatalogue catalogue)
    {
        // The second argument of Range is a count, so the sizes are 1, 2, 3 and 4. Size 3 gets the
        // name Eff_Saveginger_63.
        foreach (int size in Enumerable.Range(1, WidestNiche))
            catalogue.Add(NameOf(size), () => Grail(size));
    }

    private static Node Grail(int size)
    {
        var figure = new Node("Grail") { Order = DrawOrder.RescueFigure };
        var niche = figure.Picture($"obstacles/grail-{size}x{2 * size}").Node;
        var halo = figure.Picture("fx/rays");
        (halo.Color, halo.Blend, halo.Node.Alpha) = (Palette.Gold, Blend.Additive, 0);
        var cup = figure.Picture("obstacles/grail", scale: size).Node;

        void Rise(float t, float turn)
        {
            float swell = 1 + 0.3f * Easing.Arch(Easing.Phase(t, 0, 0.7f));
            // The shrink waits until t = 0.45, after the niche has faded out at 0.3. A cup of size
            // 3 goes from 3 to 1, times the swell.
            float scale = float.Lerp(size, FlyingScale, Ease.InOutCubic.At(Easing.Phase(t, 0.45f, 1))) * swell;
            niche.Alpha = 1 - Easing.Phase(t, 0, 0.3f);
            (cup.Scale, cup.LocalRotation) = (new(scale), turn * Ease.OutBack.At(t * 2));
            (halo.Node.Scale, halo.Node.LocalRotation, halo.Node.Alpha) = (new(scale * 1.2f), 70 * t, Easing.Arch(t));
        }

        // The idle trigger is tied to Rest, so a stir cannot cut into a rise. The rising states
        // name no successor.
        figure.Add(new Animator()
            .State(Rest)
            .State("Stir", 0.8f, t => cup.Scale = new(size * (1 + 0.05f * Easing.Arch(t))), then: Rest)
            .State("Rise", RiseTime, t => Rise(t, turn: 0))
            .State(AnimationGingermanUnderTile.TurningState, RiseTime, t => Rise(t, turn: -90))
            .OnTrigger("NoRotation", "Rise")
            .OnTrigger("Rotation", AnimationGingermanUnderTile.TurningState)
            .OnTrigger(AnimationController.IdleAnimationName, "Stir", from: Rest));
        figure.Add<AnimationGingermanUnderTile>();
        return figure;
    }
}
