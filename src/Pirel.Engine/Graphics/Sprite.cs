namespace Pirel.Engine;

/// <summary>
/// A named picture of the <see cref="ArtLibrary"/>. It holds no pixels: the host rasterises it when it is drawn.
/// </summary>
public sealed class Sprite
{
    internal Sprite(string name, Rect bounds, Insets slice) => (Name, Bounds, Slice) = (name, bounds, slice);

    public string Name { get; }

    /// <summary>What the picture covers at its natural size, with its pivot at the origin.</summary>
    public Rect Bounds { get; }

    /// <summary>The borders that keep their size when the picture is stretched; all zero unless it is nine-slice.</summary>
    public Insets Slice { get; }

    /// <summary>The PNG or JPEG file of a picture that came from outside; null for the library's own art.</summary>
    public byte[]? Encoded { get; private init; }

    public Vector2 Size => Bounds.Size;
    public bool IsSliced => Slice != default;

    /// <exception cref="KeyNotFoundException">The library has no such picture.</exception>
    public static Sprite Named(string name) => Find(name) ?? throw new KeyNotFoundException($"There is no art named \"{name}\".");

    public static Sprite? Find(string name) => ArtLibrary.BuiltIn.Find(name);

    /// <summary>A downloaded picture, shown at the given size; null unless the bytes are a PNG or JPEG file.</summary>
    public static Sprite? FromImage(byte[]? encoded, Vector2 size) =>
        encoded is [0x89, (byte)'P', (byte)'N', (byte)'G', ..] or [0xFF, 0xD8, ..]
            ? new("image", Rect.Between(Vector2.Zero, size), default) { Encoded = encoded }
            : null;

    public override string ToString() => Name;
}
