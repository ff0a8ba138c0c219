namespace Pirel.Game;

/// <summary>Compares byte keys as plain numbers. Nothing in the game uses it.</summary>
public sealed class ByteKeyComparer : Singleton<ByteKeyComparer>, IEqualityComparer<byte>
{
    public bool Equals(byte x, byte y) => x == y;

    public int GetHashCode(byte key) => key;
}
