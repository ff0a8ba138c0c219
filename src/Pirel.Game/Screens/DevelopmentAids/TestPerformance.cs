namespace Pirel.Game;

/// <summary>Switches a label between two fonts with the keys 1 and 2, to compare them. No scene holds it.</summary>
public sealed class TestPerformance(Label testLabel, IReadOnlyList<FontWeight> test) : Component
{
    protected override void Update()
    {
        if (Input.WasKeyReleased(Key.Digit1))
            testLabel.Style = testLabel.Style with { Weight = test[0] };
        if (Input.WasKeyReleased(Key.Digit2))
            testLabel.Style = testLabel.Style with { Weight = test[1] };
    }
}
