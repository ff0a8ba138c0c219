using System.Globalization;

namespace Pirel.Game;

/// <summary>
/// What becomes of the values of a level file, edited by hand, that the game cannot take as they are. Each change is one line
/// that names the file, the field, its value and what was done with it. A level that cannot be played at all (no moves, no
/// goal, no board that fits) is refused whole, for its first such reason.
/// </summary>
public sealed class LevelFileCheck
{
    private const int CellCount = MapData.MaxWidth * MapData.MaxHeight;

    private readonly string name;
    private readonly List<string> changes = [];

    private LevelFileCheck(LevelFile file, string name)
    {
        this.name = name;
        Level = Check(file);
    }

    /// <summary>The level as it is played; null when the file is refused.</summary>
    public LevelFile? Level { get; }

    /// <summary>Why the file is refused, as one line that names it; null when it is not.</summary>
    public string? Refusal { get; private set; }

    /// <summary>A line for each value that is played otherwise than it is written.</summary>
    public IReadOnlyList<string> Changes => changes;

    /// <param name="name">The file's name, such as <c>007.json</c>.</param>
    public static LevelFileCheck Of(LevelFile file, string name) => new(file, name);

    /// <summary>The level that a file's name promises, as in <c>007.json</c>; null for a name of another form.</summary>
    public static int? GidOfName(string name) =>
        Path.GetExtension(name) == ".json"
        && Path.GetFileNameWithoutExtension(name) is { Length: > 0 } stem && stem.All(char.IsAsciiDigit)
        && int.TryParse(stem, CultureInfo.InvariantCulture, out int gid)
            ? gid : null;

    private LevelFile? Check(LevelFile file)
    {
        var game = file.game;
        if (GidOfName(name) is { } named && named != game.gid)
            return Refuse("gid", game.gid, $"the file is named for level {named}");

        if (game.move_count < 1)
            return Refuse("move_count", game.move_count, "a level needs at least one move");

        if (MapData.MovesOf(game.move_count) is var moves && moves != game.move_count)
        {
            Change("move_count", game.move_count, $"more than a level can use; it has {moves}");
            game = game with { move_count = moves };
        }

        if (!MapData.IsMode(game.game_mode))
        {
            const GoalTarget Played = GoalTarget.Score;
            Change("game_mode", game.game_mode, $"there is no such mode; it is played as {(int)Played}, {Played}");
            game = game with { game_mode = (int)Played };
        }

        game = StarScores(ModeItems(game));
        if (Goals(game.collect_data, game.move_count) is not { } goals)
            return null;

        if (Boards(game, file.map) is not { } boards)
            return null;

        return new LevelFile { game = game with { collect_data = goals, map_count = boards.Length }, map = boards };
    }

    /// <summary>The level without the items of its mode that are out of their bounds, which the game leaves out.</summary>
    private PacketGameLevelData ModeItems(PacketGameLevelData game)
    {
        var mode = MapData.ModeOf(game.game_mode);
        string[] items = LevelText.Items(game.map_mode);
        string[] played = [.. items.Where(item => item == "" || MapData.PlaysModeItem(mode, item))];
        if (played.Length == items.Length)
            return game;

        foreach (string item in items.Except(played))
            Change("map_mode", Quoted(item), $"it is out of its bounds in mode {(int)mode}, {mode}; it is left out");
        return game with { map_mode = string.Join(',', played) };
    }

    /// <summary>The level with its star scores as they are played.</summary>
    private PacketGameLevelData StarScores(PacketGameLevelData game)
    {
        int[] written = [game.star_point_1, game.star_point_2, game.star_point_3];
        int[] played = LevelValues.StarScores(written, game.move_count);
        for (int star = 0; star < written.Length; star++)
        {
            if (played[star] != written[star])
            {
                string why = LevelValues.StarScoreProblem(written, star, game.move_count)!;
                Change($"star_point_{star + 1}", written[star], $"{why}; it is {played[star]}");
            }
        }

        return game with { star_point_1 = played[0], star_point_2 = played[1], star_point_3 = played[2] };
    }

    /// <returns>The goals that are played, each in its slot; null when none is left and the file is refused.</returns>
    private string? Goals(string? field, int moves)
    {
        // Those past the last slot stay one item, however many a damaged file holds.
        string[] pairs = LevelText.Items(field, most: MapData.MaxCollect + 1);
        var slots = pairs.Take(MapData.MaxCollect).Select(pair => (Pair: pair, Problem: ProblemOf(pair))).ToArray();
        if (Array.TrueForAll(slots, slot => slot.Problem is not null))
        {
            string why = slots is [var only] ? only.Problem!
                : slots.Length == 0 ? "there is none"
                : string.Join("; ", slots.Select(slot => $"{Quoted(slot.Pair)}: {slot.Problem}"));
            return Refuse<string>("collect_data", Quoted(field), $"{why}, so the level has no goal to play for");
        }

        foreach (var (pair, problem) in slots.Where(slot => slot.Problem is not null))
            Change("collect_data", Quoted(pair), $"{problem}; the goal is left out");

        if (pairs.Length > MapData.MaxCollect)
        {
            string beyond = pairs[MapData.MaxCollect];
            string are = beyond.Contains(',') ? "are" : "is";
            Change("collect_data", Quoted(field), $"a level has at most {MapData.MaxCollect} goals; {Quoted(beyond)} {are} left out");
        }

        string[] kept = [.. slots.Select(slot => slot.Problem is null ? Bounded(slot.Pair, moves) : "")];
        return kept.SequenceEqual(pairs) ? field : string.Join(',', kept).TrimEnd(',');
    }

    /// <summary>A goal that can be played, with its count brought down to what the moves can collect.</summary>
    private string Bounded(string pair, int moves)
    {
        int colon = pair.IndexOf(':');
        var (token, count) = (pair[..colon], LevelText.Number(pair.AsSpan(colon + 1)));
        int most = LevelValues.MostGoalCount(moves);
        if (count <= most)
            return pair;

        Change("collect_data", Quoted(pair), $"{LevelValues.GoalCountProblem(count, moves)}; it counts {most}");
        return string.Create(CultureInfo.InvariantCulture, $"{token}:{most}");
    }

    /// <summary>Why the goal cannot be played; null when it can.</summary>
    private static string? ProblemOf(string pair) => pair.Split(':') switch
    {
        [var token, _] when MapDataCollectBlock.GetCollectBlockTypeFromString(token) == CollectBlockType.Null =>
            "there is no such goal",
        [_, var count] when !int.TryParse(count, CultureInfo.InvariantCulture, out _) =>
            "the count is not a number that a goal can hold",
        [_, var count] when LevelText.Number(count) < 1 => "a goal counts at least 1",
        [_, _] => null,
        _ => "a goal is a token and a count, as in N1:20",
    };

    /// <returns>The boards that are played, numbered from 1; null when none fits and the file is refused.</returns>
    private PacketGameMapData[]? Boards(PacketGameLevelData game, PacketGameMapData[] boards)
    {
        SortedDictionary<int, PacketGameMapData> placed = [];
        List<string> leftOut = [];
        foreach (var (index, board) in boards.Index())
        {
            string? problem = board.gid != game.gid ? $"gid {board.gid}: it is not this level's"
                : !MapData.HasPlaceFor(game.map_count, board.mid) ? $"mid {board.mid}: map_count {game.map_count} has no place for it"
                : null;
            if (problem is not null)
            {
                leftOut.Add($"board {index + 1} {problem}");
                continue;
            }

            if (placed.ContainsKey(board.mid))
                Change($"board {index + 1} mid", board.mid, "an earlier board has that number; this one takes its place");
            placed[board.mid] = board;
        }

        if (placed.Count == 0)
        {
            string why = leftOut.Count == 0 ? "the file holds no board" : $"the file holds no board that fits ({string.Join("; ", leftOut)})";
            return Refuse<PacketGameMapData[]>("map_count", game.map_count, why);
        }

        foreach (var (mid, board) in placed)
        {
            int cells = LevelText.Count(board.board_data);
            if (cells != CellCount)
                return Refuse<PacketGameMapData[]>($"board {mid} board_data", $"of {cells} cells", $"a board has {CellCount}");
        }

        foreach (int mid in placed.Keys.ToArray())
            placed[mid] = ColourWeights(mid, placed[mid]);

        foreach (string problem in leftOut)
            changes.Add($"{name}: {problem}; the board is left out");

        if (placed.Count != game.map_count || placed.Keys.Last() != placed.Count)
        {
            Change("map_count", game.map_count,
                $"the file holds {placed.Count} {(placed.Count == 1 ? "board that fits" : "boards that fit")}; it counts {placed.Count}");
        }

        return [.. placed.Values.Select((board, index) => board with { mid = index + 1 })];
    }

    /// <summary>The board with its colours' weights as they are played: the board's own, or else the default ones.</summary>
    private PacketGameMapData ColourWeights(int mid, PacketGameMapData board)
    {
        string[] items = LevelText.Items(board.drop_block_prob);
        int[] weights = [.. new MapBoardData().dropBlockProb];
        if (items.Length == 0)
            return board;

        string? problem = LevelText.ReadWeights(items, weights) ? LevelValues.ColourWeightsProblem(weights)
            : LevelValues.WeightsProblem(items.Select(item => LevelText.Number(item)));
        if (problem is null)
            return board;

        Change($"board {mid} drop_block_prob", Quoted(board.drop_block_prob),
            $"{problem}; the board is played with {string.Join(',', new MapBoardData().dropBlockProb)}");
        return board with { drop_block_prob = "" };
    }

    /// <summary>A value of the file as a line quotes it, bounded however long the file makes it.</summary>
    private static string Quoted(string? text) => $"\"{Log.Quote(text ?? "")}\"";

    private void Change(string field, object value, string what) => changes.Add(Line(field, value, what));

    /// <returns>Null, for the caller to hand on.</returns>
    private T? Refuse<T>(string field, object value, string why) where T : class
    {
        Refusal ??= Line(field, value, why);
        return null;
    }

    private LevelFile? Refuse(string field, object value, string why) => Refuse<LevelFile>(field, value, why);

    private string Line(string field, object value, string what) =>
        string.Create(CultureInfo.InvariantCulture, $"{name}: {field} {value}: {what}");
}
