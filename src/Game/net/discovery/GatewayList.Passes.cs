/*
 * Drives discovery from frame to frame through checkLoadbalancer, whose place is kept in the
 * balancer's two waiting flags. With neither set it sends to the gateways' own ports, with the
 * first set to the fallback port, and with both set it waits for listWaiting to empty.
 * EndUnansweredPass then prepares another pass. An accepted reply shows up as loadBalancerDone,
 * raised on another thread, and ActOnReply turns it into a ping sweep that sorts the list as round
 * trips come in. New passes and sweeps take a new currentId, which voids replies to earlier ones.
 */
using Network;

namespace GubboRun.Game;

// Sending, one gateway a frame: query passes until one is answered, and then a sweep of pings. Main thread only.
public partial class GatewayList
{
    const int GoodPingMillis = 300;

    int lastPingsReceived;
    bool firstPingReceivedEventFired;

    static int compareFuncPing(Gateway a, Gateway b) => a.pingTicks.CompareTo(b.pingTicks);

    static int MillisBetweenSends(LoadBalancerConnection balancer)
    {
        // A gateway with two addresses counts twice in numSent. Pings are not held back until five
        // datagrams are out, then they keep 100 ms apart. Query waits grow from 250 ms with none
        // sent to 350 after two, and stay at 1000 from 15 on.
        if (balancer.pingSweep)
            return balancer.numSent <= 4 ? 0 : 100;
        return Math.Min(250 + 50 * balancer.numSent, 1000);
    }

    /// <summary>
    /// Counted from the last send: the first pass waits 1 second, later ones 5 seconds after one or
    /// two datagrams, 10 after four and 15 from six on.
    /// </summary>
    static int MillisAfterPass(LoadBalancerConnection balancer) =>
        LoadBalancerConnection.numLoops == 0 ? 1000 : Math.Clamp(2500 * balancer.numSent, 5000, 15000);

    /// <summary>
    /// A list that came through the fallback port has 443 as its TCP ports. So port 9000 gives
    /// 9001, but 443 gives the current fallback port.
    /// </summary>
    static int UdpPortOf(int tcpPort) => tcpPort == alternatePortTcp ? alternatePortUdp : tcpPort + 1;

    void checkLoadbalancer(LoadBalancerConnection balancer)
    {
        balancer.Update();
        // False means that ActOnReply has disposed the balancer, so nothing below may use it.
        // Otherwise the sweep starts in this same frame.
        if (loadBalancerDone && !ActOnReply(balancer))
            return;
        // Done before EndSweep can run below, so that the last round trips are ranked before the
        // sweep closes.
        if (balancer.pingSweep)
            checkNeedToSortGatewayList(balancer);

        long sinceLastSend = NetClock.MillisSince(LoadBalancerConnection.ticksLastTry);
        if (!balancer.waitingForData || !balancer.waitingForDataAlternatePorts)
        {
            if (sinceLastSend >= MillisBetweenSends(balancer))
                SendToNextGateway(balancer);
        }
        else if (balancer.listWaiting.Count == 0)
        {
            if (balancer.pingSweep)
                EndSweep();
            else if (sinceLastSend >= MillisAfterPass(balancer))
                EndUnansweredPass(balancer);
        }
    }

    /// <summary>False if no gateway serves our version, which ends discovery.</summary>
    bool ActOnReply(LoadBalancerConnection balancer)
    {
        loadBalancerDone = false;
        if (!gotGatewayWithRightVersion())
        {
            listEvents.Add(Events.UpdateRequired);
            stopCheckingLoadBalancer();
            return false;
        }

        listEvents.Add(Events.LoadBalancerDone);
        startCheckingPings(balancer);
        return true;
    }

    void SendToNextGateway(LoadBalancerConnection balancer)
    {
        short version = balancer.pingSweep ? networkVersion : AnyVersion;
        // Once no untried gateway is left, getNextGateway gives null and empties the tried list.
        // That moves a query pass on to the fallback port, while a sweep sets both flags and skips
        // that step.
        if (!balancer.waitingForData)
        {
            if (getNextGateway(version, listGatewaysTriedLoadBalancer) is { } gateway)
                Send(balancer, gateway, UdpPortOf(gateway.port4), UdpPortOf(gateway.port6));
            else
                (balancer.waitingForData, balancer.waitingForDataAlternatePorts) = (true, balancer.pingSweep);
        }
        else if (LoadBalancerConnection.numLoops > 0 && getNextGateway(version, listGatewaysTriedLoadBalancerFallback) is { } gateway)
        {
            Send(balancer, gateway, alternatePortUdp, alternatePortUdp);
        }
        else
        {
            // Reached when the fallback port has had its turn too, or directly in the first pass,
            // where numLoops is still 0.
            balancer.waitingForDataAlternatePorts = true;
        }
    }

    void Send(LoadBalancerConnection balancer, Gateway gateway, int udpPort4, int udpPort6)
    {
        SendTo(gateway.ip4, udpPort4);
        SendTo(gateway.ip6, udpPort6);

        void SendTo(string ip, int udpPort)
        {
            if (ip.Length == 0)
                return;

            bool isTest = testGatewayProgress == TestGatewayProgress.WaitingForLoadBalancer;
            var pinged = balancer.pingSweep ? gateway : null;
            // ReadEntry takes ports as signed 16-bit numbers, so 40000 arrives as -25536. One
            // added gives -25535, which the cast turns into 40001.
            balancer.beginSend(ip, unchecked((ushort)udpPort), callback_loadbalancer, isTest, LoadBalancerConnection.currentId, pinged);
            balancer.numSent++;
        }
    }

    void RestartSending(LoadBalancerConnection balancer)
    {
        (balancer.waitingForData, balancer.waitingForDataAlternatePorts, balancer.numSent) = (false, false, 0);
        Interlocked.Exchange(ref balancer.badReplies, 0);
        listGatewaysTriedLoadBalancer.Clear();
        listGatewaysTriedLoadBalancerFallback.Clear();
    }

    void BeginTestGatewayPass()
    {
        testGatewayProgress = TestGatewayProgress.WaitingForLoadBalancer;
        loadBalancer ??= new LoadBalancerConnection();
        LoadBalancerConnection.currentId++;
        RestartSending(loadBalancer);
        LoadBalancerConnection.ticksLastTry = 0;
        // Exchange threads drop query replies while done is set, so the test gateway's answer
        // could not get through without this.
        loadBalancerDone = LoadBalancerConnection.done = false;
    }

    void EndUnansweredPass(LoadBalancerConnection balancer)
    {
        // Without this line a player who can't get online, and whoever reads his log, would never learn why: no answer came, or only
        // answers that could not be read, which were told as they came.
        var (queries, badReplies) = (balancer.numSent, Volatile.Read(ref balancer.badReplies));
        RestartSending(balancer);
        LoadBalancerConnection.numLoops++;
        var (sent, passes) = (Counted(queries, "query", "queries"), Counted(LoadBalancerConnection.numLoops, "pass", "passes"));
        if (badReplies == 0)
        {
            NetworkClient.RepeatedLines.WriteWarning($"no load balancer answered: {sent} in the pass, {passes} in a row unanswered");
        }
        else
        {
            NetworkClient.RepeatedLines.WriteWarning(
                $"no load balancer gave a list that could be read: {sent} in the pass, {Counted(badReplies, "bad reply", "bad replies")}, {passes} in a row without one");
        }
        // Has to precede the rotation: callback_loadbalancer compares a reply's port with the
        // current fallback port, and would misjudge a late reply from the old one.
        LoadBalancerConnection.currentId++;
        testGateway = null;
        rotateAlternateUdpPort();

        var client = NetworkClient.instance;
        bool wasTest = testGatewayProgress != TestGatewayProgress.None;
        lock (lock_listGateways)
        {
            if (!wasTest)
                listGateways.Clear();
            addGatewaysFromDnsReply(client.hostGamePort, networkVersion, isTestGateway: false);
        }

        // The reply that named the silent test gateway no longer counts, or the main host's next one would be ignored for good.
        if (wasTest)
            (LoadBalancerConnection.done, loadBalancerHandled, client.hostDNSUnresolvedOverride) = (false, false, null);
        testGatewayProgress = TestGatewayProgress.None;
        if (dnsLookupLastAttempt == 0)
            startDnsLookup(originalDns, isTestGateway: false);
    }

    static string Counted(int count, string one, string many) => count == 1 ? $"1 {one}" : $"{count} {many}";

    void resetPingStatus(LoadBalancerConnection balancer)
    {
        LoadBalancerConnection.currentId++;
        (balancer.numSent, balancer.pingsReceived, balancer.pingSweep) = (0, 0, false);
        firstPingReceivedEventFired = false;
    }

    void startCheckingPings(LoadBalancerConnection balancer)
    {
        // Must come first, as it clears pingSweep.
        resetPingStatus(balancer);
        (balancer.pingSweep, lastPingsReceived) = (true, 0);
        RestartSending(balancer);
    }

    void checkNeedToSortGatewayList(LoadBalancerConnection balancer)
    {
        if (balancer.pingsReceived <= lastPingsReceived)
            return;

        lastPingsReceived = balancer.pingsReceived;
        // Connecting need not wait for the whole sweep: a best round trip of 120 ms allows it now,
        // one of 340 ms only at the end. A ping through the fallback port carries a penalty of one
        // second and so cannot pass this limit.
        if (sortGatewayListByPing(balancer) < GoodPingMillis)
            AllowConnecting();
    }

    /// <summary>Gives the best round trip in milliseconds.</summary>
    int sortGatewayListByPing(LoadBalancerConnection balancer)
    {
        lock (lock_listGateways)
        {
            // A sort may throw if a key changes under it.
            lock (balancer.lock_ping)
                listGateways.Sort(compareFuncPing);
            return (int)((listGateways.Count > 0 ? listGateways[0].pingTicks : Gateway.NoReplyTicks) / TimeSpan.TicksPerMillisecond);
        }
    }

    void AllowConnecting()
    {
        if (!firstPingReceivedEventFired)
            listEvents.Add(Events.FirstPingReceived);
        firstPingReceivedEventFired = true;
    }

    // Even without a single reply: the network may pass TCP and drop our pings.
    void EndSweep()
    {
        // Comes before the stop, so that FirstPingReceived is listed ahead of AllPingsReceived.
        AllowConnecting();
        stopCheckingLoadBalancer();
    }
}
