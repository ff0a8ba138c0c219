namespace Pirel.Game;

/// <summary>What hides a scene switch.</summary>
public enum SceneChangeEffect
{
    None = -1,

    /// <summary>A fade through a colour.</summary>
    Color,
}
