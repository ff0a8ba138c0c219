using System.Diagnostics;
using Pirel.Offline;

namespace Pirel.Playtest;

/// <summary>What a frame costs in the real window, from input to presenting, at the pace the game asks for.</summary>
internal sealed class WindowBench(GameWindow window, Host host)
{
    private const int MeasuredFrames = 1500;
    private const int FloorFrames = 200;
    private const int LevelsInARow = 200;

    /// <summary>Long enough for a pop-up to have opened, and its rays to have swept in.</summary>
    private const int SettlingFrames = 150;
    private const int CountedFrames = 300;

    private readonly DrawList list = new();

    public static void Measure(LevelFile level, LevelFile[] campaign, Figures figures)
    {
        InWindow(bench => bench.Run(level, campaign, figures));
        figures["firstUseWorstMs"] = FirstUseCommand.Measure(level);
    }

    /// <returns>The longest frame of a <see cref="FirstUseTour"/> in a new window.</returns>
    public static double TourFirstUses(LevelFile level)
    {
        double worst = 0;
        InWindow(bench => worst = bench.Tour(level));
        return worst;
    }

    private static void InWindow(Action<WindowBench> measure)
    {
        var folder = Directory.CreateTempSubdirectory("pirel-");
        try
        {
            using var window = new GameWindow(Launcher.Title, Screen.Portrait);
            var options = Launcher.WindowOptions(window, folder.FullName, new OfflineOptions { ShowsAds = false });
            using var host = new Host(options with { Seed = 1, StopOnException = true });
            PirelGame.Start();
            measure(new WindowBench(window, host));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Starts as a player's window does, and takes the tour from the first frame that shows the lobby.</summary>
    private double Tour(LevelFile level)
    {
        Launcher.ShowFirstScene(window, host);
        return new FirstUseTour(Frame).Run(level).Max();
    }

    private void Run(LevelFile level, LevelFile[] campaign, Figures figures)
    {
        figures.Renderer = window.RendererName;
        Frame();
        var warmUp = window.WarmedUp;
        while (!warmUp.IsCompleted || SceneControlManager.Instance.IsLoadingScene)
            Frame();

        // A new player is greeted by the day's free spin.
        if (PopupManager.Instance.CurrentPopupType == PopupType.PopupEventDailySpinReward)
            figures["roulettePixels"] = PixelsDrawn();
        PopupManager.Instance.CloseAllPopup();
        figures["lobbyPixels"] = PixelsDrawn();

        figures["levelLoadMs"] = Load(Fireworks.Endless(level), Frame);
        var fireworks = new Fireworks();
        List<double> times = [], sprites = [], pixels = [];
        while (times.Count < MeasuredFrames)
        {
            fireworks.Tend(host);
            times.Add(Frame());
            sprites.Add(window.Picture.Commands.Length);
            pixels.Add(window.PixelsDrawn);
        }

        figures["sprites"] = sprites.Average();
        figures["levelPixels"] = pixels.Average();
        figures["frameMeanMs"] = times.Average();
        figures["frameP99Ms"] = Figures.Percentile(times, 99);
        figures["frameWorstMs"] = times.Max();
        figures["floorMs"] = Floor((int)sprites.Average());
        figures["frameOverFloor"] = times.Average() / figures["floorMs"];

        for (int played = 1; played <= LevelsInARow; played++)
        {
            Load(campaign[played % campaign.Length].ToLevel(), HurriedFrame);
            if (played % (LevelsInARow / 2) == 0)
                figures[$"mbAfter{played}Levels"] = Environment.WorkingSet >> 20;
        }

        figures["peakMb"] = Process.GetCurrentProcess().PeakWorkingSet64 >> 20;
    }

    /// <returns>The longest frame of the switch, which is the one that builds the level.</returns>
    private static double Load(MapData level, Func<double> frame)
    {
        var scenes = SceneControlManager.Instance;
        if (scenes.CurrentSceneType == SceneType.Game)
            scenes.RemoveCurrentScene();

        MapData.main = level;
        scenes.LoadScene(SceneType.Game);
        double longest = 0;
        while (scenes.IsLoadingScene)
            longest = Math.Max(longest, frame());

        return longest;
    }

    /// <summary>How many pixels a frame of what shows draws on average, once it has settled.</summary>
    private double PixelsDrawn()
    {
        for (int frame = 0; frame < SettlingFrames; frame++)
            Frame();

        return Enumerable.Range(0, CountedFrames).Average(_ =>
        {
            Frame();
            return window.PixelsDrawn;
        });
    }

    private double Frame() => Paced(() => window.RunFrame(host, 1f / host.TargetFrameRate));

    /// <summary>Times a frame and sleeps out the rest of it, so that the next starts as cold as a player's does.</summary>
    private double Paced(Action frame)
    {
        var step = TimeSpan.FromSeconds(1.0 / host.TargetFrameRate);
        var took = Timed(frame);
        if (took < step)
            Thread.Sleep(step - took);

        return took.TotalMilliseconds;
    }

    private double HurriedFrame() => Timed(() => window.RunFrame(host, seconds: 1)).TotalMilliseconds;

    /// <summary>The mean time to show that many gems and nothing else, drifting so that every one is drawn anew.</summary>
    private double Floor(int sprites)
    {
        var gem = Sprite.Named("pieces/gem.red");
        return Enumerable.Range(0, FloorFrames).Select(frame =>
        {
            list.Reset(Screen.Size);
            for (int i = 0; i < sprites; i++)
            {
                var place = Screen.Bounds.Grow(-gem.Size.X).At(new((i * 0.618f + frame * 0.002f) % 1, (float)i / sprites));
                var transform = Matrix3x2.CreateTranslation(place);
                list.Add(new(gem, null, gem.Bounds, transform, Color.White, Blend.Normal, Screen.Bounds));
            }

            return Paced(() => window.Show(list));
        }).Average();
    }

    private static TimeSpan Timed(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start);
    }
}
