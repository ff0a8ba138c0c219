using System.Runtime.InteropServices;

namespace Pirel.Engine;

/// <summary>
/// An object of the scene: a place in a tree, a transform, and the components that give it looks and behaviour.
/// </summary>
public partial class Node : SceneObject
{
    // Made with the first child: most nodes are leaves.
    private List<Node>? children;
    private Component[] components = [];
    private bool dying;

    public Node(string name, Node? parent = null)
    {
        Name = name;
        Parent = parent;
        Stage = Host.Current.Stage;
        Siblings.Add(this);
        IsActiveInScene = parent?.IsActiveInScene ?? true;
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => (IReadOnlyList<Node>?)children ?? [];

    /// <summary>Its own switch. An inactive node and all below it are not drawn, not updated, and lose their routines.</summary>
    public bool IsActive
    {
        get;
        set
        {
            field = value;
            RefreshActive();
        }
    } = true;

    /// <summary>Whether it and all its parents are active.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>The layer it is drawn in; null takes its parent's.</summary>
    public SortingLayer? Layer { get; set; }

    /// <summary>Its rank within the layer, higher in front; null takes its parent's. Ties go by z, then by child order.</summary>
    public int? Order { get; set; }

    /// <summary>The opacity of the node and all below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Its place among its parent's children, which under a canvas is its place in the draw and hit order.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
        }
    }

    internal Stage Stage { get; }
    internal PoolItem? PoolItem { get; set; }

    /// <summary>Raised to kill every tween started on it so far.</summary>
    internal int TweenEpoch { get; private set; }

    internal override Node Owner => this;
    internal ReadOnlySpan<Component> Components => components;
    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);

    private List<Node> Siblings => Parent is null ? Stage.Roots : Parent.children ??= [];

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        components = [.. components, component];
        component.Attach(this);
        if (Stage.Unborn is { } unborn)
        {
            unborn.Add(component);
        }
        else
        {
            component.IsHeld = false;
            component.Refresh();
        }

        return component;
    }

    /// <summary>Its component of that type, if it has one.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <exception cref="InvalidOperationException">It has no such component.</exception>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    /// <summary>The first component of that type on this node or below it, depth first.</summary>
    public T? Find<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        var below = ChildSpan;
        for (int i = 0; found is null && i < below.Length; i++)
        {
            if (includeInactive || below[i].IsActive)
                found = below[i].Find<T>(includeInactive);
        }

        return found;
    }

    /// <summary>Every component of that type on this node and below it, depth first.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        ForEach<T>(found.Add, includeInactive);
        return found;
    }

    /// <summary>As <see cref="FindAll"/>, without the list. The call must not change the tree.</summary>
    public void ForEach<T>(Action<T> call, bool includeInactive = false) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                call(match);
        }

        foreach (var child in ChildSpan)
        {
            if (includeInactive || child.IsActive)
                child.ForEach(call, includeInactive);
        }
    }

    /// <summary>The nearest component of that type on this node or above it.</summary>
    public T? FindInParents<T>() where T : class => Get<T>() ?? Parent?.FindInParents<T>();

    /// <summary>The first node of that name below this one, active or not, depth first.</summary>
    public Node? FindNode(string name) =>
        Children.Select(child => child.Name == name ? child : child.FindNode(name)).FirstOrDefault(found => found is not null);

    /// <summary>
    /// Makes it the last child of another node, or a root. It keeps its world position and rotation, or else its local
    /// ones; it always keeps its local scale.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent || IsDestroyed)
            return;

        var (position, rotation) = (Position, Rotation);
        Siblings.Remove(this);
        Parent = parent.OrNull();
        Siblings.Add(this);
        Invalidate();
        if (keepWorldPosition)
            (Position, Rotation) = (position, rotation);

        RefreshActive();
    }

    /// <summary>Ends the tweens of this node and its components where they stand.</summary>
    public void KillTweens(bool includeChildren = false)
    {
        TweenEpoch++;
        if (!includeChildren)
            return;

        foreach (var child in ChildSpan)
            child.KillTweens(includeChildren);
    }

    public sealed override void DestroyNow()
    {
        if (dying)
            return;

        dying = true;
        ReturnPooledDescendants();
        RefreshActive();
        foreach (var component in components)
            component.DestroyNow();
        foreach (var child in ChildSpan.ToArray())
            child.DestroyNow();

        KillTweens();
        Siblings.Remove(this);
        IsDestroyed = true;
    }

    public override string ToString() => Name;

    internal void Detach(Component component)
    {
        // A destroyed node keeps its components, so that what they hold can still be read.
        if (!dying)
            components = Array.FindAll(components, other => other != component);
    }

    private void ReturnPooledDescendants()
    {
        if (children is null)
            return;

        for (int i = children.Count - 1; i >= 0; i = Math.Min(i, children.Count) - 1)
        {
            var child = children[i];
            if (child.PoolItem is { IsOut: true, Pool: var pool } && !pool.Node.dying)
                pool.Despawn(child);
            else
                child.ReturnPooledDescendants();
        }
    }

    private void RefreshActive()
    {
        bool active = IsActive && !dying && Parent?.IsActiveInScene != false;
        if (active == IsActiveInScene)
            return;

        // The whole subtree changes before the first hook runs, so that a hook can start routines on any part of it.
        List<Component> affected = [];
        SpreadActive(active, affected);
        foreach (var component in affected)
            component.Refresh();
    }

    private void SpreadActive(bool active, List<Component> affected)
    {
        IsActiveInScene = active;
        affected.AddRange(components);
        if (!active)
        {
            foreach (var component in components)
                component.StopAllRoutines();
        }

        foreach (var child in ChildSpan)
        {
            if (child.IsActive)
                child.SpreadActive(active, affected);
        }
    }
}
