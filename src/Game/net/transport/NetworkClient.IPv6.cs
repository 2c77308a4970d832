using System.Net;
using System.Net.Sockets;

namespace Network;

// Address families, and the way to an IPv4-only gateway from an IPv6-only network (NAT64, RFC 6052).
public partial class NetworkClient
{
    const int IPv6Bytes = 16;

    /// <summary>This byte of a translated address is always zero; the embedded address steps over it.</summary>
    const int ReservedByte = 8;

    public static readonly byte[] WellKnownIPv6Prefix = [0x00, 0x64, 0xFF, 0x9B, 0, 0, 0, 0, 0, 0, 0, 0];
    public static int possiblyInternetIPv6Addresses;
    public static int possiblyInternetIPv4Addresses;

    static readonly int[] PrefixLengths = [4, 5, 6, 7, 8, 12];

    /// <summary>Guards the three fields below, and is always taken alone.</summary>
    [NotCopied]
    public readonly Lock lockIPv6 = new();

    /// <summary>An IPv6 address in which the network may have embedded a gateway's IPv4 address.</summary>
    public byte[]? possibleTranslatedIPv4;
    public byte[]? networkIPv6Prefix;
    public byte[]? networkIPv6Suffix;

    /// <summary>Trying is the only reliable test, so both families count as possible.</summary>
    public static void checkInternetAddressesAvailable() => possiblyInternetIPv6Addresses = possiblyInternetIPv4Addresses = 1;

    public static bool isIPv6Available() => IsAvailable(ref possiblyInternetIPv6Addresses, Features.disable_ipv6);

    public static bool isIPv4Available() => IsAvailable(ref possiblyInternetIPv4Addresses, Features.disable_ipv4);

    public static bool isIPv6WellKnownIPv4Translation(byte[] addr)
    {
        int matching = addr.AsSpan().CommonPrefixLength(WellKnownIPv6Prefix);
        if (matching >= PrefixLengths[0] && matching < WellKnownIPv6Prefix.Length)
            Log.WriteErrorThreaded($"index {matching} was not zero {addr[matching]}");
        return matching == WellKnownIPv6Prefix.Length;
    }

    public static string createIPv6_EmbeddedIPv4(byte[] networkPrefix, byte[] networkSuffix, string ipv4)
    {
        if (!IPAddress.TryParse(ipv4, out var address) || address.AddressFamily != AddressFamily.InterNetwork)
        {
            Log.WriteError("ip parse failed " + ipv4);
            return "";
        }

        var bytes = new byte[IPv6Bytes];
        int[] places = EmbeddedPlaces(networkPrefix.Length);
        networkPrefix.CopyTo(bytes, 0);
        foreach (var (place, value) in places.Zip(address.GetAddressBytes()))
            bytes[place] = value;
        networkSuffix.CopyTo(bytes, places[^1] + 1);
        return new IPAddress(bytes).ToString();
    }

    /// <summary>Takes a new sample and forgets what was learnt from the last. The caller holds <see cref="lockIPv6"/>.</summary>
    public void SetIPv6Sample(byte[] address) => (possibleTranslatedIPv4, networkIPv6Prefix, networkIPv6Suffix) = (address, null, null);

    /// <summary>Learns the network's prefix if the one address is embedded in the other. The caller holds <see cref="lockIPv6"/>.</summary>
    public bool checkIPv4EmbeddedInIPv6(byte[] ipv4, byte[] ipv6)
    {
        if (ipv6[ReservedByte] != 0)
            return false;

        if (isIPv6WellKnownIPv4Translation(ipv6))
        {
            (networkIPv6Prefix, networkIPv6Suffix) = (WellKnownIPv6Prefix, []);
            return true;
        }

        foreach (int prefixLength in PrefixLengths)
        {
            int[] places = EmbeddedPlaces(prefixLength);
            if (!places.Select(place => ipv6[place]).SequenceEqual(ipv4))
                continue;

            (networkIPv6Prefix, networkIPv6Suffix) = (ipv6[..prefixLength], ipv6[(places[^1] + 1)..]);
            return true;
        }

        return false;
    }

    static bool IsAvailable(ref int possible, bool disabled)
    {
        checkInternetAddressesAvailable();
        if (disabled)
            possible = 0;
        return possible > 0;
    }

    static int[] EmbeddedPlaces(int prefixLength) => [.. Enumerable.Range(prefixLength, 5).Where(place => place != ReservedByte).Take(4)];

    string TranslateToIPv6(string ipv4)
    {
        lock (lockIPv6)
            return networkIPv6Prefix is null ? "" : createIPv6_EmbeddedIPv4(networkIPv6Prefix, networkIPv6Suffix ?? [], ipv4);
    }
}
