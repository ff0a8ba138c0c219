namespace Pirel.Playtest;

/// <summary>
/// A level written as rows of text, top row first, with its lower left cell at (0, 0). A cell is a token of the level files
/// or a short form of one: r o y g b p for gems (rH, rV, rB for their bombs), W rainbow, L pearl, D crown, O raft, ? a random
/// gem, _ an empty cell and . a gap. Further tokens follow as in the files: "r:G", "?:O1:B2".
/// </summary>
/// <param name="Boards">One text for each board of the level.</param>
public sealed record Sketch(params string[] Boards)
{
    public const string ColourLetters = "roygbp";

    /// <summary>Outside the campaign, so that no tutorial caption opens.</summary>
    public int Id { get; init; } = 9001;

    public GoalTarget Mode { get; init; }
    public int Moves { get; init; } = 20;
    public string Goals { get; init; } = "N6:999";
    public string ModeText { get; init; } = "";

    /// <summary>Fills in the rest of each board's record in turn: road, moving, rotation, drop.</summary>
    public Action<PacketGameMapData>? Edit { get; init; }

    /// <summary>The rows of a full board, from each cell's token by its x and y.</summary>
    public static string Grid(Func<int, int, string> cell) => string.Join('\n', MapBoardData.Cells
        .Select(at => cell(at.x, at.y))
        .Chunk(MapData.MaxWidth)
        .Reverse()
        .Select(row => string.Join(' ', row)));

    public LevelFile ToFile() => new()
    {
        game = new()
        {
            gid = Id,
            game_mode = (int)Mode,
            move_count = Moves,
            map_count = Boards.Length,
            collect_data = Goals,
            map_mode = ModeText,
            star_point_1 = 1000,
            star_point_2 = 5000,
            star_point_3 = 10000,
        },
        map = [.. Boards.Select(ToRecord)],
    };

    private PacketGameMapData ToRecord(string board, int index)
    {
        const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;
        string[][] rows = [.. board.Split('\n', Tidy).Reverse().Select(row => row.Split(' ', Tidy))];
        var cells = Enumerable.Range(0, MapData.MaxWidth * MapData.MaxHeight)
            .Select(i => rows.ElementAtOrDefault(i / MapData.MaxWidth)?.ElementAtOrDefault(i % MapData.MaxWidth) ?? ".");
        var record = new PacketGameMapData
        {
            gid = Id,
            mid = index + 1,
            board_data = string.Join(',', cells.Select(Expand)),
            drop_block_prob = "20,20,20,20,20,0",
        };
        Edit?.Invoke(record);
        return record;
    }

    private static string Expand(string cell)
    {
        string first = cell.Split(':')[0];
        return first switch
        {
            "." => "0",
            "?" => "R",
            "_" => "E",
            "W" or "L" or "D" or "O" => "N0" + first,
            [var letter, .. var kind] when ColourLetters.Contains(letter) => $"N{ColourLetters.IndexOf(letter) + 1}{kind}",
            _ => first,
        } + cell[first.Length..];
    }
}
