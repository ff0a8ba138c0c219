using System.Text;

namespace Pirel.Offline;

/// <summary>Stands in for the system's share sheet: what is shared is saved in a folder, and the player is told where.</summary>
internal sealed class ShareFolder : IShareSheet
{
    /// <summary>Far beyond a picture of the screen; a longer file is no picture to share.</summary>
    private const long MostPictureBytes = 64 << 20;

    private static string Folder => Path.Combine(App.DataFolder, "shared");

    /// <summary>Saves the text, and the PNG picture if there is one, under the present time.</summary>
    public static bool Keep(string text, byte[]? picture)
    {
        string stem = Path.Combine(Folder, $"{Clock.Now:yyyy-MM-dd HH.mm.ss}");
        return SafeFile.TryWrite(stem + ".txt", Encoding.UTF8.GetBytes(text), keepLastGood: false)
            && (picture is null || SafeFile.TryWrite(stem + ".png", picture, keepLastGood: false));
    }

    public bool IsInstalled(string applicationId) => false;

    public void Share(string subject, string text, string? filePath, string? targetApplicationId)
    {
        var picture = filePath is null ? null : SafeFile.Read(filePath, bytes => bytes, MostPictureBytes);
        bool saved = Keep($"{subject}\n{text}", picture);
        K2VCoreManager.Instance?.Toast(saved ? $"Saved for sharing in\n{Folder}" : "It could not be saved.", isShort: false);
    }
}
