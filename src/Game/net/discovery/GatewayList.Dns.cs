/*
 * Resolves the host's name and turns the answers into gateways. startDnsLookup begins a round, and
 * CheckDnsLookup, called repeatedly, collects finished lookups, retries failed ones and drops the
 * round after a success. handleDnsLookup keeps each usable answer in DNSLookup's static fields and
 * lists it at once as provisional gateways; addGatewaysFromDnsReply can later put the kept
 * addresses back into the list.
 */
using Network;

namespace GubboRun.Game;

// The host's own addresses are the first gateways that we know of, and the last resort.
public partial class GatewayList
{
    const int DnsRetryMillis = 5000;

    public DNSLookup? dnsLookup;
    public long dnsLookupLastAttempt;

    /// <summary>0 while the current lookup has no usable answer.</summary>
    public long ticksLastDnsLookupOk;

    int dnsLookupAttempts;

    public void startDnsLookup(string dns, bool isTestGateway)
    {
        var client = NetworkClient.instance;
        // Filled only while empty, so a later round keeps the name that was noted first.
        if (client.hostDNSUnresolved.Length == 0)
            client.hostDNSUnresolved = client.hostDNS;

        dnsLookup = new DNSLookup();
        dnsLookup.startLookup(dns, getHostPort(), isTestGateway);
        (dnsLookupLastAttempt, ticksLastDnsLookupOk) = (Tools.getTicks(), 0);
    }

    static Gateway GatewayFromDns(string ip4, string ip6, int gamePort, short version) => new(ip4, ip6, gamePort, gamePort, version, version, 0f);

    void CheckDnsLookup(DNSLookup lookups)
    {
        if (lookups.getFinishedLookup() is { } finished)
            handleDnsLookup(finished);
        // Neither success nor retry is judged while a lookup still runs, so a slow one is not
        // doubled.
        if (lookups.getNumJobsWaiting() > 0)
            return;

        if (ticksLastDnsLookupOk != 0)
        {
            dnsLookup = null;
            if (testGatewayProgress == TestGatewayProgress.WaitingForDnsReply)
                BeginTestGatewayPass();
        }
        else if (NetClock.MillisSince(dnsLookupLastAttempt) >= DnsRetryMillis)
        {
            // The wait counts from the start of the last attempt, so a lookup that fails after
            // more than 5000 ms is retried at once.
            dnsLookupLastAttempt = Tools.getTicks();
            lookups.startLookup(getHostDns(), getHostPort(), isTestGateway: testGateway is not null);
            dnsLookupAttempts++;
        }
    }

    void handleDnsLookup(DNSLookup.Lookup lookup)
    {
        var (ip4, ip6s) = (lookup.getIP(), lookup.listIpv6);
        if (!string.IsNullOrEmpty(overrideDns) && !lookup.isTestGateway)
        {
            // The override stands in for the IPv4 answer. IPv6 addresses survive only if no IPv4
            // came, and even a lookup without answers passes the check below.
            if (ip4.Length > 0)
                ip6s.Clear();
            ip4 = overrideDns;
        }

        if (ip4.Length == 0 && ip6s.Count == 0)
        {
            NetworkClient.RepeatedLines.WriteWarning($"dns lookup failed {lookup.getDns()}");
            return;
        }

        (ticksLastDnsLookupOk, dnsLookupAttempts) = (Tools.getTicks(), 0);
        // Released before the gateway list is locked: addGatewaysFromDnsReply takes this lock
        // while the list's is held, and nesting them the other way round here could deadlock.
        lock (DNSLookup.dnsLookupLock)
        {
            if (lookup.isTestGateway)
                (DNSLookup.dnsLookupIpv4TestGw, DNSLookup.dnsLookupListIpv6TestGw) = (ip4, ip6s);
            else
                (DNSLookup.dnsLookupIpv4, DNSLookup.dnsLookupListIpv6) = (ip4, ip6s);
        }

        AddProvisionalGateways(ip4, ip6s, lookup.port);
        if (loadBalancer is not null)
            LoadBalancerConnection.ticksLastTry = 0;
    }

    void AddProvisionalGateways(string ip4, List<string> ip6s, int gamePort)
    {
        lock (lock_listGateways)
        {
            // The IPv4 address shares the front entry with the first IPv6 one, and further IPv6
            // addresses go to the end: A with B and C gives A+B first and C last.
            listGateways.Insert(0, GatewayFromDns(ip4, ip6s.FirstOrDefault(""), gamePort, networkVersion));
            foreach (string ip6 in ip6s.Skip(1).Where(ip6 => !listGateways.Exists(gateway => gateway.ip6 == ip6)))
                listGateways.Add(GatewayFromDns("", ip6, gamePort, networkVersion));
        }
    }

    /// <summary>Puts the host's addresses that the list lacks at its front. The caller holds the list's lock.</summary>
    void addGatewaysFromDnsReply(int gamePort, short version, bool isTestGateway)
    {
        string ip4;
        List<string> ip6s;
        lock (DNSLookup.dnsLookupLock)
        {
            (ip4, ip6s) = isTestGateway
                ? (DNSLookup.dnsLookupIpv4TestGw, DNSLookup.dnsLookupListIpv6TestGw)
                : (DNSLookup.dnsLookupIpv4, DNSLookup.dnsLookupListIpv6);
        }

        foreach (string ip6 in ip6s.DefaultIfEmpty(""))
        {
            // Checked anew each turn, so the IPv4 address joins only the first entry added. For A
            // with B and C, none listed yet, the list then starts with C, then A+B.
            bool lacksIp4 = ip4.Length > 0 && !listGateways.Exists(gateway => gateway.ip4 == ip4 && gateway.port4 == gamePort);
            bool lacksIp6 = ip6.Length > 0 && !listGateways.Exists(gateway => gateway.ip6 == ip6 && gateway.port4 == gamePort);
            if (lacksIp4 || lacksIp6)
                listGateways.Insert(0, GatewayFromDns(lacksIp4 ? ip4 : "", lacksIp6 ? ip6 : "", gamePort, version));
        }
    }
}
