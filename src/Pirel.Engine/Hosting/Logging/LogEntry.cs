namespace Pirel.Engine;

/// <summary>One line of the <see cref="Log"/>.</summary>
public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => $"{Level}: {Exception?.ToString() ?? Message}";
}
