using System.Collections.Frozen;

namespace Pirel.Engine;

/// <summary>
/// What each setting of a recipe may be, and how much a recipe may make. A value outside its range is a fault of the file,
/// as a misspelt key is, so that no line can make the game synthesise for hours or fill the memory.
/// </summary>
internal static class RecipeRanges
{
    /// <summary>Seconds: five minutes, three times the longest piece of music, which a loop repeats for as long as it plays.</summary>
    public const float LongestClip = 300;

    /// <summary>
    /// Seconds of clips synthesised whole and held ready, in all: ten minutes, five times what the game ships, or about 115 MB.
    /// </summary>
    public const float MostHeld = 600;

    /// <summary>Beats a minute, beyond the slowest and fastest of written music.</summary>
    public const float SlowestTempo = 20, FastestTempo = 400;

    /// <summary>The most beats that a clip of the longest length can hold, at the fastest tempo.</summary>
    public const float MostBeats = LongestClip * FastestTempo / 60;

    /// <summary>Beats: no ear tells apart notes nearer than this, and a clip is at least as long.</summary>
    public const float ShortestStep = 0.001f;

    /// <summary>A phrase played more often than this belongs in a loop.</summary>
    public const int MostRepeats = 64;

    /// <summary>Steps of a phrase, its repeats counted: sixty-four times the longest that the game writes.</summary>
    public const int MostSteps = 4096;

    /// <summary>Notes of a clip, its entries and chords counted: ten times as many as the longest piece of music has.</summary>
    public const int MostNotes = 8000;

    /// <summary>Sines of an instrument: each costs as much to synthesise as a note.</summary>
    public const int MostOvertones = 32;

    /// <summary>Seconds that a note may take to rise or to fade: a little longer than the slowest pad rings.</summary>
    public const float LongestEnvelope = 30;

    /// <summary>Seconds in which a note may fall by 60 dB: a drone with a release all but holds still for a clip's length.</summary>
    public const float LongestDecay = LongestClip;

    /// <summary>Decibels: below this a sample of 16 bits is silent, so a quieter level or gain only hides a fault.</summary>
    public const float Quietest = -96;

    /// <summary>Decibels by which a part may stand out of the balance.</summary>
    public const float Loudest = 24;

    /// <summary>Semitones that a note may bend or sway, or a play stray: four octaves.</summary>
    public const float MostSemitones = 48;

    /// <summary>
    /// A strength, of an overtone or of noise: a clip is scaled to its level, so strengths only balance each other, and the
    /// fundamental's is 1.
    /// </summary>
    public const float MostStrength = 4;

    /// <summary>An overtone's ratio to its note: below a tenth it is no overtone, and above a hundred it is past hearing.</summary>
    public const float LowestRatio = 0.1f, HighestRatio = 100;

    /// <summary>The factor by which each step may be longer than the last: past this, a phrase is over within a few steps.</summary>
    public const float MostStretch = 4;

    /// <summary>How narrow a band of noise may be, from a wide hiss to a whistle.</summary>
    public const float WidestFocus = 0.1f, NarrowestFocus = 100;

    /// <summary>Seconds between the notes of a chord.</summary>
    public const float LongestStrum = 1;

    /// <summary>Plays of a clip that may sound together.</summary>
    public const int MostCap = 16;

    /// <summary>The range of each setting, by its key.</summary>
    public static FrozenDictionary<string, (float Least, float Most)> Of { get; } = new Dictionary<string, (float, float)>
    {
        ["tempo"] = (SlowestTempo, FastestTempo),
        ["length"] = (ShortestStep, MostBeats),
        ["level"] = (Quietest, 0),
        ["room"] = (0, 1),
        ["cap"] = (1, MostCap),
        ["vary"] = (0, MostSemitones),
        ["at"] = (0, MostBeats),
        ["step"] = (ShortestStep, MostBeats),
        ["stretch"] = (1 / MostStretch, MostStretch),
        ["times"] = (1, MostRepeats),
        ["strum"] = (0, LongestStrum),
        ["gain"] = (Quietest, Loudest),
        ["swell"] = (Quietest, -Quietest),
        ["pan"] = (-1, 1),
        ["spread"] = (-1, 1),
        ["ratio"] = (LowestRatio, HighestRatio),
        ["strength"] = (0, MostStrength),
        ["noise"] = (0, MostStrength),
        ["focus"] = (WidestFocus, NarrowestFocus),
        ["attack"] = (0, LongestEnvelope),
        ["decay"] = (ShortestStep, LongestDecay),
        ["damping"] = (0, 1),
        ["release"] = (0, LongestEnvelope),
        ["bend"] = (-MostSemitones, MostSemitones),
        ["glide"] = (0, LongestEnvelope),
        ["vibrato"] = (0, MostSemitones),
    }.ToFrozenDictionary();
}
