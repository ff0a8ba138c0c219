/*
 * Parses the command line and starts the game, the level editor or the level test scene.
 * Validators reject bad folders and option combinations while parsing, so the action runs only on
 * arguments that passed them. It hands the chosen mode and folders to Launcher, whose result
 * becomes the exit code.
 */
using System.CommandLine;
using Pirel.Desktop;
using Pirel.Game;

ParentConsole.Attach();
var dataDir = FolderOption("--data-dir", "Keep the progress, settings and log in this folder.");
var editor = new Option<bool>("--editor") { Description = "Open the level editor." };
var levels = FolderOption("--levels", "With --editor: edit the level files of this folder.");
var levelTest = new Option<bool>("--level-test") { Description = "Open the level test scene." };

var command = new RootCommand("Pirel, a match-three game with its level editor.") { dataDir, editor, levels, levelTest };
command.Validators.Add(given =>
{
    if (given.GetValue(editor) && given.GetValue(levelTest))
        given.AddError("Choose either --editor or --level-test.");
    // GetResult is null when the option was left out, so this tests whether it was given, whatever
    // its value.
    if (given.GetResult(levels) is not null && !given.GetValue(editor))
        given.AddError("--levels goes with --editor.");
});
command.SetAction(given =>
{
    string? dataFolder = given.GetValue(dataDir)?.FullName;
    return Launcher.Guard(dataFolder, () => Launcher.Run(ModeOf(given), dataFolder, given.GetValue(levels)?.FullName));
});

// Older macOS add a process serial number to a program's first open from the Finder, which the game has no use for.
var parsed = command.Parse(args.Where(arg => !arg.StartsWith("-psn_", StringComparison.Ordinal)).ToArray());
// Errors are reported here, before Invoke, which would otherwise print them with its own help
// text.
if (parsed.Errors.Count > 0)
{
    Launcher.Refuse(string.Join(' ', parsed.Errors.Select(error => error.Message)));
    return 1;
}

return parsed.Invoke();

StartMode ModeOf(ParseResult given)
{
    // The validator has already refused both switches together, so the order of these tests
    // decides nothing.
    if (given.GetValue(editor))
        return StartMode.Editor;

    return given.GetValue(levelTest) ? StartMode.LevelTest : StartMode.Game;
}

static Option<DirectoryInfo> FolderOption(string name, string description)
{
    var option = new Option<DirectoryInfo>(name) { Description = description, HelpName = "DIR" };
    option.Validators.Add(given =>
    {
        // A folder that does not exist yet passes; only an empty path or an existing file is
        // refused.
        if (given.Tokens is [{ Value: var path }] && (path == "" || File.Exists(path)))
            given.AddError($"{name} needs a folder.");
    });
    return option;
}
