namespace Pirel.Game;

/// <summary>Compares integer keys as plain numbers.</summary>
public sealed class IntKeyComparer : Singleton<IntKeyComparer>, IEqualityComparer<int>
{
    public bool Equals(int x, int y) => x == y;

    public int GetHashCode(int key) => key;
}
