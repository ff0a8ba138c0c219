namespace Pirel.Engine;

/// <summary>The measures of the typeface that the host draws with.</summary>
public interface ITypeface
{
    /// <summary>How far a text advances the pen, at a font size of 1.</summary>
    float Measure(ReadOnlySpan<char> text, FontWeight weight);

    /// <summary>Whether it has a shape for every letter of a text.</summary>
    bool CanSet(string text) => true;
}
