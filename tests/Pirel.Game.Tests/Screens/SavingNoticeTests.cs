using Pirel.Playtest;

namespace Pirel.Game.Tests;

public sealed class SavingNoticeTests
{
    /// <summary>Longer than any notice that goes by itself.</summary>
    private const float LongerThanAToast = 6;

    [Fact]
    public void A_refused_save_is_told_over_every_screen_and_pop_up_until_a_save_lands()
    {
        using var game = new HeadlessGame();
        game.AwaitPopup<PopupDailySpinReward>();
        var disk = new RefusedSaves(game.Options.DataFolder);

        // The wheel's prize is refused, and the notice says why, over the prize.
        game.Click("Free Spin");
        game.AwaitPopup<PopupRewardItems>();
        Assert.True(IsToldOver(game, "Claim"));
        Assert.Contains("already exists", Told(game));

        // It stays, in the lobby and in a level, while saves fail.
        game.AwaitInput();
        game.Click("Claim");
        game.PressKey(Key.Escape);
        game.Run(LongerThanAToast);
        Assert.Equal((null, true), (game.Popups.CurrentPopup, IsTold(game)));
        game.StartLevel(new MapData(1));
        game.Run(LongerThanAToast);
        Assert.True(IsTold(game));

        // The disk takes saves again, but nothing is saved until the next change, which takes the wheel's prize along.
        disk.Dispose();
        game.Run(1);
        Assert.True(IsTold(game));
        game.Click("icons/gear");
        game.AwaitPopup<PopupSetting>();
        game.Click("Music");
        game.Step();
        Assert.Equal((false, SavingNotice.SavedAgain), (IsTold(game), game.TextsShown().Last()));
        Assert.False(Prefs.IsFailing);
    }

    /// <summary>Whether the notice is drawn, and over the text given, if any: what it tells the player.</summary>
    private static bool IsToldOver(HeadlessGame game, string? under = null)
    {
        var drawn = game.TextsShown();
        int notice = drawn.LastIndexOf(SavingNotice.NotSaved);
        return notice >= 0 && (under is null || drawn.IndexOf(under) is >= 0 and var below && below < notice);
    }

    private static bool IsTold(HeadlessGame game) => IsToldOver(game);

    /// <summary>The reason under the notice's title.</summary>
    private static string Told(HeadlessGame game)
    {
        var drawn = game.TextsShown();
        return drawn[drawn.LastIndexOf(SavingNotice.NotSaved) + 1];
    }

    /// <summary>While saves fail, a request to end asks, and the answer decides; trying again saves first.</summary>
    [Theory]
    [InlineData(SavingNotice.TryAgain, true, true, 1)]
    [InlineData(SavingNotice.TryAgain, false, false, 2)]
    [InlineData(SavingNotice.QuitAnyway, false, true, 1)]
    [InlineData("Close", false, false, 1)]
    public void A_request_to_end_with_progress_unsaved_asks_first(string answer, bool isMended, bool quits, int questions)
    {
        using var folder = new TempFolder();
        var setup = new GameSetup { DataFolder = folder.FullName };
        using (var game = new Lobby(setup: setup))
        {
            using var disk = new RefusedSaves(folder.FullName);
            HashSet<Popup> asked = [];
            game.Stepped += () =>
            {
                if (game.Popups.CurrentPopupType == PopupType.PopupProgressNotSaved)
                    asked.Add(game.Popups.CurrentPopup!);
            };

            // The coins are due to be saved at the start of the next frame, the first that the request to end can be asked in.
            game.Player.IncreaseCoin(25);
            game.RequestQuit("the window was closed");
            var question = game.AwaitPopup<PopupCommonYesNo>();
            Assert.Equal(SavingNotice.Question(Prefs.Refusal!), question.TextMessage.Text);
            if (isMended)
                disk.Dispose();
            game.Click(answer);
            game.Run(2);

            Assert.Equal((quits, questions), (game.IsQuitting, asked.Count));
            if (isMended)
                Assert.False(Prefs.IsFailing);
        }

        if (isMended)
        {
            using var again = new Lobby(setup: setup);
            Assert.Equal(25, again.Player.Coin);
        }
    }

    [Theory]
    [InlineData("No space left on device : '/data/Pirel/preferences/plain.json.new'", "no space left on device")]
    [InlineData("There is not enough space on the disk. : 'C:\\Pirel\\preferences\\plain.json.new'.", "there is not enough space on the disk")]
    [InlineData("Read-only file system : '/media/Pirel/preferences/guarded.dat.new'", "read-only file system")]
    [InlineData("The file '/data/preferences' already exists.", "the file '/data/preferences' already exists")]
    [InlineData("I/O error", "I/O error")]
    public void The_reason_is_the_systems_without_the_files_path(string message, string why)
    {
        Assert.Equal(why, SavingNotice.Why(new IOException(message)));
        Assert.Equal("the game may not write to its folder", SavingNotice.Why(new UnauthorizedAccessException(message)));
    }
}
