namespace Pirel.Game;

public static partial class Utils
{
    /// <summary>The built-in text of that name; empty when there is none, or it is longer than its user can take.</summary>
    public static string GetResourcesStringFile(string name, long mostBytes) => Resources.Text(name, mostBytes) ?? "";

    public static void StartVibrate() => Device.Current.Vibrate();

    /// <summary>Whether the system's version is at least the target, comparing up to three numbers.</summary>
    public static bool IsEqualOrHighlIOSVersion(string target)
    {
        string system = Device.OperatingSystem.Replace("iPhone OS ", "").Replace("iOS ", "");
        return Numbers(system).CompareTo(Numbers(target)) >= 0;

        static (int, int, int) Numbers(string version)
        {
            string[] parts = version.Split('.');
            int At(int index) => int.TryParse(parts.ElementAtOrDefault(index), out int number) ? number : 0;
            return (At(0), At(1), At(2));
        }
    }
}
