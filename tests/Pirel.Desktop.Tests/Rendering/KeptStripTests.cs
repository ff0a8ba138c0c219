/*
 * Compares a compositor that draws frame after frame with a new one that draws the same quads from
 * nothing, pixel for pixel. Draw makes a Scene or a PopUp from a seed, then for each frame has it
 * change, presents its quads to both windows and compares their surfaces. Scenes hold Items, which
 * become Quads clipped to the scene's current size. A scene resizes the long-lived window itself,
 * so that both sizes stay in step. Its choices come from the one Random made from the seed, so
 * adding or reordering draws changes what a seed stands for.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using CsCheck;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pirel.Desktop.Tests;

public sealed class KeptStripTests
{
    /// <summary>
    /// Must stay well above PopUp.FramesToKeep, or pop-ups would never be settled long enough to be
    /// disturbed.
    /// </summary>
    private const int Frames = 150;

    /// <summary>Names one seed to draw alone, as a failure gives it.</summary>
    private const string OneSeed = "PIREL_STRIP_SEED";
    private static readonly Color Background = new(0.1f, 0.2f, 0.3f);
    /// <summary>
    /// A resize can widen one side while it shortens the other, as from 70 by 140 to 200 by 100.
    /// </summary>
    private static readonly PixelSize[] Sizes = [new(200, 100), new(130, 70), new(70, 140)];

    /// <summary>
    /// Long runs of frames in which a few restless quads move, change, come, go, swap places and are copied, under and over
    /// veils and among others that stand still, while the window is resized and its surface made anew; calm runs, in which
    /// only the restless ones change, for long enough that what stands under them is kept; and pop-ups over a veil, which take
    /// the ways that only such a screen takes. Together the runs draw blocks every way.
    /// </summary>
    [Fact]
    public void Every_frame_drawn_over_what_was_kept_is_the_frame_drawn_afresh()
    {
        // Returns before the check that every way was taken, which a single run need not meet.
        if (Environment.GetEnvironmentVariable(OneSeed) is { Length: > 0 } one)
        {
            Draw(int.Parse(one, CultureInfo.InvariantCulture));
            return;
        }

        var (taken, byPopUps, gate) = (new Paths(), new Paths(), new Lock());
        Gen.Int.Sample(seed =>
        {
            var (paths, isPopUp) = Draw(seed);
            // Samples run on two threads, and adding to the sums reads and then writes them, so
            // without the lock one run's counts could be lost.
            lock (gate)
                (taken, byPopUps) = (taken + paths, byPopUps + (isPopUp ? paths : default));
        }, iter: 90, threads: 2);

        TestContext.Current.TestOutputHelper?.WriteLine($"All: {taken}; pop-ups: {byPopUps}");
        // A way with a count of zero was never compared, so matching pixels would say nothing
        // about it. Only the sum over all runs is checked; that of the pop-ups is just reported.
        long[] ways = [taken.Afresh, taken.Kept, taken.Background, taken.Unkept, taken.Laid, taken.Covered, taken.Hidden];
        Assert.True(Array.TrueForAll(ways, blocks => blocks > 0), $"Some way was never taken: {taken}.");
    }

    /// <summary>What lies over a veil is laid over it in one pass; a light that adds itself must still add, not cover.</summary>
    [Fact]
    public void A_light_over_a_veil_adds_itself_as_it_does_under_one_that_covers_less()
    {
        var size = new PixelSize(64, 64);
        var screen = new PixelRect(0, 0, size.Width, size.Height);
        var dim = new Color(0.1f, 0.1f, 0.1f, 0.5f);
        var light = new Quad(null, default, new(0.3f, 0.2f, 0.1f, 0.4f), Blend.Additive, new(8, 8, 40, 40), screen);
        // With right at 64 the veil covers the window; at 63 it leaves the last column bare. That
        // is the only difference between the two windows.
        Quad Veil(int right) => new(null, default, dim, Blend.Normal, screen with { Right = right }, screen);

        using var veiled = new Window(size, threads: 1);
        veiled.Present(Background, [Veil(size.Width), light]);
        using var partly = new Window(size, threads: 1);
        partly.Present(Background, [Veil(size.Width - 1), light]);

        // Pixel 20, 20 lies under both veils and within the light, which spans 8 to 40, so both
        // windows must give it the same colour.
        Assert.Equal(partly.Pixels()[20 * size.Width + 20], veiled.Pixels()[20 * size.Width + 20]);
    }

    /// <summary>One run of frames, drawn from its seed alone, which a failure names so that it can be run again.</summary>
    private static (Paths Taken, bool IsPopUp) Draw(int seed)
    {
        // Holds for negative seeds too: -6 % 3 is 0, while -7 % 3 is -1 and gives a Scene.
        bool isPopUp = seed % 3 == 0;
        using IScene scene = isPopUp ? new PopUp(new Random(seed)) : new Scene(new Random(seed));
        // Declared after the scene and so disposed before it, while the scene's textures still
        // exist. It draws with three threads and the fresh windows with one, so a difference made
        // by sharing out the work shows as well.
        using var window = new Window(scene.Size, threads: 3);
        for (int frame = 0; frame < Frames; frame++)
        {
            // Comes before the quads and the size are read, as it may resize the window and the
            // quads are clipped to the new size.
            scene.Change(window);
            window.Present(Background, scene.Quads);
            // Made anew for each frame, so that it has no earlier frame to draw over.
            using var fresh = new Window(scene.Size, threads: 1);
            fresh.Present(Background, scene.Quads);
            AssertSame(fresh, window,
                $"seed {seed} ({OneSeed}={seed} runs it alone), frame {frame} after {string.Join(", ", scene.Changes)}, " +
                $"with {window.Taken}");
        }

        return (window.Taken, isPopUp);
    }

    private static void AssertSame(Window fresh, Window kept, string when)
    {
        var (expected, actual) = (fresh.Pixels(), kept.Pixels());
        // The length of the common prefix is the index of the first differing pixel, or the whole
        // length if none differs. In a window 200 wide, index 450 is reported as 50, 2.
        int wrong = expected.AsSpan().CommonPrefixLength(actual);
        Assert.True(wrong == expected.Length, $"At {wrong % fresh.Size.Width}, {wrong / fresh.Size.Width} in {when}.");
    }

    /// <summary>A window's surface, which can be resized and made anew as SDL does.</summary>
    private sealed unsafe class Window : Compositor
    {
        /// <summary>
        /// Wraps pixels allocated by this class. SDL does not free memory it was handed, so the
        /// surface and its pixels are released separately.
        /// </summary>
        private SDL_Surface* surface;

        /// <summary>
        /// The surface is still null when Resize first calls Free, which then does nothing.
        /// </summary>
        public Window(PixelSize size, int threads) : base(threads) => Resize(size);

        public PixelSize Size => new(surface->w, surface->h);

        protected override SDL_Surface* Surface => surface;

        public void Resize(PixelSize size)
        {
            Free();
            var pixels = NativeMemory.AllocZeroed((nuint)(size.Width * size.Height), sizeof(uint));
            surface = SDL_CreateSurfaceFrom(
                size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, (IntPtr)pixels, size.Width * sizeof(uint));
            // The new pixels hold nothing of the last frame, so the compositor must not count on
            // finding it there.
            ForgetShown();
        }

        /// <summary>As after a resize away and straight back: a new surface of the same size, in the same place, black.</summary>
        public void Remake()
        {
            // Both are read through the surface, so they are taken before it is destroyed. The
            // pixels outlive it and are used again, which leaves address and size unchanged:
            // neither can show that the contents are gone.
            var (pixels, size) = (surface->pixels, Size);
            SDL_DestroySurface(surface);
            new Span<uint>((void*)pixels, size.Width * size.Height).Clear();
            surface = SDL_CreateSurfaceFrom(
                size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, pixels, size.Width * sizeof(uint));
            ForgetShown();
        }

        /// <summary>
        /// Rows are exactly four bytes a pixel with no padding, so the surface can be read as one
        /// run. The copy stays valid after a later resize.
        /// </summary>
        public uint[] Pixels() => new Span<uint>((void*)surface->pixels, surface->w * surface->h).ToArray();

        public override void Dispose()
        {
            base.Dispose();
            Free();
        }

        private void Free()
        {
            if (surface == null)
                return;

            // The pointer is read from the surface, so the pixels go first and the surface after
            // them.
            NativeMemory.Free((void*)surface->pixels);
            SDL_DestroySurface(surface);
        }
    }

    /// <summary>Textures opaque, translucent, clear in places, and mixed.</summary>
    private sealed class Textures(Random random) : IDisposable
    {
        /// <summary>
        /// Holds the textures until the scene ends, even those no item uses any longer, since
        /// copied items share one texture and must not lose it when one of them changes.
        /// </summary>
        private readonly List<Texture> made = [];

        /// <param name="kind">Opaque, translucent, clear in its left half, or mixed; any of them if not given.</param>
        public Texture Next(int kind = -1)
        {
            using var bitmap = new SKBitmap(random.Next(4, 50), random.Next(4, 50), SKColorType.Bgra8888, SKAlphaType.Premul);
            var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
            kind = kind < 0 ? random.Next(4) : kind;
            for (int i = 0; i < pixels.Length; i++)
            {
                // Translucent alphas run from 1 to 254, so they are never quite clear or opaque. A
                // width of 7 has columns 0 to 2 clear and 3 to 6 opaque. Mixed pixels take 0, 1,
                // 127, 128, 254 or 255, the ends and the middle with their neighbours.
                uint alpha = kind switch
                {
                    0 => 255,
                    1 => (uint)random.Next(1, 255),
                    2 => i % bitmap.Width < bitmap.Width / 2 ? 0u : 255,
                    _ => (uint)random.Next(3) * 127 + (uint)random.Next(2),
                };
                // The bitmap is premultiplied, so no channel may exceed alpha; the upper bound of
                // Next is exclusive, hence the 1 added.
                uint Channel() => (uint)random.Next((int)alpha + 1);
                pixels[i] = alpha << 24 | Channel() << 16 | Channel() << 8 | Channel();
            }

            made.Add(new CpuTexture(bitmap));
            return made[^1];
        }

        public void Dispose() => made.ForEach(texture => texture.Dispose());
    }

    /// <summary>What a frame draws, changed from frame to frame.</summary>
    private interface IScene : IDisposable
    {
        PixelSize Size { get; }

        List<string> Changes { get; }

        /// <summary>
        /// Read twice a frame, once for each window, so reading it must draw nothing from the
        /// Random, or the two windows would be given different quads.
        /// </summary>
        List<Quad> Quads { get; }

        /// <summary>
        /// Clears Changes before it names its own, and passes any new Size on to the window.
        /// </summary>
        void Change(Window window);
    }

    /// <summary>What a frame draws, changed a little from frame to frame, mostly in a few restless places.</summary>
    private sealed class Scene : IScene
    {
        private readonly Random random;
        private readonly Textures textures;
        private readonly List<Item> items = [];
        /// <summary>
        /// Places in the list rather than items: when items are inserted or removed below, a place
        /// comes to mean another item.
        /// </summary>
        private readonly List<int> restless = [];
        private readonly bool isCalm;

        public Scene(Random random)
        {
            this.random = random;
            isCalm = random.Next(3) == 0;
            textures = new(random);
            // Set before any item is made, as Whole and NewItem read it.
            Size = Sizes[random.Next(Sizes.Length)];
            // Keeps the size the window has now, so after a resize to a larger one part of the
            // background is left showing.
            items.Add(new(null, Matrix3x2.Identity, new(0.3f, 0.1f, 0.1f), Blend.Normal, Whole));
            for (int count = random.Next(3, 15); items.Count < count;)
                items.Add(NewItem());
            for (int count = random.Next(1, 4); restless.Count < count;)
                restless.Add(random.Next(items.Count));
        }

        public PixelSize Size { get; private set; }

        public List<string> Changes { get; } = [];

        public List<Quad> Quads => [.. items.Select(item => item.Quad(Size))];

        private Vector2 Whole => new(Size.Width, Size.Height);

        public void Change(Window window)
        {
            Changes.Clear();
            // Draws from -2 to 3, so half the frames change nothing and what was drawn has time to
            // stand.
            for (int count = random.Next(-2, 4); count > 0; count--)
                ChangeOne(window);
        }

        public void Dispose() => textures.Dispose();

        private void ChangeOne(Window window)
        {
            if (items.Count == 0)
                items.Add(NewItem());

            bool isRestless = isCalm || random.Next(3) > 0;
            // The list may have shrunk since the places were chosen, so they wrap round: place 9
            // among 6 items is 3.
            int at = isRestless ? restless[random.Next(restless.Count)] % items.Count : random.Next(items.Count);
            var item = items[at];
            string change;
            // A calm run draws only 0 to 8, which leaves out the remake. With a single item left,
            // 4 and 7 fail their conditions and fall to the resize, in a calm run too.
            switch (random.Next(isCalm ? 9 : 11))
            {
                case 0:
                    change = "a move";
                    // Multiplied on the right, so the step is in window pixels whatever the item's
                    // own scale and turn.
                    items[at] = item with { Placement = item.Placement * Matrix3x2.CreateTranslation(Step(), Step()) };
                    break;
                case 1:
                    change = "a turn";
                    // The item turns about its own origin, so it stays near its place instead of
                    // swinging round the window's corner.
                    var centre = item.Placement.Translation;
                    items[at] = item with { Placement = item.Placement * Matrix3x2.CreateRotation(Step() / 10, centre) };
                    break;
                case 2:
                    change = "a new colour";
                    items[at] = item with { Tint = Tint() };
                    break;
                case 3:
                    change = "a new texture";
                    items[at] = item with { Texture = textures.Next() };
                    break;
                case 4 when items.Count > 1:
                    change = "a reorder";
                    items.RemoveAt(at);
                    items.Insert(random.Next(items.Count + 1), item);
                    break;
                case 5:
                    change = "an identical copy";
                    // Goes in at the original's place or anywhere above it, so a frame can hold
                    // two equal quads that cannot be told apart by value.
                    items.Insert(random.Next(at, items.Count + 1), item);
                    break;
                case 6:
                    change = "several come";
                    for (int count = random.Next(2, 5); count > 0; count--)
                        items.Insert(at, NewItem());
                    break;
                case 7 when items.Count > 1:
                    change = "some go";
                    // Takes up to three, but no more than lie from this place upwards.
                    items.RemoveRange(at, Math.Min(random.Next(1, 4), items.Count - at));
                    break;
                case 8:
                    change = "a blend";
                    items[at] = item with { Blend = item.Blend == Blend.Normal ? Blend.Additive : Blend.Normal };
                    break;
                case 9:
                    change = "a surface made anew";
                    window.Remake();
                    break;
                default:
                    change = "a resize";
                    // May draw the size it already has, which still gives the window a new
                    // surface.
                    Size = Sizes[random.Next(Sizes.Length)];
                    window.Resize(Size);
                    break;
            }

            Changes.Add(change);
        }

        /// <summary>
        /// One step in three is a fraction between -2 and 2, which puts edges between pixels; the
        /// others are whole, from -6 to 6.
        /// </summary>
        private float Step() => random.Next(3) == 0 ? random.NextSingle() * 4 - 2 : random.Next(-6, 7);

        private Item NewItem()
        {
            var place = new Vector2(random.Next(-20, Size.Width), random.Next(-20, Size.Height));
            var placement = random.Next(3) switch
            {
                0 => Matrix3x2.CreateTranslation(place),
                1 => Matrix3x2.CreateScale(random.NextSingle() * 4 + 0.3f) * Matrix3x2.CreateTranslation(place),
                _ => Matrix3x2.CreateRotation(random.NextSingle() * 6) * Matrix3x2.CreateTranslation(place),
            };
            // Tested after the placement is drawn, so a veil uses up those draws as well.
            if (random.Next(8) == 0)
                return Veil();

            bool isFill = random.Next(5) == 0;
            var blend = random.Next(6) == 0 ? Blend.Additive : Blend.Normal;
            return new(isFill ? null : textures.Next(), placement, Tint(), blend, new(random.Next(5, 60), random.Next(5, 60)));
        }

        /// <summary>A plain translucent colour over the whole window, which dims what lies under it.</summary>
        private Item Veil()
        {
            float alpha = random.NextSingle() * 0.9f;
            var tint = new Color(random.NextSingle() * alpha, random.NextSingle() * alpha, random.NextSingle() * alpha, alpha);
            // Reaches 5 pixels past every side, from -5 to 205 in a window 200 wide, so a small
            // move still leaves it covering the window.
            return new(null, Matrix3x2.CreateTranslation(-5, -5), tint, Blend.Normal, Whole + new Vector2(10));
        }

        private Color Tint()
        {
            if (random.Next(2) == 0)
                return Color.White;

            float alpha = random.Next(3) == 0 ? 1 : random.NextSingle();
            return new(random.NextSingle() * alpha, random.NextSingle() * alpha, random.NextSingle() * alpha, alpha);
        }

    }

    /// <summary>
    /// A pop-up: an opaque panel, or now and then one that is not quite, over a veil, with a button on it that breathes, over
    /// a screen where sprinkles twinkle; a light comes and goes, the veil now and then is no veil for a few frames, the panel
    /// blinks, moves, fades or goes, and the window is resized away and back.
    /// </summary>
    private sealed class PopUp : IScene
    {
        /// <summary>A little longer than a strip waits before it keeps what has stood.</summary>
        private const int FramesToKeep = 35;

        private readonly Random random;
        private readonly Textures textures;
        private readonly PixelSize home;
        private readonly List<Item> under = [];
        /// <summary>
        /// How many large sprinkles lie just above the backdrop, at places 1 to this number.
        /// Twinkle leaves these and the backdrop alone, so that something under the veil stands
        /// still.
        /// </summary>
        private readonly int still;
        private readonly Item light;
        private readonly Texture buttonFace;
        private readonly Vector2 buttonCentre;
        private Item veil;
        /// <summary>
        /// Exactly one of this and hiddenPanel is null once the pop-up is made, since they only
        /// ever trade places.
        /// </summary>
        private Item? panel;
        private Item? hiddenPanel;
        private Item? unblinked;
        private bool isLightOn, isLightOver, isBreathing = true;
        /// <summary>
        /// Below 1 for a veil and exactly 1 while it is opaque, which Change tests for. The veil
        /// must be made again after this is set.
        /// </summary>
        private float veilAlpha;
        /// <summary>
        /// The last two count down to the return from a resize or a blink, and 0 means none is
        /// under way.
        /// </summary>
        private int frame, framesSettled, framesAway, framesBlinking;

        public PopUp(Random random)
        {
            this.random = random;
            textures = new(random);
            home = Size = Sizes[random.Next(Sizes.Length)];
            under.Add(new(null, Matrix3x2.Identity, new(0.3f, 0.1f, 0.1f), Blend.Normal, new(Size.Width, Size.Height)));
            // With still at 2 this stops at three items: the backdrop and two large sprinkles.
            for (still = random.Next(1, 4); under.Count <= still;)
                under.Add(Sprinkle(isLarge: true));
            for (int count = random.Next(4, 12); count > 0; count--)
                under.Add(Sprinkle(isLarge: false));

            veilAlpha = random.NextSingle() * 0.8f + 0.1f;
            veil = Veil();
            var (left, top) = (random.Next(Size.Width / 6), random.Next(Size.Height / 6));
            var (right, bottom) = (Size.Width - random.Next(Size.Width / 6), Size.Height - random.Next(Size.Height / 10));
            var panelFill = new Vector2(right - left, bottom - top);
            var place = Matrix3x2.CreateTranslation(left, top);
            var face = textures.Next(kind: random.Next(2));
            // A textured panel is scaled to cover the same area that a plain one fills.
            panel = random.Next(3) == 0
                ? new(face, Matrix3x2.CreateScale(panelFill / face.Size.ToVector()) * place, Color.White, Blend.Normal, default)
                : new(null, place, PanelTint(), Blend.Normal, panelFill);
            buttonFace = textures.Next(kind: random.Next(4));
            buttonCentre = new(random.Next(left, right), random.Next(top, bottom));
            var lightPlace = Matrix3x2.CreateTranslation(random.Next(Size.Width), random.Next(Size.Height));
            var lightFill = new Vector2(random.Next(10, 60), random.Next(10, 40));
            light = new(null, lightPlace, new(0.2f, 0.15f, 0.1f, 0.3f), Blend.Additive, lightFill);
        }

        public PixelSize Size { get; private set; }

        public List<string> Changes { get; } = [];

        public List<Quad> Quads
        {
            get
            {
                // A copy, so that what is added here does not pile up in the lasting list. Items
                // run from the bottom to the top.
                var items = new List<Item>(under);
                if (isLightOn && !isLightOver)
                    items.Add(light);
                items.Add(veil);
                if (panel != null)
                    items.Add(panel);
                items.Add(Button());
                if (isLightOn && isLightOver)
                    items.Add(light);
                return [.. items.Select(item => item.Quad(Size))];
            }
        }

        public void Change(Window window)
        {
            Changes.Clear();
            (frame, framesSettled) = (frame + 1, framesSettled + 1);
            if (random.Next(40) == 0)
            {
                isBreathing = !isBreathing;
                Changes.Add(isBreathing ? "the button breathes again" : "the button rests");
            }
            else if (isBreathing)
            {
                Changes.Add("a breath");
            }

            // Draws from -1 to 3, so two frames in five have no twinkle.
            for (int count = random.Next(-1, 4); count > 0; count--)
                Twinkle();

            // One thing at a time comes and goes back, and only once what it disturbed has stood for long enough to be kept.
            if (isLightOn && random.Next(4) == 0)
            {
                isLightOn = false;
                Changes.Add("the light goes");
            }
            else if (veilAlpha == 1 && random.Next(3) == 0)
            {
                veilAlpha = random.NextSingle() * 0.8f + 0.1f;
                veil = Veil();
                Changes.Add("the veil a veil again");
            }
            else if (framesAway > 0 && --framesAway == 0)
            {
                (Size, framesSettled) = (home, 0);
                // A resize loses what was shown, so the count of settled frames starts over with
                // it.
                window.Resize(Size);
                Changes.Add("a resize back");
            }
            else if (framesBlinking > 0 && --framesBlinking == 0)
            {
                panel = unblinked;
                Changes.Add("the panel back from a blink");
            }
            else if (!isLightOn && veilAlpha < 1 && framesAway == 0 && framesBlinking == 0)
            {
                // Needs more than 35 settled frames, then has one chance in six on each frame. A
                // remake does not wait for that, and is rare enough to leave most settled
                // stretches whole.
                if (framesSettled > FramesToKeep && random.Next(6) == 0)
                    Disturb(window);
                else if (random.Next(150) == 0)
                    Remake(window);
            }
        }

        private void Disturb(Window window)
        {
            switch (random.Next(8))
            {
                case 0:
                    (isLightOn, isLightOver) = (true, random.Next(3) > 0);
                    Changes.Add(isLightOver ? "a light comes over all" : "a light comes under");
                    break;
                case 1:
                    veilAlpha = 1;
                    veil = Veil();
                    Changes.Add("the veil opaque");
                    break;
                case 2:
                    ChangePanel();
                    break;
                case 3:
                    // The step is never a multiple of the number of sizes, so the result differs
                    // from home: from place 1, a step of 2 gives (1 + 2) % 3 = 0.
                    Size = Sizes[(Array.IndexOf(Sizes, home) + random.Next(1, Sizes.Length)) % Sizes.Length];
                    window.Resize(Size);
                    framesAway = random.Next(1, 6);
                    Changes.Add("a resize away");
                    break;
                default:
                    // Nothing can blink, and the settled count runs on, so another disturbance may
                    // be drawn on the next frame.
                    if (panel == null)
                        return;

                    (unblinked, framesBlinking) = (panel, random.Next(1, 3));
                    panel = panel with { Tint = new(0.5f, 0.5f, 0.5f, 0.5f) };
                    Changes.Add("the panel blinks");
                    // Returns without resetting the settled count, as a blink lasts only a frame
                    // or two and what lies under the panel has not changed.
                    return;
            }

            framesSettled = 0;
        }

        private void Remake(Window window)
        {
            window.Remake();
            Changes.Add("a surface made anew");
            framesSettled = 0;
        }

        public void Dispose() => textures.Dispose();

        private Item Button()
        {
            // Swings between 0.92 and 1.08 about every 16 frames. It depends on the frame number
            // alone, so both readings of Quads agree.
            float scale = isBreathing ? 1 + 0.08f * MathF.Sin(frame * 0.4f) : 1;
            var size = buttonFace.Size.ToVector() * scale;
            // Half the scaled size is taken off, so the centre stays put: a face 40 wide at a
            // scale of 1.05 is 42 wide and starts 21 left of it.
            var placement = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(buttonCentre - size / 2);
            return new(buttonFace, placement, Color.White, Blend.Normal, default);
        }

        private void Twinkle()
        {
            // May give the count itself, one past the last sprinkle, where only an insertion is
            // possible; the conditions below send that to the default. It also keeps the range
            // valid once the small sprinkles are all gone.
            int at = random.Next(still + 1, under.Count + 1);
            switch (random.Next(5))
            {
                case 0 when at < under.Count:
                    under[at] = under[at] with { Tint = new(random.NextSingle(), random.NextSingle(), random.NextSingle()) };
                    Changes.Add("a sprinkle twinkles");
                    break;
                case 1 when at < under.Count:
                    under[at] = under[at] with { Placement = under[at].Placement * Nudge(3) };
                    Changes.Add("a sprinkle moves");
                    break;
                case 2 when at < under.Count:
                    under.RemoveAt(at);
                    Changes.Add("a sprinkle goes");
                    break;
                default:
                    under.Insert(at, Sprinkle(isLarge: false));
                    Changes.Add("a sprinkle comes");
                    break;
            }
        }

        private void ChangePanel()
        {
            switch (random.Next(4))
            {
                case 0 when panel != null:
                    panel = panel with { Placement = panel.Placement * Nudge(4) };
                    Changes.Add("the panel moves");
                    break;
                case 1 when panel is { Texture: null }:
                    panel = panel with { Tint = PanelTint() };
                    Changes.Add($"the panel's alpha {panel.Tint.A}");
                    break;
                // Also reached when the panel is gone, or when it has a texture and so no tint of
                // its own to change. A panel that comes back is the one that went.
                default:
                    (panel, hiddenPanel) = (hiddenPanel, panel);
                    Changes.Add(panel == null ? "the panel goes" : "the panel comes back");
                    break;
            }
        }

        /// <summary>
        /// Whole pixels only, so a plain panel's edges stay on pixel boundaries.
        /// </summary>
        private Matrix3x2 Nudge(int most) =>
            Matrix3x2.CreateTranslation(random.Next(-most, most + 1), random.Next(-most, most + 1));

        private Color PanelTint()
        {
            // One in three is between 0.9 and 0.99, nearly opaque, so what lies beneath must still
            // show through. The channels are multiplied by alpha to match.
            float alpha = random.Next(3) == 0 ? 0.9f + random.NextSingle() * 0.09f : 1;
            return new(0.8f * alpha, 0.7f * alpha, 0.5f * alpha, alpha);
        }

        private Item Veil()
        {
            var tint = new Color(0.1f * veilAlpha, 0.1f * veilAlpha, 0.2f * veilAlpha, veilAlpha);
            // Takes the widest and the tallest of the sizes, 200 and 140, so the veil covers the
            // window from -5 to 205 and -5 to 145 and still does after a resize.
            var fill = new Vector2(Sizes.Max(size => size.Width), Sizes.Max(size => size.Height)) + new Vector2(10);
            return new(null, Matrix3x2.CreateTranslation(-5, -5), tint, Blend.Normal, fill);
        }

        private Item Sprinkle(bool isLarge)
        {
            // Placed by the home size even while the window is resized away, so sprinkles that
            // come then are spread for the return.
            var place = new Vector2(random.Next(-5, home.Width), random.Next(-5, home.Height));
            var tint = random.Next(2) == 0 ? Color.White : new(random.NextSingle(), random.NextSingle(), random.NextSingle());
            var blend = random.Next(5) == 0 ? Blend.Additive : Blend.Normal;
            if (isLarge || random.Next(3) == 0)
            {
                var (least, most) = isLarge ? (20, 80) : (2, 10);
                var fill = new Vector2(random.Next(least, most), random.Next(least, most));
                return new(null, Matrix3x2.CreateTranslation(place), tint, blend, fill);
            }

            var turn = Matrix3x2.CreateRotation(random.NextSingle() * 6) * Matrix3x2.CreateTranslation(place);
            var placement = Matrix3x2.CreateScale(random.NextSingle() * 0.5f + 0.2f) * turn;
            return new(textures.Next(), placement, tint, blend, default);
        }
    }

    /// <param name="Fill">Where it has no texture, the size it fills.</param>
    private sealed record Item(Texture? Texture, Matrix3x2 Placement, Color Tint, Blend Blend, Vector2 Fill)
    {
        public Quad Quad(PixelSize size)
        {
            var screen = new PixelRect(0, 0, size.Width, size.Height);
            var extent = Texture?.Size.ToVector() ?? Fill;
            // A fill is drawn by its bounds alone, so a turned one becomes the upright box around
            // it.
            var placement = Texture == null ? default : Placement;
            // Uses the item's own Placement, as the local one is empty for a fill. A fill of 10 by
            // 20 moved to 5, 5 covers 5 to 15 and 5 to 25, cut to the window.
            var bounds = PixelRect.Covering(Rect.Between(default, extent).Transform(Placement)).Intersect(screen);
            return new(Texture, placement, Tint, Blend, bounds, screen);
        }
    }
}
