namespace Pirel.Game;

/// <summary>Picks among the identifier sets that a network's record lists.</summary>
internal static class AdIdentifiers
{
    /// <summary>A random entry, or null when there is none. A lone entry costs no random number.</summary>
    public static T? Draw<T>(this IReadOnlyList<T?>? entries) where T : class => entries switch
    {
        null or [] => null,
        [var only] => only,
        _ => entries[Rand.Range(0, entries.Count)],
    };
}
