namespace Pirel.Game;

public enum FadeState
{
    None,
    FadeIn,
    FadeOut,
}
