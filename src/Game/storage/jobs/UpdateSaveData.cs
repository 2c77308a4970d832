using System.Security.Cryptography;
using Network;

namespace Lumora.Jobs;

/// <summary>
/// Writes an account's saved progress with its hash, replacing the row in one statement, unless the row holds a newer generation
/// than the one this copy of the game last read or wrote there: another copy saved that, and it is not written over.
/// </summary>
public class UpdateSaveData(long accountId, int version, int timestamp, int generationCount, byte[] rawData)
    : DatabaseBase.Job(ID.UpdateSaveData, WRITE_ONLY)
{
    public readonly long accountId = accountId;
    public readonly int version = version;
    public readonly int timestamp = timestamp;
    public readonly int generationCount = generationCount;
    public readonly byte[] rawData = rawData;
    public byte[] hash = [];

    /// <summary>The generation of the stored row that this copy last read or wrote. The database sets it before the write.</summary>
    public long storedGenerationHeld = generationCount;

    /// <summary>Taken from the general settings before the first save is read.</summary>
    public static string Salt { get; set; } = GeneralAssetsSettings.DefaultSaveHashSalt;

    /// <summary>SHA-512 of the blob's length, its version, the salt and the blob. The server computes the same.</summary>
    public static byte[] GenerateHash(byte[] saveData, int version)
    {
        var writer = new ByteData { m_data = new ByteArray(2 * sizeof(int) + Salt.Length * sizeof(char) + saveData.Length) };
        writer.writeInt32(saveData.Length);
        writer.writeInt32(version);
        writer.writeString(Salt);
        writer.writeByteArray(saveData);
        return SHA512.HashData(writer.m_data.ToArray());
    }

    /// <summary>The row as it would be stored, hash and all, for a copy beside the database when it can't be.</summary>
    public KeptSaveRow Row => new(accountId, version, timestamp, generationCount, rawData, GenerateHash(rawData, version));

    // The check and the write are one statement, so no other copy's write can come between them.
    public override string getStatement() =>
        "INSERT OR REPLACE INTO SaveData (accountId, version, timestamp, generationCount, rawData, hash) SELECT ?1, ?2, ?3, ?4, ?5, ?6 "
        + "WHERE NOT EXISTS (SELECT 1 FROM SaveData WHERE accountId = ?1 AND generationCount > ?7);";

    protected override void _writeValues()
    {
        hash = GenerateHash(rawData, version);
        writeInt64(accountId);
        writeInt32(version);
        writeInt32(timestamp);
        writeInt32(generationCount);
        writeByteArray(rawData);
        writeByteArray(hash);
        writeInt64(storedGenerationHeld);
    }
}
