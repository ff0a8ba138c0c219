namespace Pirel.Game;

/// <summary>A recycling list whose lines run down, with the items of a line going to the right.</summary>
public sealed class DynamicScrollRectVertical(ScrollView view) : DynamicScrollRect(view)
{
    protected override int OneOrMinusOne => -1;

    protected override float GetDimension(Vector2 v) => v.Y;

    protected override Vector2 GetVector(float value) => new(0, value);

    protected override Vector2 GetReverseVector(float value) => new(value, 0);
}
