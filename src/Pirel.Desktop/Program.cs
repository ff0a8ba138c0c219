using System.CommandLine;
using Pirel.Desktop;
using Pirel.Game;

var dataDir = new Option<DirectoryInfo>("--data-dir") { Description = "Keep the progress, settings and log in this folder.", HelpName = "DIR" };
var editor = new Option<bool>("--editor") { Description = "Open the level editor." };
var levels = new Option<DirectoryInfo>("--levels") { Description = "With --editor: edit the level files of this folder.", HelpName = "DIR" };
var levelTest = new Option<bool>("--level-test") { Description = "Open the level test scene." };

var command = new RootCommand("Pirel, a match-three game with its level editor.") { dataDir, editor, levels, levelTest };
command.Validators.Add(given =>
{
    if (given.GetValue(editor) && given.GetValue(levelTest))
        given.AddError("Choose either --editor or --level-test.");
    if (given.GetValue(levels) is not null && !given.GetValue(editor))
        given.AddError("--levels goes with --editor.");
});
command.SetAction(given => Launcher.Run(
    given.GetValue(editor) ? StartMode.Editor : given.GetValue(levelTest) ? StartMode.LevelTest : StartMode.Game,
    given.GetValue(dataDir)?.FullName,
    given.GetValue(levels)?.FullName));

return command.Parse(args).Invoke();
