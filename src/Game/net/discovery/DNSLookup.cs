using System.Net;
using System.Net.Sockets;
using Network;

namespace GubboRun.Game;

/// <summary>Turns gateway hosts into addresses without blocking the main thread.</summary>
public class DNSLookup
{
    /// <summary>Guards the last good answers below, which the gateway list keeps here.</summary>
    public static readonly Lock dnsLookupLock = new();
    public static string dnsLookupIpv4 = "";
    public static List<string> dnsLookupListIpv6 = [];
    public static string dnsLookupIpv4TestGw = "";
    public static List<string> dnsLookupListIpv6TestGw = [];

    readonly List<Lookup> listLookups = [];

    public enum DnsInfo
    {
        Dns = 0,
        IPv4 = 1,
        IPv6 = 2,
    }

    /// <summary>Gives all addresses of a name, or throws. It runs on the lookup's thread.</summary>
    public static Func<string, IPAddress[]?> Resolver { get; set; } = Dns.GetHostAddresses;

    /// <summary>What filtering resolvers answer in place of a real address.</summary>
    public static bool checkIsIpBad(string ip) => ip is "127.0.0.1" or "::80:8888:83d";

    /// <summary>Goes by the look of the text alone.</summary>
    public static DnsInfo getDnsInfo(string dns)
    {
        if (dns.Contains(':'))
            return DnsInfo.IPv6;
        return dns.CountMatch('.') == 3 && dns.All(c => c == '.' || char.IsAsciiDigit(c)) ? DnsInfo.IPv4 : DnsInfo.Dns;
    }

    public static string synthesizeIPv6_NAT64_wellKnownPrefix(string ip4)
    {
        if (!IPAddress.TryParse(ip4, out var address))
        {
            Log.WriteError("parse failed " + ip4);
            return "";
        }

        byte[] b = address.GetAddressBytes();
        return $"64:ff9b::{b[0]:x}{b[1]:x2}:{b[2]:x}{b[3]:x2}";
    }

    public Lookup startLookup(string dns, int port, bool isTestGateway)
    {
        var lookup = new Lookup(dns, port, isTestGateway);
        listLookups.Add(lookup);
        return lookup;
    }

    /// <summary>Collects the oldest lookup that has finished, if there is one.</summary>
    public Lookup? getFinishedLookup()
    {
        var finished = listLookups.Find(static lookup => lookup.isDone());
        if (finished is not null)
            listLookups.Remove(finished);
        return finished;
    }

    public int getNumJobsWaiting() => listLookups.Count;

    /// <summary>One lookup. An address is done at once and a name gets a thread; read the answers only once it is done.</summary>
    public class Lookup
    {
        static int instanceID = 1;

        /// <summary>Every usable IPv6 answer, in the resolver's order.</summary>
        public readonly List<string> listIpv6 = [];

        // The caller's own marks; they play no part in resolving.
        public readonly int port;
        public readonly bool isTestGateway;

        readonly string dns;
        readonly int myInstanceID = instanceID++;
        string IPv4 = "";
        string IPv6 = "";
        long ticksStart;
        long ticksEnd;
        volatile bool m_done;

        public Lookup(string dns, int port, bool isTestGateway)
        {
            (this.dns, this.port, this.isTestGateway) = (dns, port, isTestGateway);
            switch (getDnsInfo(dns))
            {
                case DnsInfo.IPv4:
                    (IPv4, m_done) = (dns, true);
                    break;
                case DnsInfo.IPv6:
                    listIpv6.Add(dns);
                    (IPv6, m_done) = (dns, true);
                    break;
                default:
                    Worker.Start("Network DNS", Resolve);
                    break;
            }
        }

        public string getIP() => m_done ? IPv4 : "";

        public string getIPv6() => m_done ? IPv6 : "";

        public string getDns() => dns;

        public int getInstanceID() => myInstanceID;

        public bool isDone() => m_done;

        public long elapsed_ms() => ((m_done ? ticksEnd : Tools.getTicks()) - ticksStart) / TimeSpan.TicksPerMillisecond;

        void Resolve()
        {
            try
            {
                ticksEnd = ticksStart = Tools.getTicks();
                var addresses = Resolver(dns);
                ticksEnd = Tools.getTicks();
                if (addresses is null)
                    Log.WriteErrorThreaded("IPAddress list returned is null for dns " + dns);
                else
                    Array.ForEach(addresses, Take);
            }
            catch (Exception e)
            {
                NetworkClient.RepeatedLines.WriteWarning("DNSLookup fail", e);
            }
            finally
            {
                m_done = true;
            }
        }

        void Take(IPAddress address)
        {
            string text = address.ToString();
            string usable = checkIsIpBad(text) ? "" : text;
            if (address.AddressFamily == AddressFamily.InterNetworkV6)
                TakeIPv6(address, usable);
            else if (address.AddressFamily != AddressFamily.InterNetwork)
                Log.WriteErrorThreaded($"unhandled addressFamily {address.AddressFamily} {text}");
            else if (IPv4.Length == 0)
                IPv4 = usable;
        }

        void TakeIPv6(IPAddress address, string usable)
        {
            IPv6 = usable;
            if (usable.Length == 0)
                return;

            listIpv6.Add(usable);
            var client = NetworkClient.instance;
            lock (client.lockIPv6)
                client.SetIPv6Sample(address.GetAddressBytes());
        }
    }
}
