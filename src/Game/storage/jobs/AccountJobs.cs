/*
 * Loads, inserts and updates local accounts as database jobs, each pairing a statement with the
 * values it reads or binds in matching order. Passwords are decrypted on reading and encrypted on
 * writing.
 */
namespace Lumora.Jobs;

public class ReadAccounts() : DatabaseBase.Job(ID.ReadAccounts, READ)
{
    public readonly List<AccountData> listData = new(1);

    public override string getStatement() => "SELECT rowid, name, password, accountId FROM Accounts;";

    /// <summary>
    /// Arguments are evaluated left to right, so these reads must keep the order of the SELECT's
    /// columns.
    /// </summary>
    protected override void _readValues() =>
        listData.Add(new AccountData(readInt64(), readString(), AccountData.RevealPassword(readString()), readInt64()));
}

public class CreateAccount : DatabaseBase.Job
{
    public readonly AccountData d;

    public CreateAccount(AccountData d) : base(ID.CreateAccount, WRITE_ONLY) => (this.d, returnRowid) = (d, NoRowid);

    public override string getStatement() => "INSERT INTO Accounts (name, password, accountId) VALUES (?, ?, ?);";

    protected override void _writeValues()
    {
        writeString(d.name);
        writeString(d.ProtectedPassword);
        writeInt64(d.accountId);
    }
}

public class UpdateAccount : DatabaseBase.Job
{
    public readonly AccountData d;

    // As it was when the job was made: a refused login may blank the live record before the database thread gets here.
    readonly AccountData values;

    public UpdateAccount(AccountData d) : base(ID.UpdateAccount, WRITE_ONLY) =>
        (this.d, values, returnRowid) = (d, new AccountData(d.rowid, d.name, d.password, d.accountId), NoRowid);

    public override string getStatement() => "UPDATE Accounts SET name = ?, password = ?, accountId = ? WHERE rowid = ?;";

    protected override void _writeValues()
    {
        writeString(values.name);
        writeString(values.ProtectedPassword);
        writeInt64(values.accountId);
        // Taken from the live record, not the copy: a row id filled in after this job was made,
        // say 7 where the copy still holds 0, then finds its row.
        writeInt64(d.rowid);
    }
}
