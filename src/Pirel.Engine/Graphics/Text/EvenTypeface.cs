namespace Pirel.Engine;

/// <summary>Gives every letter the same width, for a host that never draws.</summary>
internal sealed class EvenTypeface : ITypeface
{
    public float Measure(ReadOnlySpan<char> text, FontWeight weight) => text.Length * 0.6f;
}
