namespace Pirel.Game.Tests;

/// <summary>Finds the sources, for tests of what is committed.</summary>
internal static class Repository
{
    public static string Root { get; } = Find(new DirectoryInfo(AppContext.BaseDirectory));

    private static string Find(DirectoryInfo folder) =>
        File.Exists(Path.Combine(folder.FullName, "Pirel.slnx")) ? folder.FullName : Find(folder.Parent!);
}
