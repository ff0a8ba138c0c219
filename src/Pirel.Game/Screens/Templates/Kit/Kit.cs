namespace Pirel.Game;

/// <summary>
/// The words that screens are written in. Each adds a child whose centre lies at (x, y) from its parent's centre.
/// </summary>
public static partial class Kit
{
    /// <summary>Wide enough to cover any screen, even from inside a pop-up that is still growing.</summary>
    private const float Boundless = 8000;

    extension(Node parent)
    {
        /// <summary>A text that is set smaller if it does not fit its box.</summary>
        public Label Text(string text, TextStyle style, float x = 0, float y = 0, float width = 480, float? height = null) =>
            parent.Box("Text", x, y, width, height ?? style.Size * 1.6f).Add(new Label(text, style));

        /// <summary>A sprite stretched over a box: panels, wells and bars.</summary>
        public Image Plate(string sprite, float x, float y, float width, float height) =>
            parent.Box(sprite, x, y, width, height).Add(new Image(sprite));

        /// <summary>A sprite that stretches in width only, scaled as a whole to reach the height.</summary>
        public Image Strip(string sprite, float x, float y, float width, float height)
        {
            float natural = Sprite.Named(sprite).Size.Y;
            var strip = parent.Plate(sprite, x, y, width * natural / height, natural);
            strip.Node.Scale = new(height / natural);
            return strip;
        }

        /// <summary>A sprite fitted into a square, which goes on fitting when the sprite is changed.</summary>
        public Image Icon(string sprite, float x, float y, float size) =>
            parent.Box(sprite, x, y, size, size).Add(new Image(sprite) { KeepsAspect = true });

        /// <summary>A cream hollow for brown text and pictures.</summary>
        public RectNode Well(float x, float y, float width, float height) =>
            parent.Plate("ui/well-cream", x, y, width, height).Box;

        public RectNode DarkWell(float x, float y, float width, float height) =>
            parent.Plate("ui/well-dark", x, y, width, height).Box;

        /// <summary>A raised item of a list.</summary>
        public RectNode Card(float x, float y, float width, float height) => parent.Plate("ui/card", x, y, width, height).Box;

        /// <summary>A plain colour over the whole screen.</summary>
        public Image Veil(Color colour) => parent.Box("Veil", 0, 0, Boundless, Boundless).Add(new Image { Color = colour });

        /// <summary>
        /// Rays of light to set behind a prize, which sweep round as they appear and then stand still: a picture that large,
        /// turning for ever, would keep a processor that draws without a GPU busy all the while a pop-up waits.
        /// </summary>
        public Node Rays(float x, float y, float size)
        {
            const float Sweep = 45;
            const float SweepSeconds = 1.8f;
            var rays = parent.Icon("ui/rays", x, y, size).Node;
            rays.Add(new Animator().State("Sweep", SweepSeconds, t => rays.LocalRotation = Sweep * (1 - Ease.OutCubic.At(t))));
            return rays;
        }

        /// <summary>A round red tag for a count. Hide it through the label's parent.</summary>
        public Label Badge(string text, float x, float y, float size = 40) =>
            parent.Plate("ui/badge", x, y, size, size).Node.Text(text, Tone.Red.Text(size * 0.55f), 0, 1, size * 0.85f);
    }

    /// <summary>Makes a node swell and shrink for ever, to draw the eye.</summary>
    public static T Breathing<T>(this T node, float depth = 0.04f, float seconds = 1.4f) where T : Node
    {
        var rest = node.Scale;
        node.Add(new Animator().Loop("Breathe", seconds, t => node.Scale = rest * (1 + depth * Easing.Wave(t))));
        return node;
    }

    public static T Hidden<T>(this T node) where T : Node
    {
        node.IsActive = false;
        return node;
    }
}
