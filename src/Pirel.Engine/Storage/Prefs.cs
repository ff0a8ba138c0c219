namespace Pirel.Engine;

/// <summary>The three preference stores of the running game, each read from the data folder on first use.</summary>
public static class Prefs
{
    /// <summary>The folder, inside the data folder, that holds all three.</summary>
    public const string FolderName = "preferences";

    private static readonly HostLocal<PreferenceStore?> plain = new();
    private static readonly HostLocal<PreferenceStore?> guarded = new();
    private static readonly HostLocal<PreferenceStore?> encrypted = new();

    public static PreferenceStore Plain => plain.Value ??= new(PathOf("plain.json"));

    /// <summary>The tamper-resistant store: an edited file is set aside and the last good copy is used.</summary>
    public static PreferenceStore Guarded =>
        guarded.Value ??= new(PathOf("guarded.dat"), new SignedSeal(PreferenceKeys.Current.Signing));

    public static PreferenceStore Encrypted =>
        encrypted.Value ??= new(PathOf("encrypted.dat"), new EncryptedSeal(PreferenceKeys.Current.Encryption));

    /// <summary>Whether the disk refused the last save of one of them. It clears once that one saves again.</summary>
    public static bool IsFailing => Refusal is not null;

    /// <summary>What the system answered to the first of them whose last save it refused; null while all are saved.</summary>
    public static Exception? Refusal => plain.Value?.Refusal ?? guarded.Value?.Refusal ?? encrypted.Value?.Refusal;

    /// <summary>Writes whatever is still waiting. The host calls it when the game is paused or ends.</summary>
    public static void SaveAll()
    {
        plain.Value?.Save();
        guarded.Value?.Save();
        encrypted.Value?.Save();
    }

    /// <summary>A save went through, so the disk may now take what it refused the others: each is written once more.</summary>
    internal static void RetryRefusedSaves()
    {
        foreach (var store in new[] { plain.Value, guarded.Value, encrypted.Value })
        {
            if (store is { IsFailing: true })
                store.Write();
        }
    }

    private static string PathOf(string name) => Path.Combine(App.DataFolder, FolderName, name);
}
