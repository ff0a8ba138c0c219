using System.Diagnostics;

namespace Pirel.Playtest;

/// <summary>One player playing one level in a fresh game, from the lobby to the result.</summary>
public sealed class LevelRun(LevelFile level, int seed, IPlayer player)
{
    private const float StallSeconds = 60;
    private const int RestingFrames = 4;

    /// <summary>A board that keeps scoring this long without taking a move has a cascade that never ends.</summary>
    private const float EndlessSeconds = 600;

    private ulong hash = 14695981039346656037;
    private int moves;
    private int score;
    private double longestCascade;

    /// <summary>Called with the game as it stands when a run stalls or fails.</summary>
    public Action<HeadlessGame>? OnTrouble { get; init; }

    public RunResult Play()
    {
        long started = Stopwatch.GetTimestamp();
        using var game = new HeadlessGame(new() { Seed = seed });
        Outcome outcome;
        string? trouble = null;
        try
        {
            outcome = PlayIn(game);

            // What a level that was left in mid-effect does to the pools only shows in the next one.
            if (outcome == Outcome.Lost && game.Game is null)
                outcome = PlayIn(game);
            if (outcome == Outcome.Stalled)
                trouble = BoardReport.Describe(game);
        }
        catch (Exception error)
        {
            (outcome, trouble) = (Outcome.Error, error.ToString());
        }

        if (trouble is not null)
            OnTrouble?.Invoke(game);

        double gameSeconds = Math.Round(Time.RealNow, 1);
        double wallSeconds = Math.Round(Stopwatch.GetElapsedTime(started).TotalSeconds, 3);
        return new(level.game.gid, seed, outcome, moves, score, gameSeconds, wallSeconds, $"{hash:x16}")
        {
            Trouble = trouble,
            LongestCascade = Math.Round(longestCascade, 1),
        };
    }

    /// <summary>Plays the level in a game that is already running.</summary>
    public Outcome PlayIn(HeadlessGame game)
    {
        game.LoadLevel(level.ToLevel());
        var controller = game.Game;
        player.Begin(game);
        var (progressAt, movedAt, movesLeft, rested) = (Time.RealNow, Time.RealNow, controller.moveCount, 0);
        while (Verdict(game, controller) is null)
        {
            game.DismissMessage();
            rested = game.IsReady && game.Events.IsEmpty ? rested + 1 : 0;
            if (rested == RestingFrames)
            {
                Mix(game);
                player.Move(game);
                rested = 0;
            }
            else
            {
                player.Meddle(game);
            }

            game.Step();
            if (controller.moveCount < movesLeft)
            {
                movedAt = Time.RealNow;
                if (!controller.isBonusTime)
                    moves++;
            }

            if (controller.moveCount != movesLeft || controller.score != score)
                (movesLeft, score, progressAt) = (controller.moveCount, controller.score, Time.RealNow);
            if (Time.RealNow - progressAt > StallSeconds || Time.RealNow - movedAt > EndlessSeconds)
                return Measured(Outcome.Stalled);
        }

        return Measured(Verdict(game, controller)!.Value);

        Outcome Measured(Outcome outcome)
        {
            longestCascade = Math.Max(longestCascade, controller.Cascade.LongestSeconds);
            return outcome;
        }
    }

    private static Outcome? Verdict(HeadlessGame game, GameMain controller) => controller.Outcome switch
    {
        GameFailResultReason.Clear when controller.outOfGame => Outcome.Won,
        _ when !controller.IsAlive() && !game.Scenes.IsLoadingScene => Outcome.Lost,
        GameFailResultReason.None or GameFailResultReason.Clear or GameFailResultReason.UserManualQuitButton => null,
        _ => controller.isGameResult && game.Popups.IsActive ? Outcome.Lost : null,
    };

    /// <summary>Folds the board into the hash, by FNV-1a with a cell for a byte.</summary>
    private void Mix(HeadlessGame game)
    {
        const ulong Prime = 1099511628211;
        foreach (var cell in game.Board.Grid)
        {
            var piece = cell?.GetChip();
            int content = (piece?.id ?? -2) + 8 * (int)(piece?.chipType ?? 0) + 256 * (int)(cell?.block?.blockType ?? 0);
            hash = (hash ^ (uint)content) * Prime;
        }
    }
}
