/*
 * Run splits the kills into series that go in parallel, each with a save folder of its own. A
 * series starts the save loop as a child process on its folder again and again, kills it after a
 * random moment, and compares what the next start loads with the highest save number known to be
 * written. A start that loads less fails the playtest.
 */
using System.Diagnostics;
using System.Globalization;

namespace GubboRun.Playtest;

/// <summary>Kills the game at random moments while it saves. Each next start must load the last save that was reported written.</summary>
public static class Kills
{
    const int KillsPerFolder = 50;
    const int LongestLifeMillis = 250;
    static readonly TimeSpan LongestStart = TimeSpan.FromMinutes(2);

    /// <param name="MidWrite">The kills that left a half-done write behind.</param>
    public sealed record Result(int Kills, int MidWrite, int SavesReported);

    public static Result Run(int count)
    {
        // 120 kills make series of 50, 50 and 20.
        var series = Enumerable.Range(0, count).Chunk(KillsPerFolder).Select(kills => Task.Run(() => KillSeries(kills.Length)));
        var results = Task.WhenAll(series).GetAwaiter().GetResult();
        return new Result(results.Sum(r => r.Kills), results.Sum(r => r.MidWrite), results.Sum(r => r.SavesReported));
    }

    static async Task<Result> KillSeries(int count)
    {
        using var folder = new TempFolder();
        var (written, midWrite, saves) = (0, 0, 0);

        // One start more than there are kills, to check the last of them.
        for (var kill = 0; kill <= count; kill++)
        {
            var (loaded, reported) = await LiveAndDie(folder.Path);
            if (loaded < written)
                throw new PlaytestFailure($"After kill {kill} the game loaded save {loaded}, but save {written} had been written");
            // If a start loads 7 and reports 8 and 9, the next may load 9, or 10 if the kill fell
            // between the write and its report, but not 8. Appending the loaded number covers a
            // start that reported nothing.
            written = reported.Append(loaded).Max();
            saves += reported.Length;
            if (kill < count && File.Exists(Path.Combine(folder.Path, "db.sqlite-journal")))
                midWrite++;
        }
        return new Result(count, midWrite, saves);
    }

    static async Task<(int Loaded, int[] Written)> LiveAndDie(string folder)
    {
        using var game = StartSaving(folder);
        // Read from the start, as a full error pipe would block the child.
        var complaint = game.StandardError.ReadToEndAsync();
        string? firstLine;
        try
        {
            // The first line is the loaded number, so the random delay only begins once loading is
            // over.
            firstLine = await game.StandardOutput.ReadLineAsync().WaitAsync(LongestStart);
            await Task.Delay(Random.Shared.Next(LongestLifeMillis));
        }
        finally
        {
            // Also reached on a timeout. Waiting for the exit keeps the next start from sharing
            // the folder with a dying process.
            game.Kill();
            await game.WaitForExitAsync();
        }

        if (await complaint is not "" || firstLine is null)
            throw new PlaytestFailure($"The game failed by itself: {await complaint}");

        // Whatever follows the last line feed was cut off by the kill.
        var lines = (await game.StandardOutput.ReadToEndAsync()).Split('\n')[..^1];
        return (Parse(firstLine), [.. lines.Select(Parse)]);
    }

    static Process StartSaving(string folder)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        string[] arguments = [typeof(Kills).Assembly.Location, SaveLoop.Verb, "--data-dir", folder];
        return Process.Start(new ProcessStartInfo(dotnet, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
    }

    static int Parse(string line) => int.Parse(line, CultureInfo.InvariantCulture);
}
