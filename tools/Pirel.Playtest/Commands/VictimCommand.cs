using System.CommandLine;

namespace Pirel.Playtest;

/// <summary>The process that a <see cref="KillOrdeal"/> kills. It does a deed for each line it reads, and answers with a line.</summary>
internal sealed class VictimCommand : Command
{
    public const string Verb = "victim";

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
                Career.Do(game, deed);
                Console.WriteLine();
            }
        });
    }
}
