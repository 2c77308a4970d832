/*
 * Checks how the database treats its data folder: what it reads back at a start, which files it
 * refuses, and what a failed save tells and leaves behind. A StorageRig opens db.sqlite in a
 * folder, and trouble shows in Runtime.QuitRequested, a job's Failure, SaveOutcome and the logged
 * errors. Tests of a restart use one TempFolder for several Isolated.Run blocks and close the
 * first rig before the file is damaged; tests of trouble in play change the folder under an open
 * rig. Expected messages may hold {file}, {folder} or {kept}, filled in once the path is known.
 */
using System.Buffers.Binary;
using System.Globalization;
using GubboRun.Playtest;
using Lumora.Jobs;

namespace GubboRun.Game.Tests;

public class DatabaseLoadTests
{
    [Fact]
    public void AccountSettingsAndConfigurationsSurviveARestart()
    {
        using var temp = new TempFolder();
        string folder = temp.Path;
        Isolated.Run(() =>
        {
            using var rig = new StorageRig(folder);
            Assert.Equal(["Version|1", "SelectedAccount|1", "Lang|"], rig.Query("SELECT key, value FROM KeyValDevice;"));
            Assert.Equal(["player||1"], rig.Query("SELECT name, password, accountId FROM Accounts;"));

            rig.Db.createAccount(new AccountData(0, "Ada", "open sesame", 77), true);
            // The settings reach the file through the jobs of saveChanged. The selected 77 makes
            // Ada the account of the next start, and the apostrophe in the next value would break
            // a statement that had the value spliced into its SQL.
            rig.Db.settingsDevice.set((int)Database.KeyValueDevice.SelectedAccount, "77");
            rig.Db.settingsDevice.set((int)Database.KeyValueDevice.Lang, "it's English");
            rig.Db.executeAsync(rig.Db.settingsDevice.saveChanged()!);
            rig.Db.createClientconfig(new ClientConfig(-1, 1, 1, "IntValues", "old"), true);
            // Changes the row just created instead of adding one, so the next start lists a single
            // configuration.
            rig.Db.updateClientconfig(new ClientConfig(-1, 1, 2, "IntValues", "new"), true);
            rig.WaitForJobs();
            Assert.Empty(rig.TakeErrors());
        });

        // Read after the rig is closed: the password is not in the file as typed, yet the second
        // start gives it back so.
        Assert.DoesNotContain("open sesame", File.ReadAllText(Path.Combine(folder, "db.sqlite")));
        Isolated.Run(() =>
        {
            using var rig = new StorageRig(folder);
            Assert.Equal(("Ada", "open sesame"), (MainBase.account.name, MainBase.account.password));
            Assert.Equal("it's English", rig.Db.settingsDevice.get((int)Database.KeyValueDevice.Lang));
            Assert.Equal("new", Assert.Single(rig.Db.listClientconfig).data);
            Assert.Empty(rig.TakeErrors());
        });
    }

    /// <summary>
    /// Every case must end in a running game with account 1. A Version that is no number counts as
    /// 0 and its failed update is logged, while a higher one is taken without a word. A
    /// SelectedAccount that is no number is logged, and one that no account has, such as 9, is
    /// passed over silently.
    /// </summary>
    [Theory]
    [InlineData("UPDATE KeyValDevice SET value = 'x' WHERE key = 'Version';", "updating from version 0 failed ")]
    [InlineData("UPDATE KeyValDevice SET value = '2' WHERE key = 'Version';", null)]
    [InlineData("UPDATE KeyValDevice SET value = 'x' WHERE key = 'SelectedAccount';", "int parse failed x")]
    [InlineData("UPDATE KeyValDevice SET value = '9' WHERE key = 'SelectedAccount';", null)]
    public void OddSettingsDoNotStopTheStart(string damage, string? lastError)
    {
        using var temp = new TempFolder();
        string folder = temp.Path;
        Isolated.Run(() =>
        {
            // Makes a whole save and closes it, so that the damage is done with no rig open.
            new StorageRig(folder).Dispose();
            StorageRig.Query(folder, damage);
            // A password found in the table as plain text must be read as it stands.
            StorageRig.Query(folder, "UPDATE Accounts SET password = 'in the clear';");
        });
        Isolated.Run(() =>
        {
            using var rig = new StorageRig(folder);
            // Null stands for no error at all, since LastOrDefault gives null for an empty list.
            Assert.Equal(lastError, rig.TakeErrors().LastOrDefault());
            Assert.Equal((false, 1L, "in the clear"), (MainBase.quitting, MainBase.account.accountId, MainBase.account.password));
        });
    }

    [Theory]
    [InlineData("missing folder", "error opening")]
    [InlineData("not a database", "Cannot read {file}: the save file is damaged, or is no database. If you kept a copy of it, put that in its place; else move it out of its folder, and the game starts afresh.")]
    [InlineData("locked", "Cannot read {file}: another program is using the save file. Close the program that uses it, then start the game again.")]
    [InlineData("another program's", "Cannot use {file} as the save: it is another program's database, which holds \"Mine\" and none of the game's tables. The game leaves it as it is")]
    [InlineData("another program's, with a SaveData", "Cannot use {file} as the save: it is another program's database, which holds \"Mine\" but not \"KeyValDevice\"")]
    public void AFileThatCannotBeUsedQuitsAndIsLeftAlone(string trouble, string message) => Isolated.Run(() =>
    {
        using var temp = new TempFolder();
        string file = Path.Combine(temp.Path, "db.sqlite");
        // These cases start from an empty file, which SQLite takes as a new database; the others
        // get 5000 bytes of text. For the missing folder that file is only a bystander, as the rig
        // is pointed at a subfolder that doesn't exist.
        bool database = trouble is "locked" || trouble.StartsWith("another program's", StringComparison.Ordinal);
        File.WriteAllText(file, database ? "" : new string('x', 5000));
        var other = new SQLite();
        if (database)
            Assert.True(other.open(file) && other.executeNonSelect("CREATE TABLE Mine (x);"));
        // One table with a name of the game's own doesn't make the file a save: KeyValDevice has
        // to be there.
        if (trouble.EndsWith("SaveData", StringComparison.Ordinal))
            Assert.True(other.executeNonSelect("CREATE TABLE SaveData (accountId BIGINT, rawData BLOB);"));
        // The transaction stays open, and the lock with it, until the connection is closed at the
        // end of the test.
        if (trouble == "locked")
            Assert.True(other.executeNonSelect("BEGIN EXCLUSIVE;"));
        else
            other.close();
        // Length, write time and hash together show whether the start touched the file, even if it
        // wrote the same bytes again.
        var before = new FileInfo(file) is var info ? (info.Length, info.LastWriteTimeUtc, Digest(file)) : default;

        // The rig is disposed before the file is compared, so anything written on closing would
        // show too.
        using (var rig = new StorageRig(trouble == "missing folder" ? Path.Combine(temp.Path, "missing") : temp.Path))
        {
            Assert.True(Runtime.QuitRequested);
            Assert.Contains(rig.TakeErrors(), error => error.StartsWith(message.Replace("{file}", file, StringComparison.Ordinal), StringComparison.Ordinal));
        }

        Assert.Equal(before, (new FileInfo(file).Length, File.GetLastWriteTimeUtc(file), Digest(file)));
        other.close();
    });

    static string Digest(string file)
    {
        // Shares the file for writing, as in the locked case another connection still has it open.
        using var read = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(read));
    }

    /// <summary>
    /// The save file itself is sound here, but SQLite creates its journal beside it before it
    /// changes a page, so either obstacle stops the write.
    /// </summary>
    [Theory]
    [InlineData("journal in the way", "the save's journal \"{file}-journal\" is in the way: it is a folder, not a file")]
    [InlineData("folder made read-only", "the data folder can't be written")]
    public void ASaveThatFailsForWhatLiesBesideItNamesThat(string trouble, string reason) => Isolated.Run(() =>
    {
        using var temp = new TempFolder();
        using var rig = new StorageRig(temp.Path);
        string file = rig.Db.filepath;
        // Declared after the folder and the rig, so it is disposed first, and the folder can be
        // written again when they are cleaned up.
        using var readOnly = trouble == "folder made read-only" ? new ReadOnlyFile(temp.Path) : null;
        if (readOnly is null)
            Directory.CreateDirectory(file + "-journal");

        // The arguments are account, version, timestamp, generation and raw data.
        var save = new UpdateSaveData(1, 7, 0, 2, [4, 5, 6]);
        Assert.False(rig.Db.executeNonSelect(save, setDone: true));
        Assert.Equal(reason.Replace("{file}", file, StringComparison.Ordinal), save.Failure);
        rig.TakeErrors();
    });

    [Fact]
    public void AJournalInTheWayIsNamedAtTheStart()
    {
        using var temp = new TempFolder();
        string folder = temp.Path, file = Path.Combine(folder, DatabaseBase.FileName);
        // A sound save has to exist first, so that the journal is the only thing wrong.
        Isolated.Run(() => new StorageRig(folder).Dispose());
        Directory.CreateDirectory(file + "-journal");

        Isolated.Run(() =>
        {
            using var rig = new StorageRig(folder);
            Assert.True(Runtime.QuitRequested);
            Assert.Equal($"error opening {file} code 14: the save's journal \"{file}-journal\" is in the way: it is a folder, not a file", rig.TakeErrors().First());
        });
    }

    /// <summary>
    /// The codes are SQLite's own: 14 for a file it can't open, 10 for an input or output error,
    /// which the pipe gives. Three of the four cases share a code, so the message has to add what
    /// is really in the file's place.
    /// </summary>
    [Theory]
    [InlineData("a folder", 14, "it is a folder, not a file")]
    [InlineData("a pipe", 10, "it is a pipe (FIFO), not a file")]
    [InlineData("a link to nothing", 14, "it is a link to \"{folder}/unplugged/db.sqlite\", which is missing")]
    [InlineData("no folder", 14, "its folder \"{folder}\" is missing")]
    public void AnUnusableSaveIsNamedForWhatItIs(string thing, int code, string cause) => Isolated.Run(() =>
    {
        using var temp = new TempFolder();
        string folder = thing == "no folder" ? Path.Combine(temp.Path, "gone") : temp.Path, file = Path.Combine(folder, DatabaseBase.FileName);
        if (thing != "no folder")
            InTheWay.Put(thing, file);

        using var rig = new StorageRig(folder);
        Assert.True(Runtime.QuitRequested);
        Assert.Equal($"error opening {file} code {code}: {cause.Replace("{folder}", folder, StringComparison.Ordinal)}", rig.TakeErrors().First());
    });

    [Theory]
    [InlineData("renamed over")]
    public void ASaveMovedAwayInPlayIsToldSoAndTheFileInItsPlaceIsLeftAlone(string change) => Isolated.Run(() =>
    {
        using var temp = new TempFolder();
        using var rig = new StorageRig(temp.Path);
        string file = rig.Db.filepath, copy = file + ".synced";
        Assert.True(rig.Db.executeNonSelect(new UpdateSaveData(1, 7, 0, 1, [1, 2, 3]), setDone: true));
        // The copy holds the same bytes, so once it is renamed over the save, the path still
        // exists with the expected content, and only the file behind it is another. The connection
        // still has the old file, where a new save could not be found by the next start.
        File.Copy(file, copy);
        if (change == "deleted")
            File.Delete(file);
        else
            File.Move(copy, file, overwrite: true);
        byte[]? inItsPlace = File.Exists(file) ? File.ReadAllBytes(file) : null;

        var save = new UpdateSaveData(1, 7, 0, 2, [4, 5, 6]);
        Assert.False(rig.Db.executeNonSelect(save, setDone: true));
        Assert.Equal("the save file was moved, deleted or replaced while the game ran", save.Failure);
        // The earlier save went to the file that was replaced, so it can't be called safe either.
        Assert.Equal((save.Failure, false), (SaveOutcome.LastFailure, SaveOutcome.StoredSaveIsSafe));
        Assert.Equal(inItsPlace, File.Exists(file) ? File.ReadAllBytes(file) : null);
        rig.TakeErrors();
    });

    /// <summary>The connection still reads what was deleted, so the new file holds the accounts and settings of the old one.</summary>
    [Theory]
    [InlineData("the save")]
    [InlineData("its folder")]
    [InlineData("the save, beside a new file that a remake left")]
    public void ASaveDeletedInPlayIsMadeAnewWithAllThatItHeldAndTheNextSave(string deleted) => Isolated.Run(() =>
    {
        using var temp = new TempFolder();
        // A subfolder, so that it can be deleted whole while the TempFolder stays.
        string folder = Directory.CreateDirectory(Path.Combine(temp.Path, "data")).FullName;
        using var rig = new StorageRig(folder);
        rig.Db.createAccount(new AccountData(0, "Ada", "open sesame", 77), true);
        rig.Db.createClientconfig(new ClientConfig(-1, 1, 1, "IntValues", "tuned"), true);
        rig.WaitForJobs();
        Assert.True(rig.Db.executeNonSelect(new UpdateSaveData(1, 7, 0, 1, [1, 2, 3]), setDone: true));
        string[] tables = ["Accounts", "KeyValDevice", "ClientConfig"];
        // ToList runs the queries now. Left lazy, they would read the file only at the comparison,
        // when it is already the new one.
        var before = tables.Select(table => rig.Query($"SELECT * FROM {table};")).ToList();

        // Only the last case ends so. Its three bytes lie under the name that the remake needs for
        // its own new file.
        bool leftBeside = deleted.EndsWith("left", StringComparison.Ordinal);
        if (leftBeside)
            File.WriteAllBytes(DatabaseBase.UnfinishedOf(rig.Db.filepath), [9, 9, 9]);
        if (deleted.StartsWith("the save", StringComparison.Ordinal))
            File.Delete(rig.Db.filepath);
        else
            Directory.Delete(folder, recursive: true);

        // This save is the one that finds the file gone. It succeeds because the file is made anew
        // within the same call.
        Assert.True(rig.Db.executeNonSelect(new UpdateSaveData(1, 7, 0, 2, [4, 5, 6]), setDone: true));
        Assert.Equal((null, true), (SaveOutcome.LastFailure, SaveOutcome.StoredSaveIsSafe));

        // A new file that was there before is no file of this remake, and is kept rather than written over.
        string[] kept = Directory.GetFiles(folder, DatabaseBase.CutShortPattern);
        Assert.Equal(leftBeside ? ["090909"] : [], kept.Select(file => Convert.ToHexString(File.ReadAllBytes(file))));
        Assert.Equal(leftBeside, SaveOutcome.TryPeekUntoldRefusal(out var refusal));
        if (leftBeside)
            Assert.Equal((DatabaseBase.LeftBeside, Path.GetFileName(kept[0]), false, false), refusal);
        Assert.Equal(before, tables.Select(table => rig.Query($"SELECT * FROM {table};")));
        Assert.Equal(["7|2|040506"], rig.Query("SELECT version, generationCount, hex(rawData) FROM SaveData;"));
        // The new file ends up under the save's name, so nothing may remain under the name it was
        // built with.
        Assert.False(File.Exists(DatabaseBase.UnfinishedOf(rig.Db.filepath)));

        // The new file is the one that the connection has: the saves after it go there too.
        Assert.True(rig.Db.executeNonSelect(new UpdateSaveData(1, 7, 0, 3, [7]), setDone: true));
        Assert.Equal(["3"], rig.Query("SELECT generationCount FROM SaveData;"));
        Assert.Equal("", string.Join("\n", rig.TakeErrors()));
    });

    /// <summary>
    /// A kill while a deleted save was made anew leaves the new file, whole, cut short or empty, and no save; or, with an older save put
    /// back meanwhile, beside a save. Cut to its first two pages, it holds no save row. Home's notice ends in what is kept, if anything.
    /// </summary>
    [Theory]
    [InlineData("whole", false, "1774|010203", false, null, null)]
    [InlineData("cut in half", false, "", true, DatabaseBase.CutShort, "started afresh. What was written of the unfinished file is kept beside the new one, as {kept}.")]
    [InlineData("cut to two pages", false, "", true, DatabaseBase.CutShort, "started afresh. What was written of the unfinished file is kept beside the new one, as {kept}.")]
    [InlineData("just begun", false, "", false, DatabaseBase.CutShort, "started afresh. If you kept a copy of db.sqlite, quit, and put it back in place of the new one.")]
    [InlineData("whole", true, "1700|01", true, DatabaseBase.WholeBeside, "but it never took the save's place.\nThe game goes on with the save in db.sqlite. The other file is kept beside it, as {kept}.")]
    [InlineData("just begun", true, "1700|01", false, null, null)]
    public void AStartAfterARemakeThatWasCutShortTakesTheNewFileOnlyIfItIsWholeAndKeepsWhatItDoesNotTake(
        string state, bool besideASave, string stored, bool keptAside, string? told, string? notice)
    {
        using var temp = new TempFolder();
        string folder = temp.Path, save = Path.Combine(folder, DatabaseBase.FileName), unfinished = DatabaseBase.UnfinishedOf(save);
        string older = Path.Combine(folder, "older");
        Isolated.Run(() =>
        {
            using var rig = new StorageRig(folder);
            Assert.True(rig.Db.executeNonSelect(new UpdateSaveData(1, 7, 0, 1700, [1]), setDone: true));
            // Taken between the two saves, so this copy holds generation 1700 with data 01, while
            // the unfinished file below holds 1774 with 010203. The numbers tell which file a
            // start took.
            StorageRig.Query(folder, $"VACUUM INTO '{older}';");
            Assert.True(rig.Db.executeNonSelect(new UpdateSaveData(1, 7, 0, 1774, [1, 2, 3]), setDone: true));
        });
        StorageRig.Query(folder, $"VACUUM INTO '{unfinished}';");
        File.Delete(save);
        if (besideASave)
            File.Move(older, save);
        byte[] whole = File.ReadAllBytes(unfinished);
        byte[] left = state switch { "whole" => whole, "cut in half" => whole[..(whole.Length / 2)], "cut to two pages" => whole[..8192], _ => [] };
        File.WriteAllBytes(unfinished, left);
        // If SQLite opened the file with this journal beside it, it would roll the file back to
        // nothing, so even the whole file can be taken only if the journal goes first.
        File.WriteAllBytes(SQLite.JournalOf(unfinished), JournalOfACopyBegun());

        Isolated.Run(() =>
        {
            using var rig = new StorageRig(folder);
            // Whether the file was taken, kept aside or dropped, neither name may be left for the
            // next start to come upon.
            Assert.Equal((false, false), (File.Exists(unfinished), File.Exists(SQLite.JournalOf(unfinished))));
            Assert.Equal(stored, string.Join("\n", rig.Query("SELECT generationCount, hex(rawData) FROM SaveData;")));

            // What isn't taken is kept for whoever can make something of it, but for an empty file, which holds nothing to keep; Home
            // tells the player why the game starts afresh, or goes on with another save.
            string[] kept = Directory.GetFiles(folder, DatabaseBase.CutShortPattern);
            Assert.Equal(keptAside ? [Convert.ToHexString(left)] : [], kept.Select(file => Convert.ToHexString(File.ReadAllBytes(file))));
            Assert.Equal(told is not null, SaveOutcome.TryPeekUntoldRefusal(out var refusal));
            if (told is not null)
            {
                string? copy = keptAside ? Path.GetFileName(kept[0]) : null;
                // Among the cases with a notice, the game starts afresh just when no save lay
                // beside the unfinished file. The copy is null for an empty file, and that notice
                // has no {kept} to fill.
                Assert.Equal((told, copy, !besideASave), (refusal.Why, refusal.Copy, refusal.StartedAfresh));
                Assert.EndsWith(
                    notice!.Replace("{kept}", copy, StringComparison.Ordinal),
                    Main.SaveRefusedText(refusal.Why, refusal.Copy, refusal.StartedAfresh, refusal.Unfinished));
            }

            Assert.Empty(rig.TakeErrors());
        });
    }

    // What a kill during the copy leaves beside it: the header of a journal, once for each sector, that would give the copy back its
    // size before the copy began, which is nothing.
    static byte[] JournalOfACopyBegun()
    {
        // Two sectors of 512 bytes. Fields not written stay zero, among them the number of pages
        // the file had before, which by SQLite's journal format makes a rollback cut the file to
        // nothing.
        var journal = new byte[1024];
        foreach (int sector in (int[])[0, 512])
        {
            Convert.FromHexString("D9D505F920A163D7").CopyTo(journal, sector);
            // SQLite stores the numbers of its journal header big-endian on any machine.
            BinaryPrimitives.WriteInt32BigEndian(journal.AsSpan(sector + 12), 0x4F63436D);
            BinaryPrimitives.WriteInt32BigEndian(journal.AsSpan(sector + 20), 512);
            BinaryPrimitives.WriteInt32BigEndian(journal.AsSpan(sector + 24), 4096);
        }

        return journal;
    }

    [Theory]
    [InlineData("db.sqlite.new", "\"{folder}/db.sqlite.new\" is in the way: it is a folder, not a file")]
    [InlineData("db.sqlite.new-journal", "\"{folder}/db.sqlite.new-journal\" is in the way: it is a folder, not a file")]
    [InlineData("another copy", "another copy of the game is using the data folder")]
    public void ASaveDeletedInPlayThatCantBeMadeAnewIsToldWithoutPromisingWhatWasSavedBefore(string inTheWay, string cause) => Isolated.Run(() =>
    {
        using var temp = new TempFolder();
        string folder = Directory.CreateDirectory(Path.Combine(temp.Path, "data")).FullName;
        using var ours = FolderLock.Take(folder);
        using var rig = new StorageRig(folder, ours);

        // The folder is deleted and made again before the next save, by another copy that holds it, or with something in the way.
        Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        // This lock can be taken though ours is not released, because the folder made again is a
        // new one that ours doesn't cover.
        using var theirs = inTheWay == "another copy" ? FolderLock.Take(folder) : null;
        // A folder under either name keeps the remake from writing its new file or that file's
        // journal.
        if (theirs is null)
            Directory.CreateDirectory(Path.Combine(folder, inTheWay));

        var save = new UpdateSaveData(1, 7, 0, 2, [4, 5, 6]);
        Assert.False(rig.Db.executeNonSelect(save, setDone: true));
        Assert.Equal(
            $"the save file was deleted while the game ran, and a new one can't be made: {cause.Replace("{folder}", folder, StringComparison.Ordinal)}",
            save.Failure);
        // The earlier saves were in the deleted file, so they must not be reported as safe.
        Assert.Equal((save.Failure, false), (SaveOutcome.LastFailure, SaveOutcome.StoredSaveIsSafe));
        Assert.EndsWith("lost when you quit. The save file no longer holds what was saved before.", Main.SaveFailedText(save.Failure!, SaveOutcome.Stored));
        Assert.False(File.Exists(rig.Db.filepath));

        // What could not be written is kept beside the save, and the notice says where, not that it is lost.
        string kept = Assert.IsType<string>(SaveOutcome.KeptAs);
        Assert.Equal(folder, Path.GetDirectoryName(kept));
        // The kept file must hold the full row, with a hash that fits its version and data, so
        // that the row can be checked when it is read back.
        var row = KeptSaveRow.FromBytes(File.ReadAllBytes(kept))!;
        Assert.Equal((1L, 7L, 0L, 2L, "040506"), (row.AccountId, row.Version, row.Timestamp, row.GenerationCount, Convert.ToHexString(row.RawData)));
        Assert.True(ReadSaveData.CheckHash(7, row.RawData, row.Hash));
        Assert.EndsWith(
            $"kept beside the save instead, as {Path.GetFileName(kept)}. The save file no longer holds what was saved before.",
            Main.SaveFailedText(save.Failure!, SaveOutcome.Stored, kept));
        rig.TakeErrors();
    });

    [Fact]
    public void EachFailedJobKeepsItsOwnReason() => Isolated.Run(() =>
    {
        using var rig = new StorageRig();
        var misspelt = new DatabaseBase.JobWriteDummy("INSERT INTO Nowhere VALUES (1);");
        var unbindable = new OneBindTooMany();
        Assert.False(rig.Db.executeNonSelect(misspelt, setDone: true));
        // Both reasons are read only after both jobs have failed, so a reason kept in one shared
        // place would show up here as the second one twice.
        Assert.False(rig.Db.executeNonSelect(unbindable, setDone: true));

        // The first reason quotes SQLite's error. The second job failed while binding, before its
        // statement ran, so its done code is named instead.
        Assert.Equal("the save file refused it (no such table: Nowhere)", misspelt.Failure);
        Assert.Equal("the game could not use the save file (BindValuesFail)", unbindable.Failure);
        rig.TakeErrors();
    });

    [Fact]
    public void AFileWithOtherTablesIsNotTakenForASaveAndTheReasonIsGiven() => Isolated.Run(() =>
    {
        using var temp = new TempFolder();
        // Makes the file, with a table named like one of the game's but with another column. The
        // name alone must not pass.
        StorageRig.Rows(temp.Path, "CREATE TABLE Accounts (owner TEXT);");

        using var rig = new StorageRig(temp.Path);
        Assert.True(Runtime.QuitRequested);
        Assert.Equal(
            $"Cannot use {rig.Db.filepath} as the save: it is another program's database, which holds \"Accounts\" but not \"KeyValDevice\", "
            + "which every save of the game holds. The game leaves it as it is: move it out of the folder, or choose another folder for the game's data.",
            rig.TakeErrors().Last());
    });

    // The file's header and its first pages hold, so the game finds its tables, but not the pages of the save's row.
    [Fact]
    public void ASaveWhosePagesAreDamagedIsToldAsDamagedAndLeftAlone()
    {
        using var temp = new TempFolder();
        string folder = temp.Path, file = Path.Combine(folder, DatabaseBase.FileName);
        Isolated.Run(() =>
        {
            using var rig = new StorageRig(folder);
            Assert.True(rig.Db.executeNonSelect(new UpdateSaveData(1, 7, 0, 1, [1, 2, 3]), setDone: true));
        });
        // SQLite counts pages from 1, so page 5 of 4096 bytes, say, begins at 4 * 4096 = 16384.
        // Overwriting the root page of SaveData spoils that table and leaves the schema, which
        // starts on page 1, readable.
        int page = int.Parse(StorageRig.Query(folder, "SELECT rootpage FROM sqlite_master WHERE name = 'SaveData';")[0], CultureInfo.InvariantCulture);
        int pageSize = int.Parse(StorageRig.Query(folder, "PRAGMA page_size;")[0], CultureInfo.InvariantCulture);
        using (var stream = new FileStream(file, FileMode.Open, FileAccess.Write))
        {
            stream.Position = (page - 1L) * pageSize;
            stream.Write(Enumerable.Repeat((byte)0xA5, pageSize).ToArray());
        }
        byte[] damaged = File.ReadAllBytes(file);

        Isolated.Run(() =>
        {
            using var rig = new StorageRig(folder);
            // Drops what the start logged, so that the last error below comes from after it.
            rig.TakeErrors();
            var read = new ReadSaveData(1);
            rig.Db.executeAsync(read);
            rig.WaitForJobs();

            Assert.True(Runtime.QuitRequested);
            Assert.Equal(
                $"Cannot read {file}: the save file is damaged. If you kept a copy of it, put that in its place; else move it out of its folder, and the game starts afresh.",
                rig.TakeErrors().Last());
        });
        // Compared after the rig is closed: neither the failed read nor the closing may write to
        // the file.
        Assert.Equal(damaged, File.ReadAllBytes(file));
    }

    /// <summary>A statement of one parameter that binds two.</summary>
    sealed class OneBindTooMany() : DatabaseBase.Job(ID.WriteDummy, WRITE_ONLY)
    {
        public override string getStatement() => "UPDATE KeyValDevice SET value = ? WHERE key = 'Lang';";

        protected override void _writeValues()
        {
            writeString("first");
            // The first value has used up the only parameter, so this one makes the job end in
            // BindValuesFail before the statement runs.
            writeString("second");
        }
    }

    /// <summary>
    /// SQLite can fall back to a read-only connection for a file it may not write, and then the
    /// trouble would show only at the first save. The start has to quit instead, with code 8, which
    /// is SQLite's for read-only.
    /// </summary>
    [Fact]
    public void ASaveThatCanOnlyBeReadIsNotOpenedForReadingAlone()
    {
        using var temp = new TempFolder();
        string folder = temp.Path, file = Path.Combine(folder, DatabaseBase.FileName);
        Isolated.Run(() => new StorageRig(folder).Dispose());
        byte[] before = File.ReadAllBytes(file);

        // Ends before the bytes are compared and the folder is cleaned up, so the file is
        // read-only just for the start under test.
        using (new ReadOnlyFile(file))
        {
            Isolated.Run(() =>
            {
                using var rig = new StorageRig(folder);
                Assert.True(Runtime.QuitRequested);
                Assert.Contains($"error opening {file} code 8: the save file can only be read", rig.TakeErrors());
            });
        }

        Assert.Equal(before, File.ReadAllBytes(file));
    }
}
