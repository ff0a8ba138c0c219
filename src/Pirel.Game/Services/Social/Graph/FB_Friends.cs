namespace Pirel.Game;

/// <summary>The graph's answer to a query for friends.</summary>
public sealed record FB_Friends(FB_Friends_Data[]? data);
