namespace Pirel.Game;

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    /// <summary>The same text in every run on this machine, even after the preferences are lost.</summary>
    string UniqueId { get; }

    string Model { get; }

    /// <summary>The system's name and version.</summary>
    string OperatingSystem { get; }

    DevicePlatform Platform { get; }

    bool IsNetworkReachable { get; }

    bool RunsInBackground { get; set; }

    bool NeverSleeps { get; set; }

    void Vibrate();
}
