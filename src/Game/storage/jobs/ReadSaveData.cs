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

    /// <summary>The row as the table holds it, its numbers whole, whatever version of the game wrote it.</summary>
    KeptSaveRow? stored;

    public ReadSaveData(long accountId) : base(ID.ReadSaveData, READ)
    {
        this.accountId = accountId;
        onDone = _ => Apply();
    }

    /// <summary>The generation of the row read; 0 when there is none.</summary>
    public long StoredGeneration => stored?.GenerationCount ?? 0;

    /// <summary>True once the main thread has dealt with the row. The done code is set earlier, while the store is still empty.</summary>
    public bool Completed { get; private set; }

    /// <param name="from">Where the save came from, where that is not the file: its lines then say so.</param>
    public static bool CheckHash(int version, byte[]? saveData, byte[]? hash, string? from = null)
    {
        if (saveData is null || hash is null)
            return false;

        byte[] expected = UpdateSaveData.GenerateHash(saveData, version);
        if (expected.Length != hash.Length)
        {
            Log.WriteErrorThreaded(UserDataBase.From(from, $"ReadSaveData hash lengths mismatch. Expected {expected.Length} got {hash.Length}"));
            return false;
        }

        int matching = expected.AsSpan().CommonPrefixLength(hash);
        if (matching < expected.Length)
            Log.WriteErrorThreaded(UserDataBase.From(from, $"ReadSaveData hash not correct. Index {matching}"));
        return matching == expected.Length;
    }

    public override string getStatement() => "SELECT version, timestamp, generationCount, rawData, hash FROM SaveData WHERE accountId = ?;";

    protected override void _writeValues() => writeInt64(accountId);

    protected override void _readValues()
    {
        stored = new KeptSaveRow(accountId, readInt64(), readInt64(), readInt64(), readByteArray(), readByteArray());
        (version, timestamp, generationCount) =
            (int.CreateSaturating(stored.Version), int.CreateSaturating(stored.Timestamp), int.CreateSaturating(stored.GenerationCount));
        (rawData, hash) = (stored.RawData, stored.Hash);

        // A newer version may hash its saves another way: its row is judged by its version, which refuses it, and not as damaged.
        if (version != 0 && !IsNewer && !CheckHash(version, rawData, hash))
            done = DatabaseBase.JobDoneBase.CustomCheckFailed;
    }

    bool IsNewer => stored?.Version > UserDataBase.BlobVersion;

    void Apply()
    {
        Completed = true;
        if (errors == 0 && done == DatabaseBase.JobDoneBase.Done)
        {
            if (version != 0 && !MainBase.UserDataInstance.LoadSave(version, timestamp, generationCount, rawData))
                KeepRefused(IsNewer ? NewerVersion : Damaged);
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
    void KeepRefused(string why) => DatabaseBase._instance.KeepRefused(accountId, stored!.ToBytes(), Time.UtcNow, why);
}
