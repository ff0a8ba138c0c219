/*
 * Follows the popups of a level from its start message to its result: goals, captions, settings,
 * the quit question, retries and the next level. Tests load a level straight away or wait for the
 * lobby first, then answer popups by click or back key. `IsReady` marks the point at which the
 * board accepts play again, so waiting for it proves that no popup has blocked the level for good.
 * Most timing is game time read from `Time.Now`, not real time.
 */
using Pirel.Offline;
using Pirel.Playtest;
using static Pirel.Game.Tests.Samples;

namespace Pirel.Game.Tests;

public sealed class LevelPopupTests
{
    /// <summary>
    /// Left alone, the message closes about 2.5 s after loading. The click comes at 1.3 s and
    /// brings that forward to about 1.7 s, since the message still needs a moment to slide away.
    /// </summary>
    [Theory]
    [InlineData(false, 2.3f, 2.7f)]
    [InlineData(true, 1.5f, 1.9f)]
    public void The_start_message_shows_the_goals_and_a_click_cuts_it_short(bool clicks, float earliest, float latest)
    {
        using var game = new HeadlessGame();
        game.LoadLevel(new Sketch(TwoMoves) { Goals = "N1:3,N4:3" }.ToLevel());
        double opened = Time.Now;
        game.Run(1.3f);
        Assert.Equal(
            ["goals/N1", "goals/N4"], Scene.FindAll<CollectBlockOnlyIcon>().Select(goal => goal.ImageTarget.Sprite!.Name));
        if (clicks)
            game.ClickCell(0, 0);

        game.RunUntil(() => !game.Popups.IsActive);
        Assert.InRange(Time.Now - opened, earliest, latest);
        game.RunUntil(() => game.IsReady);
    }

    /// <summary>The start message does not block: a press on the settings button beside its band opens the settings.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_settings_button_answers_while_the_start_message_stands_or_slides_away(bool isShowing)
    {
        using var game = new HeadlessGame();
        game.LoadLevel(new Sketch(TwoMoves).ToLevel());
        var message = Assert.IsType<PopupGameMessageStart>(game.Popups.CurrentPopup);
        // The flag turns true when the message has come in and false when it starts to leave.
        // Waiting for both in turn catches the popup while it is still on its way out.
        game.RunUntil(() => message.isShowing);
        if (!isShowing)
            game.RunUntil(() => !message.isShowing);

        game.Click(Scene.FindAll<Button>().Single(button => button.Node.Name == "icons/gear").Box);
        Assert.IsType<PopupSetting>(game.Popups.CurrentPopup);

        game.PressKey(Key.Escape);
        game.RunUntil(() => game.IsReady);
        // The message underneath must be gone too, and not just the settings that the key closed.
        Assert.False(game.Popups.IsActive);
    }

    [Fact]
    public void The_start_message_closes_itself_and_not_what_lies_over_it()
    {
        using var game = new HeadlessGame();
        game.LoadLevel(new Sketch(TwoMoves).ToLevel());
        int closings = 0;
        // Counts the closings of the start message itself, whichever popup is on top when they
        // happen.
        game.Popups.CurrentPopup!.eventClose += () => closings++;
        var notice = game.Popups.OpenCommonPopup(PopupType.PopupCommonInfo, "Notice", "New levels");
        // Six seconds are well past the life of the start message. When its time runs out it must
        // close itself, not whatever popup is on top.
        game.Run(6);
        Assert.Same(notice, game.Popups.CurrentPopup);

        game.PressKey(Key.Escape);
        game.RunUntil(() => game.IsReady);
        Assert.Equal(1, closings);
    }

    [Fact]
    public void The_first_level_opens_its_caption_after_the_start_message_and_only_its_button_closes_it()
    {
        using var game = new HeadlessGame();
        game.AwaitLobby();
        game.LoadLevel(new MapData(1));
        var caption = game.AwaitPopup<PopupLiteTutorial>();
        Assert.Equal("Try to match 3 same Gems!", caption.TextTutorialDesc.Text);

        // This point lies off the button, and the second that follows would be enough for a popup
        // that closes on any click.
        game.Click(new Vector2(-305, -555));
        game.Run(1);
        Assert.Same(caption, game.Popups.CurrentPopup);

        game.Click("Got it!");
        game.RunUntil(() => game.IsReady);
    }

    /// <summary>
    /// The button with extra moves leads through advertisements, so these are switched on for that
    /// case only. The three extra moves are then added to what level 2 grants by itself.
    /// </summary>
    [Theory]
    [InlineData("Next", SceneType.Game, 0)]
    [InlineData("Next +3 moves", SceneType.Game, 3)]
    [InlineData("Close", SceneType.Lobby, 0)]
    public void The_result_counts_up_the_score_and_the_stars_and_leads_on(string button, SceneType destination, int extraMoves)
    {
        using var game = new HeadlessGame(new() { ShowsAds = extraMoves > 0 });
        game.StartLevel(new Sketch(TwoMoves) { Id = 1, Goals = "N1:3", Moves = 3 }.ToLevel());
        game.Swipe(3, 0, Side.Left);
        var result = game.AwaitPopup<PopupGameStart>();
        // Gives the score and the stars time to finish counting up.
        game.Run(1.5f);
        int score = game.Game.score;
        // A cleared level shows at least one star, even if its score is below the first threshold.
        // Otherwise it shows one for each threshold reached.
        int stars = Math.Max(1, MapData.main.scorePoint.Count(threshold => score >= threshold));
        Assert.Equal(
            ("Level 1", Utils.GetCurrencyNumberString(score), stars),
            (result.TextLevel.Text, result.TextScore.Text, result.Stars.Shown));

        game.Click(button);
        if (extraMoves > 0)
            WatchAdvertisements(game);
        // For "Next" the scene being left is a game as well, so two frames pass to let the switch
        // begin before the wait for a scene of that type.
        game.Step(2);
        game.AwaitScene(destination);
        if (destination != SceneType.Game)
            return;

        game.Settle();
        Assert.Equal((2, MapData.main.moveCount + extraMoves), (MapData.main.gid, game.Game.moveCount));
    }

    [Fact]
    public void The_quit_question_resumes_retries_or_leaves()
    {
        using var game = new HeadlessGame();
        game.AwaitLobby();
        game.StartLevel(new MapData(3));
        var first = game.Game;

        Answer("Close");
        Assert.True(game.IsReady);

        Answer("Retry");
        // A retry builds a new game object, and there may be none at all during the switch, so the
        // wait asks for one that exists and differs from the first.
        game.RunUntil(() => game.Game is { } level && level != first);
        game.Settle();

        Answer("Quit");
        game.AwaitScene(SceneType.Lobby);

        void Answer(string button)
        {
            game.PressKey(Key.Escape);
            // Looks for the button by name inside the quit popup only, so that nothing of the same
            // name elsewhere can be clicked.
            game.Click(game.AwaitPopup<PopupGameQuit>().Node.FindAll<Button>().Single(each => each.Node.Name == button).Box);
        }
    }

    [Fact]
    public void A_retried_level_stays_in_sight_until_the_curtain_hides_it()
    {
        using var game = new HeadlessGame();
        game.StartLevel(new MapData(3));
        game.Game.OnEventGameRetry();
        game.Run(0.3f);
        // The old game is already gone while its background is still drawn, so the screen does not
        // go blank before the curtain covers it.
        Assert.Equal((null, 1), (GameMain.main, CavesDrawn()));

        game.AwaitScene(SceneType.Game);
        // One background and not two: the old picture has to leave when the new level arrives.
        Assert.Equal(1, CavesDrawn());

        int CavesDrawn()
        {
            var picture = new DrawList();
            game.Draw(picture);
            // A background is recognised by the prefix of its sprite name. Commands without a
            // sprite compare as null and are not counted.
            return picture.Commands.ToArray().Count(command => command.Sprite?.Name.StartsWith("scenes/") == true);
        }
    }

    [Fact]
    public void The_start_card_names_the_goal_and_plays_its_level()
    {
        using var game = new HeadlessGame();
        game.AwaitLobby();
        // The popup that shows the result of a level also serves as its start card.
        // `SetPopupLevelStart` fills it with the level and the goal that "Play" then uses.
        var card = (PopupGameStart)game.Popups.Open(PopupType.PopupGameStart)!;
        card.SetPopupLevelStart(3, GoalTarget.BringDown, 0, PoupGameStartType.GameStart, isHardLevel: false);
        Assert.Contains("Crowns", game.AwaitPopup<PopupGameStart>().TextGoal.Text);

        game.Click("Play");
        game.AwaitScene(SceneType.Game);
        Assert.Equal(3, MapData.main.gid);
    }

    private static void WatchAdvertisements(HeadlessGame game)
    {
        // More than one screen may follow, so this goes on until none is left. Each round lets 30
        // s pass before the back key closes the screen.
        var screen = App.Service<TipScreen>();
        while (screen.IsBusy)
        {
            game.Run(30);
            game.PressKey(Key.Escape);
        }
    }
}
