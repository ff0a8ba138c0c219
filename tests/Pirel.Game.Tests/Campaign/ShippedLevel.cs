using System.Text.RegularExpressions;

namespace Pirel.Game.Tests;

/// <summary>A level of the campaign, searched by the tokens of its file.</summary>
internal sealed record ShippedLevel(LevelFile File)
{
    public int Id => File.game.gid;
    public GoalTarget Mode => (GoalTarget)File.game.game_mode;

    public IEnumerable<(string Token, int Count)> Goals => File.game.collect_data!
        .Split(',', StringSplitOptions.RemoveEmptyEntries)
        .Select(goal => goal.Split(':')).Select(goal => (goal[0], int.Parse(goal[1])));

    public static ShippedLevel[] ReadAll() =>
        [.. LevelFile.ReadFolder(Path.Combine(Repository.Root, "content", "levels")).Select(file => new ShippedLevel(file))];

    /// <summary>How many cells of a board have a whole token that fits the pattern.</summary>
    public static int Count(PacketGameMapData board, string token) =>
        board.board_data!.Split(',').Count(cell => Regex.IsMatch(cell, $"(^|:)({token})(:|$)"));

    public int Count(string token) => File.map.Sum(board => Count(board, token));

    public bool Has(string token) => Count(token) > 0;

    /// <summary>Whether a drop list or a special generator holds that piece.</summary>
    public bool Drops(string piece) => File.map.Any(board => Regex.IsMatch(board.drop!, $"{piece}(?!-0)"));

    public override string ToString() => $"level {Id}";
}
