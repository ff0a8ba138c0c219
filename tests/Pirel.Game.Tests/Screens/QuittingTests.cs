/*
 * Tries four ways of leaving the game, each with a guard that refuses and one that agrees.
 * TakeWayOut performs the player's action, and the test then checks how often the guard was asked,
 * whether the game is quitting and what was logged.
 */
namespace Pirel.Game.Tests;

/// <summary>Every way out of the game asks the quit guards, and the log's last word says which way it was.</summary>
public sealed class QuittingTests
{
    [Theory]
    [InlineData("App.Quit", "asked")]
    [InlineData("back key", "the back key in the lobby")]
    [InlineData("settings", "Exit Game in the settings")]
    [InlineData("quit question", "the player chose to leave the game")]
    public void Every_way_out_asks_the_guards_and_names_itself(string way, string why)
    {
        foreach (bool mayQuit in new[] { false, true })
        {
            using var game = new Lobby();
            int asked = 0;
            App.AddQuitGuard(() =>
            {
                asked++;
                return mayQuit;
            });

            TakeWayOut(game, way);
            game.Step(2);
            // Exactly one question per attempt: a way out that skips the guards gives 0, one that
            // asks twice gives 2.
            Assert.Equal((1, mayQuit), (asked, game.IsQuitting));
            if (!mayQuit)
                continue;

            // Only the agreed attempt is carried through, for its reason to be found in the log.
            game.Quit();
            Assert.Contains(game.Logged, entry => entry.Message == $"Quitting: {why}.");
        }
    }

    /// <summary>
    /// An unknown name does nothing, so the guard's count stays 0 and the test fails.
    /// </summary>
    private static void TakeWayOut(Lobby game, string way)
    {
        switch (way)
        {
            case "App.Quit":
                App.Quit("asked");
                break;
            case "back key":
                game.PressKey(Key.Escape);
                break;
            case "settings":
                game.Open<PopupSetting>("icons/gear");
                game.Click("Exit Game");
                break;
            case "quit question":
                game.Popups.Open(PopupType.PopupAppQuit);
                game.AwaitPopup<PopupAppQuit>();
                game.Click("Quit");
                break;
        }
    }
}
