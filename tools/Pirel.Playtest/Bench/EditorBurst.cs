using System.Diagnostics;

namespace Pirel.Playtest;

/// <summary>Input queued faster than frames come, as from a stuck mouse button or a typing tool, and what the editor makes of it.</summary>
internal static class EditorBurst
{
    /// <summary>
    /// Queues a burst to warm up, and then the one measured: what each of its events cost, taking and answering, and the frames
    /// that the editor took to see them all.
    /// </summary>
    /// <param name="queue">Queues that many events, without a frame between them.</param>
    public static (double EachMs, int Frames) Measure(HeadlessGame game, Action<int> queue, int events, int warmUp)
    {
        queue(warmUp);
        StepUntilTaken(game);
        long start = Stopwatch.GetTimestamp();
        queue(events);
        int frames = StepUntilTaken(game);
        return (Stopwatch.GetElapsedTime(start).TotalMilliseconds / events, frames);
    }

    private static int StepUntilTaken(HeadlessGame game)
    {
        int frames = 0;
        for (; !game.Events.IsEmpty; frames++)
            game.Step();

        return frames;
    }
}
