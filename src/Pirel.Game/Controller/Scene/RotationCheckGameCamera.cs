namespace Pirel.Game;

/// <summary>
/// Gives the main camera one size on an upright screen, and another once that screen is turned on its side. Nothing in the game
/// uses it.
/// </summary>
public sealed class RotationCheckGameCamera : Component
{
    private const float PortraitSize = 5.7f, LandscapeSize = 3.4f;

    protected override void Update()
    {
        var camera = Camera.Main!;
        if (Screen.Height >= Screen.Width)
            camera.Size = PortraitSize;
        else if (camera.Size == PortraitSize)
            camera.Size = LandscapeSize;
    }
}
