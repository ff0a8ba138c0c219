/*
 * Plays levels from inside the editor and checks that the editor gets them back untouched, then
 * checks what may keep a test from starting. Play moves from the editor's scene to the game's,
 * where PlayOut or the quit pop-up ends the level, and AwaitEditor waits for the way back. The
 * last test starts the game in its level test mode instead and needs no editor.
 */
using Pirel.Playtest;
using static Pirel.Game.Tests.EditorBench;

namespace Pirel.Game.Tests;

public sealed class TestPlayTests
{
    [Theory]
    [InlineData(GoalTarget.Score)]
    [InlineData(GoalTarget.MossTrail)]
    [InlineData(GoalTarget.Digging)]
    public void A_level_played_to_its_end_comes_back_as_it_was(GoalTarget mode)
    {
        // Takes the first level of the mode among ids 20001 to 20200, with more than one board
        // unless the mode is Score. First throws if there is none.
        var level = Enumerable.Range(20001, 200).Select(id => LevelSource.Find(id, null))
            .First(file => file.game.game_mode == (int)mode && (mode == GoalTarget.Score || file.map.Length > 1));
        using var game = new EditorBench(LevelOf(1));
        game.Editor.ChangeLevel(level.ToLevel());
        // Leaves the first board where there are several, so the dump is taken, and the play
        // started, away from the opening state.
        game.Editor.mainMenuMode.OnPressButtonNextSubLevel();
        game.Choose("Moves", "6 MOVE");
        game.Click("Tile every cell");
        string before = PaintedLevels.Dump(game.Editor.Level);

        game.Click("Play");
        game.AwaitScene(SceneType.Game);
        Assert.Equal((Screen.Portrait, Screen.Portrait, 6),
            (Screen.Size, game.Popups.ParentPopupGroup.Size, game.Game.MoveCount));
        PlayOut(game);

        Assert.Equal((Screen.Landscape, Screen.Landscape), (Screen.Size, game.Popups.ParentPopupGroup.Size));
        Assert.Equal(before, PaintedLevels.Dump(game.Editor.Level));
        // An equal copy is not enough: the shared MapData.main must again be the very object that
        // the editor edits.
        Assert.Same(game.Editor.Level, MapData.main);
        // Finishing a test play must not move the player's own progress on from level 1.
        Assert.Equal(1, game.Player.CurrentLevelNo);
    }

    [Fact]
    public void Quitting_leads_back_and_the_next_play_shows_the_new_edits()
    {
        using var game = new EditorBench(LevelOf(1), LevelOf(40));
        game.Choose("Level", "LEVEL 40");
        game.ClickAll("Goals", "Goal 1", "O2", "Count 1 up", "Obstacles", "O2.3");
        // The O2.3 tool stays in hand, so each round adds one block: the first play must show 1
        // and the second 2. A play that kept the earlier level would show 1 again.
        foreach (int x in new[] { 0, 1 })
        {
            game.Paint((x, 0));
            game.Click("Play");
            game.AwaitScene(SceneType.Game);
            game.Settle();
            Assert.Equal(x + 1, game.Board.Slots.Count(slot => slot.block is not null));

            game.PressKey(Key.Escape);
            game.AwaitPopup<PopupGameQuit>().OnEventOK();
            game.AwaitEditor();
        }
    }

    [Fact]
    public void A_trail_needs_a_tile_on_every_board()
    {
        // The first board has a tile, B1, and the second has none, so a check of the first board
        // alone would let this level start.
        using var game = new EditorBench(LevelOf(1, GoalTarget.MossTrail, "R:B1", "R"));

        game.Click("Play");

        Assert.Equal(("0 BackTile", false), (game.Notice, game.Scenes.IsLoadingScene));
    }

    [Theory]
    [InlineData("5", "3", "2.0", false)]
    [InlineData("1", "1", "fast", false)]
    [InlineData("1", "1", "0.5", true)]
    public void The_level_test_starts_only_on_a_sound_range(string first, string last, string scale, bool starts)
    {
        var server = new Server();
        using var game = new HeadlessGame(new()
        {
            Mode = StartMode.LevelTest,
            Services = services => services.Add<IServerTransport>(server),
            BeforeStart = _ => server.Open([]),
        });
        game.Enter("First level", first);
        game.Enter("Last level", last);
        game.Enter("Time scale", scale);

        game.Click("Start");

        // The request for the game tables is the sign that the test got under way; a refused range
        // or time scale must not send it.
        Assert.Equal(starts, server.Requests.Exists(request => request.SubUrl == NetRequestLoadGameTable.subUrl));
    }

    /// <summary>
    /// Plays the level to its end, won or lost, and waits for the editor. The seed is fixed so that
    /// each run makes the same choices.
    /// </summary>
    private static void PlayOut(EditorBench game)
    {
        var player = new GreedyPlayer(seed: 0);
        game.RunUntil(() =>
        {
            // Done as soon as the game scene is left or a scene starts to load; a move after that
            // would reach a board that is going away.
            if (game.Scenes is not { CurrentSceneType: SceneType.Game, IsLoadingScene: false })
                return true;

            // A pop-up is closed before a move is tried. Moves wait until the game is ready and no
            // input is pending, so none is made on top of another.
            if (game.Popups.CurrentPopup is { } popup)
                popup.OnEventClose();
            else if (game.IsReady && game.Events.IsEmpty)
                player.Move(game);

            return false;
        }, seconds: 300);
        game.AwaitEditor();
    }
}
