/*
 * Checks how the desktop start treats the files around it: the data folder with its lock and save,
 * the settings, the log, the analytics records and the size-capped text file. A temporary folder
 * is made for each test case and deleted after it. Refusals are seen either as a StartupException
 * thrown by DataFolder or SettingsFile.Read, or through PlayWithoutDialog, which runs
 * Launcher.Play and returns the exit code with the printed text. InTheWay.Put sets up a pipe,
 * folder, file or broken link where something else is expected.
 */
using System.Text.Json;
using GubboRun.Desktop;

namespace GubboRun.Game.Tests;

// A start's refusal goes to the process's one standard error, which these tests take over while it runs: they run apart.
[TestClass(DisableParallelization = true)]
public sealed class DesktopFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("gubbo-desktop-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ADataFolderServesOneCopyAtATimeAndMustBeWritable()
    {
        // The first copy is still open inside the using while the second one tries the same
        // folder.
        using (new DataFolder(folder))
            Assert.Contains("Another copy", Assert.Throws<StartupException>(() => new DataFolder(folder)).Message);
        // Opening works again once the first copy is disposed. The lock file itself stays on disk,
        // and the next check relies on that by using it as a parent folder.
        new DataFolder(folder).Dispose();

        string underAFile = Path.Combine(folder, "game.lock", "saves");
        Assert.Contains("is a file, not a folder", Assert.Throws<StartupException>(() => new DataFolder(underAFile)).Message);
    }

    /// <summary>
    /// The columns are what stands in the way, where it stands, the data folder given to the start,
    /// and a part of the expected message in which {data} becomes the real path. A link to nothing
    /// points into a missing "unplugged" folder beside the link. Where the obstacle is a parent of
    /// the data folder, the message names both paths.
    /// </summary>
    [Theory]
    [InlineData("a file", "data", "data", "The data folder \"{data}\" is a file, not a folder. Choose another with --data-dir.")]
    [InlineData("a file", "data", "data/saves", "The data folder \"{data}/saves\" can't be made, because \"{data}\" is a file, not a folder.")]
    [InlineData("a folder", "data/game.lock", "data", "The data folder \"{data}\" holds a folder named \"game.lock\", where the game keeps its lock")]
    [InlineData("a folder", "data/db.sqlite", "data", "The save \"{data}/db.sqlite\" can't be used: it is a folder, not a file. Move it away, or")]
    [InlineData("a pipe", "data/db.sqlite", "data", "The save \"{data}/db.sqlite\" can't be used: it is a pipe (FIFO), not a file.")]
    [InlineData("a link to nothing", "data/db.sqlite", "data", "can't be used: it is a link to \"{data}/unplugged/db.sqlite\", which is missing.")]
    [InlineData("a link to itself", "data/db.sqlite", "data", "can't be used: it is a link to \"{data}/db.sqlite\", which leads round in a loop.")]
    [InlineData("a pipe", "data/game.log", "data", "The game's file \"{data}/game.log\" can't be used: it is a pipe (FIFO), not a file. Move it away, or")]
    [InlineData("a pipe", "data/game.lock", "data", "The game's file \"{data}/game.lock\" can't be used: it is a pipe (FIFO), not a file.")]
    [InlineData("a pipe", "data/analytics-once.txt", "data", "The game's file \"{data}/analytics-once.txt\" can't be used: it is a pipe (FIFO)")]
    [InlineData("a folder", "data/analytics.jsonl", "data", "The game's file \"{data}/analytics.jsonl\" can't be used: it is a folder, not a file.")]
    [InlineData("a folder", "data/db.sqlite-journal", "data", "The game's file \"{data}/db.sqlite-journal\" can't be used: it is a folder, not a file.")]
    [InlineData("a pipe", "data/db.sqlite.new", "data", "The game's file \"{data}/db.sqlite.new\" can't be used: it is a pipe (FIFO), not a file.")]
    [InlineData("a folder", "data/db.sqlite.new-journal", "data", "The game's file \"{data}/db.sqlite.new-journal\" can't be used: it is a folder, not a file.")]
    [InlineData("a folder", "data/refused-save-20261228-153000.part", "data", "The game's file \"{data}/refused-save-20261228-153000.part\" can't be used: it is a folder, not a file.")]
    [InlineData("a pipe", "data/unwritten-save-20261230-224433.part", "data", "The game's file \"{data}/unwritten-save-20261230-224433.part\" can't be used: it is a pipe (FIFO), not a file.")]
    [InlineData("a folder", "data/game.log.new", "data", "The game's file \"{data}/game.log.new\" can't be used: it is a folder, not a file.")]
    [InlineData("a link to nothing", "data/store.key", "data", "The game's file \"{data}/store.key\" can't be used: it is a link to \"{data}/unplugged/store.key\", which is missing.")]
    [InlineData("a link to nothing", "data/saves", "data/saves", "The data folder \"{data}/saves\" can't be used: it is a link to \"{data}/unplugged/saves\", which is missing. Choose another with --data-dir.")]
    [InlineData("a link to itself", "data/saves", "data/saves", "The data folder \"{data}/saves\" can't be used: it is a link to \"{data}/saves\", which leads round in a loop. Choose")]
    [InlineData("a link to nothing", "data/saves", "data/saves/mine", "The data folder \"{data}/saves/mine\" can't be made, because \"{data}/saves\" can't be used: it is a link to \"{data}/unplugged/saves\", which is missing.")]
    public void AStartRefusedForWhatStandsInTheWayNamesItAndLeavesItThere(string thing, string where, string dataFolder, string expected)
    {
        string inTheWay = Path.Combine(folder, where);
        // Only the parent is made here, since the obstacle itself must take the last name of the
        // path.
        Directory.CreateDirectory(Path.GetDirectoryName(inTheWay)!);
        InTheWay.Put(thing, inTheWay);
        // Taken after the obstacle is placed, so the comparison at the end fails if the start
        // removes it or adds a file of its own. Paths are compared, not contents.
        var before = Everything();

        var (exit, told) = PlayWithoutDialog(Path.Combine(folder, dataFolder));

        Assert.Equal(Launcher.Failure, exit);
        Assert.Contains(expected.Replace("{data}", Path.Combine(folder, "data"), StringComparison.Ordinal), told);
        // TrimEnd drops the final line break, so the split gives a single item only if the whole
        // refusal is one line.
        Assert.Single(told.TrimEnd().Split('\n'));
        Assert.Equal(before, Everything());
    }

    // All that the folder holds, but for the lock that the refusal leaves behind as any start does.
    string[] Everything() =>
    [
        .. Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories)
            .Where(entry => !entry.EndsWith("game.lock", StringComparison.Ordinal)).Order(StringComparer.Ordinal),
    ];

    [Fact]
    public void AnEmptyDataFolderIsRefusedInOneLine()
    {
        // The empty path must be refused before it is used: the message speaks of the missing
        // name, not of a file or folder.
        var (exit, told) = PlayWithoutDialog("");
        Assert.Equal(Launcher.Failure, exit);
        Assert.Equal("The data folder is given as an empty path. Name a folder after --data-dir, or leave it out for the usual one.", told.TrimEnd());
    }

    [Fact]
    public void ASaveReachedThroughALinkStarts()
    {
        // The save lies on another "drive" and the data folder holds just a link to it. Unlike the
        // links refused above, this one has a target. The text in it is no database, so opening
        // the folder does not depend on the save's content.
        string drive = Directory.CreateDirectory(Path.Combine(folder, "drive")).FullName, data = Path.Combine(folder, "data");
        File.WriteAllText(Path.Combine(drive, DatabaseBase.FileName), "progress");
        File.CreateSymbolicLink(Path.Combine(Directory.CreateDirectory(data).FullName, DatabaseBase.FileName), Path.Combine(drive, DatabaseBase.FileName));
        new DataFolder(data).Dispose();
    }

    [Fact]
    public void ASaveThatCanOnlyBeReadIsRefusedByNameWithoutADialogAndLeftAsItWas()
    {
        string save = Path.Combine(folder, DatabaseBase.FileName);
        File.WriteAllText(save, "progress");
        string told;
        // The save is read-only just for this block. Exit code and message are checked together:
        // any exit code other than Failure turns the message into null, and IsType then fails.
        using (new ReadOnlyFile(save))
            told = Assert.IsType<string>(PlayWithoutDialog(folder) is (Launcher.Failure, var message) ? message : null);

        Assert.Contains($"The save \"{save}\" can only be read", told);
        Assert.Contains("--data-dir", told);

        // The refusal let go of the folder, and nothing was written to the save.
        new DataFolder(folder).Dispose();
        Assert.Equal("progress", File.ReadAllText(save));
    }

    // The exit code and what the player reads on stderr.
    static (int Exit, string Told) PlayWithoutDialog(string dataFolder)
    {
        var told = new StringWriter();
        // Kept so that the finally block can put it back even when Play throws; otherwise later
        // output of the process would end up in this writer.
        var console = Console.Error;
        Console.SetError(told);
        try
        {
            // The parts of a tuple are evaluated from left to right, so the text is read after
            // Play has returned and holds all that it printed.
            return (Launcher.Play(new LaunchOptions(dataFolder, null, ModelPreview: false, NoDialog: true)), $"{told}");
        }
        finally
        {
            Console.SetError(console);
        }
    }

    [Fact]
    public void TheLogPointsAtItselfOnlyWhenItCouldBeWritten()
    {
        using (var log = new GameLog(folder))
        {
            EngineLog.Info("written");
            Assert.Equal($"See {log.FilePath}.", log.Pointer);
        }

        // The first log has left game.log as a file, so it can't serve as the folder of a second
        // log. Neither creating that log nor writing to it may throw; the failure shows in Pointer
        // alone.
        using var lost = new GameLog(Path.Combine(folder, "game.log"));
        EngineLog.Info("lost");
        Assert.Equal($"Nothing could be written to its log \"{lost.FilePath}\" either.", lost.Pointer);
    }

    /// <summary>
    /// The cases run from a missing file (null) through broken JSON, unknown names and null values
    /// to values of the wrong kind or range. Names are matched by case: "Networking" is unknown
    /// though "networking" is a switch. The port ends at 65534, so 65535 is refused like 70000.
    /// Some expected texts stop short, so they do not fix the rest of the message.
    /// </summary>
    [Theory]
    [InlineData(null, "can't be read")]
    [InlineData("{\n\"networking\": tru", "malformed at line 2")]
    [InlineData("[]", "malformed")]
    [InlineData("""{ "showTutorail": false }""", "a field that no switch or setting has: \"showTutorail\"")]
    [InlineData("""{ "Networking": true, "hostDNS": "x", "hostPort": 1 }""", "fields that no switch or setting has: \"Networking\", \"hostPort\"")]
    [InlineData("""{ "networking": null }""", "gives \"networking\" the value null")]
    [InlineData("""{ "BundleResourcesPaths": ["a/", null] }""", "gives \"BundleResourcesPaths[1]\" the value null")]
    [InlineData("""{ "hostGamePort": 0 }""", "cannot be used. Correct it: hostGamePort must be a whole number from 1 to 65534, not 0")]
    [InlineData("""{ "hostGamePort": 65535 }""", "cannot be used. Correct it: hostGamePort must be a whole number from 1 to 65534, not 65535")]
    [InlineData("""{ "hostGamePort": 70000 }""", "cannot be used. Correct it: hostGamePort must be a whole number from 1 to 65534, not 70000")]
    [InlineData("""{ "networking": 3 }""", "cannot be used. Correct it: networking must be true or false, not 3")]
    [InlineData("""{ "showTutorial": 0 }""", "cannot be used. Correct it: showTutorial must be true or false, not 0")]
    [InlineData("""{ "hostGamePort": 4000.5 }""", "cannot be used. Correct it: hostGamePort must be a whole number, not 4000.5")]
    [InlineData("""{ "showTutorial": false, "showTutorial": true }""", "cannot be used. Correct it: showTutorial is given twice")]
    [InlineData("""{ "TestingMissionIndex": 99999999999 }""", "Correct it: TestingMissionIndex must be a whole number from -2147483648 to 2147483647, not 99999999999")]
    [InlineData("""{ "LevelGenerationSeedMax": -1 }""", "Correct it: LevelGenerationSeedMax must be a whole number from 0 to 4294967295, not -1")]
    [InlineData("""{ "hostGamePort": 1e40 }""", "Correct it: hostGamePort must be a whole number from ")]
    [InlineData("""{ "TestingSite": 300 }""", "Correct it: TestingSite must be one of None, Gubville_Streets, ")]
    [InlineData("""{ "TestingGameMode": "Sprint" }""", "Correct it: TestingGameMode must be one of Default, WallRun")]
    public void ABadSettingsFileIsRefusedInOneLine(string? text, string complaint)
    {
        string path = Path.Combine(folder, "settings.json");
        // Without a text no file is written, which makes the path a missing file.
        if (text is not null)
            File.WriteAllText(path, text);

        string message = Assert.Throws<StartupException>(() => SettingsFile.Read(path)).Message;
        Assert.Contains(complaint, message);
        // The parser's own messages or the file's text could bring in a line break, and the
        // refusal has to stay on one line.
        Assert.DoesNotContain('\n', message);
    }

    // A pipe held the start for good, with no window and no line, until a program wrote into it; the wait is bounded for that.
    [Theory]
    [InlineData("a pipe", "can't be used: it is a pipe (FIFO), not a file. Check the path after --settings.")]
    [InlineData("a folder", "can't be used: it is a folder, not a file. Check the path after --settings.")]
    [InlineData("a link to nothing", "can't be used: it is a link to \"{folder}/unplugged/settings.json\", which is missing. Check the path after --settings.")]
    public async Task ASettingsFileThatIsNoPlainFileIsRefusedForWhatItIs(string thing, string complaint)
    {
        string path = Path.Combine(folder, "settings.json");
        InTheWay.Put(thing, path);

        var cancel = TestContext.Current.CancellationToken;
        // Read blocks its thread if it opens a pipe, so it runs on another one. The timeout ends
        // the waiting and fails the test; it can't stop a read that is already stuck.
        string told = await Task.Run(() => Assert.Throws<StartupException>(() => SettingsFile.Read(path)).Message, cancel)
            .WaitAsync(TimeSpan.FromSeconds(30), cancel);
        Assert.Equal($"The settings file \"{path}\" {complaint.Replace("{folder}", folder, StringComparison.Ordinal)}", told);
    }

    /// <summary>
    /// With "]" the brackets balance and depth is the only fault. With an empty closing the
    /// brackets stay open, and the text must be called malformed although it is also too deep.
    /// </summary>
    [Theory]
    [InlineData("]", "nests its values more than 64 deep at line 1, deeper than any setting lies.")]
    [InlineData("", "is malformed at line 1.")]
    public void ASettingsFileNestedTooDeeplyIsRefusedForItsDepthAlone(string closing, string complaint)
    {
        const int Depth = 5000;
        string path = Path.Combine(folder, "settings.json");
        // For "]" this gives 5000 opening and 5000 closing brackets. For the empty text the final
        // brace meets an open array.
        File.WriteAllText(path, $"{{\"showTutorial\": {new string('[', Depth)}{string.Concat(Enumerable.Repeat(closing, Depth))}}}");

        Assert.Contains(complaint, Assert.Throws<StartupException>(() => SettingsFile.Read(path)).Message);
    }

    [Fact]
    public void ASettingsFileMayMixSwitchesSettingsAndServerFields()
    {
        string path = Path.Combine(folder, "settings.json");
        const string Json = """{ "showTutorial": false, "saveHashSalt": "pepper", "hostDNS": "games.example", "BundleResourcesPaths": [] }""";
        File.WriteAllText(path, Json);
        // Read hands back the text itself, unchanged, once its fields have passed.
        Assert.Equal(Json, SettingsFile.Read(path));
    }

    [Fact]
    public void AnalyticsKeepsSetOnceValuesAcrossRestartsAndSurvivesOddValues()
    {
        // Two rounds on one folder act as two starts. The second must find Monday already recorded
        // and leave Tuesday out.
        foreach (string day in new[] { "Monday", "Tuesday" })
        {
            using var analytics = new AnalyticsFile(folder);
            analytics.SetUserPropertyOnce("first_day", day);
            // A System.Type can't be serialized to JSON. The event is dropped without an exception
            // and without half a line, which would break the parsing below.
            analytics.LogEvent("UNWRITABLE", new Dictionary<string, object?> { ["type"] = typeof(int) });
            // JSON has no number for NaN, yet this event must still be recorded on a line that
            // parses.
            analytics.LogEvent("RUN", new Dictionary<string, object?> { ["fps"] = float.NaN });
        }

        var records = File.ReadLines(Path.Combine(folder, AnalyticsFile.FileName)).Select(line => JsonDocument.Parse(line).RootElement);
        // Records of events give their name, the property record gives its value. Three items in
        // all show one property line and one RUN per round.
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
            // Checked after every line, because the limit must hold at each moment and not just at
            // the end.
            Assert.InRange(new FileInfo(path).Length, 1, 100);
        }

        string[] kept = File.ReadAllLines(path);
        // Whatever number is kept, it must be the unbroken tail: seven lines would have to be 1093
        // to 1099. A line cut in half or a gap would differ.
        Assert.Equal(Enumerable.Range(1100 - kept.Length, kept.Length).Select(line => $"line {line}"), kept);
        // The parent in this path is a file, so the line can't be written; the call must simply
        // not throw.
        new CappedFile(Path.Combine(path, "impossible"), 100).AppendLine("is lost without a failure");

        // A pipe in the file's place would hold the writer until some program read it.
        string pipe = Path.Combine(folder, "pipe.txt");
        InTheWay.Put("a pipe", pipe);
        Assert.False(new CappedFile(pipe, 100).AppendLine("is lost without a wait"));
    }

    [Fact]
    public void ACappedFileIsHalvedIntoANewFileAndStaysWholeWhenThatFails()
    {
        string path = Path.Combine(folder, "capped.txt");
        var file = new CappedFile(path, mostBytes: 100);
        // Stops at 94 bytes: ten lines of 7 bytes and three of 8. No further line used here fits
        // under 100, so the next append has to halve the file. A new FileInfo is made each time
        // because an instance caches what it has read.
        for (int line = 0; new FileInfo(path) is not { Exists: true, Length: > 90 }; line++)
            file.AppendLine($"line {line}");
        string full = File.ReadAllText(path);

        // A disk that is full by the time the newer half is written.
        File.CreateSymbolicLink(path + ".new", "/dev/full");
        // This append starts a halving, whose output goes through the link to /dev/full and fails.
        // The old text must survive unchanged, the new line is given up, and the leftover ".new"
        // entry is removed.
        file.AppendLine("is lost to the full disk");
        Assert.Equal((full, false), (File.ReadAllText(path), Path.Exists(path + ".new")));

        // Whoever still reads the old file, as a kill during the halving would leave it, finds it whole.
        using var old = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        file.AppendLine("halves it");
        // The handle opened before the halving still sees the complete old text, which shows that
        // a new file took the name and the old one was not trimmed in place.
        Assert.Equal(full, new StreamReader(old).ReadToEnd());
        Assert.EndsWith("halves it\n", File.ReadAllText(path));
        Assert.InRange(new FileInfo(path).Length, 1, 100);
    }

    [Fact]
    public void ACappedFileWritesAWholeLineOrNoneOnAFullDisk()
    {
        // A skip is reported as such, so a run without root does not look like a pass.
        if (!Environment.IsPrivilegedProcess)
            Assert.Skip("Only root can mount a disk small enough to fill.");

        using var disk = new SmallDisk();
        string path = Path.Combine(disk.Path, "game.log");
        // The limit of 1 MiB is far above what is written, so the full disk is the only reason for
        // a refused line.
        var file = new CappedFile(path, mostBytes: 1 << 20);
        Assert.True(file.AppendLine("written before the disk filled"));
        disk.Fill();

        // The file's last block has room for the start of this line, but not for all of it.
        Assert.False(file.AppendLine(new string('x', 8000)));
        // The part of the long line that did fit must be taken back, or the next line would be
        // glued to its remains.
        Assert.Equal("written before the disk filled\n", File.ReadAllText(path));
    }
}
