namespace Pirel.Game;

/// <summary>
/// The tile under a cell's piece. It hinders nothing, and loses a layer to every crush of a cell without an obstacle.
/// </summary>
public sealed class RockCandy : Component
{
    private const float effSpeed = 0.5f;

    private int level;
    private Tween? change;

    public required SpriteRenderer tileRenderer { get; init; }

    /// <summary>Shows the layer that is coming or going, over those that stay.</summary>
    public required SpriteRenderer overlayRenderer { get; init; }

    /// <summary>A picture for each number of layers that a tile can have.</summary>
    public required Sprite[] sprites { get; init; }

    /// <summary>Flies apart when a layer is crushed.</summary>
    public required ParticleSystem Splinters { get; init; }

    /// <summary>The layers left. A new value holds at once, while the picture takes a moment to follow.</summary>
    public int Level
    {
        get => level;
        set
        {
            int before = level;
            level = Math.Clamp(value, 0, sprites.Length);
            if (level != before)
                ShowChange(before);
        }
    }

    /// <returns>Whether this took its last layer.</returns>
    public bool Crush()
    {
        if (Level == 0)
            return false;

        Splinters.Play();
        if (--Level > 0)
            return false;

        GameMain.main.DecreaseCollect(CollectBlockType.RockCandy, countPrevValue: true);
        return true;
    }

    public void Fill() => Level++;

    /// <summary>Takes it away without counting it for the goal.</summary>
    public void Remove() => Level = 0;

    private void ShowChange(int before)
    {
        bool grows = level > before;
        var overlay = overlayRenderer.Node;

        // A tile that is taken away while it is still growing in shrinks from the size it has reached.
        if (overlayRenderer.Sprite != PictureOf(Math.Max(level, before)))
            overlay.Scale = grows ? Vector2.Zero : Vector2.One;

        tileRenderer.Sprite = PictureOf(Math.Min(level, before));
        overlayRenderer.Sprite = PictureOf(Math.Max(level, before));
        change?.Kill();
        change = overlay.ScaleTo(grows ? 1 : 0, effSpeed).OnComplete(Settle);
    }

    private void Settle() => (tileRenderer.Sprite, overlayRenderer.Sprite) = (PictureOf(level), null);

    private Sprite? PictureOf(int layers) => layers > 0 ? sprites[layers - 1] : null;
}
