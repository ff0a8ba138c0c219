namespace Pirel.Engine;

/// <summary>How a text is set.</summary>
public sealed record TextStyle(float Size, Color Fill)
{
    public FontWeight Weight { get; init; }
    public Color Outline { get; init; }

    /// <summary>How far the round outline reaches beyond the letters.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>How far below the letters the outline is drawn once more, as a shadow.</summary>
    public float Shadow { get; init; }

    /// <summary>A factor on the distance from one line to the next.</summary>
    public float LineSpacing { get; init; } = 1;

    /// <summary>Where the text stands in its box; see <see cref="Anchors"/>.</summary>
    public Vector2 Align { get; init; } = Anchors.Centre;

    /// <summary>Whether lines break at spaces to fit the box. A text that still does not fit is set smaller.</summary>
    public bool Wraps { get; init; }

    /// <summary>Whether &lt;color=#RRGGBB&gt; and &lt;/color&gt; change the fill.</summary>
    public bool HasTags { get; init; } = true;
}
