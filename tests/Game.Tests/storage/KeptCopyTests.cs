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

    /// <summary>A game stopped while it wrote a copy beside the save leaves its part file: empty, cut short or whole.</summary>
    [Theory]
    [InlineData("refused-save-", "empty")]
    [InlineData("refused-save-", "cut short")]
    [InlineData("refused-save-", "whole")]
    [InlineData("unwritten-save-", "empty")]
    [InlineData("unwritten-save-", "cut short")]
    [InlineData("unwritten-save-", "whole")]
    [InlineData("unwritten-save-", "whole, over the launch's copy")]
    public void APartFileLeftByAGameStoppedWhileItKeptACopyIsTakenUpAtTheNextStart(string prefix, string left)
    {
        string folder = temp.Path, part = Path.Combine(folder, prefix + NowName + ".part"), copy = Path.ChangeExtension(part, ".bin");
        byte[] row = RowOf(5, "newer"), written = left switch { "empty" => [], "cut short" => row[..^3], _ => row };
        File.WriteAllBytes(part, written);
        if (left.Contains("over", StringComparison.Ordinal))
            File.WriteAllBytes(copy, RowOf(4, "older"));

        var warnings = Isolated.Run(() =>
        {
            List<string> warnings = [];
            EngineLog.Written += entry => warnings.Add(entry.Message);
            using var rig = new StorageRig(folder);
            return warnings;
        });

        // A whole copy takes the name that it was written for; what holds no whole row is no copy, and goes.
        bool whole = left.StartsWith("whole", StringComparison.Ordinal);
        Assert.False(File.Exists(part));
        Assert.Equal(whole ? [Convert.ToHexString(row)] : [], Directory.GetFiles(folder, prefix + "*.bin").Select(file => Convert.ToHexString(File.ReadAllBytes(file))));
        Assert.Contains(warnings, warning => warning.Contains(whole ? copy : part, StringComparison.Ordinal));
    }
}
