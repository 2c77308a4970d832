using Network;

namespace GubboRun.Game;

// Taking over the load balancer's list. This runs on the thread of the exchange that brought it.
public partial class GatewayList
{
    public void callback_loadbalancer(List<Gateway> list, LoadBalancerConnection.Connection con)
    {
        if (list.Count == 0 || con.id != LoadBalancerConnection.currentId)
            return;

        if (con.port == alternatePortUdp)
            list.ForEach(static gateway => gateway.port4 = gateway.port6 = alternatePortTcp);

        lock (lock_listGateways)
        {
            if (con.isTestGateway ? testGatewayProgress != TestGatewayProgress.WaitingForLoadBalancer : loadBalancerHandled)
                return;

            var (oldest, newest) = (list.Min(gateway => gateway.version), list.Max(gateway => gateway.version));

            // A test gateway is listed last, and is ahead of at least one other.
            bool namesCandidate = testGatewayProgress == TestGatewayProgress.None && list[^1].version == newest && oldest != newest;
            var candidate = namesCandidate ? list[^1] : testGateway;
            TakeOver(list, oldest, candidate, con.isTestGateway);

            if (oldest != newest && newest == networkVersion && testGatewayProgress != TestGatewayProgress.Done && IsTestHost(candidate?.ip4))
                Follow(candidate);
            else
                loadBalancerDone = true;
        }
    }

    void TakeOver(List<Gateway> list, short oldestVersion, Gateway? candidate, bool isTestGateway)
    {
        var client = NetworkClient.instance;
        bool endsTestStep = testGatewayProgress == TestGatewayProgress.WaitingForLoadBalancer;
        if (endsTestStep && candidate is null)
            Log.WriteErrorThreaded("test gateway is null");

        listGateways.Clear();
        listGateways.AddRange(list);
        addGatewaysFromDnsReply(endsTestStep && candidate is not null ? candidate.port4 : client.hostGamePort, oldestVersion, isTestGateway);
        loadBalancerHandled = LoadBalancerConnection.done = true;
        if (!endsTestStep)
            return;

        if (candidate is null)
            Log.WriteErrorThreaded("test gateway is null2");
        else
            client.hostDNSUnresolvedOverride = candidate.ip4;
        testGatewayProgress = TestGatewayProgress.Done;
    }

    // The name comes from a datagram that anybody could have sent, and the certificate will be checked against it.
    // It has to be well formed too: native code would cut it at a zero byte, which leaves any domain at all.
    bool IsTestHost(string? host)
    {
        string suffix = NetworkSettings.Current.testDomainSuffix;
        return host is not null && DNSLookup.getDnsInfo(host) == DNSLookup.DnsInfo.Dns && Uri.CheckHostName(host) == UriHostNameType.Dns
            && (host == originalDns || suffix.Length > 0 && host.EndsWith(suffix, StringComparison.Ordinal));
    }

    void Follow(Gateway? gateway)
    {
        listGateways.Clear();
        testGateway = gateway;
        testGatewayProgress = TestGatewayProgress.WantToStart;
    }
}
