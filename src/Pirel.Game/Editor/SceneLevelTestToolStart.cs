using System.Globalization;

namespace Pirel.Game;

/// <summary>
/// The start screen of a level test: it takes a range of levels and a time scale, and brings the tables up to date.
/// </summary>
public sealed class SceneLevelTestToolStart : SceneClass
{
    public required Node ObjDoingLevelTestText { get; init; }

    public int TestStartLevel { get; private set; } = 1;
    public int TestEndLevel { get; private set; } = 100;
    public float TestTimeScale { get; private set; } = 3;
    public float TestStartUnixTime { get; private set; }

    public void OnValueChangedInputStartLevel(string text) => TestStartLevel = LevelText.Number(text);

    public void OnValueChangedInputEndLevel(string text) => TestEndLevel = LevelText.Number(text);

    public void OnValueChangedInputTimeScale(string text) =>
        TestTimeScale = float.TryParse(text, CultureInfo.InvariantCulture, out float scale) ? scale : 0;

    public void OnPressTestStart()
    {
        if (!(TestStartLevel > 0 && TestEndLevel >= TestStartLevel && TestTimeScale > 0))
            return;

        TestStartUnixTime = Utils.ConvertToTimestampDouble(Clock.Now);
        ObjDoingLevelTestText.IsActive = true;
        GameDataLoadManager.Instance.StartLoadData();
    }
}
