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
        LogFile? log = null;
        try
        {
            dataFolder ??= DataFolderLock.DefaultFolder(Title);
            using var claim = DataFolderLock.Acquire(dataFolder);
            log = new LogFile(dataFolder);
            if (!Directory.Exists(Resources.Folder))
                throw new PlatformException(Damaged(Resources.Folder));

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
        catch (Exception error) when (Refusal(error) is { } reason)
        {
            log?.Keep(new(LogLevel.Error, reason));
            Refuse(reason);
            return 1;
        }
        finally
        {
            log?.Dispose();
        }
    }

    /// <summary>Says why the game cannot start on the terminal, and in a box for one who started it from a launcher.</summary>
    public static void Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        GameWindow.ShowError($"{Title} cannot start", reason);
    }

    /// <summary>The line for the user where the machine or the install explains the failure; null where it is the game's own.</summary>
    internal static string? Refusal(Exception error) => error switch
    {
        DataFolderException or PlatformException => error.Message,
        DllNotFoundException lack => $"A library that {Title} needs cannot be loaded: {Cause(lack)}",
        FileNotFoundException { FileName: { } path } when path.StartsWith(Resources.Folder, StringComparison.Ordinal) => Damaged(path),
        TypeInitializationException { InnerException: { } cause } => Refusal(cause),
        AggregateException { InnerExceptions: [var first, ..] } => Refusal(first),
        _ => null,
    };

    private static string Damaged(string path) => $"{Title} is damaged: {path} is missing. Install it again.";

    /// <summary>
    /// The loader tells of every place where it looked for the library. Of those, the one that holds a file says why that file
    /// failed, such as that the system's C library is too old for it.
    /// </summary>
    private static string Cause(DllNotFoundException lack)
    {
        string[] lines = lack.Message.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return lines.Skip(1).FirstOrDefault(line => !line.EndsWith("No such file or directory", StringComparison.Ordinal)) ?? lines[0];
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
            CollectsBehindCurtain = true,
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
