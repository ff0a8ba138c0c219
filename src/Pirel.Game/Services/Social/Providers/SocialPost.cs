namespace Pirel.Game;

/// <summary>A link to share. An empty picture attaches none.</summary>
public sealed record SocialPost(string Link, string Title, string Description, string Picture, string Caption = "");
