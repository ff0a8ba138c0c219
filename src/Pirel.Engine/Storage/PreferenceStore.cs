using System.Globalization;
using System.Text.Json;

namespace Pirel.Engine;

/// <summary>
/// Named values kept in one file. The changes of a frame reach the disk together at the start of the next, or at once on
/// <see cref="Save"/>. A value of the wrong type counts as absent.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>
    /// Far beyond what years of play write, as the keys of ten thousand levels take well under a megabyte. A longer file is
    /// damaged, and reading it whole would hold up the start for nothing.
    /// </summary>
    public const long MostBytes = 16 << 20;

    private static readonly JsonSerializerOptions FileFormat = new() { WriteIndented = true };

    private readonly string path;
    private readonly IPreferenceSeal? seal;
    private readonly Dictionary<string, string> values;
    private bool hasChanges;
    private bool isSaveScheduled;
    private int openBatches;

    internal PreferenceStore(string path, IPreferenceSeal? seal = null)
    {
        this.path = path;
        this.seal = seal;
        values = SafeFile.Read(path, Parse, MostBytes) ?? [];
    }

    /// <summary>Whether the disk refused the last save, so that the changes wait for the next one.</summary>
    public bool IsFailing => Refusal is not null;

    /// <summary>The system's answer to the last save while the disk refuses them, such as a full disk; null once one lands.</summary>
    public Exception? Refusal { get; private set; }

    /// <summary>Where the store is kept, for messages about what it holds.</summary>
    public string FilePath => path;

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public long GetLong(string key, long fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public bool GetBool(string key, bool fallback = false) => Get(key, fallback);

    public void SetString(string key, string value)
    {
        if (values.TryGetValue(key, out var stored) && stored == value)
            return;

        values[key] = value;
        MarkChanged();
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Written as an int is, so that either reads what the other wrote while it fits.</summary>
    public void SetLong(string key, long value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetBool(string key, bool value) => SetString(key, value ? "true" : "false");

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            MarkChanged();
    }

    /// <summary>
    /// Writes the changes now, or at the end of the open <see cref="Batch"/>. If the disk refuses them, the file stays as it was
    /// and they are tried again with the next save of any store.
    /// </summary>
    public void Save()
    {
        if (Write())
            Prefs.RetryRefusedSaves();
    }

    /// <summary>Writes the changes unless a batch holds them back.</summary>
    /// <returns>Whether the disk took them; false when there were none to write or it refused them.</returns>
    internal bool Write()
    {
        if (!hasChanges || openBatches > 0)
            return false;

        var content = JsonSerializer.SerializeToUtf8Bytes(values, FileFormat);
        try
        {
            SafeFile.Write(path, seal?.Seal(content) ?? content);
            Refusal = null;
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            Log.Warning($"Could not save {path}: {error.Message}");
            Refusal = error;
        }

        hasChanges = IsFailing;
        return !IsFailing;
    }

    /// <summary>
    /// Holds back every save until the scope ends, then writes once: a crash keeps both the coins spent and the booster bought,
    /// or neither.
    /// </summary>
    public BatchScope Batch()
    {
        openBatches++;
        return new BatchScope(this);
    }

    private T Get<T>(string key, T fallback) where T : IParsable<T> =>
        values.TryGetValue(key, out var text) && T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private void MarkChanged()
    {
        hasChanges = true;
        if (isSaveScheduled)
            return;

        isSaveScheduled = true;
        App.Post(() =>
        {
            isSaveScheduled = false;
            Save();
        });
    }

    private Dictionary<string, string>? Parse(byte[] file) =>
        (seal is null ? file : seal.Open(file)) is { } content
            ? JsonSerializer.Deserialize<Dictionary<string, string>>(content)
            : throw new InvalidDataException("it was altered, or sealed under other keys");

    /// <summary>Ends a <see cref="Batch"/>.</summary>
    public readonly ref struct BatchScope(PreferenceStore store)
    {
        public void Dispose()
        {
            store.openBatches--;
            store.Save();
        }
    }
}
