using System.Diagnostics;

namespace Pirel.Playtest;

/// <summary>
/// The process that a <see cref="KillOrdeal"/> kills. For each line it reads it does a deed, then answers with an empty line;
/// a win also says when its goals are met.
/// </summary>
internal sealed class VictimCommand : ChildCommand<string>
{
    private const string Verb = "victim";
    public const string WonLine = "won";

    public VictimCommand() : base(Verb, "folder", Suffer)
    {
    }

    /// <summary>Starts a victim on the career kept in the folder; it does a deed for each line written to it.</summary>
    public static Process StartIn(string folder) => Start(Verb, folder, takesInput: true);

    private static void Suffer(string folder)
    {
        using var game = Career.Resume(folder);
        for (int deed = 0; Console.ReadLine() is not null; deed++)
        {
            Career.Do(game, deed, won: () => Console.WriteLine(WonLine));
            Console.WriteLine();
        }
    }
}
