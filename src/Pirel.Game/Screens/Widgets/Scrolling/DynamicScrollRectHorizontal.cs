namespace Pirel.Game;

/// <summary>A recycling list whose lines run to the right, with the items of a line going up.</summary>
public sealed class DynamicScrollRectHorizontal(ScrollView view) : DynamicScrollRect(view)
{
    protected override int OneOrMinusOne => 1;

    protected override float GetDimension(Vector2 v) => v.X;

    protected override Vector2 GetVector(float value) => new(value, 0);

    protected override Vector2 GetReverseVector(float value) => new(0, value);
}
