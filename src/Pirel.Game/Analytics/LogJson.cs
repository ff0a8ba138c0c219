namespace Pirel.Game;

/// <summary>A crash report as the backend stores it.</summary>
public sealed record LogJson
{
    public required string AppName { get; init; }
    public required string AppVersion { get; init; }
    public string CCID { get; init; } = "";
    public required string Device { get; init; }
    public required string DeviceUniqueKey { get; init; }
    public required string ExceptionLog { get; init; }
    public required string OS { get; init; }
    public string UID { get; init; } = "";
    public string UserName { get; init; } = "";
}
