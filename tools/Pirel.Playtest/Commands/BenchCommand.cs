using System.CommandLine;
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

    public BenchCommand() : base("bench", "Measure speed and memory. The window's figures need a display.")
    {
        foreach (var option in new Option[] { json, level, program })
            Add(option);

        SetAction(Usage.Guard(Run));
    }

    private int Run(ParseResult given)
    {
        var levels = LevelSource.BuiltIn();
        var chosen = given.GetValue(level) is { } id ? LevelSource.Find(id, folder: null) : levels.MaxBy(HeadlessBench.Weight)!;
        var figures = new Figures { ["level"] = chosen.game.gid };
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
}
