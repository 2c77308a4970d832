using System.Globalization;
using Lumora.Jobs;

namespace GubboRun.Game;

/// <summary>
/// The game's database: its schema and the two phases that load it at start-up.
/// A phase that cannot go on asks the application to quit, and the loader then stops.
/// </summary>
public class Database : DatabaseBase
{
    public const int DatabaseVersion = 1;
    const long DefaultAccountId = 1;

    public static Database instance = null!;

    /// <summary>The tables of the schema with their columns. Their names also tell a save from a file of another program.</summary>
    static readonly (string Name, string Columns)[] Tables =
    [
        (KeyValue.tableKeyValDevice, "key TEXT, value TEXT"),
        ("Accounts", "name TEXT, password TEXT, accountId BIGINT"),
        ("ClientConfig", $"version INT, id INT, name TEXT, data TEXT, {ClientConfigAsListed}"),
        (KeyValue.tableKeyValUser, "accountId BIGINT, key TEXT, value TEXT"),
        ("SaveData", "accountId BIGINT, version INT, timestamp INT, generationCount INT, rawData BLOB, hash BLOB, PRIMARY KEY(accountId)"),
    ];

    // Added to the configurations after the first release; a row that an older build wrote holds contents that the server sent.
    const string ClientConfigAsListed = "asListed INT NOT NULL DEFAULT 0";

    static readonly string[] SchemaVersion1 =
    [
        .. Tables.Select(table => $"CREATE TABLE {table.Name} ({table.Columns});"),
        $"INSERT INTO {KeyValue.tableKeyValDevice} (key, value) VALUES('Version', '1');",
        $"INSERT INTO {KeyValue.tableKeyValDevice} (key, value) VALUES('SelectedAccount', '1');",
    ];

    [NotCopied]
    public Dictionary<GLOBALTYPE, ItemStats> itemStatsDict = [];

    /// <summary>Why a save is not used when its file held nothing, in the words of a refused save.</summary>
    public const string EmptyFile = "its file was empty";

    /// <summary>One page of the save: with less room than that, no save can be written.</summary>
    const int RoomForASave = 4096;

    const string LeftAsItIs = "The game leaves it as it is: move it out of the folder, or choose another folder for the game's data.";

    bool fastStartup;

    /// <summary>The file was there before the game opened it, and held nothing. Written by the database thread before it starts.</summary>
    volatile bool startedEmpty;

    /// <summary>No file was there before the game opened it, which made it. Written by the database thread before it starts.</summary>
    volatile bool madeByThisStart;

    /// <summary>The names are the stored keys.</summary>
    public enum KeyValueDevice
    {
        None = 0,
        Version = 1,
        SelectedAccount = 2,
        Lang = 3,
        COUNT = 4,
    }

    public enum KeyValueUser
    {
        None = 0,
        COUNT = 1,
    }

    public Job[] updateToVersion1(out int version)
    {
        version = 1;
        Job[] transaction = [begin(), .. SchemaVersion1.Select(statement => new JobWriteDummy(statement)), commit()];
        executeAsync(transaction);
        return transaction;
    }

    /// <summary>Waits for the file, brings its schema up to date and loads the stored client configurations.</summary>
    public Routine load1()
    {
        fastStartup = LoadingBase.fastStartup;
        while (StillWaiting(() => startupDone))
            yield return Wait.Frame;
        if (startupError == 1)
        {
            MainBase.quit();
            yield break;
        }

        var probe = new JobReadString("SELECT name FROM sqlite_master WHERE type='table' AND name='KeyValDevice';");
        executeAsync(probe);
        while (StillWaitingFor(probe))
            yield return Wait.Frame;

        if (probe is { done: JobDoneBase.Done, value: not KeyValue.tableKeyValDevice })
        {
            var ofOurs = OneOfOurTables();
            var foreign = ForeignObject();
            executeAsync(ofOurs);
            executeAsync(foreign);
            while (StillWaitingFor(ofOurs) || StillWaitingFor(foreign))
                yield return Wait.Frame;

            // Another program's database that happens to lie where the save should: ours to leave as it is, not to add tables to. The
            // game makes all of its tables at once, so a file that holds anything without the first of them is none of its saves.
            if (WhatForeignFileHolds(ofOurs, foreign) is { } holds)
            {
                Refuse($"Cannot use {filepath} as the save", $"it is another program's database, which {holds}", LeftAsItIs);
                yield break;
            }
        }

        int version = 0;
        if (probe is { done: JobDoneBase.Done, value: KeyValue.tableKeyValDevice })
        {
            var stored = new JobReadString("SELECT value FROM KeyValDevice WHERE key='Version';");
            executeAsync(stored);
            while (StillWaitingFor(stored))
                yield return Wait.Frame;
            _ = int.TryParse(stored.value, CultureInfo.InvariantCulture, out version);
        }

        if (version == 0)
        {
            var schema = updateToVersion1(out _);
            var last = schema[^1];
            while (StillWaitingFor(last))
                yield return Wait.Frame;
            if (last.done != JobDoneBase.Done)
                Log.WriteError($"updating from version {version} failed ");

            // A file without our tables that cannot take them is no save to start on, as on a first launch on a full disk.
            if (last.done != JobDoneBase.Done && probe is { done: JobDoneBase.Done, value: not KeyValue.tableKeyValDevice })
            {
                LeaveNoEmptyFile();
                Refuse($"Cannot create the save {filepath}", WhySchemaFailed(schema));
                yield break;
            }

            // A file that holds nothing may have held progress that something emptied: a new save is made in it, and the player has to
            // know why all of the progress seems gone.
            if (last.done == JobDoneBase.Done && startedEmpty)
                SaveOutcome.Refused(EmptyFile, copy: null);
        }

        var asListed = new JobReadInt("SELECT COUNT(*) FROM pragma_table_info('ClientConfig') WHERE name = 'asListed';");
        executeAsync(asListed);
        while (StillWaitingFor(asListed))
            yield return Wait.Frame;
        if (asListed is { done: JobDoneBase.Done, value: 0 })
        {
            var column = new JobWriteDummy($"ALTER TABLE ClientConfig ADD COLUMN {ClientConfigAsListed};");
            executeAsync(column);
            while (StillWaitingFor(column))
                yield return Wait.Frame;
        }

        var configs = loadClientConfigs(true);
        while (StillWaitingFor(configs))
            yield return Wait.Frame;
        checkFinishedJobs();
    }

    /// <summary>Loads the device settings and selects the current account, which a fresh install first creates.</summary>
    public Routine load2()
    {
        fastStartup = LoadingBase.fastStartup;
        var settings = new ReadKeyValue(KeyValue.tableKeyValDevice);
        executeAsync(settings);
        var accounts = loadAccounts(true);
        while (StillWaitingFor(settings) || StillWaitingFor(accounts))
            yield return Wait.Frame;
        checkFinishedJobs();

        // Going on as a fresh install would hide the player's real account behind a new one.
        if (settings.done != JobDoneBase.Done || accounts.done != JobDoneBase.Done)
        {
            RefuseUnreadable(settings.Failure ?? accounts.Failure);
            yield break;
        }

        settingsDevice = new SettingSave(0, settings.listData);
        if (settingsDevice.addMissingKeysToDatabase() is { } inserts)
            executeAsync(inserts);
        if (listAccounts.Count > 0)
            SelectStoredAccount();
        else
            CreateDefaultAccount();

        while (StillWaiting(TakeBackAllJobs))
            yield return Wait.Frame;
        if (!fastStartup)
            yield return Wait.Frame;
    }

    protected override bool openDatabase()
    {
        TakeUpCutShortRemake();
        TakeUpUnfinishedCopies();
        startedEmpty = new FileInfo(filepath) is { Exists: true, Length: 0 };
        madeByThisStart = FileIsGone;
        if (!db.open(filepath))
        {
            startupError = 1;
            return false;
        }

        ProveRoomForASave();
        return true;
    }

    // A full disk would say nothing until the first save failed, and the progress made until then would be lost with it.
    void ProveRoomForASave()
    {
        try
        {
            PlainFile.ProveWritable(Path.GetDirectoryName(Path.GetFullPath(filepath))!, RoomForASave);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            SaveOutcome.Failed(FileFailure.Explain(exception));
        }
    }

    // A file that this start made and could not fill, as on a full disk, would greet the next start as a save that something emptied,
    // and the player who never had a save would be told to put the old one back.
    void LeaveNoEmptyFile()
    {
        if (!madeByThisStart)
            return;

        lock (db.myLock)
        {
            db.close();
            try
            {
                if (new FileInfo(filepath) is { Exists: true, Length: 0 })
                    File.Delete(filepath);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.WriteErrorThreaded($"The empty save {filepath} that the start made could not be removed: {exception.Message}");
            }
        }
    }

    protected override void quitting()
    {
    }

    // The statement that failed has the reason; the rest were rolled back with it. A failed pass leaves none.
    static string WhySchemaFailed(Job[] schema) =>
        schema.Select(job => job.Failure).FirstOrDefault(reason => reason is not null) ?? "the game met an error while writing it";

    protected override void init() => instance = this;

    static string OurNames => string.Join(", ", Tables.Select(table => $"'{table.Name}'"));

    // The first thing that the file holds that the game never makes: the library's own tables aside.
    static JobReadString ForeignObject() =>
        new($"SELECT name FROM sqlite_master WHERE name NOT LIKE 'sqlite_%' AND name NOT IN ({OurNames}) LIMIT 1;");

    static JobReadString OneOfOurTables() => new($"SELECT name FROM sqlite_master WHERE type = 'table' AND name IN ({OurNames}) LIMIT 1;");

    // Null when the file holds nothing, which makes it a new save.
    static string? WhatForeignFileHolds(JobReadString ofOurs, JobReadString foreign)
    {
        string? ours = ofOurs.done == JobDoneBase.Done ? ofOurs.value : null, theirs = foreign.done == JobDoneBase.Done ? foreign.value : null;
        if (ours is null)
            return theirs is null ? null : $"holds \"{theirs}\" and none of the game's tables";
        return $"holds \"{theirs ?? ours}\" but not \"{KeyValue.tableKeyValDevice}\", which every save of the game holds";
    }

    void SelectStoredAccount()
    {
        string? selected = settingsDevice.get((int)KeyValueDevice.SelectedAccount);
        if (!long.TryParse(selected, CultureInfo.InvariantCulture, out long accountId))
        {
            Log.WriteError($"int parse failed {selected}");
            accountId = DefaultAccountId;
        }

        selectAccount(accountId);
    }

    void CreateDefaultAccount()
    {
        MainBase.account = new AccountData(0, "player", "", DefaultAccountId);
        createAccount(MainBase.account, true);

        var selected = settingsDevice.getInstance((int)KeyValueDevice.SelectedAccount)!;
        selected.value = DefaultAccountId.ToString(CultureInfo.InvariantCulture);
        executeAsync(new UpdateKeyValue(selected, KeyValue.tableKeyValDevice));
    }

    bool TakeBackAllJobs()
    {
        checkFinishedJobs();
        return allJobsDone;
    }

    bool StillWaitingFor(Job job) => StillWaiting(() => job.HandedBack);

    // A fast start-up blocks the main thread instead of spending frames.
    bool StillWaiting(Func<bool> finished)
    {
        while (!finished())
        {
            if (!fastStartup)
                return true;
            Thread.Sleep(1);
        }

        return false;
    }
}
