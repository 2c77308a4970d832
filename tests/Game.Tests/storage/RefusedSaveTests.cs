using System.Globalization;
using GubboRun.Playtest;
using Lumora.Jobs;
using static GubboRun.Game.Tests.Launch;

namespace GubboRun.Game.Tests;

public sealed class RefusedSaveTests : IDisposable
{
    /// <summary>Every column of the row, as a copy must hold it for the game that made it to take it back.</summary>
    const string Row = "SELECT accountId, version, timestamp, generationCount, hex(rawData), hex(hash) FROM SaveData;";

    /// <summary>When a row is refused at the start of a game on the test's clock, and so the time that its copy is named after.</summary>
    static readonly DateTime RefusedAt = new(2026, 12, 28, 15, 30, 0, DateTimeKind.Utc);

    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData("hash broken", "ReadSaveData hash not correct", ReadSaveData.Damaged)]
    [InlineData("blob broken", "LoadSave_v1 failed", ReadSaveData.Damaged)]
    [InlineData("newer version", "Unsupported save data version 2", ReadSaveData.NewerVersion)]
    [InlineData("newer version, hashed its own way", "Unsupported save data version 2", ReadSaveData.NewerVersion)]
    [InlineData("newer version, 64-bit numbers", "Unsupported save data version 2", ReadSaveData.NewerVersion)]
    public void ARefusedSaveIsKeptBesideTheDatabaseBeforeTheNextSaveReplacesItAndHomeTellsWhere(string damage, string refusal, string why)
    {
        string folder = temp.Path;
        string refused = Isolated.Run(() =>
        {
            using (Start(Options(folder)))
                WinAndClaim(0);
            Damage(folder, damage);
            return StorageRig.Query(folder, Row)[0];
        });

        Isolated.Run(() =>
        {
            List<string> warnings = [];
            EngineLog.Written += entry => warnings.Add(entry.Message);
            using (var game = Start(Options(folder), "Save data load failed", "ReadSaveData hash", "LoadSave_v1 failed", "Unsupported save data"))
            {
                Assert.Contains(game.SeenErrors, error => error.Contains(refusal, StringComparison.Ordinal));
                Assert.Equal((true, 0), (Data._sessionOpen, Data.CurrentCoinAmount));
                string copy = Assert.Single(RefusedSaves.Copies(folder));
                Assert.Equal(refused, RowIn(copy));
                Assert.Contains(warnings, warning => warning.EndsWith($"The refused save is kept in {copy}", StringComparison.Ordinal));

                // A refusal is no failed save, but the player is told of it on Home, once.
                List<string> notices = [];
                game.AfterFrame = () =>
                {
                    if (game.IsOpen(GUIPANEL.UiCanvas_Popup))
                        notices.AddRange(game.VisibleTexts());
                };
                game.ReachHome();
                Assert.Contains(Main.SaveRefusedText(why, Path.GetFileName(copy)), notices);
                Assert.Contains(Main.SaveRefusedTitle, notices);

                notices.Clear();
                game.Away(TimeSpan.FromMinutes(1));
                game.Settle();
                Assert.Equal((GUIPANEL.UiCanvas_Home, null, 0), (game.TopScreen, SaveOutcome.LastFailure, notices.Count));
            }

            // The quit has saved over the row, and the copy is still there.
            Assert.NotEqual(refused, StorageRig.Query(folder, Row)[0]);
            Assert.Equal(refused, RowIn(Assert.Single(RefusedSaves.Copies(folder))));
        });
    }

    [Theory]
    [InlineData("every name in the way", "something is in the way at every name that a copy beside the save could take")]
    [InlineData("full disk", "the disk is full")]
    public void ARefusedRowWhoseCopyCantBeWrittenStaysAndThePlayerIsTold(string trouble, string cause)
    {
        if (trouble == "full disk" && !Environment.IsPrivilegedProcess)
            Assert.Skip("Only root can mount a disk small enough to fill.");

        using var disk = trouble == "full disk" ? new SmallDisk() : null;
        string folder = disk?.Path ?? temp.Path;
        string refused = Isolated.Run(() =>
        {
            using (Start(Options(folder)))
                WinAndClaim(0);
            Damage(folder, "hash broken");
            return StorageRig.Query(folder, Row)[0];
        });

        // A folder stands where each name that the copy could be written through is, or there is no room for it.
        string[] inTheWay = [.. Enumerable.Range(0, KeptCopies.MostNamesPassedOver).Select(second => Path.Combine(
            folder, $"refused-save-{RefusedAt.AddSeconds(second).ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}.part"))];
        if (disk is null)
            Array.ForEach(inTheWay, name => Directory.CreateDirectory(name));
        else
            disk.Fill();

        Isolated.Run(() =>
        {
            string reason = $"a save that could not be loaded has to be copied aside first, and {cause}";
            using var game = Start(Options(folder), "Save data load failed", "ReadSaveData hash", "The refused save could not be");
            List<string> notices = [];
            game.AfterFrame = () =>
            {
                if (game.IsOpen(GUIPANEL.UiCanvas_Popup))
                    notices.AddRange(game.VisibleTexts());
            };
            game.ReachHome();
            Assert.Contains(Main.SaveFailedText(reason), notices);

            // Every save fails while the row has no copy, and the row stays as it was.
            game.Away(TimeSpan.FromMinutes(1));
            Assert.Equal(reason, SaveOutcome.LastFailure);
            Assert.Equal((refused, 0), (StorageRig.Query(folder, Row)[0], RefusedSaves.Copies(folder).Length));

            // Once the copy can be written, it is, and only then is the row replaced.
            if (disk is null)
                Array.ForEach(inTheWay, name => Directory.Delete(name));
            else
                disk.Empty();
            game.Away(TimeSpan.FromMinutes(1));
            Assert.Null(SaveOutcome.LastFailure);
            string copy = Assert.Single(RefusedSaves.Copies(folder));
            Assert.Equal(refused, RowIn(copy));
            Assert.NotEqual(refused, StorageRig.Query(folder, Row)[0]);

            // The player learns where it went as soon as it is there.
            game.WaitUntil(() => notices.Contains(Main.SaveRefusedText(ReadSaveData.Damaged, Path.GetFileName(copy))));
        });
    }

    // Whatever emptied the file took the progress with it: the player is told, where a first start without a file says nothing.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEmptySaveFileStartsAfreshAndHomeTellsSo(bool emptyFile)
    {
        string folder = temp.Path;
        if (emptyFile)
            File.WriteAllBytes(Path.Combine(folder, DatabaseBase.FileName), []);

        Isolated.Run(() =>
        {
            using var game = Start(Options(folder));
            List<string> notices = [];
            game.AfterFrame = () =>
            {
                if (game.IsOpen(GUIPANEL.UiCanvas_Popup))
                    notices.AddRange(game.VisibleTexts());
            };
            game.ReachHome();
            game.Settle();

            string[] expected = emptyFile ? [Main.SaveRefusedTitle, Main.SaveRefusedText(Database.EmptyFile, copy: null)] : [];
            Assert.Equal(expected, notices.Distinct().Where(text => text == Main.SaveRefusedTitle || text.StartsWith("Your saved", StringComparison.Ordinal)));
            Assert.Empty(RefusedSaves.Copies(folder));
        });
    }

    [Fact]
    public void ABlobIsKeptOnceAndOnlyTheNewestCopiesStay()
    {
        var refusedAt = new DateTime(2026, 12, 28, 10, 0, 0, DateTimeKind.Utc);
        byte[][] blobs = [.. Enumerable.Range(0, RefusedSaves.MostKept + 2).Select(i => new byte[] { (byte)i, 7 })];

        // A kill while a copy was written leaves an unfinished file, which is no copy, and which the start takes up.
        File.WriteAllBytes(Path.Combine(temp.Path, "refused-save-20261228-100000.part"), [9]);
        RefusedSaves.Kept.TakeUpLeftovers(temp.Path, refusedAt);
        string first = RefusedSaves.Keep(temp.Path, blobs[0], refusedAt)!;
        Assert.Equal(first, RefusedSaves.Keep(temp.Path, [0, 7], refusedAt.AddHours(1)));
        Assert.Equal([first], RefusedSaves.Copies(temp.Path));

        // All in the same second, as after quick restarts on different damage.
        foreach (byte[] blob in blobs.Skip(1))
            RefusedSaves.Keep(temp.Path, blob, refusedAt);

        Assert.Equal(
            blobs.Reverse().Take(RefusedSaves.MostKept).Select(Convert.ToHexString),
            RefusedSaves.Copies(temp.Path).Select(copy => Convert.ToHexString(File.ReadAllBytes(copy))));
        Assert.Empty(Directory.GetFiles(temp.Path, RefusedSaves.Kept.PartPattern));
    }

    // The game that made a copy of the first form, whose numbers but the account took 4 bytes, reads it still.
    [Fact]
    public void ACopyOfTheFirstFormIsReadToo()
    {
        byte[] copy =
        [
            .. "Gubbo Run save row\n"u8, 0, 0, 0, 0, 0, 0, 0, 77, 0, 0, 0, 2, 0x6B, 0x34, 0x4A, 0x60, 0, 0, 7, 0x67,
            0, 0, 0, 2, 1, 2, 0, 0, 0, 1, 9,
        ];
        var row = KeptSaveRow.FromBytes(copy);
        Assert.NotNull(row);
        Assert.Equal((77L, 2L, 1798589024L, 1895L, "0102", "09"), (row.AccountId, row.Version, row.Timestamp, row.GenerationCount, Convert.ToHexString(row.RawData), Convert.ToHexString(row.Hash)));
        Assert.Null(KeptSaveRow.FromBytes(copy[..^1]));
    }

    /// <summary>The row that a copy holds, in the form of <see cref="Row"/>.</summary>
    static string RowIn(string copy)
    {
        var row = KeptSaveRow.FromBytes(File.ReadAllBytes(copy));
        Assert.NotNull(row);
        return $"{row.AccountId}|{row.Version}|{row.Timestamp}|{row.GenerationCount}|{Convert.ToHexString(row.RawData)}|{Convert.ToHexString(row.Hash)}";
    }

    /// <summary>
    /// Changes one byte, which the hash refuses, or adds one under a hash that holds, which the decoding refuses, or marks the row as
    /// made by a newer version, under a hash that holds, or under one that this version can't check, or with a time and a generation
    /// past 32 bits.
    /// </summary>
    static void Damage(string folder, string damage)
    {
        var blob = (byte[])StorageRig.Rows(folder, "SELECT rawData FROM SaveData;")[0][0]!;
        if (damage == "newer version")
        {
            StorageRig.Query(folder, "UPDATE SaveData SET version = 2, hash = ?;", [UpdateSaveData.GenerateHash(blob, 2)]);
        }
        else if (damage == "newer version, hashed its own way")
        {
            StorageRig.Query(folder, "UPDATE SaveData SET version = 2, hash = ?;", [System.Security.Cryptography.SHA256.HashData(blob)]);
        }
        else if (damage == "newer version, 64-bit numbers")
        {
            StorageRig.Query(
                folder, "UPDATE SaveData SET version = 2, timestamp = 1798612232123, generationCount = 4294969191, hash = ?;",
                [UpdateSaveData.GenerateHash(blob, 2)]);
        }
        else if (damage == "blob broken")
        {
            blob = [.. blob, 0];
            StorageRig.Query(folder, "UPDATE SaveData SET rawData = ?, hash = ?;", blob, UpdateSaveData.GenerateHash(blob, 1));
        }
        else
        {
            blob[blob.Length / 2] ^= 1;
            StorageRig.Query(folder, "UPDATE SaveData SET rawData = ?;", [blob]);
        }
    }
}
