/*
 * Plays levels in a headless game and turns them into figures: how much faster than real time the
 * rules run, how long their slow frames take and what an idle board allocates. Measure plays the
 * level once to warm up, once for the timings, and then idles in a game of its own. Weight stands
 * apart: it sums what a level draws and returns that without touching the figures.
 */
using System.Diagnostics;

namespace Pirel.Playtest;

/// <summary>What the rules cost on one core, with nothing drawn.</summary>
internal static class HeadlessBench
{
    private const int WarmUpFrames = 30_000;
    private const int MeasuredFrames = 30_000;
    private const int WeighedFrames = 1000;
    private const int IdleFrames = 600;

    /// <summary>Long enough for the hint to have begun and the last effect to have gone.</summary>
    private const float IdleLeadIn = 10;

    /// <summary>How much a level draws over its first few combinations.</summary>
    public static int Weight(LevelFile level)
    {
        using var game = new HeadlessGame();
        game.StartLevel(Fireworks.Endless(level));
        var (fireworks, list, sprites) = (new Fireworks(), new DrawList(), 0);
        for (int i = 0; i < WeighedFrames && !game.Game.isGameResult; i++)
        {
            fireworks.Tend(game);
            game.Step();
            game.Draw(list);
            sprites += list.Commands.Length;
        }

        return sprites;
    }

    public static void Measure(LevelFile level, Figures figures)
    {
        Play(level, WarmUpFrames, out _);
        double[] frames = Play(level, MeasuredFrames, out double gameSeconds);
        // Game time over time spent: 30,000 frames at 60 a second are 500 s of play, so frames
        // that sum to 5,000 ms give 100.
        figures["realtimeFactor"] = gameSeconds * 1000 / frames.Sum();
        figures["updateP99Ms"] = Figures.Percentile(frames, 99);
        figures["idleBytesPerFrame"] = IdleBytes(level);
    }

    /// <returns>The milliseconds that each frame took.</returns>
    private static double[] Play(LevelFile level, int frames, out double gameSeconds)
    {
        using var game = new HeadlessGame();
        game.StartLevel(Fireworks.Endless(level));
        var fireworks = new Fireworks();
        double[] times = new double[frames];
        gameSeconds = 0;
        for (int i = 0; i < frames; i++)
        {
            if (game.Game.isGameResult)
            {
                game.StartLevel(Fireworks.Endless(level));
                // The old planter may still hold a pair of slots from the board just replaced, and
                // would swap by them.
                fireworks = new();
            }

            fireworks.Tend(game);
            gameSeconds += 1.0 / game.TargetFrameRate;
            // Only the step is timed, so planting the pieces stays out of the figures.
            long start = Stopwatch.GetTimestamp();
            game.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return times;
    }

    private static double IdleBytes(LevelFile level)
    {
        using var game = new HeadlessGame();
        game.StartLevel(level.ToLevel());
        var list = new DrawList();
        Idle((int)(IdleLeadIn * App.TargetFrameRate));
        // The counter covers this thread alone and only grows, so a collection during the run does
        // not disturb the difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Idle(IdleFrames);
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / IdleFrames;

        void Idle(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                game.Step();
                game.Draw(list);
            }
        }
    }
}
