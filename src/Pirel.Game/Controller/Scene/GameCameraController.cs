namespace Pirel.Game;

/// <summary>Widens a camera's view on screens taller than 9:16, so that the board keeps its width.</summary>
public sealed class GameCameraController(float sizeAt9By16 = 550, float sizeAt9By20 = 725) : Component
{
    private const float Ratio9By16 = 16f / 9, Ratio9By20 = 20f / 9;

    protected override void Start()
    {
        float ratio = Screen.Height / Screen.Width;
        if (ratio > Ratio9By16)
            Node.Require<Camera>().Size = float.Lerp(sizeAt9By16, sizeAt9By20, (ratio - Ratio9By16) / (Ratio9By20 - Ratio9By16));
    }
}
