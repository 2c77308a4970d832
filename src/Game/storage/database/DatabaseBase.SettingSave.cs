using Lumora.Jobs;

namespace GubboRun.Game;

public abstract partial class DatabaseBase
{
    /// <summary>Ready after the second load phase.</summary>
    [NotCopied]
    public SettingSave settingsDevice = null!;

    static void JobDone_CreateKeyValue(Job job) => ((CreateKeyValue)job).d.rowid = job.returnRowid;

    /// <summary>The named settings of the device (user 0) or of one account, indexed by their key enumeration. Main thread only.</summary>
    public class SettingSave
    {
        readonly KeyValue[] values;
        readonly long userID;
        readonly int max;

        public SettingSave(long userID, List<KeyValue> rows)
        {
            this.userID = userID;
            max = userID == 0 ? (int)Database.KeyValueDevice.COUNT : (int)Database.KeyValueUser.COUNT;
            values = new KeyValue[max];
            for (int i = 1; i < max; i++)
            {
                string key = userID == 0 ? ((Database.KeyValueDevice)i).ToString() : ((Database.KeyValueUser)i).ToString();
                values[i] = rows.Find(row => row.key == key) ?? new KeyValue { key = key };
            }
        }

        public int numChanged { get; private set; }

        IEnumerable<KeyValue> Records => values.Skip(1);

        public string? get(int index) => Find(index, "SettingSave get oob ")?.value;

        public KeyValue? getInstance(int index) => Find(index, "SettingSave getInstance oob ");

        public void set(int index, string value)
        {
            if (Find(index, "SettingSave set oob ") is not { } record)
                return;

            record.value = value;
            if (record._changed == 0)
                numChanged++;
            record._changed = 1;
        }

        /// <summary>The transaction that inserts the keys without a row, for the caller to queue; null when none is missing.</summary>
        public Job[]? addMissingKeysToDatabase()
        {
            var inserts = new List<Job>();
            foreach (var record in Records.Where(record => record.rowid == 0))
            {
                record.value ??= "";
                inserts.Add(new CreateKeyValue(record, userID) { onDone = JobDone_CreateKeyValue });
            }

            return inserts.Count == 0 ? null : [begin(), .. inserts, commit()];
        }

        /// <summary>Appends the updates of the changed settings to the given list or, without one, returns them as a transaction.</summary>
        public Job[]? saveChanged(List<Job>? jobs = null)
        {
            var updates = jobs ?? [];
            foreach (var record in Records.Where(record => record._changed != 0))
            {
                updates.Add(new UpdateKeyValue(record, userID == 0 ? KeyValue.tableKeyValDevice : KeyValue.tableKeyValUser));
                record._changed = 0;
            }

            numChanged = 0;
            return jobs is null ? [begin(), .. updates, commit()] : null;
        }

        KeyValue? Find(int index, string error)
        {
            if (index >= 1 && index < max)
                return values[index];

            Log.WriteError($"{error}{index} max {max}");
            return null;
        }
    }
}
