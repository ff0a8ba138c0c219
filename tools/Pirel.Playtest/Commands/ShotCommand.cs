using System.CommandLine;
using System.Text.RegularExpressions;

namespace Pirel.Playtest;

/// <summary>Draws screens, pop-ups and levels to a PNG file.</summary>
internal sealed partial class ShotCommand : Command
{
    private readonly Argument<string?> name = new("NAME")
    {
        Description = "A name from --list, or level-N. Several make a contact sheet: lobby,settings or popup-* or level-1-20.",
        Arity = ArgumentArity.ZeroOrOne,
    };

    private readonly Argument<FileInfo?> output = new("OUT.png") { Arity = ArgumentArity.ZeroOrOne };
    private readonly Option<bool> list = new("--list") { Description = "Name every screen and pop-up." };
    private readonly Option<string> size = new("--size") { Description = "The size of each picture.", HelpName = "480x854" };
    private readonly Option<DirectoryInfo> levels = new("--levels") { Description = "Take levels from this folder.", HelpName = "DIR" };
    private readonly Option<int> film = new("--film") { Description = "Film the board during this move of the greedy player.", HelpName = "MOVE" };

    public ShotCommand() : base("shot", "Draw a screen, a pop-up or a level.")
    {
        Add(name);
        Add(output);
        foreach (var option in new Option[] { list, size, levels, film })
            Add(option);

        SetAction(Run);
    }

    private int Run(ParseResult given)
    {
        if (given.GetValue(list))
        {
            Console.WriteLine(string.Join('\n', Shots.All.Select(shot => shot.Name).Append("level-N")));
            return 0;
        }

        var shots = (given.GetValue(name) ?? "").Split(',').SelectMany(pattern => Matching(pattern, given.GetValue(levels))).ToList();
        if (shots.Count == 0 || given.GetValue(output)?.FullName is not { } path)
        {
            Console.Error.WriteLine("Give a name from \"shot --list\" and a file to write.");
            return 1;
        }

        PixelSize? pixels = given.GetValue(size)?.Split('x') is [var width, var height] ? new(int.Parse(width), int.Parse(height)) : null;
        if (given.GetValue(film) is > 0 and var move)
            Film(shots[0], move, path);
        else
            FilmStrip.Save(path, [.. shots.Select(shot => Take(shot, pixels))]);

        return 0;
    }

    private static IEnumerable<Shot> Matching(string pattern, DirectoryInfo? folder)
    {
        if (LevelRange().Match(pattern) is not { Success: true, Groups: [_, var first, var last] })
            return Shots.All.Where(shot => pattern.EndsWith('*') ? shot.Name.StartsWith(pattern[..^1]) : shot.Name == pattern);

        var (from, to) = (int.Parse(first.Value), int.Parse((last.Success ? last : first).Value));
        return Enumerable.Range(from, to - from + 1).Select(id => Shots.Level(LevelSource.Find(id, folder)));
    }

    private static SkiaSharp.SKBitmap Take(Shot shot, PixelSize? size)
    {
        using var game = shot.Stage();
        using var photographer = new Photographer(size ?? PixelSize.Covering(Screen.Size));
        return photographer.Take(game);
    }

    private static void Film(Shot shot, int move, string path)
    {
        using var game = shot.Stage();
        var player = new GreedyPlayer(seed: 0);
        for (int made = 1; made < move; made++)
        {
            player.Move(game);
            game.Flush();
            game.Settle();
        }

        player.Move(game);
        FilmStrip.Record(game, path, frames: 24, interval: 0.1f);
    }

    [GeneratedRegex(@"^level-(\d+)(?:-(\d+))?$")]
    private static partial Regex LevelRange();
}
