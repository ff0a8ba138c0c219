/*
 * Carries one logged event, whose text shows the exception in full instead of the message when
 * there is one.
 */
namespace Pirel.Engine;

public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => $"{Level}: {Exception?.ToString() ?? Message}";
}
