namespace Pirel.Offline;

/// <summary>A piece of advice that the game shows where an advertisement would be.</summary>
internal sealed record Tip(string Title, string Picture, string Advice)
{
    public static IReadOnlyList<Tip> All { get; } =
    [
        new("Combine!", "tips/combine", "Swap two special gems with each other for a far bigger blast."),
        new("Rainbow Gem", "tips/rainbow", "Match five in a line, then swap the rainbow gem to clear a whole colour."),
        new("Boosters", "tips/boosters", "Nearly there? A booster does its work without costing a move."),
        new("Break Through", "tips/obstacles", "Clear the blocks early: an open board makes longer cascades."),
    ];
}
