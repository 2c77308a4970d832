/*
 * Turns the command line into one playtest verb, runs it, and reports the result as a line of JSON
 * on standard output and an exit code. The options are declared once and shared between verbs;
 * each verb's lambda reads its own values from the parse result and hands them to the class that
 * does the work. Verb wraps that lambda so that the expected kinds of failure also end in a JSON
 * line. One special pair of arguments bypasses all this and goes to Isolated.Serve.
 */
using System.CommandLine;
using System.Text.Json;
using GubboRun.Desktop;
using GubboRun.Playtest;

// Matches only when there are exactly two arguments and the first is the switch. It has to come
// before the parser, which is not told of this switch.
if (args is [Isolated.Switch, var exchangeFile])
    return Isolated.Serve(exchangeFile);

var folder = new Option<string>("--out") { Description = "The folder for the pictures", HelpName = "DIR", Required = true };
var inWindow = new Option<bool>("--window") { Description = "Draw every frame in a 540x960 window, uncapped" };
var seed = new Option<int>("--seed") { Description = "The same seed gives the same game", HelpName = "S", DefaultValueFactory = _ => 1 };
// Nullable, so that leaving the option out passes null to the campaign, not 0.
var missions = new Option<int?>("--missions") { Description = "Stop after this many missions", HelpName = "N" };
var minutes = new Option<int>("--minutes") { Description = "Minutes of game time", HelpName = "N", Required = true };
var killCount = new Option<int>("--count") { Description = "How many kills", HelpName = "N", DefaultValueFactory = _ => 200 };
var watchCamera = new Option<bool>("--watch-camera")
{
    Description = "Fail if the camera's near plane cuts a drawn mesh in any frame, if a running camera steps over half a unit "
        + "in a frame at 60 a second outside a cut or a blend, if the runner leaves the picture, or if a frame outside a cut moves "
        + "his body further than his own moves go in it",
};
var watchSight = new Option<bool>("--watch-sight")
{
    Description = "Fail if something hides the runner, or is see-through while it hides no part of him, in any frame",
};
var runs = new Option<int>("--runs") { Description = "How many runs", HelpName = "N", DefaultValueFactory = _ => 10 };
var framesASecond = new Option<int?>("--fps") { Description = "Frames a second; absent, the machine's own pace", HelpName = "N" };
var saveFolder = new Option<string>("--data-dir") { Description = "The folder for the save", HelpName = "DIR", Required = true };

var playtest = new RootCommand("Plays Gubbo Run without a person. Each verb ends with one line of JSON.")
{
    Verb("campaign", "Wins every mission with three stars, from an empty save", [seed, missions, watchCamera],
        given => Campaign.Run(given.GetValue(seed), given.GetValue(missions), Watch(given), Framing(given))),
    Verb("soak", "Runs, deaths, pauses and random use of the menus", [minutes, seed, watchCamera, watchSight],
        given => Soak.Run(given.GetValue(minutes), given.GetValue(seed), camera: Watch(given),
            sight: given.GetValue(watchSight) ? new SightlineWatch() : null, framing: Framing(given))),
    Verb("tour", "Pictures of every screen, site, character and sprite", [folder], given => Tour.Run(given.GetRequiredValue(folder))),
    Verb("strips", "Frame sequences of a smash and of scaffolds in the Streets, and of a magnet on the Rooftops", [folder],
        given => Strips.Run(given.GetRequiredValue(folder))),
    Verb("scaffold-runs", "Runs in the window through scaffolds that the gloves throw the runner out of",
        [runs, seed, framesASecond, folder],
        given => ScaffoldRuns.Run(
            given.GetValue(runs), given.GetValue(seed), given.GetValue(framesASecond), given.GetRequiredValue(folder))),
    Verb("bench", "Measures a run at top speed through all sites", [inWindow],
        given => given.GetValue(inWindow) ? Bench.InWindow() : Bench.Headless()),
    Verb("kills", "Kills the game while it saves and checks every restart", [killCount], given => Kills.Run(given.GetValue(killCount))),
    Verb(SaveLoop.Verb, "Saves over and over; kills runs this", [saveFolder], given => SaveLoop.Run(given.GetRequiredValue(saveFolder))),
};
return playtest.Parse(args).Invoke();

// The one switch turns on both this watch and the one from Framing; without it both are null.
CameraWatch? Watch(ParseResult given) => given.GetValue(watchCamera) ? new CameraWatch() : null;

// These play the lessons, whose hints lie over the runner to show him the move: the picture alone is judged.
FramingWatch? Framing(ParseResult given) => given.GetValue(watchCamera) ? new FramingWatch(screens: false) : null;

// An option that the lambda reads must also be listed in options, or the verb does not accept it.
static Command Verb(string name, string description, Option[] options, Func<ParseResult, object> run)
{
    var verb = new Command(name, description);
    foreach (var option in options)
        verb.Add(option);
    verb.SetAction(given =>
    {
        try
        {
            // The exit code is derived from the result object, not from the mere fact that the
            // verb returned.
            var (line, exitCode) = VerbLine.Of(run(given));
            Console.WriteLine(line);
            return exitCode;
        }
        catch (Exception failure) when (failure is PlaytestFailure or StartupException or IOException or UnauthorizedAccessException)
        {
            // Only a PlaytestFailure carries counts. For the other caught types the tally stays at
            // 0 errors and 0 stalls, and Failed stays null.
            var tally = new Tally();
            if (failure is PlaytestFailure counted)
                tally.Count(counted);
            else
                Console.Error.WriteLine(failure.Message);
            // Count keeps just the first line of a playtest failure, and the other messages get
            // the same cut: "Disk full\nRetry" becomes "Disk full".
            var failed = tally.Failed ?? failure.Message.Split('\n')[0];
            // Only the text is used; the exit code is 1 whatever VerbLine.Of returns for it.
            Console.WriteLine(VerbLine.Of(new { failed, errors = tally.Errors, stalls = tally.Stalls }).Line);
            return 1;
        }
    });
    return verb;
}
