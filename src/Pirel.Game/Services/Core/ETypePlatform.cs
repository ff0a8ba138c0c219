namespace Pirel.Game;

/// <summary>The platforms and stores for which a build can be described.</summary>
public enum ETypePlatform { Android, IOS, Editor, Amazon, Samsung }
