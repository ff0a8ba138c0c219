using System.Runtime.CompilerServices;

namespace Pirel.Game;

/// <summary>Compares the members of a 32-bit enumeration by their numbers, without boxing.</summary>
public sealed class EnumComparer<T> : Singleton<EnumComparer<T>>, IEqualityComparer<T> where T : struct, Enum
{
    public bool Equals(T x, T y) => GetHashCode(x) == GetHashCode(y);

    public int GetHashCode(T member) => Unsafe.BitCast<T, int>(member);
}
