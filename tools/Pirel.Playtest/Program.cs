using System.CommandLine;
using Pirel.Playtest;

return new RootCommand("Plays, photographs and measures Pirel.") { new PlayCommand(), new ShotCommand(), new BenchCommand() }.Parse(args).Invoke();
