/*
 * Plays at random to reach states a sensible player would not. Begin stocks the boosters, Move
 * queues any available move, and Meddle may add a tap, drag, key press or exit. Their choices draw
 * on one seeded Random, so adding, removing or reordering a draw changes the rest of the run for
 * that seed.
 */
namespace Pirel.Playtest;

/// <summary>Makes any move at all, and at random moments taps, drags, fires boosters, presses back or walks out.</summary>
public sealed class ChaosPlayer(int seed) : IPlayer
{
    private const int BoostersOfEachKind = 2;
    private const double MeddlingChance = 0.04;
    private const double PopupClosingChance = 0.1;
    /// <summary>
    /// Chances are per call of Meddle, and walking out is twenty times likelier when the level is
    /// not in its playing state.
    /// </summary>
    private const double WalkingOutChance = 0.0001;
    private const double WalkingOutOnAStrikeChance = 0.002;

    private readonly Random dice = new(seed);

    public void Begin(HeadlessGame game)
    {
        foreach (var type in game.Player.enableBoosterIndexes)
            game.Player.UpdateBoosterData(type, BoostersOfEachKind);
    }

    public void Move(HeadlessGame game)
    {
        if (Prospect.FindAll(game.Board) is { Count: > 0 } moves)
            moves[dice.Next(moves.Count)].Queue(game);
    }

    public void Meddle(HeadlessGame game)
    {
        // Waits for the event queue to empty, so a new gesture does not pile up on one still
        // unread.
        if (game.Game is not { outOfGame: false } level || !game.Events.IsEmpty || game.Scenes.IsLoadingScene)
            return;

        if (game.Popups.IsActive)
        {
            // An open pop-up gets nothing but an occasional back press, which keeps it up for a
            // while.
            if (dice.NextDouble() < PopupClosingChance)
                PressBack(game);
        }
        else if (!level.isGameResult && dice.NextDouble() < (level.isPlaying ? WalkingOutChance : WalkingOutOnAStrikeChance))
        {
            level.OnEventExitYes();
        }
        else if (dice.NextDouble() < (CPanelGameUI.Instance.IsBoosterChosen ? PopupClosingChance : MeddlingChance))
        {
            DoAnything(game);
        }
    }

    private void DoAnything(HeadlessGame game)
    {
        var cell = game.ScreenPoint(new(dice.Next(MapData.MaxWidth), dice.Next(MapData.MaxHeight)));
        // Of ten equal rolls, 0 to 3 tap, 4 to 6 drag 20 to 119 units in any direction, 7 and 8
        // tap a booster, and 9 presses back. A 7 or 8 that finds no button also falls through to
        // back.
        switch (dice.Next(10))
        {
            case < 4:
                Drag(game, cell, cell);
                break;
            case < 7:
                Drag(game, cell, cell + Vector2.FromAngle(dice.Next(360)) * dice.Next(20, 120));
                break;
            case < 9 when AnyBoosterButton() is { } button:
                Drag(game, button, button);
                break;
            default:
                PressBack(game);
                break;
        }
    }

    private Vector2? AnyBoosterButton()
    {
        var boosters = CPanelGameUI.Instance.Layout.boosterUI;
        return boosters[dice.Next(boosters.Count)].Node.Find<Button>()?.Box.ScreenArea.Centre;
    }

    /// <summary>
    /// Equal points make a tap.
    /// </summary>
    private static void Drag(HeadlessGame game, Vector2 from, Vector2 to)
    {
        game.Events.Press(from);
        game.Events.Release(to);
    }

    private static void PressBack(HeadlessGame game)
    {
        game.Events.KeyDown(Key.Escape);
        game.Events.KeyUp(Key.Escape);
    }
}
