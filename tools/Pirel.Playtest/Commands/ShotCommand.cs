/*
 * Turns name patterns into shots and writes them to one PNG. Normally each shot is staged in its
 * own game, photographed and passed to FilmStrip with the rest. A --film number above zero instead
 * plays the first shot's level up to that move and records the move itself. Bad requests throw
 * UsageException, which Usage.Guard turns into a message and exit code 1.
 */
using System.CommandLine;
using System.IO.Enumeration;

namespace Pirel.Playtest;

/// <summary>Draws screens, pop-ups and levels to a PNG file.</summary>
internal sealed class ShotCommand : Command
{
    private const string LevelPrefix = "level-";
    private const int LargestSide = 8192, LatestMove = 999;

    private readonly Argument<string?> name = new("NAME")
    {
        Description = "A name from --list, or level-N. Several make a contact sheet: lobby,settings or dialog-* or level-1-20.",
        Arity = ArgumentArity.ZeroOrOne,
    };

    private readonly Argument<FileInfo?> output = new("OUT.png") { Arity = ArgumentArity.ZeroOrOne };
    private readonly Option<bool> list = new("--list") { Description = "Name every screen and pop-up." };
    private readonly Option<string> size = new("--size") { Description = "The size of each picture.", HelpName = "480x854" };
    private readonly Option<DirectoryInfo> levels = Usage.LevelsFolder();

    private readonly Option<int> film =
        Usage.Number("--film", "Film the board during this move of the greedy player.", usual: 0, least: 0, LatestMove);

    public ShotCommand() : base("shot", "Draw a screen, a pop-up or a level.")
    {
        Add(name);
        Add(output);
        foreach (var option in new Option[] { list, size, levels, film })
            Add(option);

        SetAction(Usage.Guard(Run));
    }

    private int Run(ParseResult given)
    {
        if (given.GetValue(list))
        {
            Console.WriteLine(string.Join('\n', Shots.All.Select(shot => shot.Name).Append("level-N")));
            return 0;
        }

        // Both arguments are optional to the parser so that --list can stand alone; for drawing
        // they are required here.
        if (given.GetValue(name) is not { } patterns || given.GetValue(output)?.FullName is not { } path)
            throw new UsageException("Give a name from \"shot --list\" and a file to write.");

        // ToList resolves all patterns now, so an unknown name fails before any shot is staged for
        // its picture.
        var shots = patterns.Split(',').SelectMany(pattern => Matching(pattern, given.GetValue(levels))).ToList();
        PixelSize? pixels = given.GetValue(size) is { } text ? ParseSize(text) : null;
        if (given.GetValue(film) is > 0 and var move)
            Film(shots[0], move, path);
        else
            FilmStrip.Save(path, [.. shots.Select(shot => Take(shot, pixels))]);

        return 0;
    }

    private static PixelSize ParseSize(string text)
    {
        // Exactly two parts are needed: "480x854" passes, while "480" and "1x2x3" are refused.
        return text.Split('x') is [var width, var height] ? new(Side(width), Side(height)) : throw Refusal();

        int Side(string digits) => int.TryParse(digits, out int side) && side is > 0 and <= LargestSide ? side : throw Refusal();

        static UsageException Refusal() => new($"--size takes a width and a height of up to {LargestSide}, such as 480x854.");
    }

    private static IEnumerable<Shot> Matching(string pattern, DirectoryInfo? folder)
    {
        // The prefix counts only with a digit after it, so "level-*" is still matched against the
        // listed names.
        if (pattern.StartsWith(LevelPrefix) && pattern[LevelPrefix.Length..] is [>= '0' and <= '9', ..] range)
        {
            var (first, last) = Usage.Range(range);
            // Both ends are included: "level-1-20" gives 20 - 1 + 1 = 20 shots.
            return Enumerable.Range(first, last - first + 1).Select(id => Shots.Level(LevelSource.Find(id, folder)));
        }

        // The match takes * and ? as wildcards and ignores case.
        List<Shot> named = [.. Shots.All.Where(shot => FileSystemName.MatchesSimpleExpression(pattern, shot.Name))];
        return named.Count > 0 ? named : throw new UsageException($"Nothing is called \"{pattern}\"; see \"shot --list\".");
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
        if (game.Game is null)
            throw new UsageException("Only a running level can be filmed.");

        var player = new GreedyPlayer(seed: 0);
        // Plays the moves before the filmed one: for move 3 the loop makes two. Each must settle,
        // or the next would be attempted while pieces still fall.
        for (int made = 1; made < move; made++)
        {
            player.Move(game);
            game.Flush();
            game.Settle();
        }

        // No settling here, since the recording has to catch the motion that this move sets off.
        player.Move(game);
        FilmStrip.Record(game, path, frames: 24, interval: 0.1f);
    }
}
