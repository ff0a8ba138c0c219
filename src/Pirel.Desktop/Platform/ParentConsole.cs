using System.Runtime.InteropServices;

namespace Pirel.Desktop;

/// <summary>
/// On Windows the game is a windowed program, which gets no console of its own. What it says then goes to the console of
/// the program that started it, if there is one and the output is not already sent elsewhere.
/// </summary>
internal static partial class ParentConsole
{
    private const int StandardError = -12, ParentProcess = -1;

    public static void Attach()
    {
        if (OperatingSystem.IsWindows() && GetStdHandle(StandardError) == 0)
            AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32")]
    private static partial nint GetStdHandle(int handle);

    [LibraryImport("kernel32")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
