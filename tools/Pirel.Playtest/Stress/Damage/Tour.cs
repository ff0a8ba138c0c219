namespace Pirel.Playtest;

/// <summary>Short visits to the places that show what the game has read from its files.</summary>
internal static class Tour
{
    private const float Glance = 0.5f;
    private const int Moves = 3;
    private const float SecondsPerMove = 10;

    public static void OfTheLobby(HeadlessGame game)
    {
        game.AwaitLobby();
        game.SignIn();
        foreach (var type in new[] { PopupType.PopupSetting, PopupType.PopupShopCoin, PopupType.PopupEventDailySpinReward })
        {
            game.Popups.Open(type);
            Look(game);
        }

        LeaderBoardManager.Instance!.SetActive(true);
        Look(game);
        LeaderBoardManager.Instance.SetActive(false);
    }

    /// <summary>A damaged level need not be playable, but there must be a way out of it.</summary>
    public static void OfALevel(HeadlessGame game, int level, int seed)
    {
        var player = new ChaosPlayer(seed);
        LobbyManager.StartLevel(level);
        game.RunUntil(() => !game.Scenes.IsLoadingScene);
        for (int move = 0; move < Moves && game.Game is not null && game.TryRunUntil(IsReady, SecondsPerMove); move++)
        {
            player.Move(game);
            game.Run(Glance);
            game.Draw(new());
        }

        if (game.IsReady)
        {
            (game.Popups.Open(PopupType.PopupInGameItemStore) as PopupInGameItemStore)!.SetPopup(BoosterType.Hammer);
            Look(game);
        }

        WayHome.Take(game, StartMode.Game);

        bool IsReady()
        {
            game.DismissMessage();
            return game.IsReady;
        }
    }

    /// <summary>Opens a level in the editor and tries it out from there.</summary>
    public static void OfTheEditor(string folder, int level)
    {
        using var game = new HeadlessGame(new() { Mode = StartMode.Editor, DataFolder = folder });
        game.AwaitEditor();
        Look(game);
        game.Editor.ChangeLevel(new MapData(level));
        Look(game);
        game.Click("Play");
        game.Run(SecondsPerMove);
        WayHome.Take(game, StartMode.Editor);
        OrdealException.ThrowIfLogged(game, LogLevel.Error);
    }

    private static void Look(HeadlessGame game)
    {
        game.Run(Glance);
        game.Draw(new());
        game.Popups.CloseAllPopup();
    }
}
