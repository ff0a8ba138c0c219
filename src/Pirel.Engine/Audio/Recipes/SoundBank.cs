using System.Collections.Frozen;

namespace Pirel.Engine;

/// <summary>Recipes by clip name, which is case-sensitive. It never changes, so games on any thread can share it.</summary>
public sealed class SoundBank(IEnumerable<Recipe> recipes)
{
    private const string InstrumentsFile = "instruments.txt";

    private static readonly Lazy<SoundBank> builtIn = new(() => Load(Path.Combine(Resources.Folder, "sounds")));

    private readonly FrozenDictionary<string, Recipe> byName = recipes.ToDictionary(recipe => recipe.Name).ToFrozenDictionary();

    /// <summary>The sounds that ship beside the program.</summary>
    public static SoundBank BuiltIn => builtIn.Value;

    public IReadOnlyList<Recipe> Recipes => byName.Values;

    /// <summary>Reads every recipe file of a folder, the instruments first. A missing folder holds no sounds.</summary>
    public static SoundBank Load(string folder)
    {
        var reader = new RecipeReader();
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.txt", SearchOption.AllDirectories) : [];
        foreach (var file in files.OrderBy(file => Path.GetFileName(file) != InstrumentsFile))
            reader.Read(File.ReadAllText(file), Path.GetFileName(file));
        return new SoundBank(reader.Recipes);
    }

    public Recipe? Find(string clip) => byName.GetValueOrDefault(clip);
}
