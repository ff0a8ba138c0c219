namespace Pirel.Playtest;

/// <summary>
/// A new player's first minutes, at full speed: every pop-up and screen opened once and every combination fired once, from
/// the moment the lobby shows. Whatever the game meets for the first time on the way is in one of its frames.
/// </summary>
internal sealed class FirstUseTour(Func<double> frame)
{
    /// <summary>Long enough for a pop-up to have opened all its parts.</summary>
    private const int LookingFrames = 72;

    /// <summary>A minute for each combination, at full speed.</summary>
    private const int MostFiringFrames = 3600 * 13;

    /// <summary>Each kind of combination, a plain gem standing for <see cref="Powerup.None"/>.</summary>
    private static readonly (Powerup, Powerup)[] Combinations =
    [
        (Powerup.SimpleBomb, Powerup.SimpleBomb), (Powerup.ColorHBomb, Powerup.ColorVBomb),
        (Powerup.SimpleBomb, Powerup.ColorVBomb), (Powerup.SimpleBomb, Powerup.ColorHBomb),
        (Powerup.RainbowBomb, Powerup.None), (Powerup.RainbowBomb, Powerup.SimpleBomb),
        (Powerup.RainbowBomb, Powerup.ColorHBomb), (Powerup.RainbowBomb, Powerup.ColorVBomb),
        (Powerup.RainbowBomb, Powerup.RainbowBomb), (Powerup.CandyChip, Powerup.CandyChip),
        (Powerup.CandyChip, Powerup.ColorHBomb), (Powerup.CandyChip, Powerup.SimpleBomb),
        (Powerup.CandyChip, Powerup.RainbowBomb),
    ];

    private readonly List<double> times = [];

    private static PopupManager Popups => PopupManager.Instance;
    private static SceneControlManager Scenes => SceneControlManager.Instance;

    /// <returns>The milliseconds of each frame, from the first that shows the lobby.</returns>
    public IReadOnlyList<double> Run(LevelFile level)
    {
        // A new player is greeted by the day's free spin.
        while (Scenes.CurrentSceneType != SceneType.Lobby || Scenes.IsLoadingScene)
            Step();

        Look();
        Popups.CloseAllPopup();
        foreach (var open in InLobby)
            Show(open);

        Show(() => Popups.Open<PopupGameStart>(PopupType.PopupGameStart)
            .SetPopupLevelStart(level.game.gid, GoalTarget.Score, 0, PoupGameStartType.GameStart, isHardLevel: false));
        SwitchTo(SceneType.Game, Fireworks.Endless(level));
        Look();
        FireAll();
        foreach (var open in InLevel)
            Show(open);

        SwitchTo(SceneType.Lobby, level: null);
        Look();
        return times;
    }

    private static IEnumerable<Action> InLobby =>
    [
        () => Popups.Open(PopupType.PopupSetting),
        () => Popups.Open(PopupType.PopupShopCoin),
        () => Popups.Open<PopupRewardItems>(PopupType.PopupRewardItems).SetData([new(ServerItemIndex.Coin, 50)]),
        () => Popups.OpenCommonPopup(PopupType.PopupCommonYesNo, "Rating", "show your love by giving us 5 stars!"),
        () => Popups.OpenCommonPopup(PopupType.PopupCommonInfo, "Enjoy", "New Level Updated."),
        () => Popups.OpenCommonPopup(PopupType.PopupCommonAlarm, "Error", "Sorry, Map board data is lost"),
        () => Popups.Open(PopupType.PopupConnectionLost),
        () => Popups.Open(PopupType.PopupAppQuit),
    ];

    private static IEnumerable<Action> InLevel =>
    [
        () => Popups.Open(PopupType.PopupInGameItemStore),
        () => Popups.Open<PopupLiteTutorial>(PopupType.PopupLiteTutorial).SetData(0),
        () => Popups.Open(PopupType.PopupGameQuit),
        () => Popups.Open(PopupType.PopupGameOver),
        () => Popups.Open(PopupType.PopupGameOverCollectInfo),
        () => Scene.Load(MessageTemplates.Clear).Node.SetParent(Popups.ParentPopupGroup, false),
        () => Popups.Open<PopupGameStart>(PopupType.PopupGameStart).SetPopupLevelSuccess(
            48_260, MapData.main.gid, GoalTarget.Score, starCount: 2, isLogined: false, PoupGameStartType.GameResult),
    ];

    private void Show(Action open)
    {
        open();
        Look();
        Popups.CloseAllPopup();
        foreach (var message in Scene.FindAll<PopupGameMessage>())
            message.Node.Destroy();

        Step();
    }

    private void SwitchTo(SceneType scene, MapData? level)
    {
        if (level is not null)
            MapData.main = level;

        Scenes.LoadScene(scene);
        while (Scenes.IsLoadingScene || Scenes.CurrentSceneType != scene)
            Step();
    }

    private void FireAll()
    {
        var (fireworks, host) = (new Fireworks(Combinations), Host.Current);
        for (int frames = 0; fireworks.Swapped < Combinations.Length || !host.Events.IsEmpty; frames++)
        {
            if (frames > MostFiringFrames)
                throw new InvalidOperationException("The board never rested for the next combination.");

            fireworks.Tend(host);
            Step();
        }

        Look();
        while (GameMain.main is not { AcceptsMove: true })
            Step();
    }

    private void Look()
    {
        for (int i = 0; i < LookingFrames; i++)
            Step();
    }

    private void Step() => times.Add(frame());
}
