namespace Pirel.Game.Tests;

/// <summary>A data folder that outlasts a game, for tests that start a second one on the files of the first.</summary>
internal sealed class TempFolder : IDisposable
{
    public string FullName { get; } = Directory.CreateTempSubdirectory("pirel-").FullName;

    public string PathOf(string name) => Path.Combine(FullName, name);

    public void Dispose() => Directory.Delete(FullName, recursive: true);
}
