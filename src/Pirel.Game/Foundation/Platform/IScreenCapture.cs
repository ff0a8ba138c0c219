namespace Pirel.Game;

/// <summary>Takes pictures of the game. A host that draws nothing does not offer it.</summary>
public interface IScreenCapture
{
    /// <summary>The whole screen as it stands, as a PNG file.</summary>
    byte[] CapturePng();
}
