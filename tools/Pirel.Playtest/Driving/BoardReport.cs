namespace Pirel.Playtest;

/// <summary>The live board as text.</summary>
public static class BoardReport
{
    /// <summary>A piece as a <see cref="Sketch"/> writes it; "#" is an obstacle alone, "_" an empty cell, "." a gap.</summary>
    public static string Token(Slot? cell) => cell?.GetChip() switch
    {
        null when cell is null => ".",
        null => cell.block is null ? "_" : "#",
        { chipType: ChipType.SimpleChip } gem => $"{Sketch.ColourLetters[gem.id]}",
        { chipType: ChipType.HBomb } bomb => $"{Sketch.ColourLetters[bomb.id]}H",
        { chipType: ChipType.VBomb } bomb => $"{Sketch.ColourLetters[bomb.id]}V",
        { chipType: ChipType.SimpleBomb } bomb => $"{Sketch.ColourLetters[bomb.id]}B",
        { chipType: ChipType.RainbowBomb } => "W",
        { chipType: ChipType.CandyChip } => "L",
        { chipType: ChipType.BringDown } => "D",
        { chipType: ChipType.OreoCracker } => "O",
        _ => "*",
    };

    /// <summary>The rows that hold cells, top first, from column 0 to the last one with a cell.</summary>
    public static string Rows(BoardManager board)
    {
        var columns = Enumerable.Range(0, board.Slots.Select(cell => cell.x + 1).DefaultIfEmpty().Max());
        var rows = Enumerable.Range(0, board.Slots.Select(cell => cell.y + 1).DefaultIfEmpty().Max()).Reverse();
        return string.Join('\n', rows.Select(y => string.Join(' ', columns.Select(x => Token(board.GetSlot(x, y))))));
    }

    /// <summary>What is holding a level up: its counters and flags, its busy pieces and paused cells, and its board.</summary>
    public static string Describe(HeadlessGame host)
    {
        var (scenes, popup) = (host.Scenes, host.Popups.CurrentPopupType);
        string scene = $"scene {scenes.CurrentSceneType}, switching {scenes.IsLoadingScene}, pop-up {popup}";
        if (host.Game is not { } game)
            return scene;

        var state = typeof(GameMain).GetFields().Where(field => !field.IsStatic && field.GetValue(game) is true or int and not 0);
        var busy = host.Board.Slots.Where(IsBusy);
        return $"""
            {scene}, outcome {game.Outcome}, takes a move {game.AcceptsMove}, {MoveSearch.FindMoves().Count} moves found
            {string.Join(", ", state.Select(field => $"{field.Name} {field.GetValue(game)}"))}
            busy cells: {string.Join(", ", busy.Select(cell => $"({cell.x},{cell.y}) {cell.GetChip()?.GetType().Name}"))}
            {Rows(host.Board)}
            """;
    }

    private static bool IsBusy(Slot cell) =>
        cell.isPausingGravity || cell.GetChip() is { move: true } or { destroing: true } or { canMove: false };
}
