using System.Reflection;
using System.Runtime.CompilerServices;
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
    public static int Run(StartMode mode, string? dataFolder, string? levelsFolder) => Start(dataFolder, (dataFolder, log) =>
    {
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
    });

    /// <summary>
    /// Claims the data folder, opens its log and reads the built-in content, then plays. Where the machine or the install
    /// explains a failure, the start is refused with that reason, which the log keeps.
    /// </summary>
    /// <returns>The process's exit code.</returns>
    public static int Start(string? dataFolder, Action<string, LogFile> play)
    {
        LogFile? log = null;
        try
        {
            // The storage's own file calls take numbers written out for each system that the game is built for, so any other
            // is refused before anything is made.
            if (!UnixSystem.IsKnown)
                _ = UnixSystem.Current;

            dataFolder ??= DataFolderLock.DefaultFolder(Title);
            using var claim = DataFolderLock.Acquire(dataFolder);
            log = new LogFile(dataFolder);
            BuiltInContent.Read(log.Write);
            play(dataFolder, log);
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

    /// <summary>
    /// Runs the start, which the runtime cannot even begin where a library of the game's own is missing or damaged: the
    /// assembly is loaded when the code that first uses it is compiled, inside this call.
    /// </summary>
    /// <param name="dataFolder">The folder given to the start, or null; its log is told of such a library too.</param>
    public static int Guard(string? dataFolder, Func<int> start)
    {
        try
        {
            return start();
        }
        catch (Exception error) when (OwnAssembly(error) is { } assembly)
        {
            string path = Path.Combine(AppContext.BaseDirectory, assembly + ".dll");
            string reason = $"{Title} is damaged: {path} {(File.Exists(path) ? "is damaged" : "is missing")}. Install it again.";
            try
            {
                KeepInLog(dataFolder, reason); // first, since the box waits for its button
            }
            catch (Exception unkept) when (OwnAssembly(unkept) is not null)
            {
                // The library that claims the folder or writes its log is itself the one missing, as the line below says.
            }

            Refuse(reason);
            return 1;
        }
    }

    /// <summary>
    /// Puts the line in the data folder's log, in place of the last run's, which would otherwise stand for this one. It takes
    /// the folder as a start does, so that the log of a copy that plays in it is left alone.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)] // a missing library fails the call to this, inside the caller's guard
    private static void KeepInLog(string? dataFolder, string reason)
    {
        try
        {
            dataFolder ??= DataFolderLock.DefaultFolder(Title);
            using var claim = DataFolderLock.Acquire(dataFolder);
            using var log = new LogFile(dataFolder);
            log.Keep(new(LogLevel.Error, reason));
        }
        catch (Exception refused) when (refused is DataFolderException or PlatformNotSupportedException)
        {
            Console.Error.WriteLine($"The log cannot be written: {refused.Message}");
        }
    }

    /// <summary>The name of the library that failed to load, where it is one that the program is built with.</summary>
    private static string? OwnAssembly(Exception error)
    {
        string? failed = error switch
        {
            FileNotFoundException lack => lack.FileName,
            FileLoadException fault => fault.FileName,
            BadImageFormatException fault => fault.FileName,
            _ => null,
        };
        try
        {
            string? name = failed is null ? null : new AssemblyName(failed).Name;
            return typeof(Launcher).Assembly.GetReferencedAssemblies().Any(assembly => assembly.Name == name) ? name : null;
        }
        catch (Exception unnamed) when (unnamed is ArgumentException or FileLoadException)
        {
            return null;
        }
    }

    /// <summary>Says why the game cannot start on the terminal, and in a box for one who started it from a launcher.</summary>
    public static void Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        try
        {
            GameWindow.ShowError($"{Title} cannot start", reason);
        }
        catch (Exception lack) when (OwnAssembly(lack) is not null)
        {
            // The window library's own is missing, and the terminal alone can tell it.
        }
    }

    /// <summary>The line for the user where the machine or the install explains the failure; null where it is the game's own.</summary>
    internal static string? Refusal(Exception error) => error switch
    {
        DataFolderException or PlatformException or PlatformNotSupportedException => error.Message,
        ContentException damage => Damaged(damage.Message),
        DllNotFoundException lack => $"A library that {Title} needs cannot be loaded: {Cause(lack)}",
        FileNotFoundException { FileName: { } path } when path.StartsWith(Resources.Folder, StringComparison.Ordinal) =>
            Damaged($"{path} is missing"),
        TypeInitializationException { InnerException: { } cause } => Refusal(cause),
        AggregateException { InnerExceptions: [var first, ..] } => Refusal(first),
        _ => null,
    };

    private static string Damaged(string what) => $"{Title} is damaged: {what.ReplaceLineEndings(" ")}. Install it again.";

    /// <summary>
    /// The loader tells of every place where it looked for the library. Of those, the one that holds a file says why that file
    /// failed, such as that the system's C library is too old for it.
    /// </summary>
    private static string Cause(DllNotFoundException lack)
    {
        string[] lines = lack.Message.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return lines.Skip(1).FirstOrDefault(line => !line.EndsWith("No such file or directory", StringComparison.Ordinal))
            ?? $"{(lines.Length > 1 ? FirstSentence(lines[0]) : lines[0])} Install it again.";
    }

    /// <summary>Where the loader lists the places it looked, its first sentence names the library and the rest is advice for developers.</summary>
    private static string FirstSentence(string line)
    {
        int end = line.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? line : line[..(end + 1)];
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
        LoadFirstScene(host);

        // What start-up made lives about as long as the game. Moved now into the oldest generation (a collection moves it one
        // up), while nothing shows, it is not copied in the pause of the lobby's first collection, which would hold up a frame.
        GC.Collect();
        GC.Collect();
        window.RunFrame(host, 0);
        Log.Info($"{ReadyMessage}, drawing with {window.RendererName}.");
    }

    /// <summary>Steps the game, unseen, until its first scene has loaded.</summary>
    public static void LoadFirstScene(Host host)
    {
        int frames = 0;
        do
            host.RunFrame(0);
        while (SceneControlManager.Instance.CurrentSceneType == SceneType.FirstLoad && ++frames < MostUnseenFrames);
    }

    private sealed class ScreenCapture : IScreenCapture
    {
        public byte[] CapturePng() => Photographer.TakePng(Host.Current);
    }
}
