namespace Pirel.Desktop;

/// <summary>Something to make pixels of: a sprite, a nine-slice sprite stretched to a size, or a text.</summary>
/// <param name="Size">In game units.</param>
internal readonly record struct Subject(Sprite? Sprite, TextLayout? Text, Vector2 Size)
{
    public Subject(Sprite sprite) : this(sprite, null, sprite.Size)
    {
    }

    public static Subject Of(in DrawCommand command) =>
        command.Sprite is { IsSliced: false } sprite ? new(sprite) : new(command.Sprite, command.Text, command.Area.Size);
}
