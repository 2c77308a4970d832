/*
 * Reads the stored server payloads, inserts a new one, or updates one found by its name. The
 * writing jobs hold the caller's object, not a copy, so changes made to it before the values are
 * written reach the database.
 */
namespace Lumora.Jobs;

public class ReadClientConfig(ID id) : DatabaseBase.Job(id, READ)
{
    public readonly List<ClientConfig> listData = new(2);

    public override string getStatement() => "SELECT rowid, version, id, name, data, asListed FROM ClientConfig;";

    /// <summary>
    /// The initializer runs after the constructor's arguments, so asListed takes the sixth and last
    /// column.
    /// </summary>
    protected override void _readValues() =>
        listData.Add(new ClientConfig(readInt64(), readInt16(), readInt16(), readString(), readString()) { asListed = readInt32() != 0 });
}

public class CreateClientConfig(ID id, ClientConfig d) : DatabaseBase.Job(id, WRITE_ONLY)
{
    public readonly ClientConfig d = d;

    public override string getStatement() => "INSERT INTO ClientConfig (version, id, name, data, asListed) VALUES(?, ?, ?, ?, ?);";

    protected override void _writeValues()
    {
        writeInt16(d.version);
        writeInt16(d.id);
        writeString(d.name);
        writeString(d.data);
        writeInt32(d.asListed ? 1 : 0);
    }
}

public class UpdateClientConfig(ID id, ClientConfig d) : DatabaseBase.Job(id, WRITE_ONLY)
{
    public readonly ClientConfig d = d;

    public override string getStatement() => "UPDATE ClientConfig SET version = ?, id = ?, data = ?, asListed = ? WHERE name = ?;";

    protected override void _writeValues()
    {
        writeInt16(d.version);
        writeInt16(d.id);
        writeString(d.data);
        writeInt32(d.asListed ? 1 : 0);
        // Bound last, for the WHERE clause: the name selects the row, and rowid plays no part.
        writeString(d.name);
    }
}
