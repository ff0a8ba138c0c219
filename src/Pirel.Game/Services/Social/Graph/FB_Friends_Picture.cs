namespace Pirel.Game;

/// <summary>The envelope around a friend's picture.</summary>
public sealed record FB_Friends_Picture(FB_Friends_Pictrue_Data? data);
