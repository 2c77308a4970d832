/*
 * Carries a counted list of records that differ in size, each with a data run of its own. Reading
 * goes through ReadRecords, which calls ReadClientConfig for each record until one spoils the
 * packet.
 */
namespace Network;

/// <summary>The server's list of configurations, the client's choice from it, and then their contents.</summary>
public class PacketClientConfigs : Packet
{
    /// <summary>
    /// The caller sets this along with configs; writing goes by it and not by the array's length.
    /// The signed byte allows at most 127.
    /// </summary>
    public sbyte numConfigs;
    public ClientConfig[] configs = [];

    public PacketClientConfigs(short id) : base(id)
    {
    }

    public PacketClientConfigs(short id, int len, ByteData data) : base(id, data)
    {
        if (ReadRecords(data.readInt8(), ClientConfig.WireBytes, ReadClientConfig, out numConfigs, out configs))
            EndRead();
    }

    protected override void WritePayload(ByteData bd)
    {
        bd.writeInt8(numConfigs);
        for (int i = 0; i < numConfigs; i++)
            WriteClientConfig(ref configs[i]);
    }

    ClientConfig ReadClientConfig(ByteData data)
    {
        // Initializers run in the order written, which is therefore the wire order.
        var config = new ClientConfig { version = data.readInt16(), _id = data.readInt16(), configType = data.readInt16() };
        ReadRun(data.readInt32(), out config.dataLen, out config._data);
        return config;
    }

    /// <summary>
    /// Taken by reference so that the length WriteRun returns lands in the array's own element.
    /// _data must not be null; an empty array is written as length 0.
    /// </summary>
    void WriteClientConfig(ref ClientConfig config)
    {
        m_bd.writeInt16(config.version);
        m_bd.writeInt16(config._id);
        m_bd.writeInt16(config.configType);
        WriteRun(config._data, out config.dataLen);
    }

    public struct ClientConfig
    {
        /// <summary>Without the data.</summary>
        public const int WireBytes = 10;

        public short version;
        public short _id;
        public short configType;
        public int dataLen;
        public byte[] _data;
    }
}
