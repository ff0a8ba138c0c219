using Pirel.Offline;
using Pirel.Playtest;

namespace Pirel.Game.Tests;

public class LevelPopupTests
{
    private const string TwoMoves = """
        p y o b g g y g
        r r y r o p b o
        """;

    [Theory]
    [InlineData(false, 2.3f, 2.7f)]
    [InlineData(true, 1.5f, 1.9f)]
    public void TheStartMessageShowsTheGoalsAndAClickCutsItShort(bool clicks, float earliest, float latest)
    {
        using var game = new HeadlessGame();
        game.LoadLevel(new Sketch(TwoMoves) { Goals = "N1:3,N4:3" }.ToFile().ToLevel());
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

    [Fact]
    public void TheStartMessageClosesItselfAndNotWhatLiesOverIt()
    {
        using var game = new HeadlessGame();
        game.LoadLevel(new Sketch(TwoMoves).ToFile().ToLevel());
        int closings = 0;
        game.Popups.CurrentPopup!.eventClose += () => closings++;
        var notice = game.Popups.OpenCommonPopup(PopupType.PopupCommonInfo, "Notice", "New levels");
        game.Run(6);
        Assert.Same(notice, game.Popups.CurrentPopup);

        game.PressKey(Key.Escape);
        game.RunUntil(() => game.IsReady);
        Assert.Equal(1, closings);
    }

    [Fact]
    public void TheFirstLevelOpensItsCaptionAfterTheStartMessage()
    {
        using var game = new HeadlessGame();
        game.AwaitLobby();
        game.LoadLevel(new MapData(1));
        Assert.Equal("Try to match 3 same Gems!", game.AwaitPopup<PopupLiteTutorial>().TextTutorialDesc.Text);

        game.Click("Got it!");
        game.RunUntil(() => game.IsReady);
    }

    [Theory]
    [InlineData("Next", SceneType.Game, 0)]
    [InlineData("Next +3 moves", SceneType.Game, 3)]
    [InlineData("Close", SceneType.Lobby, 0)]
    public void TheResultCountsUpTheScoreAndTheStarsAndLeadsOn(string button, SceneType destination, int extraMoves)
    {
        using var game = new HeadlessGame(new() { ShowsAds = extraMoves > 0 });
        game.StartLevel(new Sketch(TwoMoves) { Id = 1, Goals = "N1:3", Moves = 3 }.ToFile().ToLevel());
        game.Swipe(3, 0, Side.Left);
        var result = game.AwaitPopup<PopupGameStart>();
        game.Run(1.5f);
        int score = game.Game.Score;
        int stars = Math.Max(1, MapData.main.scorePoint.Count(threshold => score >= threshold));
        Assert.Equal(
            ("Level 1", Utils.GetCurrencyNumberString(score), stars),
            (result.TextLevel.Text, result.TextScore.Text, result.Stars.Shown));

        game.Click(button);
        if (extraMoves > 0)
            WatchAdvertisements(game);
        game.Step(2);
        game.AwaitScene(destination);
        if (destination != SceneType.Game)
            return;

        game.Settle();
        Assert.Equal((2, MapData.main.moveCount + extraMoves), (MapData.main.gid, game.Game.MoveCount));
    }

    [Fact]
    public void TheQuitQuestionResumesRetriesOrLeaves()
    {
        using var game = new HeadlessGame();
        game.AwaitLobby();
        game.StartLevel(new MapData(3));
        var first = game.Game;

        Answer("Close");
        Assert.True(game.IsReady);

        Answer("Retry");
        game.RunUntil(() => game.Game is { } level && level != first);
        game.Settle();

        Answer("Quit");
        game.AwaitScene(SceneType.Lobby);

        void Answer(string button)
        {
            game.PressKey(Key.Escape);
            game.Click(game.AwaitPopup<PopupGameQuit>().Node.FindAll<Button>().Single(each => each.Node.Name == button).Box);
        }
    }

    [Fact]
    public void ARetriedLevelStaysInSightUntilTheCurtainHidesIt()
    {
        using var game = new HeadlessGame();
        game.StartLevel(new MapData(3));
        game.Game.OnEventGameRetry();
        game.Run(0.3f);
        Assert.Equal((null, 1), (GameMain.main, CavesDrawn()));

        game.AwaitScene(SceneType.Game);
        Assert.Equal(1, CavesDrawn());

        int CavesDrawn()
        {
            var picture = new DrawList();
            game.Draw(picture);
            return picture.Commands.ToArray().Count(command => command.Sprite?.Name.StartsWith("scenes/") == true);
        }
    }

    [Fact]
    public void TheStartCardNamesTheGoalAndPlaysItsLevel()
    {
        using var game = new HeadlessGame();
        game.AwaitLobby();
        var card = (PopupGameStart)game.Popups.Open(PopupType.PopupGameStart)!;
        card.SetPopupLevelStart(3, GoalTarget.BringDown, 0, PoupGameStartType.GameStart, isHardLevel: false);
        Assert.Contains("Crowns", game.AwaitPopup<PopupGameStart>().TextGoal.Text);

        game.Click("Play");
        game.AwaitScene(SceneType.Game);
        Assert.Equal(3, MapData.main.gid);
    }

    private static void WatchAdvertisements(HeadlessGame game)
    {
        var screen = App.Service<TipScreen>();
        while (screen.IsBusy)
        {
            game.Run(30);
            game.PressKey(Key.Escape);
        }
    }
}
