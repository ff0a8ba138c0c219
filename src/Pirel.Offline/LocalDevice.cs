using System.Runtime.InteropServices;
using System.Text;

namespace Pirel.Offline;

/// <summary>This computer. It counts as online even without a network, since the services it reaches are its own.</summary>
public sealed class LocalDevice : IDevice
{
    /// <summary>An identifier in any of its written forms, with room for spaces about it; a longer file is damaged.</summary>
    public const long MostIdBytes = 1 << 10;

    public const string FileName = "device-id.txt";

    /// <summary>Made up on the first run and kept apart from the preferences; it tells nothing about the machine.</summary>
    public string UniqueId => field ??= ReadOrMakeId(Path.Combine(App.DataFolder, FileName));

    public string Model => $"{Platform} {RuntimeInformation.OSArchitecture}";

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public DevicePlatform Platform { get; init; } =
        System.OperatingSystem.IsWindows() ? DevicePlatform.Windows
        : System.OperatingSystem.IsMacOS() ? DevicePlatform.MacOS
        : DevicePlatform.Linux;

    public bool IsNetworkReachable { get; set; } = true;
    public bool RunsInBackground { get; set; }
    public bool NeverSleeps { get; set; }

    public void Vibrate()
    {
        // A computer has nothing that vibrates.
    }

    private static string ReadOrMakeId(string path)
    {
        if (SafeFile.Read(path, bytes => Guid.Parse(bytes).ToString("N"), MostIdBytes) is { } stored)
            return stored;

        string id = Guid.NewGuid().ToString("N");
        SafeFile.TryWrite(path, Encoding.ASCII.GetBytes(id));
        return id;
    }
}
