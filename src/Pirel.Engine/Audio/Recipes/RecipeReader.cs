/*
 * Splits a text into statements and carries them out in order, each resting on those before: an
 * instrument must be defined before a phrase names it, and a phrase adds to the clip begun last.
 * That clip's beat and note list stay in fields between statements. Settings are consumed as they
 * are used, so whatever remains after a statement is an unknown key. Faults below surface as
 * exceptions, to which Read adds the source and line.
 */
namespace Pirel.Engine;

/// <summary>
/// Reads the recipe form that content/sounds/README.md describes. Instruments carry over from text to text, and so does the
/// count of seconds held ready.
/// </summary>
public sealed class RecipeReader
{
    private const float SecondsPerMinute = 60;
    private const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    private readonly Dictionary<string, Instrument> instruments = [];
    private readonly List<Recipe> recipes = [];
    /// <summary>
    /// The same list that the newest recipe holds as its Notes, so adding here fills in a recipe
    /// that is already in the list.
    /// </summary>
    private List<Note> notes = [];
    private float beat;
    private float held;

    public IReadOnlyList<Recipe> Recipes => recipes;

    /// <exception cref="FormatException">A statement is faulty; the message gives the source and the line.</exception>
    public RecipeReader Read(string text, string source)
    {
        foreach (var (line, statement) in Statements(text))
        {
            try
            {
                // The first part holds the name and settings, each further part a bar: "harp
                // step=2 | C4 - | E4 ." gives [harp, step=2], [C4, -] and [E4, .]. Empty parts are
                // dropped, so a closing bar line adds no bar.
                ReadStatement([.. statement.Split('|', Tidy).Select(part => part.Split(' ', Tidy))]);
            }
            catch (Exception fault) when (fault is FormatException or ArgumentException)
            {
                throw new FormatException($"{source}, line {line}: {fault.Message}", fault);
            }
        }

        return this;
    }

    /// <summary>Drops comments, and joins each line that opens with a bar line to the statement above it.</summary>
    private static List<(int Line, string Text)> Statements(string text)
    {
        List<(int Line, string Text)> statements = [];
        foreach (var (index, line) in text.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            // The first line's number is kept, so a fault in a continued phrase is reported where
            // the phrase begins. Blank and comment lines between do not break the join.
            if (line.StartsWith('|') && statements.Count > 0)
                statements[^1] = (statements[^1].Line, statements[^1].Text + line);
            else if (line is not ("" or ['#', ..]))
                statements.Add((index + 1, line));
        }

        return statements;
    }

    private void ReadStatement(string[][] parts)
    {
        switch (parts)
        {
            case [["instrument", var name, .. var words]]:
                Apply(words, settings => instruments.Add(name, settings.TakeInstrument(new Instrument())));
                break;
            case [["clip", var name, .. var words]]:
                Apply(words, settings => BeginClip(name, settings));
                break;
            case [[var name, .. var words], _, ..] when recipes.Count > 0:
                Apply(words, settings => AddPhrase(name, settings, parts[1..]));
                break;
            default:
                throw new FormatException("Expected an instrument, a clip, or a phrase of a clip.");
        }
    }

    private static void Apply(string[] words, Action<RecipeSettings> use)
    {
        var settings = new RecipeSettings(words);
        use(settings);
        // Must come after use, which removes the keys it knows.
        settings.RejectLeftovers();
    }

    private void BeginClip(string name, RecipeSettings settings)
    {
        // At tempo=120 a beat is 0.5 s; without a tempo it is 1 s, so beats read as seconds.
        beat = SecondsPerMinute / settings.Take("tempo", SecondsPerMinute);
        float length = settings.Take("length", 1) * beat;
        // The key's range alone does not ensure this, as it allows the 2000 beats that fit at the
        // fastest tempo: at 60 beats a minute they would last 2000 s.
        if (length > RecipeRanges.LongestClip)
            throw new FormatException($"The clip lasts {length:0} s, longer than {RecipeRanges.LongestClip} s.");

        // A longer clip is synthesised as it plays, and only its start is held.
        held += length > Synthesiser.LongestStretch ? ClipStream.StretchSeconds : length;
        if (held > RecipeRanges.MostHeld)
            throw new FormatException($"The clips up to this one last {held:0} s in all, longer than {RecipeRanges.MostHeld} s.");

        // A new list, not a cleared one, because the previous recipe still holds the old.
        notes = [];
        recipes.Add(new Recipe(name, length, notes)
        {
            IsLoop = settings.TakeFlag("loop"),
            Level = settings.Take("level", -20),
            Room = settings.Take("room", 0.2f),
            Cap = settings.TakeWhole("cap", 4),
            Vary = settings.Take("vary", 0),
        });
    }

    private void AddPhrase(string name, RecipeSettings settings, string[][] bars)
    {
        if (!instruments.TryGetValue(name, out var instrument))
            throw new FormatException($"Unknown instrument '{name}'.", new KeyNotFoundException(name));

        // The phrase's own timbre settings make a changed copy, and the stored instrument stays as
        // it was.
        foreach (var note in new Phrase(settings.TakeInstrument(instrument), settings, beat).Play(bars))
        {
            // Checked for each note as it is made, since entries and chords multiply the steps
            // that Phrase has counted.
            if (notes.Count == RecipeRanges.MostNotes)
                throw new FormatException($"The clip has more than {RecipeRanges.MostNotes} notes.");

            notes.Add(note);
        }

        // Only the start counts: a note may ring past the end.
        if (notes.Exists(note => note.Start >= recipes[^1].Length))
            throw new FormatException("A note starts after the end of the clip.");
    }
}
