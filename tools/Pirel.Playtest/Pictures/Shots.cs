/*
 * Joins the groups of shots into one list, built anew at each read, and turns a given level file
 * into a shot.
 */
namespace Pirel.Playtest;

/// <summary>Every screen and pop-up of the game.</summary>
public static partial class Shots
{
    public static IReadOnlyList<Shot> All =>
    [
        .. Services,
        .. InLevel,
        .. BoardShots,
        .. Lobby,
        .. Dialogs,
        .. EditorShots,
    ];

    public static Shot Level(LevelFile level) => new($"level-{level.game.gid}", game =>
    {
        game.StartLevel(level.ToLevel());
        game.Run(1);
    });
}
