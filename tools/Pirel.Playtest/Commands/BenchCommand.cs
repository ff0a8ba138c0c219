/*
 * Chooses one level, runs a series of benches on it and on the editor and level files, and prints
 * the results. The benches share one Figures, each adding its values, and Run turns that into a
 * table or a line of JSON at the end. The window's benches come first and may fail for want of a
 * platform; the headless ones run either way.
 */
using System.CommandLine;
using System.Reflection;
using System.Reflection.PortableExecutable;
using System.Text.Json;

namespace Pirel.Playtest;

/// <summary>Measures the game's speed and size on its heaviest level, with combinations going off.</summary>
internal sealed class BenchCommand : Command
{
    private readonly Option<bool> json = new("--json") { Description = "Print one line of JSON." };
    private readonly Option<int?> level = new("--level") { Description = "Measure this level instead of the heaviest." };
    private readonly Option<FileInfo> program =
        new Option<FileInfo>("--game") { Description = "Time the start of this published build.", HelpName = "FILE" }
            .AcceptExistingOnly();

    /// <summary>
    /// Whether the game's code was compiled ahead of time, as the published game's is. The runtime's settings are the game's
    /// in any build of this tool.
    /// </summary>
    public static bool AsPublished { get; } = IsPrecompiled(typeof(PirelGame).Assembly);

    public BenchCommand() : base("bench", "Measure speed and memory. The window's figures need a display.")
    {
        foreach (var option in new Option[] { json, level, program })
            Add(option);

        SetAction(Usage.Guard(Run));
    }

    private int Run(ParseResult given)
    {
        // Loaded even when --level names another, because the window's bench takes the whole set
        // too.
        var levels = LevelSource.BuiltIn();
        var chosen = given.GetValue(level) is { } id ? LevelSource.Find(id, folder: null) : levels.MaxBy(HeadlessBench.Weight)!;
        var figures = new Figures { ["level"] = chosen.game.gid };
        // Goes to the error stream, as does the message below, so that standard output holds only
        // the figures.
        if (!AsPublished)
            Console.Error.WriteLine("This build compiles the game as it runs; the published game comes compiled ahead of time.");
        // Figures added before a PlatformException stay in the result, but startMs is skipped if
        // the window's bench throws.
        try
        {
            WindowBench.Measure(chosen, levels, figures);
            figures["startMs"] = StartBench.Measure(given.GetValue(program)?.FullName);
        }
        catch (PlatformException missing)
        {
            Console.Error.WriteLine($"{missing.Message} The window's figures are left out.");
        }

        HeadlessBench.Measure(chosen, figures);
        EditorClickBench.Measure(figures);
        EditorTypingBench.Measure(figures);
        LevelFileBench.Measure(figures);
        // Keeps the order of insertion, so the renderer, which is text and not a figure, leads the
        // output when there is one.
        var shown = new OrderedDictionary<string, object>();
        if (figures.Renderer is { } renderer)
            shown["renderer"] = renderer;
        foreach (var (name, value) in figures)
            shown[name] = Math.Round(value, 2);

        Console.WriteLine(given.GetValue(json)
            ? JsonSerializer.Serialize(shown)
            : string.Join('\n', shown.Select(figure => $"{figure.Key,-20}{figure.Value,10}")));
        return 0;
    }

    private static bool IsPrecompiled(Assembly assembly)
    {
        // Code compiled ahead of time leaves a managed native header in the assembly's file; plain
        // IL has one of size zero. A file with no CLR header counts as not precompiled.
        using var image = new PEReader(File.OpenRead(assembly.Location));
        return image.PEHeaders.CorHeader is { ManagedNativeHeaderDirectory.Size: > 0 };
    }
}
