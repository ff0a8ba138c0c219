namespace Pirel.Engine;

/// <summary>A named picture of the <see cref="ArtLibrary"/>. It holds no pixels: the host rasterises it when it is drawn.</summary>
public sealed class Sprite
{
    internal Sprite(string name, Rect bounds, Insets slice) => (Name, Bounds, Slice) = (name, bounds, slice);

    public string Name { get; }

    /// <summary>What the picture covers at its natural size, with its pivot at the origin.</summary>
    public Rect Bounds { get; }

    /// <summary>The borders that keep their size when the picture is stretched; all zero unless it is nine-slice.</summary>
    public Insets Slice { get; }

    public Vector2 Size => Bounds.Size;
    public bool IsSliced => Slice != default;

    /// <exception cref="KeyNotFoundException">The library has no such picture.</exception>
    public static Sprite Named(string name) => Find(name) ?? throw new KeyNotFoundException($"There is no art named \"{name}\".");

    public static Sprite? Find(string name) => ArtLibrary.BuiltIn.Find(name);

    public override string ToString() => Name;
}
