namespace Pirel.Engine;

/// <summary>The game's log. Code that runs without a host, such as a tool reading level text, logs to nowhere.</summary>
public static class Log
{
    private static readonly HostLocal<Action<LogEntry>?> listeners = new();
    private static readonly HostLocal<LogLevel> threshold = new();

    /// <summary>The most of a file's text that one line quotes.</summary>
    public const int MostQuoted = 300;

    public static event Action<LogEntry> Written
    {
        add => listeners.Value += value;
        remove => listeners.Value -= value;
    }

    /// <summary>Entries below this level are dropped.</summary>
    public static ref LogLevel Threshold => ref threshold.Value;

    public static void Debug(string message) => Write(new(LogLevel.Debug, message));

    public static void Info(string message) => Write(new(LogLevel.Info, message));

    /// <summary>An information that no threshold drops: what the log of every run must tell, such as why it ended.</summary>
    internal static void Always(string message) => Write(new(LogLevel.Info, message), always: true);

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    public static void Error(string message) => Write(new(LogLevel.Error, message));

    public static void Exception(Exception exception) => Write(new(LogLevel.Error, exception.Message, exception));

    /// <summary>Text from a file as a line quotes it: whole when short, or else its start and how long the whole is.</summary>
    public static string Quote(string text)
    {
        if (text.Length <= MostQuoted)
            return text;

        int cut = char.IsHighSurrogate(text[MostQuoted - 1]) ? MostQuoted - 1 : MostQuoted;
        return FormattableString.Invariant($"{text[..cut]}… ({text.Length:N0} characters in all)");
    }

    /// <summary>
    /// Calls game code so that its failure is logged and spares the rest of the frame, unless the host stops on it. A data
    /// folder that cannot be used always ends the run, since playing on would lose what the player does.
    /// </summary>
    public static void Guard<T>(T subject, Action<T> call)
    {
        try
        {
            call(subject);
        }
        catch (Exception exception) when (!Host.Current.Options.StopOnException && exception is not DataFolderException)
        {
            Exception(exception);
        }
    }

    private static void Write(LogEntry entry, bool always = false)
    {
        if (Host.CurrentOrNull is not { } host || (entry.Level < Threshold && !always))
            return;

        host.Options.Log?.Invoke(entry);
        listeners.Value?.Invoke(entry);
    }
}
