namespace Pirel.Game;

/// <summary>
/// Shows a long list in a scroll view with a fixed set of items, moving those that leave at one end to the other. Items stand in
/// lines across the scroll axis, placed from the upper left corner of the view's content. No screen uses it.
/// </summary>
public abstract class DynamicScrollRect(ScrollView view) : Component
{
    private readonly List<Node> listObjects = [];
    private IEventDynamicScrollRect? eventObject;
    private int listMaxCount;
    private int eachLineCount = 1;
    private float linePitch;
    private float itemPitch;
    private Vector2 margin;

    /// <summary>The data index of the first item laid out.</summary>
    public int listStartIndex { get; private set; }

    /// <summary>Which way along the axis the lines follow one another.</summary>
    protected abstract int OneOrMinusOne { get; }

    private int EndIndex => listStartIndex + listObjects.Count;
    private float Scrolled => GetDimension(view.Offset);

    public void Init(
        IEventDynamicScrollRect eventObject,
        IEnumerable<Node> listFirstObjects,
        int maxListCount,
        float itemSize,
        float itemSpacing,
        int eachLineCount = 1,
        float itemAnotherSize = 0,
        float itemAnotherSpacing = 0,
        float itemAnotherOffset = 0,
        float addContentSize = 0)
    {
        (this.eventObject, this.eachLineCount, listMaxCount, listStartIndex) = (eventObject, eachLineCount, maxListCount, 0);
        (linePitch, itemPitch, margin) =
            (itemSize + itemSpacing, itemAnotherSize + itemAnotherSpacing, new(itemSpacing, itemAnotherOffset));
        float length = LineStart(maxListCount - 1) + linePitch + addContentSize;
        view.Content.Size = GetVector(length);
        listObjects.Clear();
        listObjects.AddRange(listFirstObjects.Select(Place));
    }

    public Node? GetFirstListItem() => listObjects.FirstOrDefault();

    public void RemoveAllListObjects()
    {
        listObjects.ForEach(item => item.DestroyNow());
        listObjects.Clear();
    }

    /// <summary>The part of a vector that lies along the scroll axis.</summary>
    protected abstract float GetDimension(Vector2 v);

    /// <summary>A vector of that length along the scroll axis.</summary>
    protected abstract Vector2 GetVector(float value);

    /// <summary>A vector of that length across the scroll axis.</summary>
    protected abstract Vector2 GetReverseVector(float value);

    protected override void Update()
    {
        if (listObjects.Count == 0)
            return;

        // Whole lines move, and a line only once it is out of sight, so the two ends never pull against each other.
        while (EndIndex < listMaxCount && LineStart(listStartIndex) + linePitch <= Scrolled - margin.X
            && LineStart(EndIndex) <= Scrolled + GetViewSize())
        {
            do
                Recycle(from: 0, to: listObjects.Count - 1, EndIndex, step: 1);
            while (EndIndex < listMaxCount && EndIndex % eachLineCount != 0);
        }

        while (listStartIndex > 0 && LineStart(listStartIndex + eachLineCount - 1) > Scrolled - margin.X)
            Recycle(from: listObjects.Count - 1, to: 0, listStartIndex - 1, step: -1);
    }

    private float GetViewSize() => GetDimension(view.Box.Size);

    private float LineStart(int index) => index / eachLineCount * linePitch;

    private void Recycle(int from, int to, int index, int step)
    {
        var item = Place(eventObject!.GetReplaceObject(listObjects[from], index), index);
        listObjects.RemoveAt(from);
        listObjects.Insert(to, item);
        item.SiblingIndex = step > 0 ? int.MaxValue : 0;
        listStartIndex += step;
    }

    private Node Place(Node item, int index)
    {
        var (along, across) = (margin.X + LineStart(index), margin.Y + index % eachLineCount * itemPitch);
        item.LocalPosition = (GetVector(along * OneOrMinusOne) + GetReverseVector(across)).WithZ();
        return item;
    }
}
