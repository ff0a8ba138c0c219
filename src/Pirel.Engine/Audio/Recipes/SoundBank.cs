using System.Collections.Frozen;

namespace Pirel.Engine;

/// <summary>Recipes by clip name, which is case-sensitive. It never changes, so games on any thread can share it.</summary>
public sealed class SoundBank(IEnumerable<Recipe> recipes)
{
    private const string InstrumentsFile = "instruments.txt";

    /// <summary>
    /// The longest recipe file that is read: 50 times the largest that ships (5.3 KB). What a recipe may make is bounded
    /// by <see cref="RecipeRanges"/>; this bounds the text itself.
    /// </summary>
    public const long MostRecipeBytes = 256 << 10;

    private static readonly Lazy<SoundBank> builtIn = new(() => Load(Path.Combine(Resources.Folder, "sounds")));

    private readonly FrozenDictionary<string, Recipe> byName = recipes.ToDictionary(recipe => recipe.Name).ToFrozenDictionary();

    /// <summary>The sounds that ship beside the program.</summary>
    public static SoundBank BuiltIn => builtIn.Value;

    public IReadOnlyList<Recipe> Recipes => byName.Values;

    /// <summary>Reads every recipe file of a folder, the instruments first. A missing folder holds no sounds.</summary>
    /// <exception cref="ContentException">
    /// A file is damaged. A clip that plays an unknown instrument tells of the instruments' file, where that one is missing.
    /// </exception>
    public static SoundBank Load(string folder)
    {
        var reader = new RecipeReader();
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.txt", SearchOption.AllDirectories) : [];
        string instruments = files.FirstOrDefault(file => Path.GetFileName(file) == InstrumentsFile) ?? Path.Combine(folder, InstrumentsFile);
        foreach (var file in files.OrderBy(file => file != instruments))
        {
            try
            {
                Resources.Open(file, path => reader.Read(PlainFile.ReadAllText(path, MostRecipeBytes), Path.GetFileName(path)));
            }
            catch (ContentException damage) when (Causes(damage).Any(cause => cause is KeyNotFoundException))
            {
                string problem = File.Exists(instruments) ? "is damaged (it lacks an instrument that a clip plays)"
                    : Directory.Exists(instruments) ? "is a folder where a file belongs"
                    : "is missing";
                throw new ContentException(instruments, problem, damage);
            }
        }

        return new SoundBank(reader.Recipes);
    }

    private static IEnumerable<Exception> Causes(Exception error)
    {
        for (var cause = error.InnerException; cause is not null; cause = cause.InnerException)
            yield return cause;
    }

    public Recipe? Find(string clip) => byName.GetValueOrDefault(clip);
}
