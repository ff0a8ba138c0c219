namespace Pirel.Game;

/// <summary>An upright track whose thumb shows where a scroll view is, and drags it anywhere in one move.</summary>
public sealed class ScrollBar(ScrollView view, RectNode thumb) : Widget
{
    private const float ShortestThumb = 64;

    private float Travel => Box.Size.Y - thumb.Size.Y;

    protected override void LateUpdate()
    {
        Node.Alpha = view.Reach.Y > 0 ? 1 : 0;
        if (view.Reach.Y <= 0)
            return;

        thumb.Size = thumb.Size with { Y = Math.Max(ShortestThumb, Box.Size.Y * view.Box.Size.Y / view.Content.Size.Y) };
        thumb.LocalY = Travel * (0.5f - view.Offset.Y / view.Reach.Y);
    }

    protected override void OnHold()
    {
        if (Travel > 0)
            view.Offset = view.Reach * (0.5f - (LocalPointer.Y - Box.Area.Centre.Y) / Travel);
    }
}
