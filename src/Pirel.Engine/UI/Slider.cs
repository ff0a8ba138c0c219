namespace Pirel.Engine;

/// <summary>A number between two bounds along its box. Made non-interactable, it is a gauge.</summary>
/// <param name="show">Gives it the looks of a value, as a fraction of its range.</param>
public sealed class Slider(Action<float> show) : Widget
{
    private float value;

    /// <summary>Raised on a change only, whether by the pointer or from code.</summary>
    public event Action<float>? Changed;

    public float Min { get; private set; }
    public float Max { get; private set; } = 1;
    public bool WholeNumbers { get; init; }
    public float Fraction => Max > Min ? (value - Min) / (Max - Min) : 0;

    public float Value
    {
        get => value;
        set
        {
            float before = this.value;
            SetSilently(value);
            if (this.value != before)
                Changed?.Invoke(this.value);
        }
    }

    protected internal override bool TakesDrag => true;

    public void SetSilently(float number)
    {
        value = Math.Clamp(WholeNumbers ? MathF.Round(number) : number, Min, Max);
        show(Fraction);
    }

    /// <summary>Sets the bounds, and silently brings the value within them.</summary>
    public void SetRange(float min, float max)
    {
        (Min, Max) = (min, Math.Max(min, max));
        SetSilently(value);
    }

    protected override void Wake() => show(Fraction);

    protected internal override void OnPress()
    {
        base.OnPress();
        OnHold();
    }

    protected internal override void OnHold() => Value = float.Lerp(Min, Max, (LocalPointer.X - Box.Area.Left) / Box.Size.X);
}
