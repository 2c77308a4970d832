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
        ("ClientConfig", "version INT, id INT, name TEXT, data TEXT"),
        (KeyValue.tableKeyValUser, "accountId BIGINT, key TEXT, value TEXT"),
        ("SaveData", "accountId BIGINT, version INT, timestamp INT, generationCount INT, rawData BLOB, hash BLOB, PRIMARY KEY(accountId)"),
    ];

    static readonly string[] SchemaVersion1 =
    [
        .. Tables.Select(table => $"CREATE TABLE {table.Name} ({table.Columns});"),
        $"INSERT INTO {KeyValue.tableKeyValDevice} (key, value) VALUES('Version', '1');",
        $"INSERT INTO {KeyValue.tableKeyValDevice} (key, value) VALUES('SelectedAccount', '1');",
    ];

    [NotCopied]
    public Dictionary<GLOBALTYPE, ItemStats> itemStatsDict = [];

    bool fastStartup;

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
            var foreign = ForeignObject();
            executeAsync(foreign);
            while (StillWaitingFor(foreign))
                yield return Wait.Frame;

            // Another program's database that happens to lie where the save should: ours to leave as it is, not to add tables to.
            if (foreign is { done: JobDoneBase.Done, value: { } name })
            {
                Log.WriteError($"Cannot use {filepath} as the save: it is another program's database, which holds \"{name}\" and none of the game's tables");
                MainBase.quit();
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
                Log.WriteError($"Cannot create the save {filepath}: {WhySchemaFailed(schema)}");
                MainBase.quit();
                yield break;
            }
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
            Log.WriteError($"Cannot read {filepath}: {settings.Failure ?? accounts.Failure ?? "the game met an error while reading it"}");
            MainBase.quit();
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
        if (db.open(filepath))
            return true;

        startupError = 1;
        return false;
    }

    protected override void quitting()
    {
    }

    // The statement that failed has the reason; the rest were rolled back with it. A failed pass leaves none.
    static string WhySchemaFailed(Job[] schema) =>
        schema.Select(job => job.Failure).FirstOrDefault(reason => reason is not null) ?? "the game met an error while writing it";

    protected override void init() => instance = this;

    // The first thing that the file holds, when none of it is the game's: the library's own tables aside, an empty file is a new save.
    static JobReadString ForeignObject()
    {
        string ours = string.Join(", ", Tables.Select(table => $"'{table.Name}'"));
        return new JobReadString(
            $"SELECT name FROM sqlite_master WHERE name NOT LIKE 'sqlite_%' AND NOT EXISTS (SELECT 1 FROM sqlite_master WHERE type = 'table' AND name IN ({ours})) LIMIT 1;");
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
