namespace Pirel.Game;

/// <summary>Which way a <see cref="Fader"/> is going, if any.</summary>
public enum FadeState
{
    None,
    FadeIn,
    FadeOut,
}
