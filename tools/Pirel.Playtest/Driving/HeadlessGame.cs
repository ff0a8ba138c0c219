using Pirel.Offline;

namespace Pirel.Playtest;

/// <summary>The whole game, booted as the desktop boots it but with no window, and the things a player does with it.</summary>
public partial class HeadlessGame : HeadlessHost
{
    public HeadlessGame(GameSetup? setup = null)
        : base(setup?.Seed ?? 0, setup?.DataFolder, options => Configure(options, setup ?? new()))
    {
        Stepped += new CounterAudit().Check;
        setup?.BeforeStart?.Invoke(this);
        PirelGame.Start(setup?.Mode ?? StartMode.Game);
        Step();
    }

    public SceneControlManager Scenes => SceneControlManager.Instance;
    public PopupManager Popups => PopupManager.Instance;
    public PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>Steps until that scene is shown and takes input.</summary>
    public void AwaitScene(SceneType scene) => RunUntil(() => Scenes.CurrentSceneType == scene && !Scenes.IsLoadingScene);

    /// <summary>Steps until the lobby is shown, and closes whatever greets the player there.</summary>
    public void AwaitLobby()
    {
        AwaitScene(SceneType.Lobby);
        Popups.CloseAllPopup();
    }

    /// <summary>Steps until a pop-up of that class is on top and has finished opening.</summary>
    public T AwaitPopup<T>() where T : Popup
    {
        const float OpeningTime = 1.5f;
        RunUntil(() => Popups.CurrentPopup is T);
        var popup = (T)Popups.CurrentPopup!;
        Run(OpeningTime);
        return popup;
    }

    /// <summary>Whether a click in the widget's middle would reach it.</summary>
    public static bool CanReach(Widget widget) => EventSystem.Current.WidgetAt(widget.Box.ScreenArea.Centre) == widget;

    /// <summary>The widget that shows a text or has that name; of several, the one that a click would reach.</summary>
    public Widget? FindReachable(string textOrName) => Scene.FindAll<Widget>().LastOrDefault(widget =>
        (widget.Node.Name == textOrName || widget.Node.Find<Label>()?.Text == textOrName) && CanReach(widget));

    public void Click(string textOrName) => Click(
        FindReachable(textOrName)?.Box
        ?? throw new InvalidOperationException($"Nothing called \"{textOrName}\" can be clicked."));

    /// <summary>The texts on the screen, from back to front, each with its lines joined by spaces.</summary>
    public List<string> TextsShown()
    {
        var picture = new DrawList();
        Draw(picture);
        return [.. picture.Commands.ToArray().Where(command => command.Text is not null)
            .Select(command => string.Join(' ', command.Text!.Runs.Select(run => run.Text)))];
    }

    /// <summary>Writes what is on the screen to a PNG file.</summary>
    public void SavePicture(string path, PixelSize? size = null) => File.WriteAllBytes(path, Photographer.TakePng(this, size));

    private static HostOptions Configure(HostOptions options, GameSetup setup)
    {
        OfflineServices.Register(options.Services, new OfflineOptions
        {
            Settings = setup.Settings,
            LevelsFolder = setup.LevelsFolder,
            ShowsAds = setup.ShowsAds,
            WritesReports = setup.WritesReports,
        });
        setup.Services?.Invoke(options.Services);
        options = options with { Typeface = SkiaTypeface.Shared };
        return setup.Host?.Invoke(options) ?? options;
    }
}
