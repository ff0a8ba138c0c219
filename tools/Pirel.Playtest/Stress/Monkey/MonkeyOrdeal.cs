/*
 * Spends a fixed number of random antics on one data folder, over as many starts of the game as it
 * takes. After each start the monkey acts until the game is quitting or the antics run out, and at
 * intervals WayHome must find a way back. Each start ends with a check of the log for errors.
 */
using Pirel.Offline;

namespace Pirel.Playtest;

/// <summary>Lets a <see cref="Monkey"/> loose on the game or the editor. Nothing may fail or trap it.</summary>
public sealed class MonkeyOrdeal : IOrdeal
{
    public const int AnticsPerRun = 500;

    private const int AnticsBetweenWaysHome = 125;
    private const int ShortLevelMoves = 2;

    private readonly LevelFile[] campaign = LevelSource.BuiltIn();

    /// <summary>
    /// The seed's remainder by 4 picks the set-up: 0 is the editor, 1 the game on the folder as
    /// given, 2 and 3 the game on a veteran's folder.
    /// </summary>
    public void Run(int seed, string folder, Action<string> note)
    {
        var dice = new Random(seed);
        var monkey = new Monkey(dice);
        var mode = seed % 4 == 0 ? StartMode.Editor : StartMode.Game;
        if (seed % 4 > 1)
            MakeVeteran(folder, dice);

        // Whenever the monkey finds the way out, the game is started again on the same folder.
        for (int antics = 0; antics < AnticsPerRun;)
        {
            // Seeded from the run's dice, so each start differs and yet the whole run can be
            // repeated.
            using var game = new HeadlessGame(
                new() { Seed = dice.Next(), Mode = mode, DataFolder = folder, ShowsAds = true, WritesReports = true });
            string place = "";
            while (antics < AnticsPerRun && !game.IsQuitting)
            {
                // Taken before the antic, which may leave the place, so that the exception below
                // can tell where it began.
                place = Whereabouts(game);
                note($"antics in {place}");
                monkey.Act(game);
                // Counted across restarts: after antics 125, 250, 375 and 500, unless the game is
                // quitting just then.
                if (++antics % AnticsBetweenWaysHome == 0 && !game.IsQuitting)
                    WayHome.Take(game, mode);
            }

            if (mode == StartMode.Editor && game.IsQuitting)
                throw new OrdealException($"The editor ended unasked, after an antic in {place}: {game.QuitReason}.");

            // Quits before reading the log, so that errors logged on the way out count too.
            game.Quit();
            OrdealException.ThrowIfLogged(game, LogLevel.Error);
        }
    }

    private static string Whereabouts(HeadlessGame game) =>
        App.Service<TipScreen>().IsBusy ? "an advertisement"
        : LeaderBoardManager.Instance?.Panel.OrNull()?.Node.IsActive == true ? "the leaderboard"
        : game.Popups.IsActive ? $"{game.Popups.CurrentPopupType}"
        : game.Game is { IsTestPlay: true } ? "a test play"
        : $"the scene {game.Scenes.CurrentSceneType}";

    /// <summary>A player with coins to spend, somewhere in a campaign whose levels are soon won or soon lost.</summary>
    private void MakeVeteran(string folder, Random dice)
    {
        // About half the levels allow only two moves; the others keep their moves but get another
        // goal.
        foreach (var level in campaign)
        {
            var shortened = dice.Next(2) == 0
                ? level.game with { move_count = ShortLevelMoves }
                : level.game with { game_mode = (int)GoalTarget.Score, collect_data = "N1:3" };
            LevelSource.LayOver(folder, new() { game = shortened, map = level.map });
        }

        using var game = new HeadlessGame(new() { DataFolder = folder });
        game.Player.SetCoin(dice.Next(500));
        // Levels count from 1, hence the one added to a draw that starts at 0.
        game.Player.CurrentLevelNo = dice.Next(campaign.Length) + 1;
        game.Player.SaveCurrentLevel();
    }
}
