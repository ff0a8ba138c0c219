namespace Pirel.Engine;

/// <summary>How much a line of the log matters, from least to most.</summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
