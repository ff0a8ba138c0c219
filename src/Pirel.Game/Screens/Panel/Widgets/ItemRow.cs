namespace Pirel.Game;

/// <summary>Copies of one template, evenly spaced and centred on its node.</summary>
/// <param name="step">The way from one item to the next.</param>
/// <param name="maxLength">The items move closer together rather than take more room than this.</param>
public sealed class ItemRow(Func<Node, Node> template, Vector2 step, float maxLength = float.MaxValue) : Component
{
    private readonly List<Node> items = [];

    public int Count => items.Count;

    public T Append<T>() where T : Component
    {
        items.Add(Scene.Load(() => template(Node)));
        var spacing = step * Math.Min(1, maxLength / (step.Length() * Count));
        for (int i = 0; i < Count; i++)
            items[i].LocalPosition = (spacing * (i - (Count - 1) / 2f)).WithZ();
        return items[^1].Require<T>();
    }

    public void Clear()
    {
        items.ForEach(item => item.Destroy());
        items.Clear();
    }
}
