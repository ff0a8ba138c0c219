namespace Pirel.Game;

/// <summary>One friend.</summary>
public sealed record FB_Friends_Data(string? first_name, string? id, FB_Friends_Picture? picture);
