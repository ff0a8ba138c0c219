/*
 * Builds the command line of the playtest tool, runs the subcommand that the arguments name and
 * returns its exit code. Ordeals are handed over as factories, since constructing one may already
 * play whole careers, as FullDiskOrdeal and DamageOrdeal do.
 */
using System.CommandLine;
using Pirel.Playtest;

var tool = new RootCommand("Plays, photographs, measures and mistreats Pirel.")
{
    new PlayCommand(),
    new ShotCommand(),
    new BenchCommand(),
    new OrdealCommand(
        "monkey", $"Click, drag and type at random, {MonkeyOrdeal.AnticsPerRun} times a run.", 400, () => new MonkeyOrdeal()),
    new OrdealCommand("kill", "Kill the game while it saves, and start it again.", 200, () => new KillOrdeal()),
    new OrdealCommand("full-disk", "Play on after the disk has filled up.", 50, () => new FullDiskOrdeal()),
    new OrdealCommand("damage", "Start the game on a damaged save, table, setting or level.", 10000, () => new DamageOrdeal()),
    new VictimCommand(),
    new FirstUseCommand(),
    new FirstSceneCommand(),
};
return tool.Parse(args).Invoke();
