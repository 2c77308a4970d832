/*
 * Jobs that read, insert and update settings in the device's table and the accounts' table. An
 * account id of 0 selects the statement without an account, any other id the one for that account.
 * An update finds its row by rowid, so a setting's row has to be inserted, and its rowid known,
 * before an update can reach it.
 */
namespace Lumora.Jobs;

// Only the two table names, enumeration names and numbers are ever joined into these statements. Values are bound.
public class ReadKeyValue(string table, long accountId = 0) : DatabaseBase.Job(ID.ReadKeyValue, READ)
{
    /// <summary>
    /// Only a starting capacity; the list still grows if the table holds more rows.
    /// </summary>
    public readonly List<KeyValue> listData = new(table == KeyValue.tableKeyValDevice ? (int)Database.KeyValueDevice.COUNT : 1);
    public readonly long accountId = accountId;

    /// <summary>
    /// Account 7 gives "WHERE accountId = 7;", while 0 reads the whole table.
    /// </summary>
    readonly string statement = accountId == 0
        ? $"SELECT rowid, key, value FROM {table};"
        : FormattableString.Invariant($"SELECT rowid, key, value FROM {table} WHERE accountId = {accountId};");

    public override string getStatement() => statement;

    /// <summary>
    /// Initialisers run in written order, which must stay that of the selected columns.
    /// </summary>
    protected override void _readValues() => listData.Add(new KeyValue { rowid = readInt64(), key = readString(), value = readString() });
}

/// <summary>Inserts the key with an empty value; an update brings the real one.</summary>
public class CreateKeyValue : DatabaseBase.Job
{
    public readonly KeyValue d;
    public readonly long accountId;

    public CreateKeyValue(KeyValue d, long accountId = 0) : base(ID.CreateKeyValue, WRITE_ONLY) =>
        (this.d, this.accountId, returnRowid) = (d, accountId, NoRowid);

    public override string getStatement() => accountId == 0
        ? $"INSERT INTO {KeyValue.tableKeyValDevice} (key, value) VALUES ('{d.key}', '');"
        : FormattableString.Invariant(
            $"INSERT INTO {KeyValue.tableKeyValUser} (accountId, key, value) VALUES ({accountId}, '{d.key}', '');");
}

public class UpdateKeyValue(KeyValue d, string table) : DatabaseBase.Job(ID.UpdateKeyValue, WRITE_ONLY)
{
    public readonly KeyValue d = d;

    public override string getStatement() => $"UPDATE {table} SET key = ?, value = ? WHERE rowid = ?;";

    protected override void _writeValues()
    {
        // Bound in the order of the question marks, the rowid last.
        writeString(d.key);
        writeString(d.value);
        writeInt64(d.rowid);
    }
}
