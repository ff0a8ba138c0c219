/*
 * Joins the bars and their repeats into one run of steps and lays that run out once for each entry
 * in "at". Settings are taken during construction, so the caller's later check for leftover keys
 * finds these gone. The public Play checks sizes at once, but notes are made lazily, so a misspelt
 * note fails only while the caller enumerates.
 */
namespace Pirel.Engine;

/// <summary>Turns a line of written music, one word to a step, into notes.</summary>
internal sealed class Phrase(Instrument instrument, RecipeSettings settings, float beat)
{
    private const string Rest = ".";
    private const string Tie = "-";
    /// <summary>
    /// A letter's index is its semitone above C, with spaces for the black keys: D is 2, F is 5.
    /// </summary>
    private const string Octave = "C D EF G A B";

    private readonly float[] entries = settings.TakeList("at", 0);
    private readonly float step = settings.Take("step", 1) * beat;
    private readonly float stretch = settings.Take("stretch", 1);
    private readonly int times = settings.TakeWhole("times", 1);
    private readonly float strum = settings.Take("strum", 0);
    private readonly float gain = settings.Take("gain", 0);
    private readonly float swell = settings.Take("swell", 0);
    private readonly float pan = settings.Take("pan", 0);
    private readonly float spread = settings.Take("spread", 0);

    /// <summary>
    /// Bars must be equally long, which catches a step too many or too few. The steps are counted before they are laid out.
    /// </summary>
    public IEnumerable<Note> Play(IReadOnlyList<string[]> bars)
    {
        if (bars.FirstOrDefault(bar => bar.Length != bars[0].Length) is { } odd)
            throw new FormatException($"The bar '{string.Join(' ', odd)}' is not as long as the first.");

        long count = (long)times * bars.Sum(bar => bar.Length);
        if (count > RecipeRanges.MostSteps)
            throw new FormatException($"The phrase has {count} steps with its repeats, more than {RecipeRanges.MostSteps}.");

        string[] steps = [.. Enumerable.Repeat(bars, times).SelectMany(all => all).SelectMany(bar => bar)];
        return entries.SelectMany(entry => Play(steps, entry * beat));
    }

    private IEnumerable<Note> Play(string[] steps, float start)
    {
        // Carries on from step to step, so single notes alternate sides as the notes of a chord
        // do.
        var side = -1;
        for (var i = 0; i < steps.Length; i++)
        {
            if (steps[i] is Rest or Tie)
                continue;

            // The bars are already joined, so a tie holds a note across a bar line or into the
            // next repeat.
            var ties = steps.Skip(i + 1).TakeWhile(word => word == Tie).Count();
            var hold = step * MathF.Pow(stretch, i) * (1 + ties);
            // The last step falls short of the full swell: over 4 steps, swell=8 adds 0, 2, 4 and
            // 6 dB.
            var strength = Decibels.ToGain(gain + swell * i / steps.Length);
            var time = start + TimeOf(i);
            foreach (var name in steps[i].Split('+'))
            {
                yield return new Note(instrument, Pitch(name), time, hold, strength, pan + side * spread);
                time += strum;
                side = -side;
            }
        }
    }

    /// <summary>
    /// Sums the steps before this one: with step 1 and stretch 2, index 3 gives (8 - 1) / 1 = 7, or
    /// 1 + 2 + 4. A stretch of 1 would divide by zero.
    /// </summary>
    private float TimeOf(int index) => step * (stretch == 1 ? index : (MathF.Pow(stretch, index) - 1) / (stretch - 1));

    private static float Pitch(string name)
    {
        if (name is not [>= 'A' and <= 'G', .. "" or "#" or "b", >= '0' and <= '9'])
            throw new FormatException($"'{name}' is not a note.");

        var accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // A4 gives 9 + 0 + 12 * 5 = 69.
        return Octave.IndexOf(name[0]) + accidental + Octave.Length * (name[^1] - '0' + 1);
    }
}
