namespace Pirel.Game;

/// <summary>A row of the string table: its key, and its text in the loaded language if it has one.</summary>
public sealed record StringData(string m_strIndex, string? m_strData);
