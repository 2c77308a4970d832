namespace Lumora.Jobs;

/// <summary>Reads an account's saved progress and, back on the main thread, applies it if its hash holds.</summary>
public class ReadSaveData : DatabaseBase.Job
{
    /// <summary>Why a row is refused, in words for the player.</summary>
    public const string Damaged = "it is damaged", NewerVersion = "it was made by a newer version of the game";

    public readonly long accountId;

    /// <summary>Stays 0 for an account without a save.</summary>
    public int version;
    public int timestamp;
    public int generationCount;
    public byte[] rawData = [];
    public byte[] hash = [];

    public ReadSaveData(long accountId) : base(ID.ReadSaveData, READ)
    {
        this.accountId = accountId;
        onDone = _ => Apply();
    }

    /// <summary>True once the main thread has dealt with the row. The done code is set earlier, while the store is still empty.</summary>
    public bool Completed { get; private set; }

    public static bool CheckHash(int version, byte[]? saveData, byte[]? hash)
    {
        if (saveData is null || hash is null)
            return false;

        byte[] expected = UpdateSaveData.GenerateHash(saveData, version);
        if (expected.Length != hash.Length)
        {
            Log.WriteErrorThreaded($"ReadSaveData hash lengths mismatch. Expected {expected.Length} got {hash.Length}");
            return false;
        }

        int matching = expected.AsSpan().CommonPrefixLength(hash);
        if (matching < expected.Length)
            Log.WriteErrorThreaded($"ReadSaveData hash not correct. Index {matching}");
        return matching == expected.Length;
    }

    public override string getStatement() => "SELECT version, timestamp, generationCount, rawData, hash FROM SaveData WHERE accountId = ?;";

    protected override void _writeValues() => writeInt64(accountId);

    protected override void _readValues()
    {
        version = readInt32();
        timestamp = readInt32();
        generationCount = readInt32();
        rawData = readByteArray();
        hash = readByteArray();
        if (version != 0 && !CheckHash(version, rawData, hash))
            done = DatabaseBase.JobDoneBase.CustomCheckFailed;
    }

    void Apply()
    {
        Completed = true;
        if (errors == 0 && done == DatabaseBase.JobDoneBase.Done)
        {
            if (version != 0 && !MainBase.UserDataInstance.LoadSave(version, timestamp, generationCount, rawData))
                KeepRefused(version > UserDataBase.BlobVersion ? NewerVersion : Damaged);
            return;
        }

        Log.WriteError($"Save data load failed {(int)done} errors {errors}");

        // A row that was tampered with is given up, but for a copy beside the database. One that could not be read may be intact,
        // and playing on would replace it.
        if (done == DatabaseBase.JobDoneBase.CustomCheckFailed)
            KeepRefused(Damaged);
        else
            DatabaseBase._instance.RefuseUnreadable(Failure);
    }

    // No save can be written before this row has been dealt with, so the copy is always made before the row is replaced.
    void KeepRefused(string why) =>
        DatabaseBase._instance.KeepRefused(accountId, new KeptSaveRow(accountId, version, timestamp, generationCount, rawData, hash).ToBytes(), Time.UtcNow, why);
}
