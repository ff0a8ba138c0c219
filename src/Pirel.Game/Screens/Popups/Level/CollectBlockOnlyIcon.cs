namespace Pirel.Game;

/// <summary>A goal shown by its icon alone.</summary>
public sealed class CollectBlockOnlyIcon : Component
{
    public required Image ImageTarget { get; init; }

    public void SetData(Sprite? sprite) => ImageTarget.Sprite = sprite;
}
