namespace Pirel.Playtest;

/// <summary>What a click on the editor's board costs when clicks come faster than frames, as from a stuck mouse button.</summary>
internal static class EditorClickBench
{
    /// <summary>An even number, so that the cell that takes them ends as it began.</summary>
    private const int Clicks = 2000;

    private const int WarmUpClicks = 200;

    public static void Measure(Figures figures)
    {
        using var game = new HeadlessGame(new() { Mode = StartMode.Editor });
        game.AwaitEditor();
        game.Editor.ChangeLevel(Shots.Showcase());
        game.ClickAll("Cells", "SLOT");
        var cell = game.EditorPoint(4, 4);
        (figures["editorClickMs"], figures["editorBurstFrames"]) = EditorBurst.Measure(game, clicks =>
        {
            for (int i = 0; i < clicks; i++)
            {
                game.Events.Press(cell);
                game.Events.Release(cell);
            }
        }, Clicks, WarmUpClicks);
    }
}
