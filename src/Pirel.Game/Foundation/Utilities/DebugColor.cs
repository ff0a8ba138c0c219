namespace Pirel.Game;

/// <summary>Debug lines in three colours, each optionally naming the node it is about. Nothing in the game uses it.</summary>
public static class DebugColor
{
    public static void LogJC(object message, Node? context = null) => Write("green", message, context);

    public static void LogAR(object message, Node? context = null) => Write("blue", message, context);

    public static void LogCJE(object message, Node? context = null) => Write("purple", message, context);

    private static void Write(string colour, object message, Node? context) =>
        Log.Debug($"<color={colour}>{message}</color>{(context is null ? "" : $" ({context})")}");
}
