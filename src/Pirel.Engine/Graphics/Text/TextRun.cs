namespace Pirel.Engine;

/// <summary>A stretch of one line in one colour, starting at a point of its baseline.</summary>
public readonly record struct TextRun(string Text, Vector2 Start, Color Fill);
