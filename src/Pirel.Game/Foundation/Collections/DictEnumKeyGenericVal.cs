namespace Pirel.Game;

/// <summary>Values stored under the numbers of an enumeration's members. Nothing in the game uses it.</summary>
public sealed class DictEnumKeyGenericVal<T>() : Dictionary<int, T>(IntKeyComparer.Instance)
{
    public T Get(int key) => this[key];
}
