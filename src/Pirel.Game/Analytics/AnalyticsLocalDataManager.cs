namespace Pirel.Game;

/// <summary>
/// Keeps the <see cref="AnalyticsLocalData"/> in the preferences, writing it at most once a frame. Nothing in the game uses it.
/// </summary>
public sealed class AnalyticsLocalDataManager : ManagerSingleton<AnalyticsLocalDataManager>
{
    private const string PrefsKey = "Analytics";

    private bool dirtyValue;

    public AnalyticsLocalData Data { get; private set; } = new();

    public void Save() => dirtyValue = true;

    protected override void Wake()
    {
        base.Wake();
        if (DataJson.TryRead<AnalyticsLocalData>(Prefs.Plain.GetString(PrefsKey), "The analytics record", out var stored))
            Data = stored;
    }

    protected override void LateUpdate()
    {
        if (dirtyValue)
            Prefs.Plain.SetString(PrefsKey, DataJson.Write(Data));
        dirtyValue = false;
    }
}
