/*
 * Wraps a dictionary and passes each read straight to it, so later changes to the wrapped one show
 * through. The changing members exist only because IDictionary demands them; they are explicit, so
 * they can be called only through an interface, and all throw the exception that Refusal makes.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Pirel.Game;

/// <summary>A live view of a dictionary that refuses every change. Nothing in the game uses it.</summary>
public sealed class ReadOnlyDictionary<TKey, TValue>(IDictionary<TKey, TValue> dictionary) : IDictionary<TKey, TValue>
{
    public ICollection<TKey> Keys => dictionary.Keys;
    public ICollection<TValue> Values => dictionary.Values;
    public int Count => dictionary.Count;
    public bool IsReadOnly => true;

    /// <summary>
    /// Has no setter, so an assignment through the class itself does not compile.
    /// </summary>
    public TValue this[TKey key] => dictionary[key];

    /// <summary>
    /// The interface's indexer needs a setter, which is why it is implemented apart from the public
    /// one.
    /// </summary>
    TValue IDictionary<TKey, TValue>.this[TKey key]
    {
        get => dictionary[key];
        set => throw Refusal();
    }

    public bool ContainsKey(TKey key) => dictionary.ContainsKey(key);

    public bool Contains(KeyValuePair<TKey, TValue> item) => dictionary.Contains(item);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => dictionary.TryGetValue(key, out value);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => dictionary.CopyTo(array, arrayIndex);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void IDictionary<TKey, TValue>.Add(TKey key, TValue value) => throw Refusal();

    /// <summary>
    /// Throws even when the key is absent, instead of returning false.
    /// </summary>
    bool IDictionary<TKey, TValue>.Remove(TKey key) => throw Refusal();

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) => throw Refusal();

    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item) => throw Refusal();

    void ICollection<KeyValuePair<TKey, TValue>>.Clear() => throw Refusal();

    private static NotSupportedException Refusal() => new("This dictionary is read-only");
}
