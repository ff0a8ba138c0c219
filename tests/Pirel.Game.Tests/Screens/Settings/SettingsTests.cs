/*
 * Checks what the settings popup changes and what outlives the game. Two tests run one Lobby,
 * dispose of it and start another on the same data folder, which stands for a restart; the longer
 * one also deletes the preferences in between and signs in to recover the progress.
 * WinFirstLevelOnBoughtMoves gives that test a level, stars and a score to recover. The last test
 * opens the settings inside a level.
 */
using Pirel.Playtest;

namespace Pirel.Game.Tests;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so a folder is shared by the games of one
    /// test but not between tests.
    /// </summary>
    private readonly TempFolder folder = new();

    private GameSetup Kept => new() { DataFolder = folder.FullName, ShowsAds = true };

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_sound_switches_act_at_once_and_survive_a_restart()
    {
        // The block ends the first game before the second opens the same folder.
        using (var game = new Lobby(setup: Kept))
        {
            game.Open<PopupSetting>("icons/gear");
            game.Click("Music");
            game.Click("Sounds");
            Assert.Equal((0, true), (Sound.MusicVolume, Sound.EffectsMuted));
            // The second click turns the effects back on, so that after the restart one switch is
            // changed and the other is not.
            game.Click("Sounds");
        }

        using var again = new Lobby(setup: Kept);
        var settings = again.Open<PopupSetting>("icons/gear");
        // IsOn means silenced here: the music is on true at volume 0, the effects on false and not
        // muted.
        Assert.Equal((true, false), (settings.ToggleSoundBGMButton.IsOn, settings.ToggleSoundEffectButton.IsOn));
        Assert.Equal((0, false), (Sound.MusicVolume, Sound.EffectsMuted));
    }

    [Fact]
    public void A_player_earns_coins_signs_in_loses_the_preferences_and_gets_everything_back()
    {
        int coins, stars;
        using (var game = new Lobby(withVideos: true, Kept))
        {
            game.Open<PopupDailySpinReward>("Roulette");
            game.Click("Free Spin");
            game.AwaitPopup<PopupRewardItems>();
            game.AwaitInput();
            game.Click("Claim");
            game.Click("Close");

            game.Open<PopupShopCoin>("icons/plus");
            // Goes on while the purse only equals the price, so that coins remain after the five
            // moves are bought. With none left, the recovered balance could not be told from a
            // wiped one.
            while (game.Player.Coin <= ServerDataTable.Instance.m_dicTableItemShop[PopupGameOver.FiveMovesOffer].normal_price)
            {
                game.AwaitVideo();
                game.Step();
                game.Click("Watch");
                game.WatchVideo();
                game.AwaitInput();
            }

            game.Click("Close");

            WinFirstLevelOnBoughtMoves(game);
            var settings = game.Open<PopupSetting>("icons/gear");
            game.Click("Sign in");
            game.RunUntil(() => settings.SignedInGroup.IsActive);
            game.Click("Leaderboard");
            game.Run(3);
            Assert.True(LeaderBoardManager.GetBestScore() > 0);
            Assert.Contains(
                Scene.FindAll<UILeaderboardItem>(), row => row.ScoreText.Text == $"{LeaderBoardManager.GetBestScore()}");

            game.PressKey(Key.Escape);
            Assert.Same(settings, game.Popups.CurrentPopup);
            (coins, stars) = (game.Player.Coin, PirelDataController.Record.GetStar(1));
            Assert.True(coins > 0);
        }

        // Only the preferences go; the rest of the data folder stays for the next game.
        Directory.Delete(folder.PathOf(Prefs.FolderName), recursive: true);

        using var wiped = new Lobby(withVideos: true, Kept);
        // Shows that the progress really was lost before it comes back.
        Assert.Equal((1, 0), (wiped.Player.CurrentLevelNo, wiped.Player.Coin));
        // The game may already be signed in at this point, and then there is no button to click.
        if (wiped.Open<PopupSetting>("icons/gear").SignedOutGroup.IsActive)
            wiped.Click("Sign in");
        wiped.PressKey(Key.Escape);
        wiped.Run(2);

        // Level 2 is current because level 1 was won before the loss.
        Assert.Equal((2, coins, stars), (wiped.Player.CurrentLevelNo, wiped.Player.Coin, PirelDataController.Record.GetStar(1)));
        Assert.Equal("Level 2", Scene.Find<SceneLobby>()!.TextPlay.Text);
    }

    [Fact]
    public void In_a_level_the_settings_lead_to_the_quit_question()
    {
        using var game = new Lobby();
        game.StartLevel(new MapData(1));
        var settings = game.Open<PopupSetting>("icons/gear");

        Assert.False(settings.buttonHome.IsActive);
        game.Open<PopupGameQuit>("Quit Level");
    }

    /// <summary>
    /// Needs a purse that covers the five-move offer. The first swipe spends the only move without
    /// meeting the goal, and the second, on a bought move, wins. Id 1 makes the win count for the
    /// level whose stars the caller reads.
    /// </summary>
    private static void WinFirstLevelOnBoughtMoves(Lobby game)
    {
        game.StartLevel(new Sketch(Samples.TwoMoves) { Id = 1, Goals = "N4:3", Moves = 1 }.ToLevel());
        game.Swipe(3, 0, Side.Left);
        game.AwaitPopup<PopupGameOver>();
        game.Click("Play on");
        game.RunUntil(() => game.IsReady);
        game.Swipe(7, 1, Side.Left);
        game.AwaitPopup<PopupGameStart>();
        game.Scenes.LoadScene(SceneType.Lobby);
        game.AwaitLobby();
    }
}
