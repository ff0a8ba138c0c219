namespace Pirel.Playtest;

/// <summary>Does at random whatever a pointer, a keyboard and a window allow, with a taste for buttons.</summary>
internal sealed class Monkey(Random dice)
{
    private const int LargestWindow = 1400;

    private static readonly string[] Texts =
        ["0", "1", "7", "-1", "999", "2147483648", "1.5", "y", " ", ",:", "<color=", "한", "😀"];

    /// <summary>Each antic with its weight.</summary>
    private static readonly (int Weight, Action<Monkey, HeadlessGame> Do)[] Antics =
    [
        (330, (monkey, game) => game.Click(monkey.OnAWidget())),
        (130, (monkey, game) => game.Click(monkey.Anywhere())),
        (220, (monkey, game) => monkey.Play(game)),
        (50, (monkey, game) => game.Drag(monkey.OnAWidget(), monkey.Anywhere())),
        (30, (monkey, game) => game.Events.Press(monkey.OnAWidget())),
        (30, (monkey, game) => game.Events.Release(monkey.Anywhere())),
        (20, (monkey, game) => game.Events.Right(monkey.OnAWidget(), isDown: monkey.Toss())),
        (30, (monkey, game) => monkey.TurnWheel(game)),
        (40, (monkey, game) => game.PressKey(Key.Escape)),
        (35, (monkey, game) => game.PressKey(monkey.Pick(Enum.GetValues<Key>()))),
        (10, (monkey, game) => game.Events.KeyDown(monkey.Pick(Enum.GetValues<Key>()))),
        (30, (monkey, game) => game.Type(monkey.Pick(Texts))),
        (30, (monkey, game) => monkey.Linger(game)),
        (12, (monkey, game) => monkey.Minimise(game)),
        (3, (monkey, game) => monkey.DrawAtAnOddSize(game)),
    ];

    private readonly DrawList picture = new();

    /// <summary>One antic, followed by a few frames or by none, so that animations are met in every stage.</summary>
    public void Act(HeadlessGame game)
    {
        int roll = dice.Next(Antics.Sum(antic => antic.Weight));
        Antics.First(antic => (roll -= antic.Weight) < 0).Do(this, game);
        game.Flush();
        game.Step(Toss() ? 0 : dice.Next(30));
        game.Draw(picture);
    }

    private bool Toss() => dice.Next(2) == 0;

    private T Pick<T>(IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

    /// <summary>Also a little beyond the screen, where a letterboxed window has its bars.</summary>
    private Vector2 Anywhere() => new Vector2(dice.NextSingle() - 0.5f, dice.NextSingle() - 0.5f) * Screen.Size * 1.1f;

    private Vector2 OnAWidget()
    {
        var widgets = Scene.FindAll<Widget>().ToArray();
        dice.Shuffle(widgets);
        return Array.Find(widgets, HeadlessGame.CanReach)?.Box.ScreenArea.Centre ?? Anywhere();
    }

    /// <summary>Makes a real move if a level is on, since random drags alone would hardly ever finish one.</summary>
    private void Play(HeadlessGame game)
    {
        const float Patience = 4;
        if (game.Game is not null && game.TryRunUntil(() => game.IsReady || game.Popups.IsActive, Patience) && game.IsReady)
            new GreedyPlayer(dice.Next()).Move(game);
        else
            game.Click(OnAWidget());
    }

    private void TurnWheel(HeadlessGame game)
    {
        game.Events.Move(Anywhere());
        game.Events.Scroll(dice.Next(-30, 31));
    }

    /// <summary>Long enough, at times, to see a video out.</summary>
    private void Linger(HeadlessGame game) => game.Run(dice.Next(1, 8));

    /// <summary>Stays away for a moment or for days, and may come back to a clock that was put back.</summary>
    private void Minimise(HeadlessGame game)
    {
        game.SetPaused(true);
        game.Calendar.Now += Toss() ? TimeSpan.FromSeconds(dice.Next(60)) : TimeSpan.FromHours(dice.Next(-30, 100));
        game.SetPaused(false);
    }

    private void DrawAtAnOddSize(HeadlessGame game)
    {
        using var photographer = new Photographer(new(dice.Next(1, LargestWindow), dice.Next(1, LargestWindow)));
        photographer.Take(game).Dispose();
    }
}
