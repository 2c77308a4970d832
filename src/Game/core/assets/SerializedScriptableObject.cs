using System.Text;

namespace GubboRun.Game;

/// <summary>A data asset that the server can replace with a versioned block of bytes: JSON, or binary from some version on.</summary>
public class SerializedScriptableObject : DataAsset
{
    /// <summary>Whether the last read succeeded.</summary>
    protected bool m_valid;

    /// <summary>The bytes consumed by the last binary read.</summary>
    protected int m_len;

    protected Network.ByteData? m_bd;

    public bool RuntimeDeserialized;

    /// <summary>True for a copy made at run time. The bundle's own asset must never be changed.</summary>
    public bool RuntimeVersion;

    public bool RecordChanges = true;

    /// <summary>The revision; a server copy is used only when its revision is higher than the bundle's.</summary>
    public int Changed;

    public virtual short SerializedVersion() => 1;

    public virtual short BinarySerializeSinceVersion() => short.MaxValue;

    public virtual bool DrawCustomInspector() => false;

    public virtual object? PreSerialize() => null;

    public virtual void PostSerialize(object? obj)
    {
    }

    /// <summary>What this returns is handed to <see cref="PostDeserialize"/> of the same read.</summary>
    public virtual object? PreDeserialize() => null;

    public virtual void PostDeserialize(object? obj)
    {
    }

    public virtual void DeserializeBinaryImpl(Network.ByteData reader, int length) =>
        Log.WriteError("DeserializeBinary not implemented " + Name);

    public virtual byte[] SerializeBinaryImpl() => SerializeBinary();

    public bool Deserialize(short version, byte[] bytes)
    {
        MarkAsRuntimeCopy();
        if (version != SerializedVersion())
            return false;

        var state = PreDeserialize();
        var result = version < BinarySerializeSinceVersion() ? DeserializeJson(Encoding.UTF8.GetString(bytes)) : DeserializeBinary(bytes);

        // A block written from a bundle asset carries both marks as false.
        MarkAsRuntimeCopy();
        PostDeserialize(state);
        return result;
    }

    public bool DeserializeJson(string json)
    {
        try
        {
            DataJson.Overwrite(this, json);
            m_valid = true;
        }
        catch (Exception e)
        {
            Log.WriteError($"asset json deserialize fail {Name} message {e.Message}");
            m_valid = false;
        }

        return m_valid;
    }

    public bool DeserializeBinary(byte[] bytes)
    {
        m_valid = false;
        DeserializeBinaryImpl(new Network.ByteData { m_readData = bytes, m_length = bytes.Length }, bytes.Length);
        m_bd = null;
        if (m_len != bytes.Length)
            Log.WriteError($"DeserializeBinary not all bytes used {m_len} needed {bytes.Length}");

        return m_valid;
    }

    /// <summary>Blocks are written by the server's tools; the game only reads them.</summary>
    public byte[]? Serialize(bool pretty) => null;

    public string SerializeJson(bool pretty) => DataJson.Write(this, pretty);

    public byte[] SerializeBinary()
    {
        Log.WriteError("SeserializeBinary not implemented " + Name);
        return [];
    }

    public string SerializeTest(bool pretty) => "";

    void MarkAsRuntimeCopy()
    {
        RuntimeDeserialized = true;
        RuntimeVersion = true;
    }
}
