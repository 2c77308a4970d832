using System.Text.Json;
using GubboRun.Desktop;

namespace GubboRun.Game.Tests;

public sealed class DesktopFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("gubbo-desktop-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ADataFolderServesOneCopyAtATimeAndMustBeWritable()
    {
        using (new DataFolder(folder))
            Assert.Contains("Another copy", Assert.Throws<StartupException>(() => new DataFolder(folder)).Message);
        new DataFolder(folder).Dispose();

        string underAFile = Path.Combine(folder, "game.lock", "saves");
        Assert.Contains("can't be written", Assert.Throws<StartupException>(() => new DataFolder(underAFile)).Message);
    }

    [Fact]
    public void ASaveThatCanOnlyBeReadIsRefusedByNameWithoutADialogAndLeftAsItWas()
    {
        string save = Path.Combine(folder, DatabaseBase.FileName);
        File.WriteAllText(save, "progress");
        var told = new StringWriter();
        var console = Console.Error;
        using (new ReadOnlyFile(save))
        {
            Console.SetError(told);
            try
            {
                Assert.Equal(Launcher.Failure, Launcher.Play(new LaunchOptions(folder, null, ModelPreview: false, NoDialog: true)));
            }
            finally
            {
                Console.SetError(console);
            }
        }

        Assert.Contains($"The save \"{save}\" can only be read", $"{told}");
        Assert.Contains("--data-dir", $"{told}");

        // The refusal let go of the folder, and nothing was written to the save.
        new DataFolder(folder).Dispose();
        Assert.Equal("progress", File.ReadAllText(save));
    }

    [Fact]
    public void TheLogPointsAtItselfOnlyWhenItCouldBeWritten()
    {
        using (var log = new GameLog(folder))
        {
            EngineLog.Info("written");
            Assert.Equal($"See {log.FilePath}.", log.Pointer);
        }

        using var lost = new GameLog(Path.Combine(folder, "game.log"));
        EngineLog.Info("lost");
        Assert.Equal($"Nothing could be written to its log \"{lost.FilePath}\" either.", lost.Pointer);
    }

    [Theory]
    [InlineData(null, "can't be read")]
    [InlineData("{\n\"networking\": tru", "malformed at line 2")]
    [InlineData("[]", "malformed")]
    [InlineData("""{ "showTutorail": false }""", "a field that no switch or setting has: \"showTutorail\"")]
    [InlineData("""{ "Networking": true, "hostDNS": "x", "hostPort": 1 }""", "fields that no switch or setting has: \"Networking\", \"hostPort\"")]
    [InlineData("""{ "networking": null }""", "gives \"networking\" the value null")]
    [InlineData("""{ "BundleResourcesPaths": ["a/", null] }""", "gives \"BundleResourcesPaths[1]\" the value null")]
    [InlineData("""{ "hostGamePort": 0 }""", "cannot be used. Correct it: hostGamePort")]
    public void ABadSettingsFileIsRefusedInOneLine(string? text, string complaint)
    {
        string path = Path.Combine(folder, "settings.json");
        if (text is not null)
            File.WriteAllText(path, text);

        string message = Assert.Throws<StartupException>(() => SettingsFile.Read(path)).Message;
        Assert.Contains(complaint, message);
        Assert.DoesNotContain('\n', message);
    }

    [Fact]
    public void ASettingsFileMayMixSwitchesSettingsAndServerFields()
    {
        string path = Path.Combine(folder, "settings.json");
        const string Json = """{ "showTutorial": false, "saveHashSalt": "pepper", "hostDNS": "games.example", "BundleResourcesPaths": [] }""";
        File.WriteAllText(path, Json);
        Assert.Equal(Json, SettingsFile.Read(path));
    }

    [Fact]
    public void AnalyticsKeepsSetOnceValuesAcrossRestartsAndSurvivesOddValues()
    {
        foreach (string day in new[] { "Monday", "Tuesday" })
        {
            using var analytics = new AnalyticsFile(folder);
            analytics.SetUserPropertyOnce("first_day", day);
            analytics.LogEvent("UNWRITABLE", new Dictionary<string, object?> { ["type"] = typeof(int) });
            analytics.LogEvent("RUN", new Dictionary<string, object?> { ["fps"] = float.NaN });
        }

        var records = File.ReadLines(Path.Combine(folder, AnalyticsFile.FileName)).Select(line => JsonDocument.Parse(line).RootElement);
        Assert.Equal(
            ["Monday", "RUN", "RUN"],
            records.Select(record => (record.TryGetProperty("event", out var name) ? name : record.GetProperty("value")).GetString()));
    }

    [Fact]
    public void ACappedFileKeepsItsNewestLinesWhole()
    {
        string path = Path.Combine(folder, "capped.txt");
        var file = new CappedFile(path, mostBytes: 100);
        for (int line = 1000; line < 1100; line++)
        {
            file.AppendLine($"line {line}");
            Assert.InRange(new FileInfo(path).Length, 1, 100);
        }

        string[] kept = File.ReadAllLines(path);
        Assert.Equal(Enumerable.Range(1100 - kept.Length, kept.Length).Select(line => $"line {line}"), kept);
        new CappedFile(Path.Combine(path, "impossible"), 100).AppendLine("is lost without a failure");
    }

    [Fact]
    public void ACappedFileIsHalvedIntoANewFileAndStaysWholeWhenThatFails()
    {
        string path = Path.Combine(folder, "capped.txt");
        var file = new CappedFile(path, mostBytes: 100);
        for (int line = 0; new FileInfo(path) is not { Exists: true, Length: > 90 }; line++)
            file.AppendLine($"line {line}");
        string full = File.ReadAllText(path);

        // A disk that is full by the time the newer half is written.
        File.CreateSymbolicLink(path + ".new", "/dev/full");
        file.AppendLine("is lost to the full disk");
        Assert.Equal((full, false), (File.ReadAllText(path), Path.Exists(path + ".new")));

        // Whoever still reads the old file, as a kill during the halving would leave it, finds it whole.
        using var old = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        file.AppendLine("halves it");
        Assert.Equal(full, new StreamReader(old).ReadToEnd());
        Assert.EndsWith("halves it\n", File.ReadAllText(path));
        Assert.InRange(new FileInfo(path).Length, 1, 100);
    }

    [Fact]
    public void ACappedFileWritesAWholeLineOrNoneOnAFullDisk()
    {
        if (!Environment.IsPrivilegedProcess)
            Assert.Skip("Only root can mount a disk small enough to fill.");

        using var disk = new SmallDisk();
        string path = Path.Combine(disk.Path, "game.log");
        var file = new CappedFile(path, mostBytes: 1 << 20);
        Assert.True(file.AppendLine("written before the disk filled"));
        disk.Fill();

        // The file's last block has room for the start of this line, but not for all of it.
        Assert.False(file.AppendLine(new string('x', 8000)));
        Assert.Equal("written before the disk filled\n", File.ReadAllText(path));
    }
}
