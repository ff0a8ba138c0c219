namespace Pirel.Game;

/// <summary>A part of a pop-up that scales in at a time of its own.</summary>
public sealed record TweeningPopupObject(Node obj, float delay = 0.25f, float duration = 0.26f);
