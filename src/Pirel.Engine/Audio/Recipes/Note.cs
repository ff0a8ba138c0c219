namespace Pirel.Engine;

/// <summary>One stroke of an instrument. Pitch is in semitones (69 is A4), times are seconds, pan runs from -1 to 1.</summary>
public readonly record struct Note(Instrument Instrument, float Pitch, float Start, float Hold, float Gain, float Pan);
