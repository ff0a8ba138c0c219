namespace Pirel.Game;

/// <summary>A plain object without state of the game's, shared by the whole process.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    public static T Instance { get; } = new();
}
