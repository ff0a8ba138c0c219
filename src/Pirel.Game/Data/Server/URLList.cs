namespace Pirel.Game;

/// <summary>The kind of build, which picks the servers it talks to.</summary>
public enum URLList
{
    Dev,
    Release,
}
