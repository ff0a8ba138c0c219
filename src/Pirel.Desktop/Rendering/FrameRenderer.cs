namespace Pirel.Desktop;

/// <summary>Shows a <see cref="DrawList"/> on a device, which it owns: it letterboxes the list, finds its textures and snaps them to pixels.</summary>
internal sealed class FrameRenderer(IRenderDevice device) : IDisposable
{
    private const float FloatError = 1e-4f;

    private static readonly Color Bars = Color.Hex(0x0b041c);

    private readonly TextureCache textures = new(device);
    private readonly HashSet<(Subject, PixelSize)> missing = [];
    private readonly List<Quad> quads = [];

    public IRenderDevice Device => device;

    /// <summary>Whether a frame waits for textures of the exact size, as a still picture should.</summary>
    public bool WaitsForSharpness { get; init; }

    public Task WarmUp(Vector2 screen) => textures.WarmUp(ArtLibrary.BuiltIn.Names, new Letterbox(screen, device.OutputSize).Density);

    public void Show(DrawList list)
    {
        var view = new Letterbox(list.ScreenSize, device.OutputSize);
        textures.BeginFrame();
        MakeMissingTextures(list, view);

        quads.Clear();
        foreach (ref readonly var command in list.Commands)
            quads.Add(Resolve(command, view.ToPixels));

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
        foreach (ref readonly var command in list.Commands)
        {
            if (command is { Sprite: null, Text: null })
                continue;

            var subject = Subject.Of(command);
            var size = WaitsForSharpness ? SizeOf(command.Area, command.Transform * view.ToPixels) : PixelSize.Covering(subject.Size * view.Density);
            if (!(WaitsForSharpness ? textures.Has(subject, size) : textures.Has(subject)))
                missing.Add((subject, size));
        }

        if (missing.Count > 0)
            textures.MakeNow(missing);
    }

    private Quad Resolve(in DrawCommand command, in Matrix3x2 toPixels)
    {
        var (area, transform) = (command.Area, command.Transform * toPixels);
        var clip = PixelRect.Nearest(command.Clip.Transform(toPixels));
        var tint = command.Tint * new Color(command.Tint.A, command.Tint.A, command.Tint.A);
        if (command is { Sprite: null, Text: null })
            return new(null, default, tint, command.Blend, PixelRect.Nearest(area.Transform(transform)).Intersect(clip), clip);

        var wanted = SizeOf(area, transform);
        bool isAslant = MathF.Abs(transform.M11 * transform.M12) > FloatError * new Vector2(transform.M11, transform.M12).LengthSquared();
        var texture = textures.Get(Subject.Of(command), wanted, isAslant);
        var texels = texture.Size.ToVector();
        var placement = new Matrix3x2(area.Width / texels.X, 0, 0, -area.Height / texels.Y, area.Left, area.Top) * transform;
        if (texture.Size == wanted && !isAslant)
            placement = Snapped(placement, texels);

        return new(texture, placement, tint, command.Blend, PixelRect.Covering(Rect.Between(default, texels).Transform(placement)).Intersect(clip), clip);
    }

    /// <summary>A texture made to measure that stands upright, or at a quarter turn, is laid pixel on pixel, which keeps it sharp.</summary>
    private static Matrix3x2 Snapped(in Matrix3x2 placement, Vector2 texels)
    {
        var (across, down) = (Vector2.Normalize(new(placement.M11, placement.M12)), Vector2.Normalize(new(placement.M21, placement.M22)));
        (across, down) = (Vector2.Round(across), Vector2.Round(down));
        var corner = Vector2.Round(Vector2.Transform(texels / 2, placement) - (across * texels.X + down * texels.Y) / 2);
        return new(across.X, across.Y, down.X, down.Y, corner.X, corner.Y);
    }

    private static PixelSize SizeOf(Rect area, in Matrix3x2 toPixels) =>
        PixelSize.Covering(area.Size * new Vector2(float.Hypot(toPixels.M11, toPixels.M12), float.Hypot(toPixels.M21, toPixels.M22)));
}
