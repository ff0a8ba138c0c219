using System.Diagnostics;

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
        Burst(game, WarmUpClicks);
        long start = Stopwatch.GetTimestamp();
        int frames = Burst(game, Clicks);
        figures["editorClickMs"] = Stopwatch.GetElapsedTime(start).TotalMilliseconds / Clicks;
        figures["editorBurstFrames"] = frames;
    }

    /// <returns>The frames that the editor took to see them all.</returns>
    private static int Burst(HeadlessGame game, int clicks)
    {
        var cell = game.EditorPoint(4, 4);
        for (int i = 0; i < clicks; i++)
        {
            game.Events.Press(cell);
            game.Events.Release(cell);
        }

        int frames = 0;
        for (; !game.Events.IsEmpty; frames++)
            game.Step();

        return frames;
    }
}
