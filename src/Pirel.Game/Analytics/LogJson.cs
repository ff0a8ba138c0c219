/*
 * Carries one report's texts; LogReporterToParse keeps a single instance, fills in app and device
 * once, and overwrites ExceptionLog for each exception.
 */
namespace Pirel.Game;

/// <summary>A crash report as the backend stores it.</summary>
public sealed record LogJson
{
    public string AppName { get; set; } = "";
    public string AppVersion { get; set; } = "";
    public string CCID { get; set; } = "";
    public string Device { get; set; } = "";
    public string DeviceUniqueKey { get; set; } = "";
    public string ExceptionLog { get; set; } = "";
    public string OS { get; set; } = "";
    public string UID { get; set; } = "";
    public string UserName { get; set; } = "";
}
