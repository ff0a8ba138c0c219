namespace Pirel.Game;

/// <summary>A node, or the first or last few of its children in some order. A count of 0 sets no limit.</summary>
public sealed record CloudQuery(string Path, string OrderByChild = "", int First = 0, int Last = 0, bool OrderByValue = false);
