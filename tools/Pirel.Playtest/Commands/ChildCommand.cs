using System.CommandLine;
using System.Diagnostics;

namespace Pirel.Playtest;

/// <summary>
/// A hidden command, taking one argument, that this tool runs in a process of its own when a measurement needs a fresh process
/// or one it can kill.
/// </summary>
internal abstract class ChildCommand<T> : Command
{
    protected ChildCommand(string verb, string argument, Action<T> run) : base(verb)
    {
        var given = new Argument<T>(argument);
        Hidden = true;
        Add(given);
        SetAction(parsed => run(parsed.GetRequiredValue(given)));
    }

    /// <summary>Starts this tool with the verb and its argument, its output read by the caller.</summary>
    protected static Process Start(string verb, string argument, bool takesInput = false) =>
        Process.Start(new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Pirel.Playtest"), [verb, argument])
        {
            RedirectStandardInput = takesInput,
            RedirectStandardOutput = true,
        })!;
}
