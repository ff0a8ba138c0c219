namespace Pirel.Playtest;

/// <summary>
/// Makes the disk refuse every save of the player's preferences until disposed, as a full disk or a read-only folder does,
/// also for a test run by the superuser: a file stands where their folder was. Their stores must be read already.
/// </summary>
public sealed class RefusedSaves : IDisposable
{
    private readonly string folder;
    private readonly string aside;
    private bool isMended;

    public RefusedSaves(string dataFolder)
    {
        folder = Path.Combine(dataFolder, Prefs.FolderName);
        aside = folder + ".aside";
        Directory.Move(folder, aside);
        File.WriteAllText(folder, "");
    }

    /// <summary>Lets the disk take saves again.</summary>
    public void Dispose()
    {
        if (isMended)
            return;

        isMended = true;
        File.Delete(folder);
        Directory.Move(aside, folder);
    }
}
