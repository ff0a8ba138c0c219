/*
 * Builds the level test's start screen and returns the component that runs it. The component is
 * made before the rows, which show its starting values and send typed text to its handlers, as the
 * button does with a press.
 */
using static Pirel.Game.EditorKit;

namespace Pirel.Game;

/// <summary>The level test's start screen.</summary>
internal static class LevelTestTemplate
{
    public static SceneLevelTestToolStart Create()
    {
        // Inner is 396, so a row's field ends at 428, as far from the right edge as its label is
        // from the left.
        const float Width = 460, Inner = Width - 4 * Margin, Left = 2 * Margin;
        var root = new Node("LevelTestTool");
        var canvas = new Canvas("LevelTest", SortingLayer.Panel, parent: root);
        canvas.Picture("scenes/lobby");
        var panel = canvas.Plate("ui/editor-panel", 0, 0, Width, 400).Box;
        panel.Scale = new(1.25f);
        panel.Write("Level test", Strong with { Size = 30 }, 0, 24, Width, 48);
        var started = panel.Write("The table check has been sent.", Quiet with { Align = Anchors.Centre }, Left, 340, Inner);
        var scene = root.Add(new SceneLevelTestToolStart { ObjDoingLevelTestText = started.Node.Hidden() });

        Row("First level", 100, scene.TestStartLevel, scene.OnValueChangedInputStartLevel);
        Row("Last level", 156, scene.TestEndLevel, scene.OnValueChangedInputEndLevel);
        Row("Time scale", 212, scene.TestTimeScale, scene.OnValueChangedInputTimeScale);
        panel.TextButton("Start", Left + Inner / 4, 286, Inner / 2, "icons/play", "button-green").Calls(scene.OnPressTestStart);
        return scene;

        // The value is read once; unlike Number, nothing refreshes the field later.
        void Row(string name, float y, float value, Action<string> type)
        {
            panel.Write(name, Reading, Left, y, Inner / 2);
            panel.Field(name, Left + Inner / 2, y, Inner / 2, $"{value}").Changed += type;
        }
    }
}
