namespace Pirel.Desktop;

/// <summary>
/// Shows a <see cref="DrawList"/> on a device, which it owns: it letterboxes it, finds its textures and snaps them to pixels.
/// </summary>
internal sealed class FrameRenderer(IRenderDevice device) : IDisposable
{
    private const float FloatError = 1e-4f;

    /// <summary>
    /// What first shows at less than this share of its full area, as a pop-up does when it springs open, is made at once
    /// only at the size that is drawn, and at its full size on a worker, in time for the frames that show it larger.
    /// </summary>
    private const int SmallStandIn = 4;

    private static readonly Color Bars = Color.Hex(0x0b041c);
    private static readonly HashSet<string> MenuFolders = ["app", "boosters", "icons", "lobby", "roulette", "scenes", "ui"];

    private readonly TextureCache textures = new(device);
    private readonly HashSet<(Subject, PixelSize)> missing = [];
    private readonly HashSet<Subject> unmade = [];
    private readonly List<(Subject, PixelSize)> later = [];
    private readonly List<Quad> quads = [];

    public IRenderDevice Device => device;

    /// <summary>Whether a frame waits for textures of the exact size, as a still picture should.</summary>
    public bool WaitsForSharpness { get; init; }

    /// <summary>The menus' art comes first: a game opens on them, and a level is at least a click and a curtain away.</summary>
    public Task WarmUp(Vector2 screen) => textures.WarmUp(
        ArtLibrary.BuiltIn.Names.OrderBy(name => !MenuFolders.Contains(name[..Math.Max(0, name.IndexOf('/'))])),
        new Letterbox(screen, device.OutputSize).Density);

    public void Show(DrawList list)
    {
        var view = new Letterbox(list.ScreenSize, device.OutputSize);
        textures.BeginFrame();
        MakeMissingTextures(list, view);

        quads.Clear();
        foreach (ref readonly var command in list.Commands)
        {
            if (Resolve(command, view.ToPixels) is { Bounds.IsEmpty: false } quad)
                quads.Add(quad);
        }

        device.Present(Bars, quads);
    }

    public void Dispose()
    {
        textures.Dispose();
        device.Dispose();
    }

    private void MakeMissingTextures(DrawList list, Letterbox view)
    {
        missing.Clear();
        unmade.Clear();
        later.Clear();
        foreach (ref readonly var command in list.Commands)
        {
            if (command is { Sprite: null, Text: null })
                continue;

            var subject = Subject.Of(command);
            if (!WaitsForSharpness && (textures.Has(subject) || !unmade.Add(subject)))
                continue;

            var drawn = SizeOf(command.Area, command.Transform * view.ToPixels).Within(TextureCache.LargestSide);
            var size = WaitsForSharpness
                ? drawn
                : PixelSize.Covering(subject.Size * view.Density).Within(TextureCache.LargestSide);
            if (drawn.Area * SmallStandIn < size.Area)
            {
                later.Add((subject, size));
                size = drawn;
            }
            else if (!WaitsForSharpness && size.Area > TextureCache.LargestWarmArea)
            {
                // A panel stretched to its size is never made ahead: at first it is made small, and soft for a frame or two.
                later.Add((subject, size));
                size = PixelSize.Covering(size.ToVector() * MathF.Sqrt((float)TextureCache.LargestWarmArea / size.Area));
            }

            if (!textures.Has(subject, size))
                missing.Add((subject, size));
        }

        if (missing.Count > 0)
            textures.MakeNow(missing);

        // Only now, so that the workers take up what this frame waits for first.
        foreach (var (subject, size) in later)
            textures.MakeLater(subject, size);
    }

    private Quad Resolve(in DrawCommand command, in Matrix3x2 toPixels)
    {
        var (area, transform) = (command.Area, command.Transform * toPixels);
        var clip = PixelRect.Nearest(command.Clip.Transform(toPixels));
        var tint = command.Tint * new Color(command.Tint.A, command.Tint.A, command.Tint.A);
        if (command is { Sprite: null, Text: null })
            return new(null, default, tint, command.Blend, PixelRect.Nearest(area.Transform(transform)).Intersect(clip), clip);

        var wanted = SizeOf(area, transform);
        bool isAslant = IsAslant(transform);
        var texture = textures.Get(Subject.Of(command), wanted, isAslant);
        var texels = texture.Size.ToVector();
        var placement = new Matrix3x2(area.Width / texels.X, 0, 0, -area.Height / texels.Y, area.Left, area.Top) * transform;
        if (texture.Size == wanted && !isAslant)
            placement = Snapped(placement, texels);

        var extent = PixelRect.Covering(Rect.Between(default, texels).Transform(placement));
        return new(texture, placement, tint, command.Blend, extent.Intersect(clip), clip);
    }

    /// <summary>Whether it stands neither upright nor at a quarter turn.</summary>
    private static bool IsAslant(in Matrix3x2 transform)
    {
        var across = new Vector2(transform.M11, transform.M12);
        return MathF.Abs(across.X * across.Y) > FloatError * across.LengthSquared();
    }

    /// <summary>Lays a texture that was made to measure pixel on pixel, which keeps it sharp.</summary>
    private static Matrix3x2 Snapped(in Matrix3x2 placement, Vector2 texels)
    {
        var across = Vector2.Round(Vector2.Normalize(new(placement.M11, placement.M12)));
        var down = Vector2.Round(Vector2.Normalize(new(placement.M21, placement.M22)));
        var centre = Vector2.Transform(texels / 2, placement);
        var corner = Vector2.Round(centre - (across * texels.X + down * texels.Y) / 2);
        return new(across.X, across.Y, down.X, down.Y, corner.X, corner.Y);
    }

    private static PixelSize SizeOf(Rect area, in Matrix3x2 toPixels)
    {
        var scale = new Vector2(float.Hypot(toPixels.M11, toPixels.M12), float.Hypot(toPixels.M21, toPixels.M22));
        return PixelSize.Covering(area.Size * scale);
    }
}
