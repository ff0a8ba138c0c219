/*
 * Gives the commands their common options and error handling. Guard wraps a command's action so
 * that usage, JSON and disk errors end in one message and exit code 1, while other exceptions pass
 * through. Range reports bad text by throwing UsageException, so it belongs inside a guarded
 * action; Number refuses values during parsing.
 */
using System.CommandLine;
using System.Text.Json;

namespace Pirel.Playtest;

/// <summary>What the commands share in answering a bad command line with one line instead of a stack trace.</summary>
internal static class Usage
{
    /// <summary>
    /// Leaves room for the run number: even with a million runs added, a seed stays below the int
    /// limit of 2,147,483,647.
    /// </summary>
    private const int MostSeed = 1_000_000_000;
    private const int MostThreads = 512;

    public static Func<ParseResult, int> Guard(Func<ParseResult, int> run) => given =>
    {
        try
        {
            return run(given);
        }
        catch (Exception error) when (error is UsageException or JsonException || SafeFile.IsDiskError(error))
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    };

    public static Option<int> Number(string name, string description, int usual, int least, int most)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => usual };
        option.Validators.Add(given =>
        {
            // Checks only a single typed integer. A default has no token, and text that is no
            // integer is left to the parser.
            if (given.Tokens is [var token] && int.TryParse(token.Value, out int value) && (value < least || value > most))
                given.AddError($"{name} goes from {least} to {most}.");
        });
        return option;
    }

    public static Option<int> Seed() =>
        Number("--seed", "The first run's seed; each next run takes the next.", usual: 1, -MostSeed, MostSeed);

    public static Option<int> Threads() =>
        Number("--threads", "Games played at once.", usual: Environment.ProcessorCount, least: 1, MostThreads);

    /// <summary>
    /// A folder that does not exist is refused during parsing.
    /// </summary>
    public static Option<DirectoryInfo> LevelsFolder() =>
        new Option<DirectoryInfo>("--levels") { Description = "Take the level files of this folder.", HelpName = "DIR" }
            .AcceptExistingOnly();

    /// <summary>Reads "7" or "1-20".</summary>
    public static (int First, int Last) Range(string text) =>
        text.Split('-') is { Length: <= 2 } ends
        && int.TryParse(ends[0], out int first) && int.TryParse(ends[^1], out int last) && first <= last
            ? (first, last)
            : throw new UsageException($"\"{text}\" is neither a level nor a range of levels such as 1-20.");
}
