namespace Pirel.Desktop;

/// <summary>The machine lacks something that the game needs. The message is one line for the user.</summary>
public sealed class PlatformException(string message) : Exception(message);
