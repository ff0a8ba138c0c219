using System.Text.Json;

namespace Pirel.Game;

/// <summary>Keeps the <see cref="AnalyticsLocalData"/> in the preferences, writing it at most once a frame.</summary>
public sealed class AnalyticsLocalDataManager : ManagerSingleton<AnalyticsLocalDataManager>
{
    private const string PrefsKey = "Analytics";

    private bool dirtyValue;

    public AnalyticsLocalData Data { get; private set; } = new();

    public void Save() => dirtyValue = true;

    protected override void Wake()
    {
        base.Wake();
        if (Prefs.Plain.GetString(PrefsKey) is not { Length: > 0 } stored)
            return;

        try
        {
            Data = JsonSerializer.Deserialize<AnalyticsLocalData>(stored) ?? Data;
        }
        catch (JsonException error)
        {
            Log.Warning($"The stored analytics record is unreadable and starts afresh: {error.Message}");
        }
    }

    protected override void LateUpdate()
    {
        if (dirtyValue)
            Prefs.Plain.SetString(PrefsKey, JsonSerializer.Serialize(Data));
        dirtyValue = false;
    }
}
