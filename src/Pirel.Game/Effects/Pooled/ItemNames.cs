using System.Collections;

namespace Pirel.Game;

/// <summary>The pool item of each kind. A kind that is given no other name goes by its own.</summary>
internal sealed class ItemNames<TKind> : IEnumerable where TKind : struct, Enum
{
    private readonly string[] names = Enum.GetNames<TKind>();

    public string this[TKind kind] => names[Number(kind)];

    public void Add(TKind kind, string name) => names[Number(kind)] = name;

    public void Add(TKind red, string stem, string[] endings)
    {
        foreach (var (colour, ending) in endings.Index())
            names[Number(red) + colour] = stem + ending;
    }

    public IEnumerator GetEnumerator() => names.GetEnumerator();

    private static int Number(TKind kind) => EnumComparer<TKind>.Instance.GetHashCode(kind);
}
