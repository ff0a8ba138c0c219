using System.CommandLine;
using Pirel.Offline;

namespace Pirel.Playtest;

/// <summary>
/// Starts the game as the desktop does, through its launcher, up to its first scene, but with no window: the process that a
/// test of a damaged install runs from a copy of the program beside a damaged content folder. It exits as the game would.
/// </summary>
internal sealed class FirstSceneCommand : Command
{
    public const string Verb = "first-scene";

    /// <summary>Long enough for the services to read their configuration, which they do a second after the start.</summary>
    private const int FramesAfter = 150;

    public FirstSceneCommand() : base(Verb)
    {
        var dataFolder = new Argument<string>("folder");
        Hidden = true;
        Add(dataFolder);
        SetAction(parsed => Start(parsed.GetRequiredValue(dataFolder)));
    }

    private static int Start(string dataFolder) => Launcher.Start(dataFolder, (folder, log) =>
    {
        var services = new ServiceRegistry();
        OfflineServices.Register(services, new OfflineOptions { Settings = SettingsFiles.Read(folder, log.Write), ShowsAds = true });
        using var host = new Host(new HostOptions
        {
            DataFolder = folder,
            Services = services,
            Typeface = SkiaTypeface.Shared,
            Log = log.Write,
        });
        PirelGame.Start(StartMode.Game);
        Launcher.LoadFirstScene(host);
        Log.Info(Launcher.ReadyMessage);
        for (int frame = 0; frame < FramesAfter; frame++)
            host.RunFrame(1f / 60);
        host.Quit();
    });
}
