using System.Runtime.ExceptionServices;
using Pirel.Game;

namespace Pirel.Desktop;

/// <summary>
/// The content that lies beside the program, read before the window opens. What the game cannot do without is checked whole
/// here, so that a damaged install is told in one line and not met later as a black window or a fault on a worker.
/// </summary>
internal static class BuiltInContent
{
    /// <summary>The music, which the code names where it plays it.</summary>
    private static readonly string[] Music = ["Lobby", "BGM"];

    /// <exception cref="ContentException">A file or folder that the game needs is missing or damaged.</exception>
    public static void Read(Action<LogEntry> log)
    {
        if (!Directory.Exists(Resources.Folder))
            throw new ContentException(Resources.Folder, File.Exists(Resources.Folder) ? "is a file where a folder belongs" : "is missing");

        // Read side by side, as the window's warm-up would otherwise read them. Every picture that the build recorded has its
        // SVG file, which gives its size.
        var fonts = Task.Run(() => SkiaTypeface.Shared);
        var bank = Task.Run(() => SoundBank.BuiltIn);
        var pack = Task.Run(() => PicturePack.BuiltIn);
        var art = ArtLibrary.BuiltIn;
        Parallel.ForEach(pack.Result.Names, name =>
        {
            if (art.Find(name) is null)
                throw new ContentException(art.FileOf(name), Resources.Problem(art.FileOf(name), new FileNotFoundException())!);
        });
        Task.WaitAll(fonts, bank);
        TakeGemColours();
        string[] silent = [.. SoundSFX.dicString.Values.Concat(Music).Distinct().Where(clip => SoundBank.BuiltIn.Find(clip) is null)];
        if (silent.Length > 0)
        {
            string sounds = Path.Combine(Resources.Folder, "sounds");
            log(new(LogLevel.Warning, $"{sounds} lacks the sounds {string.Join(", ", silent)}, which stay silent."));
        }
    }

    /// <summary>The gems' colours are taken from the palette once, for good, and so must be there before the game starts.</summary>
    private static void TakeGemColours()
    {
        try
        {
            _ = Palette.Gems;
        }
        catch (TypeInitializationException error) when (error.InnerException is ContentException damage)
        {
            ExceptionDispatchInfo.Throw(damage);
        }
    }
}
