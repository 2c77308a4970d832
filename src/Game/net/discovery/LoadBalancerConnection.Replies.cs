using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Gateway = GubboRun.Game.GatewayList.Gateway;

namespace Network;

// A query's reply is a digest, four bytes of salt and a masked payload. That only keeps stray datagrams out: it is the
// certificate that proves a gateway. All of this runs on the exchange's thread.
public partial class LoadBalancerConnection
{
    const int DigestBytes = MD5.HashSizeInBytes;
    const int HeaderBytes = DigestBytes + 4;
    const int ShortestPayload = 5;
    const int ShortestEntry = 9;
    const int EntryTailBytes = 7;
    const int IPv4Bytes = 4;
    const int IPv6Bytes = 16;
    const int ShortestAddressText = 7;
    const float Percent = 100f;
    const long FallbackPenaltyTicks = TimeSpan.TicksPerSecond;

    public void HandleReply(Connection con)
    {
        if (con.pingGateway is { } gateway)
        {
            if (con.bytesReceived == bytesNeededForPing)
                RecordPing(con, gateway);
            return;
        }

        // An exchange that ran out of time received nothing, which the pass tells; a reply too short to hold a header is a bad one.
        if (con.bytesReceived <= 0)
            return;
        if (con.bytesReceived < HeaderBytes)
        {
            Fail<byte[]>($"a reply of {con.bytesReceived} bytes from {con.ip} port {con.port}, too short for its header");
            NoteBadReply(con);
            return;
        }

        if (Unmask(con) is not { } payload || Parse(payload, con) is not { } list)
        {
            NoteBadReply(con);
            return;
        }

        if (con.isIPv6)
            LearnTranslation(list, con.ip);
        if (!done)
            callbackHandleList?.Invoke(list, con);
        ticksLastReceive = Tools.getTicks();
    }

    static byte[]? Unmask(Connection con)
    {
        byte[] masked = con.m_buff[HeaderBytes..con.bytesReceived];
        if (masked.Length < ShortestPayload)
            return Fail<byte[]>($"LB not enough data");
        if (!DataUtils.arraysMatch(MD5.HashData(masked), con.m_buff[..DigestBytes]))
            return Fail<byte[]>($"corrupted data from {con.ip} data len {masked.Length} port {con.port}");

        byte[] key = Encoding.ASCII.GetBytes(NetworkSettings.Current.loadBalancerKey);
        return DataUtils.encrypt_XOR(masked, MD5.HashData([.. con.myRandom, .. con.m_buff[DigestBytes..HeaderBytes], .. key]));
    }

    static List<Gateway>? Parse(byte[] payload, Connection con) => (loadBalancerVersion < 2 ? 1 : payload[0]) switch
    {
        < 2 => ParseText(payload, hasIPv6: false, con),
        2 => ParseText(payload.AsSpan(1), hasIPv6: true, con),
        BinaryVersion => ParseBinary(payload, con),
        var unknown => Fail<List<Gateway>>($"unknown load balancer version {unknown}"),
    };

    /// <summary>One line for each gateway, with tabs between its IPv4 address, its IPv6 address, port, usage and version.</summary>
    static List<Gateway>? ParseText(ReadOnlySpan<byte> text, bool hasIPv6, Connection con)
    {
        var list = new List<Gateway>();
        foreach (string line in Encoding.ASCII.GetString(text).Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] fields = line.Split('\t');
            if (fields.Length != (hasIPv6 ? 5 : 4))
                return null;

            var (port, usage, version) = (NumberOrZero<ushort>(fields[^3]), NumberOrZero<int>(fields[^2]), NumberOrZero<short>(fields[^1]));
            if (port == 0 || version == 0 || fields[0].Length < ShortestAddressText)
                return null;

            list.Add(new Gateway(PublicAddress(fields[0], con), hasIPv6 ? fields[1] : "", port, port, version, version, usage / Percent));
        }

        return list;
    }

    static T NumberOrZero<T>(string text) where T : struct, IBinaryInteger<T> =>
        T.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : T.Zero;

    static List<Gateway>? ParseBinary(byte[] payload, Connection con)
    {
        if (payload.Length <= ShortestEntry)
            return Fail<List<Gateway>>($"not enough data {payload.Length}");

        var reader = new ByteData { m_readData = payload, m_length = payload.Length, m_pos = 1 };
        var list = new List<Gateway>();
        while (BytesLeft(reader) >= ShortestEntry)
        {
            if (ReadEntry(reader, con) is not { } gateway)
                return null;
            list.Add(gateway);
        }

        return list;
    }

    static Gateway? ReadEntry(ByteData reader, Connection con)
    {
        if (ReadAddress(reader, IPv4Bytes) is not { } ip4)
            return Fail<Gateway>($"unexpected end of data before ipv4");
        if (ReadAddress(reader, IPv6Bytes) is not { } ip6)
            return Fail<Gateway>($"unexpected end of data before ipv6");
        if (BytesLeft(reader) < EntryTailBytes)
            return Fail<Gateway>($"unexpected end of data after ipv6");

        // The IPv4 address comes last octet first, and all zero means that there is none.
        Array.Reverse(ip4);
        string ip4Text = ip4.AsSpan().ContainsAnyExcept((byte)0) ? new IPAddress(ip4).ToString() : "";
        string ip6Text = ip6.Length > 0 ? new IPAddress(ip6).ToString() : "";
        var (port, usage, minVersion, version) = (reader.readInt16(), reader.readInt8(), reader.readInt16(), reader.readInt16());
        return new Gateway(PublicAddress(ip4Text, con), ip6Text, port, port, version, minVersion, usage / Percent);
    }

    /// <summary>Empty for any length but the expected one, and null when the payload ends too soon.</summary>
    static byte[]? ReadAddress(ByteData reader, int expectedLength)
    {
        int length = reader.readInt8();
        if (BytesLeft(reader) < length)
            return null;
        return length == expectedLength ? reader.readByteArray(length) : [];
    }

    static int BytesLeft(ByteData reader) => reader.m_length - reader.m_pos;

    /// <summary>A gateway may know only its local address; the one through which we reached it then stands in.</summary>
    static string PublicAddress(string ip4, Connection con)
    {
        bool isLocal = ip4 == "127.0.0.1" || ip4.StartsWith("192.168.", StringComparison.Ordinal) || ip4.StartsWith("10.", StringComparison.Ordinal);
        if (!isLocal && ip4.Length >= ShortestAddressText)
            return ip4;
        if (!con.isIPv6)
            return con.ip;

        lock (DNSLookup.dnsLookupLock)
            return con.isTestGateway ? DNSLookup.dnsLookupIpv4TestGw : DNSLookup.dnsLookupIpv4;
    }

    /// <summary>The IPv6 address that answered may be a gateway's IPv4 address in the network's translation.</summary>
    static void LearnTranslation(List<Gateway> list, string ip)
    {
        if (!IPAddress.TryParse(ip, out var source) || source.GetAddressBytes() is not { Length: IPv6Bytes } sample)
        {
            Log.WriteErrorThreaded("ip6 parse failed " + ip);
            return;
        }

        var client = NetworkClient.instance;
        lock (client.lockIPv6)
        {
            client.SetIPv6Sample(sample);
            foreach (var gateway in list.Where(gateway => DNSLookup.getDnsInfo(gateway.ip4) == DNSLookup.DnsInfo.IPv4))
            {
                if (!IPAddress.TryParse(gateway.ip4, out var address))
                    NetworkClient.RepeatedLines.PacketErrors.WriteError($"gw ip4 parse failed {gateway.ip4}");
                else if (client.checkIPv4EmbeddedInIPv6(address.GetAddressBytes(), sample))
                    return;
            }
        }
    }

    // The pass that ends without a list tells that one came that could not be read; those of earlier passes no longer count.
    void NoteBadReply(Connection con)
    {
        if (con.id == currentId)
            Interlocked.Increment(ref badReplies);
    }

    // A balancer, or whoever sends to our port, can send any number of bad replies; they are counted as bad frames are.
    static T? Fail<T>(FormattableString reason) where T : class
    {
        NetworkClient.RepeatedLines.PacketErrors.WriteError(reason);
        return null;
    }

    void RecordPing(Connection con, Gateway gateway)
    {
        long measured = con.ticksEnd - con.ticksStart;
        long roundTrip = measured < 0 ? Gateway.NoReplyTicks : Math.Clamp(measured, 1, Gateway.NoReplyTicks);

        // A gateway behind the fallback port ranks after the direct ones, but still before those that never answered.
        if (con.port == GatewayList.alternatePortUdp)
        {
            roundTrip += FallbackPenaltyTicks;
            if (roundTrip >= Gateway.NoReplyTicks)
                roundTrip = Gateway.NoReplyTicks - TimeSpan.TicksPerMillisecond;
        }

        lock (lock_ping)
        {
            if (con.id != currentId)
                return;

            gateway.pingTicks = Math.Min(gateway.pingTicks, roundTrip);
            pingsReceived++;
        }
    }
}
