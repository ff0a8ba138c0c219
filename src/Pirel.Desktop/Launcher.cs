using Pirel.Game;
using Pirel.Offline;

namespace Pirel.Desktop;

/// <summary>Wires the game to this machine: its data folder, settings, window, sound and stand-in services.</summary>
public static class Launcher
{
    public const string Title = "Pirel";

    /// <summary>Logged when the first scene is on the screen.</summary>
    public const string ReadyMessage = "Ready";

    /// <summary>A start that takes more frames than this goes on in the open, where the window can at least be closed.</summary>
    private const int MostUnseenFrames = 600;

    /// <returns>The process's exit code.</returns>
    public static int Run(StartMode mode, string? dataFolder, string? levelsFolder)
    {
        try
        {
            dataFolder ??= DataFolderLock.DefaultFolder(Title);
            using var claim = DataFolderLock.Acquire(dataFolder);
            using var log = new LogFile(dataFolder);
            var offline = new OfflineOptions
            {
                Settings = SettingsFiles.Read(dataFolder, log.Write),
                LevelsFolder = levelsFolder,
                ShowsAds = mode != StartMode.Editor,
            };
            using var window = new GameWindow(Title, mode == StartMode.Editor ? Screen.Landscape : Screen.Portrait);
            using var host = new Host(WindowOptions(window, dataFolder, offline) with { Log = log.Write });
            PirelGame.Start(mode);
            ShowFirstScene(window, host);
            window.Run(host);
            return 0;
        }
        catch (Exception error) when (error is DataFolderException or PlatformException)
        {
            Refuse(error.Message);
            return 1;
        }
    }

    /// <summary>Says why the game cannot start on the terminal, and in a box for one who started it from a launcher.</summary>
    public static void Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        GameWindow.ShowError($"{Title} cannot start", reason);
    }

    public static HostOptions WindowOptions(GameWindow window, string dataFolder, OfflineOptions offline)
    {
        var services = new ServiceRegistry().Add<IScreenCapture>(new ScreenCapture());
        OfflineServices.Register(services, offline);
        if (window.Mixer is { } mixer)
            services.Add(mixer);

        return new()
        {
            DataFolder = dataFolder,
            Seed = Random.Shared.Next(),
            Services = services,
            Typeface = SkiaTypeface.Shared,
            Language = GameWindow.SystemLanguage,
            OpenLink = GameWindow.OpenLink,
        };
    }

    /// <summary>The frames before the first scene has loaded show nothing, so they are neither drawn nor waited for.</summary>
    public static void ShowFirstScene(GameWindow window, Host host)
    {
        int frames = 0;
        do
            host.RunFrame(0);
        while (SceneControlManager.Instance.CurrentSceneType == SceneType.FirstLoad && ++frames < MostUnseenFrames);

        // What start-up made lives about as long as the game. Moved now into the oldest generation (a collection moves it one
        // up), while nothing shows, it is not copied in the pause of the lobby's first collection, which would hold up a frame.
        GC.Collect();
        GC.Collect();
        window.RunFrame(host, 0);
        Log.Info($"{ReadyMessage}, drawing with {window.RendererName}.");
    }

    private sealed class ScreenCapture : IScreenCapture
    {
        public byte[] CapturePng() => Photographer.TakePng(Host.Current);
    }
}
