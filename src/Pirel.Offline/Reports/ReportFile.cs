using System.Text.Json;

namespace Pirel.Offline;

/// <summary>
/// Records in the data folder, one line of JSON each. A full file becomes the previous one, replacing the one before.
/// </summary>
public sealed class ReportFile(string name, bool isEnabled = true, long maxBytes = 1 << 20)
{
    private bool hasWarned;

    /// <summary>The file that this run has made its own, and may append to.</summary>
    private string? ownPath;

    public string CurrentPath => Path.Combine(App.DataFolder, "reports", $"{name}.jsonl");

    private string PreviousPath => Path.ChangeExtension(CurrentPath, ".previous.jsonl");

    public void Append(object record)
    {
        if (!isEnabled)
            return;

        byte[] line = [.. JsonSerializer.SerializeToUtf8Bytes(record), (byte)'\n'];
        try
        {
            var file = new FileInfo(CurrentPath);
            if (file.LinkTarget is not null)
            {
                // The records stay in the folder: a link in their place is removed, never followed.
                file.Delete();
                file.Refresh();
            }

            if (!file.Exists)
                file.Directory!.Create();
            else if (file.Length + line.Length > maxBytes)
                file.MoveTo(PreviousPath, overwrite: true);
            else if (ownPath != CurrentPath)
            {
                // The file may have another name outside, as a hard link or a backup's snapshot does: a copy of it takes its
                // place, so that the records reach no file but the folder's own. A pipe or a folder in its place is refused.
                SafeFile.Write(CurrentPath, PlainFile.ReadAll(CurrentPath, maxBytes), keepLastGood: false);
            }

            File.AppendAllBytes(CurrentPath, line);
            ownPath = CurrentPath;
        }
        catch (Exception error) when (SafeFile.IsDiskError(error) || error is InvalidDataException)
        {
            if (!hasWarned)
                Log.Warning($"Could not write to {CurrentPath}: {error.Message}");
            hasWarned = true;
        }
    }

    public void Clear()
    {
        SafeFile.TryDelete(CurrentPath);
        SafeFile.TryDelete(PreviousPath);
    }
}
