namespace Pirel.Playtest;

/// <summary>Every screen and pop-up of the game.</summary>
public static partial class Shots
{
    public static IReadOnlyList<Shot> All =>
    [
        new("lobby", game => game.AwaitLobby()),
        .. Services,
        .. InLevel,
    ];

    public static Shot Level(LevelFile level) => new($"level-{level.game.gid}", game =>
    {
        game.StartLevel(level.ToLevel());
        game.Run(1);
    });
}
