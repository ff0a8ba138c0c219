namespace Pirel.Engine;

/// <summary>
/// A named stock of reusable nodes, made on demand from named templates. A node keeps its fields from one use to the next and
/// wakes and starts once; it comes out at the origin, opaque, with its template's scale and rotation.
/// </summary>
public sealed class Pool(string name) : Component
{
    private static readonly HostLocal<Dictionary<string, Pool>> pools = new(() => []);

    private readonly Dictionary<string, (Func<Node> Template, Stack<Node> Shelf)> items = [];
    private readonly List<Node> made = [];

    /// <summary>Every node it has made, whether out or on the shelf.</summary>
    public IReadOnlyList<Node> Nodes => made;

    /// <summary>The newest living pool of that name.</summary>
    public static Pool? Find(string name) => pools.Value.GetValueOrDefault(name);

    public static Pool Named(string name) =>
        Find(name)
        ?? throw new KeyNotFoundException($"There is no pool \"{name}\", only: {string.Join(", ", pools.Value.Keys)}.");

    public void Register(string item, Func<Node> template) => items.Add(item, (template, []));

    /// <summary>Fills the shelf ahead of need. No hand-out or take-back hook runs.</summary>
    public void Preload(string item, int count)
    {
        var shelf = items[item].Shelf;
        while (shelf.Count < count)
            shelf.Push(Make(item));
    }

    /// <summary>Hands a node out, under the given parent or else under the pool.</summary>
    public Node Spawn(string item, Node? parent = null)
    {
        if (!items.TryGetValue(item, out var stock))
            throw new KeyNotFoundException($"The pool \"{name}\" has no item \"{item}\".");

        var node = stock.Shelf.TryPop(out var shelved) && shelved.IsAlive() ? shelved : Make(item);
        var record = node.PoolItem!;
        record.IsOut = true;
        node.KillTweens();
        node.SetParent(parent ?? Node, keepWorldPosition: false);
        (node.LocalPosition, node.Scale, node.LocalRotation, node.Alpha) = (Vector3.Zero, record.Scale, record.Rotation, 1);
        node.IsActive = true;
        foreach (var component in node.Components)
            Log.Guard(component, static component => component.OnSpawned());

        return node;
    }

    /// <summary>Hands a node out at a world position.</summary>
    public Node SpawnAt(string item, Vector3 position)
    {
        var node = Spawn(item);
        node.Position = position;
        return node;
    }

    /// <summary>Hands a node out at a world position, and takes it back after a time.</summary>
    public Node Show(string item, Vector3 position, float seconds)
    {
        var node = SpawnAt(item, position);
        Despawn(node, seconds);
        return node;
    }

    public bool IsSpawned(Node? node) => node.IsAlive() && node.PoolItem is { IsOut: true } record && record.Pool == this;

    /// <summary>
    /// Takes a node back, which stops its routines and tweens and cancels a delayed return. A second time does nothing.
    /// </summary>
    public void Despawn(Node? node)
    {
        if (!node.IsAlive() || node.PoolItem is not { IsOut: true } record)
            return;

        record.IsOut = false;
        record.Returns++;
        foreach (var component in node.Components)
            Log.Guard(component, static component => component.OnDespawned());

        node.IsActive = false;
        node.KillTweens(includeChildren: true);
        node.SetParent(record.Pool.Node, keepWorldPosition: true);
        record.Shelf.Push(node);
    }

    /// <summary>Takes a node back later, unless it has come back by then.</summary>
    public void Despawn(Node node, float delay)
    {
        if (node.PoolItem is { IsOut: true } record)
            record.Pool.StartRoutine(ReturnLater(node, delay, record.Returns));
    }

    public void DespawnAll()
    {
        foreach (var node in made.ToArray())
            Despawn(node);
    }

    protected override void Wake() => pools.Value[name] = this;

    protected override void OnDestroy()
    {
        if (Find(name) == this)
            pools.Value.Remove(name);

        foreach (var node in made)
            node.DestroyNow();
    }

    private IEnumerator<Wait> ReturnLater(Node node, float delay, int returns)
    {
        yield return Wait.Seconds(delay);
        if (node.PoolItem!.Returns == returns)
            Despawn(node);
    }

    private Node Make(string item) => Scene.Load(() =>
    {
        var (template, shelf) = items[item];
        var node = template();
        node.Name = item;
        node.IsActive = false;
        node.SetParent(Node, keepWorldPosition: false);
        node.PoolItem = new(this, shelf, node.Scale, node.LocalRotation);
        made.Add(node);
        return node;
    });
}
