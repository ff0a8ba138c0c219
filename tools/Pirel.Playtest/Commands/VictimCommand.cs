using System.CommandLine;

namespace Pirel.Playtest;

/// <summary>
/// The process that a <see cref="KillOrdeal"/> kills. For each line it reads it does a deed, then answers with an empty line;
/// a win also says when its goals are met.
/// </summary>
internal sealed class VictimCommand : Command
{
    public const string Verb = "victim";
    public const string WonLine = "won";

    public VictimCommand() : base(Verb)
    {
        var folder = new Argument<string>("folder");
        Hidden = true;
        Add(folder);
        SetAction(given =>
        {
            using var game = Career.Resume(given.GetRequiredValue(folder));
            for (int deed = 0; Console.ReadLine() is not null; deed++)
            {
                Career.Do(game, deed, won: () => Console.WriteLine(WonLine));
                Console.WriteLine();
            }
        });
    }
}
