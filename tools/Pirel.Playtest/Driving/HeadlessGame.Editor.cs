namespace Pirel.Playtest;

// What a designer does in the level editor.
public partial class HeadlessGame
{
    public MapToolManager Editor => MapToolManager.Instance;

    /// <summary>Steps until the editor is shown and waits for nothing.</summary>
    public void AwaitEditor()
    {
        AwaitScene(SceneType.MapTool);
        RunUntil(() => !Editor.IsBusy);
    }

    /// <summary>Clicks one widget after another.</summary>
    public void ClickAll(params string[] textsOrNames) => Array.ForEach(textsOrNames, Click);

    /// <summary>Presses cells of the editor's board with the tool in hand.</summary>
    public void Paint(params (int X, int Y)[] cells) => Array.ForEach(cells, cell => Click(EditorPoint(cell.X, cell.Y)));

    public void RightClick(int x, int y)
    {
        Events.Right(EditorPoint(x, y), isDown: true);
        Events.Right(EditorPoint(x, y), isDown: false);
        Flush();
    }

    public Vector2 EditorPoint(int x, int y) => ((RectNode)Editor.Node.FindNode($"{y}x{x}")!).ScreenArea.Centre;

    /// <summary>Replaces the text of a field.</summary>
    public void Enter(string field, string text)
    {
        Click(field);
        Type(text);
        PressKey(Key.Enter);
    }

    /// <summary>Opens a drop-down and clicks one of its rows, scrolled into view.</summary>
    public void Choose(string list, string option)
    {
        Click(list);
        var row = Scene.Roots[^1].FindNode(option) ?? throw new InvalidOperationException($"{list} has no \"{option}\".");
        row.FindInParents<ScrollView>()!.Offset = new(0, -row.LocalY);
        Click((RectNode)row);
    }

    /// <summary>Answers the questions that come one after another, each with the button of that text.</summary>
    public void Answer(params string[] buttons)
    {
        foreach (string button in buttons)
        {
            var question = AwaitPopup<PopupCommonYesNo>();
            Click(button);
            RunUntil(() => Popups.CurrentPopup != question);
        }
    }

    /// <summary>
    /// Presses a button that asks first, agrees, and steps until the editor has its answer from the level server.
    /// </summary>
    public void Confirm(string button)
    {
        Click(button);
        AwaitPopup<PopupCommon>();
        Click("Yes");
        RunUntil(() => Popups.CurrentPopupType != PopupType.PopupCommonYesNo);
        AwaitEditor();
    }
}
