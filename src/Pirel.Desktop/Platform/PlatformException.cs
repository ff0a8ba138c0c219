namespace Pirel.Desktop;

/// <summary>The machine, or the game's own install, lacks something that the game needs. The message is one line for the user.</summary>
public sealed class PlatformException(string message) : Exception(message);
