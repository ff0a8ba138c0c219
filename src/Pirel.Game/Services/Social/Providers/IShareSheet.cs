namespace Pirel.Game;

/// <summary>The system's way of handing something to another application.</summary>
public interface IShareSheet
{
    bool IsInstalled(string applicationId);

    /// <summary>Offers a text and, unless null, a file, to one application or to the player's choice.</summary>
    void Share(string subject, string text, string? filePath, string? targetApplicationId);
}
