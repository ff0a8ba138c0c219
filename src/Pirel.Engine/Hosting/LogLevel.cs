/*
 * Ranks entries by declaration order, which the log compares with its threshold; Debug, being
 * zero, is the starting threshold.
 */
namespace Pirel.Engine;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
