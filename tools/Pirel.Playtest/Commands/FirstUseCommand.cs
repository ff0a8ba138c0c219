using System.Globalization;

namespace Pirel.Playtest;

/// <summary>Tours a new game's first uses in a process of its own, whose code and caches nothing else has warmed.</summary>
internal sealed class FirstUseCommand : ChildCommand<int>
{
    private const string Verb = "first-use";

    public FirstUseCommand() : base(Verb, "level", Tour)
    {
    }

    private static void Tour(int level)
    {
        // A sound device that hears nothing: on any machine, every sound is made and mixed as in a player's game.
        SDL.SDL3.SDL_SetHint("SDL_AUDIO_DRIVER", "dummy");
        var chosen = LevelSource.Find(level, folder: null);
        if (!BenchCommand.AsPublished)
            CompileCode(chosen);

        Console.WriteLine(WindowBench.TourFirstUses(chosen).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Takes the tour once with no window, taking a small picture now and then. The published game comes compiled ahead of
    /// time; where this tool does not, this leaves out most of the time that compiling the code of the game and its renderer
    /// would take.
    /// </summary>
    private static void CompileCode(LevelFile level)
    {
        const int FramesPerPicture = 8;
        using var game = new HeadlessGame(new() { ShowsAds = false });
        using var camera = new Photographer(new(64, 114));
        int frames = 0;
        new FirstUseTour(() =>
        {
            game.Step();
            if (++frames % FramesPerPicture == 0)
                camera.Take(game).Dispose();

            return 0;
        }).Run(level);
    }

    /// <returns>The longest frame of the tour, in milliseconds.</returns>
    public static double Measure(LevelFile level)
    {
        using var tour = Start(Verb, level.game.gid.ToString(CultureInfo.InvariantCulture));
        string said = tour.StandardOutput.ReadToEnd();
        tour.WaitForExit();
        return tour.ExitCode == 0 && double.TryParse(said, CultureInfo.InvariantCulture, out double worst)
            ? worst
            : throw new InvalidOperationException($"The tour of first uses failed with status {tour.ExitCode}.");
    }
}
