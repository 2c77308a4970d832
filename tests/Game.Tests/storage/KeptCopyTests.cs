using GubboRun.Playtest;
using Lumora.Jobs;

namespace GubboRun.Game.Tests;

/// <summary>Copies kept beside the save: each one that the game names is there and holds what it was told to, whoever else keeps copies.</summary>
public sealed class KeptCopyTests : IDisposable
{
    static readonly DateTime Now = new(2026, 12, 30, 22, 44, 33, DateTimeKind.Utc);
    const string NowName = "20261230-224433";

    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// A refused row's copy, or the progress that a failed save keeps instead, beside copies that a clock ahead of this one named later,
    /// or while another copy of the game writes the name that this one would take. The other writer then gets its own name as well.
    /// </summary>
    [Theory]
    [InlineData("refused-save-", "five copies named later")]
    [InlineData("unwritten-save-", "five copies named later")]
    [InlineData("unwritten-save-", "five copies named later come after the launch's first copy")]
    [InlineData("refused-save-", "another writer writing the name")]
    [InlineData("unwritten-save-", "another writer writing the name")]
    public void ACopyThatTheGameNamesIsThereAndTakesNoOtherWritersName(string prefix, string fixture)
    {
        string folder = temp.Path;
        string[] later = [.. Enumerable.Range(1, 5).Select(day => Path.Combine(folder, $"{prefix}2027010{day}-000000.bin"))];
        string theirPart = Path.Combine(folder, prefix + NowName + ".part"), theirs = Path.ChangeExtension(theirPart, ".bin");
        byte[] theirRow = RowOf(9, "theirs");
        bool laterComeAfter = fixture.Contains("after", StringComparison.Ordinal), theirsComing = fixture.StartsWith("another", StringComparison.Ordinal);
        string[] before = theirsComing || laterComeAfter ? [] : later;
        (string, byte[])? writing = theirsComing ? (theirPart, theirRow) : null;

        byte[] refused = RowOf(1, "refused");
        var (told, row) = prefix == "refused-save-"
            ? KeepRefused(folder, refused, before, writing)
            : KeepUnwritten(folder, before, laterComeAfter ? later : [], writing);

        Assert.Equal(Convert.ToHexString(row), Convert.ToHexString(File.ReadAllBytes(told)));
        if (fixture.StartsWith("five", StringComparison.Ordinal))
        {
            string[] copies = Directory.GetFiles(folder, prefix + "*.bin");
            Assert.Equal(KeptCopies.MostKept, copies.Length);
            Assert.Contains(told, copies);
        }
        else
        {
            File.Move(theirPart, theirs, overwrite: false);
            Assert.Equal(Convert.ToHexString(theirRow), Convert.ToHexString(File.ReadAllBytes(theirs)));
        }
    }

    /// <summary>
    /// What else a folder beside the save may hold, beside real copies: names that look like a copy's but that the game never writes,
    /// links and folders at its own names, a copy at the last second that a name can hold, a folder where the next copy's part file
    /// would be written, and an old copy that can't be deleted. None of it stops the new copy, counts among the copies or is touched.
    /// </summary>
    [Theory]
    [InlineData("refused-save-", "names that the game never writes")]
    [InlineData("unwritten-save-", "names that the game never writes")]
    [InlineData("refused-save-", "links and folders at its own names")]
    [InlineData("unwritten-save-", "links and folders at its own names")]
    [InlineData("refused-save-", "a copy at the last second a name can hold")]
    [InlineData("unwritten-save-", "a copy at the last second a name can hold")]
    [InlineData("refused-save-", "a folder at the next part file's name")]
    [InlineData("unwritten-save-", "a folder at the next part file's name")]
    [InlineData("refused-save-", "an old copy that can't be deleted")]
    [InlineData("unwritten-save-", "an old copy that can't be deleted")]
    public void ACopyIsKeptAmongTheNewestOfItsOwnNamesAndNothingElseIsTouched(string prefix, string fixture)
    {
        bool undeletable = fixture.StartsWith("an old copy", StringComparison.Ordinal);
        if (undeletable && !Environment.IsPrivilegedProcess)
            Assert.Skip("Only root can make a file that can't be deleted.");

        string folder = temp.Path, elsewhere = Directory.CreateDirectory(Path.Combine(folder, "elsewhere")).FullName;
        string[] real = [.. Enumerable.Range(1, 25).Select(minutes => Path.Combine(folder, prefix + Now.AddMinutes(-minutes).ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture) + ".bin"))];
        Plant(real, null);
        (string Name, string Kind)[] others = fixture switch
        {
            "names that the game never writes" =>
            [
                ("99999999-999999.bin", "a row"), ("backup.bin", "a row"), ("zzz.bin", "a row"), ("20270105-000009-mine.bin", "a row"),
                ("20261231-120000 (copy).bin", "a row"), ("20261231-120000.BIN", "a row"), ("20261231-1200000.bin", "a row"),
                ("2026123１-120000.bin", "a row"), ("mine.part", "a row"), ("zzz.bin.part", "a link to nothing"), ("20271231-000000.bin~", "a row"),
            ],
            "links and folders at its own names" =>
            [
                ("20270101-000000.bin", "a link to nothing"), ("20270102-000000.bin", "a link to a row elsewhere"),
                ("20270103-000000.bin", "a folder"), ("20270104-000000.part", "a link to nothing"),
            ],
            "a copy at the last second a name can hold" => [("99991231-235959.bin", "a row"), ("99991231-235959.part", "a folder")],
            "a folder at the next part file's name" => [(NowName + ".part", "a folder")],
            _ => [],
        };

        string[] planted = [.. others.Select(other => Path.Combine(folder, prefix + other.Name))];
        foreach (var (path, kind) in planted.Zip(others.Select(other => other.Kind)))
        {
            string target = Path.Combine(elsewhere, Path.GetFileName(path));
            if (kind is "a row" or "a link to a row elsewhere")
                File.WriteAllBytes(kind == "a row" ? path : target, RowOf(3, Path.GetFileName(path)));
            if (kind == "a link to a row elsewhere")
                File.CreateSymbolicLink(path, target);
            else if (kind != "a row")
                InTheWay.Put(kind, path);
        }

        // The copies that stay beside the new one: the newest four of its own, and one that can't go.
        string[] lasting = fixture.StartsWith("a copy at", StringComparison.Ordinal) ? [planted[0], .. real[..3]]
            : undeletable ? [.. real[..4], real[^1]] : real[..4];
        string[] untouched = [.. planted, .. Directory.GetFiles(elsewhere), .. lasting];
        var before = untouched.Select(path => InTheWay.Describe(path)).ToList();
        List<string> warnings;
        string told;
        byte[] row;
        if (undeletable)
            Shell.Run("chattr", "+i", real[^1]);
        try
        {
            (told, row, warnings) = prefix == "refused-save-" ? KeepRefusedLogged(folder, RowOf(1, "refused")) : KeepUnwrittenLogged(folder);
        }
        finally
        {
            if (undeletable)
                Shell.Run("chattr", "-i", real[^1]);
        }

        // The new copy is whole and among those kept, the newest real copies stay beside it, and the rest goes.
        Assert.Equal(Convert.ToHexString(row), Convert.ToHexString(File.ReadAllBytes(told)));
        string[] kept = prefix == "refused-save-" ? RefusedSaves.Copies(folder) : UnwrittenSaves.Kept.Copies(folder);
        Assert.Equal([told, .. lasting.Order(StringComparer.Ordinal)], kept.OrderByDescending(copy => copy == told).ThenBy(copy => copy, StringComparer.Ordinal));
        Assert.Equal(before, untouched.Select(path => InTheWay.Describe(path)));
        if (undeletable)
            Assert.Contains(warnings, warning => warning.Contains(real[^1], StringComparison.Ordinal) && warning.Contains("could not be deleted", StringComparison.Ordinal));
    }

    static (string Told, byte[] Row, List<string> Warnings) KeepRefusedLogged(string folder, byte[] refused) => Isolated.Run(() =>
    {
        List<string> warnings = [];
        EngineLog.Written += entry => warnings.Add(entry.Message);
        return (Assert.IsType<string>(RefusedSaves.Keep(folder, refused, Now)), refused, warnings);
    });

    static (string Told, byte[] Row, List<string> Warnings) KeepUnwrittenLogged(string folder) => Isolated.Run(() =>
    {
        List<string> warnings = [];
        EngineLog.Written += entry => warnings.Add(entry.Message);
        using var rig = new StorageRig(folder, clock: new SteppedClock(Now));
        StoreANewerSave(folder);
        var save = FailAgainstANewerSave(rig, 2);
        rig.TakeErrors();
        return (Assert.IsType<string>(SaveOutcome.KeptAs), save.Row.ToBytes(), warnings);
    });

    /// <summary>Copies named later, and the part file of another writer that is writing one.</summary>
    static void Plant(string[] copies, (string Part, byte[] Row)? writing)
    {
        foreach (string copy in copies)
            File.WriteAllBytes(copy, RowOf(1, Path.GetFileName(copy)));
        if (writing is var (part, row))
            File.WriteAllBytes(part, row);
    }

    static (string Told, byte[] Row) KeepRefused(string folder, byte[] refused, string[] before, (string, byte[])? writing)
    {
        Plant(before, writing);
        return (Assert.IsType<string>(RefusedSaves.Keep(folder, refused, Now)), refused);
    }

    /// <summary>Two failed saves of one launch, with the copies given planted before and between them; the copy named last, and what it should hold.</summary>
    static (string Told, byte[] Row) KeepUnwritten(string folder, string[] before, string[] between, (string, byte[])? writing) => Isolated.Run(() =>
    {
        using var rig = new StorageRig(folder, clock: new SteppedClock(Now));
        StoreANewerSave(folder);
        Plant(before, writing);
        FailAgainstANewerSave(rig, 2);
        Plant(between, null);
        var save = FailAgainstANewerSave(rig, 3);
        rig.TakeErrors();
        return (Assert.IsType<string>(SaveOutcome.KeptAs), save.Row.ToBytes());
    });

    // Two copies of the game on one folder, its lock file deleted, whose saves fail in the same second, as the save was deleted and
    // can't be made anew: each keeps its progress at every save, in a copy of its own.
    [Fact]
    public async Task TwoCopiesOfTheGameKeepingProgressInTheSameSecondEachKeepTheirOwn()
    {
        string folder = Directory.CreateDirectory(Path.Combine(temp.Path, "data")).FullName, gate = temp.Path;
        Isolated.Run(() => new StorageRig(folder).Dispose());
        var kept = await Task.WhenAll(InItsOwnProcess(folder, gate, 1), InItsOwnProcess(folder, gate, 2));

        Assert.Equal([], kept.SelectMany(writer => writer.Failures));
        Assert.NotEqual(kept[0].Told, kept[1].Told);
        foreach (var writer in kept)
            Assert.Equal(writer.Row, Convert.ToHexString(File.ReadAllBytes(writer.Told)));
    }

    const int SavesEach = 25;

    static Task<(string Told, string Row, List<string> Failures)> InItsOwnProcess(string folder, string gate, int writer) =>
        Task.Run(() => Isolated.Run(() => KeepAtEverySave(folder, gate, writer)));

    static (string Told, string Row, List<string> Failures) KeepAtEverySave(string folder, string gate, int writer)
    {
        using var rig = new StorageRig(folder, clock: new SteppedClock(Now));
        File.WriteAllText(Path.Combine(gate, $"ready {writer}"), "");
        SpinWait.SpinUntil(() => File.Exists(Path.Combine(gate, $"ready {3 - writer}")));
        if (writer == 1)
        {
            File.Delete(rig.Db.filepath);
            Directory.CreateDirectory(DatabaseBase.UnfinishedOf(rig.Db.filepath));
            File.WriteAllText(Path.Combine(gate, "go"), "");
        }

        SpinWait.SpinUntil(() => File.Exists(Path.Combine(gate, "go")));

        List<string> failures = [];
        string told = "", row = "";
        for (int generation = 2; generation < 2 + SavesEach; generation++)
        {
            var save = new UpdateSaveData(1, 7, 0, generation, [(byte)writer, (byte)generation]);
            Assert.False(rig.Db.executeNonSelect(save, setDone: true));
            if (SaveOutcome.KeptAs is not { } copy)
            {
                failures.Add($"writer {writer}, generation {generation}: nothing kept");
                continue;
            }

            (told, row) = (copy, Convert.ToHexString(save.Row.ToBytes()));
            if (File.Exists(copy) && Convert.ToHexString(File.ReadAllBytes(copy)) != row)
                failures.Add($"writer {writer}, generation {generation}: {Path.GetFileName(copy)} holds another writer's row");
        }

        failures.AddRange(rig.TakeErrors().Where(error => !error.Contains("could not be made anew", StringComparison.Ordinal)));
        return (told, row, failures);
    }

    /// <summary>What another copy of the game stored: a row of a later generation than any that the test saves.</summary>
    static void StoreANewerSave(string folder) => StorageRig.Query(
        folder, "INSERT OR REPLACE INTO SaveData (accountId, version, timestamp, generationCount, rawData, hash) VALUES (1, 7, 0, 1000000, x'00', x'00');");

    static UpdateSaveData FailAgainstANewerSave(StorageRig rig, int generation)
    {
        var save = new UpdateSaveData(1, 7, 0, generation, [(byte)generation]);
        Assert.False(rig.Db.executeNonSelect(save, setDone: true));
        return save;
    }

    static byte[] RowOf(long generation, string blob) =>
        new KeptSaveRow(1, 7, 0, generation, System.Text.Encoding.ASCII.GetBytes(blob), [7]).ToBytes();

    // A copy of the game that starts while another keeps copies beside the save meets part files that are still being written, or
    // named: it takes up none of them, and each copy that the writer names holds its own row alone.
    [Fact]
    public void APartFileThatARunningCopyOfTheGameIsWritingIsNeverTakenUp()
    {
        string folder = temp.Path;
        var (taken, failures) = Isolated.Run(() =>
        {
            List<string> taken = [], failures = [];
            EngineLog.Written += entry =>
            {
                lock (taken)
                    taken.Add(entry.Message);
            };
            using var done = new CancellationTokenSource();
            var starts = Task.Run(() =>
            {
                while (!done.IsCancellationRequested)
                    UnwrittenSaves.Kept.TakeUpLeftovers(folder, Now);
            });
            for (int generation = 0; generation < 400; generation++)
            {
                byte[] row = RowOf(generation, "mine");
                string told = UnwrittenSaves.Kept.Add(folder, Now, row);
                var holding = UnwrittenSaves.Kept.Copies(folder).Where(copy => ReadWhenFree(copy).AsSpan().SequenceEqual(row));
                if (!holding.SequenceEqual([told]))
                    failures.Add($"generation {generation} is held by {string.Join(", ", holding.Select(Path.GetFileName))}, where {Path.GetFileName(told)} was told");
            }

            done.Cancel();
            starts.Wait();
            lock (taken)
                return (taken.ToList(), failures);
        });

        Assert.True(failures.Count == 0, string.Join('\n', failures));
        // A part file just made, before its writer holds it, is empty, and may go: its writer then passes over the name.
        string[] takenUp = [.. taken.Where(line => !line.EndsWith("is empty: no copy was written to it. It is removed", StringComparison.Ordinal))];
        Assert.True(takenUp.Length == 0, string.Join('\n', takenUp));
    }

    // The launch's copy takes the newer progress of each failed save through a part file of its own name. Where something else stands
    // there, or at the copy's name, the progress takes a new name rather than being lost, and what is in the way is left as it is.
    [Theory]
    [InlineData(".part")]
    [InlineData(".bin")]
    public void TheLaunchsCopyTakesANewNameWhereSomethingIsInTheWayOfItsOwn(string inTheWayOf)
    {
        string folder = temp.Path;
        var (first, told, row) = Isolated.Run(() =>
        {
            using var rig = new StorageRig(folder, clock: new SteppedClock(Now));
            StoreANewerSave(folder);
            FailAgainstANewerSave(rig, 2);
            string first = Assert.IsType<string>(SaveOutcome.KeptAs);
            if (inTheWayOf == ".bin")
                File.Delete(first);
            Directory.CreateDirectory(Path.ChangeExtension(first, inTheWayOf));
            var save = FailAgainstANewerSave(rig, 3);
            rig.TakeErrors();
            return (first, Assert.IsType<string>(SaveOutcome.KeptAs), Convert.ToHexString(save.Row.ToBytes()));
        });

        Assert.NotEqual(first, told);
        Assert.Equal(row, Convert.ToHexString(File.ReadAllBytes(told)));
        Assert.Empty(Directory.GetFileSystemEntries(Path.ChangeExtension(first, inTheWayOf)));
    }

    /// <summary>What a file holds, once the start that looks at it as it is named lets go of it; nothing once it is gone.</summary>
    static byte[] ReadWhenFree(string path)
    {
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); ; Thread.Yield())
        {
            try
            {
                return File.Exists(path) ? File.ReadAllBytes(path) : [];
            }
            catch (IOException) when (waited.Elapsed < TimeSpan.FromSeconds(5))
            {
            }
        }
    }

    /// <summary>
    /// A game stopped while it wrote a copy beside the save leaves its part file: empty, cut short or whole, or, for all that the
    /// game can tell, larger than any row. A part file that a running copy of the game holds is no leftover.
    /// </summary>
    [Theory]
    [InlineData("refused-save-", "empty")]
    [InlineData("refused-save-", "cut short")]
    [InlineData("refused-save-", "whole")]
    [InlineData("refused-save-", "larger than any row")]
    [InlineData("unwritten-save-", "empty")]
    [InlineData("unwritten-save-", "cut short")]
    [InlineData("unwritten-save-", "whole")]
    [InlineData("unwritten-save-", "whole, where the launch's copy has its name")]
    [InlineData("unwritten-save-", "whole, held by the copy of the game that writes it")]
    [InlineData("unwritten-save-", "larger than any row")]
    public void APartFileLeftByAGameStoppedWhileItKeptACopyIsTakenUpAtTheNextStart(string prefix, string left)
    {
        string folder = temp.Path, part = Path.Combine(folder, prefix + NowName + ".part"), copy = Path.ChangeExtension(part, ".bin");
        byte[] row = RowOf(5, "newer"), older = RowOf(4, "older"), written = left switch { "empty" => [], "cut short" => row[..^3], _ => row };
        File.WriteAllBytes(part, written);
        bool tooLarge = left.StartsWith("larger", StringComparison.Ordinal), held = left.Contains("held", StringComparison.Ordinal);
        if (tooLarge)
        {
            using var sparse = File.OpenWrite(part);
            sparse.SetLength(3L << 30);
        }

        if (left.Contains("launch's copy", StringComparison.Ordinal))
            File.WriteAllBytes(copy, older);

        using var writer = held ? new FileStream(part, FileMode.Open, FileAccess.Write, FileShare.None) : null;
        var warnings = Isolated.Run(() =>
        {
            List<string> warnings = [];
            EngineLog.Written += entry => warnings.Add(entry.Message);
            using var rig = new StorageRig(folder);
            return warnings;
        });

        // A whole copy takes the name that it was written for, or the next free one: no file is written over. What holds no whole row
        // is no copy, and goes; what is too large to be one is not read, and stays. Neither is touched while its writer holds it.
        bool whole = left.StartsWith("whole", StringComparison.Ordinal) && !held;
        Assert.Equal(held || tooLarge, File.Exists(part));
        Assert.Equal(tooLarge ? 3L << 30 : held ? row.Length : 0, File.Exists(part) ? new FileInfo(part).Length : 0);
        string[] kept = [.. (File.Exists(copy) ? [copy] : Array.Empty<string>()).Concat(Directory.GetFiles(folder, prefix + "*.bin").Where(file => file != copy))];
        string[] expected = left.Contains("launch's copy", StringComparison.Ordinal) ? [Convert.ToHexString(older), Convert.ToHexString(row)]
            : whole ? [Convert.ToHexString(row)] : [];
        Assert.Equal(expected, kept.Select(file => Convert.ToHexString(File.ReadAllBytes(file))));
        if (held)
            Assert.DoesNotContain(warnings, warning => warning.Contains(part, StringComparison.Ordinal));
        else
            Assert.Contains(warnings, warning => warning.Contains(whole ? kept[^1] : part, StringComparison.Ordinal));
    }
}
