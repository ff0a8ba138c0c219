namespace Pirel.Game;

public enum SceneChangeEffect
{
    None = -1,

    /// <summary>A fade through a colour.</summary>
    Color,
}
