namespace Pirel.Playtest;

/// <summary>Makes any move at all, and at random moments taps, drags, fires boosters, presses the back key or walks out.</summary>
public sealed class ChaosPlayer(int seed) : IPlayer
{
    private const int BoostersOfEachKind = 2;
    private const double MeddlingChance = 0.04;
    private const double PopupClosingChance = 0.1;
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
        if (game.Game is not { outOfGame: false } level || !game.Events.IsEmpty || game.Scenes.IsLoadingScene)
            return;

        if (game.Popups.IsActive)
        {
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
        var boosters = CPanelGameUI.Instance.Layout.boosterUI;
        var (from, to) = dice.Next(10) switch
        {
            < 4 => (cell, cell),
            < 7 => (cell, cell + Vector2.FromAngle(dice.Next(360)) * dice.Next(20, 120)),
            < 9 when boosters[dice.Next(boosters.Count)].Node.Find<Button>()?.Box.ScreenArea.Centre is { } button => (button, button),
            _ => default,
        };
        if (from == default && to == default)
        {
            PressBack(game);
            return;
        }

        game.Events.Press(from);
        game.Events.Release(to);
    }

    private static void PressBack(HeadlessGame game)
    {
        game.Events.KeyDown(Key.Escape);
        game.Events.KeyUp(Key.Escape);
    }
}
