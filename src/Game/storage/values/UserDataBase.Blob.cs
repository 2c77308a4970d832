using Lumora.Jobs;
using Network;

namespace GubboRun.Game;

// The saved values as one byte blob: five counts, then the five arrays. The database and the server keep the same bytes.
public partial class UserDataBase
{
    public const int BlobVersion = 1;
    const int BlobHeaderBytes = 20;

    /// <summary>Encodes the current values, which from then on count as saved.</summary>
    public virtual byte[] GenerateSaveData(out int version)
    {
        int estimate = BlobHeaderBytes + 2 * _intValues.Length + 4 * _floatValues.Length
            + 8 * (_doubleValues.Length + _longValues.Length) + 3 * _statValues.Length;
        var writer = new ByteData { m_data = new ByteArray(estimate) };

        writer.writeInt32(_intValues.Length);
        writer.writeInt32(_floatValues.Length);
        writer.writeInt32(_doubleValues.Length);
        writer.writeInt32(_longValues.Length);
        writer.writeInt32(_statValues.Length);
        Array.ForEach(_intValues, writer.writeVarInt32);
        Array.ForEach(_floatValues, writer.writeFloat);
        Array.ForEach(_doubleValues, writer.writeDouble);
        Array.ForEach(_longValues, writer.writeVarInt64);
        Array.ForEach(_statValues, writer.writeVarInt64);

        version = BlobVersion;
        generationCountLoaded = generationCount;
        return writer.m_data.ToArray();
    }

    /// <summary>Makes the job that writes a blob (a fresh one unless all three values are given), and queues it if asked.</summary>
    public virtual UpdateSaveData SaveToDatabase(int version, int timestamp, byte[]? rawData, bool executeAsync)
    {
        if (rawData is null || timestamp == 0 || version == 0)
        {
            rawData = GenerateSaveData(out version);
            timestamp = Tools.getSecondsSinceEpoch();
        }

        var job = new UpdateSaveData(MainBase.account.SaveId, version, timestamp, generationCount, rawData);
        if (executeAsync)
            DatabaseBase._instance.executeAsync(job);
        return job;
    }

    /// <summary>Applies a blob that is newer than the last one loaded or saved. A refused blob changes nothing.</summary>
    /// <param name="from">Where the blob came from, where that is not the file: its lines then say so.</param>
    public bool LoadSave(int version, int timestamp, int generationCount, byte[] rawData, string? from = null)
    {
        if (version != BlobVersion)
        {
            Log.WriteError(From(from, FormattableString.Invariant($"Unsupported save data version {version}")));
            return false;
        }

        if (generationCount <= generationCountLoaded)
        {
            Log.WriteError(FormattableString.Invariant(
                $"Tried to load same or older save data {generationCount} loaded {generationCountLoaded}"));
            return false;
        }

        if (!LoadSave_v1(rawData, from))
            return false;

        this.generationCount = generationCount;
        generationCountLoaded = generationCount;
        if (UIController.instance.Exists)
            UIController.instance.UpdateEverything();
        return true;
    }

    /// <summary>A line about a save, saying where it came from when that is not the file.</summary>
    internal static string From(string? from, string line) => from is null ? line : $"{from}: {line}";

    bool LoadSave_v1(byte[] rawData, string? from)
    {
        var reader = new ByteData { m_readData = rawData, m_length = rawData.Length };
        int intCount = ReadCount(reader, "int", from);
        int floatCount = ReadCount(reader, "float", from);
        int doubleCount = ReadCount(reader, "double", from);
        int longCount = ReadCount(reader, "long", from);
        int statCount = ReadCount(reader, "stat", from);

        int[] ints = ReadValues(reader, intCount, reader.readVarInt32);
        float[] floats = ReadValues(reader, floatCount, reader.readFloat);
        double[] doubles = ReadValues(reader, doubleCount, reader.readDouble);
        long[] longs = ReadValues(reader, longCount, reader.readVarInt64);
        long[] stats = ReadValues(reader, statCount, reader.readVarInt64);

        if (!reader.m_valid || reader.m_pos != rawData.Length)
        {
            Log.WriteError(From(from, $"LoadSave_v1 failed. valid {reader.m_valid} pos {reader.m_pos} length {rawData.Length}"));
            return false;
        }

        Adopt(ints, _intValues);
        Adopt(floats, _floatValues);
        Adopt(doubles, _doubleValues);
        Adopt(longs, _longValues);
        Adopt(stats, _statValues);
        return true;
    }

    static int ReadCount(ByteData reader, string name, string? from)
    {
        int count = reader.readInt32();
        if (!CheckInBounds(count, name, from))
            reader.m_valid = false;
        return count;
    }

    // A count above our own is fine: a later build has more values.
    static bool CheckInBounds(int count, string name, string? from)
    {
        if (count < 0)
            Log.WriteError(From(from, FormattableString.Invariant($"negative count {name} values {count}")));
        return count >= 0;
    }

    static T[] ReadValues<T>(ByteData reader, int count, Func<T> read)
    {
        // Every value takes at least one byte, so a damaged count cannot ask for a huge array.
        if (count > reader.m_length - reader.m_pos)
            reader.m_valid = false;
        if (!reader.m_valid)
            return [];

        var values = new T[count];
        for (int i = 0; i < count; i++)
            values[i] = read();
        return values;
    }

    static void Adopt<T>(T[] loaded, T[] values) => Array.Copy(loaded, values, Math.Min(loaded.Length, values.Length));
}
