/*
 * Turns the command line into a LaunchOptions for Launcher.Play, whose result becomes the exit
 * code. Parsing comes first and the action runs only through the Invoke at the end, so a mistyped
 * option opens no window and no data folder.
 */
using System.CommandLine;
using GubboRun.Desktop;

// Differs from the Launcher's 0 and 1, so a script can tell bad usage from a failed start.
const int BadUsage = 2;

var dataFolder = new Option<string>("--data-dir")
{
    Description = "The folder for the save, the log and the analytics file",
    HelpName = "DIR",
    DefaultValueFactory = _ => DataFolder.DefaultPath,
};
var settingsFile = new Option<string>("--settings")
{
    Description = "A JSON file that overrides feature switches and deployment settings by field name",
    HelpName = "FILE",
};
var modelPreview = new Option<bool>("--model-preview") { Description = "Open the developer scene that shows the game's models" };
var noDialog = new Option<bool>("--no-dialog") { Description = "Tell a failed start on stderr only, with no dialog to wait on (for scripts)" };

var command = new RootCommand("Gubbo Run. Steer with the arrow keys, WASD or mouse swipes; Space glides and Escape goes back.")
{
    dataFolder,
    settingsFile,
    modelPreview,
    noDialog,
};
// Without --settings its value is null, and the Launcher then reads no settings file.
command.SetAction(given =>
    Launcher.Play(new LaunchOptions(
        given.GetValue(dataFolder)!, given.GetValue(settingsFile), given.GetValue(modelPreview), given.GetValue(noDialog))));

var parsed = command.Parse(args);
if (parsed.Errors is [var error, ..])
{
    Console.Error.WriteLine($"{error.Message} Use --help to see the options.");
    return BadUsage;
}

return parsed.Invoke();
