/*
 * Checks how the client finds its game servers: reading a load balancer's reply, ranking the
 * gateways it lists, looking up names, following a test gateway and refusing settings that cannot
 * work. Replies are tested in two ways. Reply seals a payload and Outcome hands it straight to
 * HandleReply, giving back the delivered list or the error as one string. Otherwise Discover
 * starts a GatewayList against LoopbackPeer sockets, and Run turns it until a condition holds.
 * Host must come before both, as it sets up the engine and adds the NetworkClient they work with.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using GubboRun.Playtest;
using Network;
using Events = GubboRun.Game.GatewayList.Events;

namespace GubboRun.Game.Tests;

// Addresses outside 127.0.0.0/8 are only ever parsed here, never sent to.
public class DiscoveryTests
{
    [Fact]
    public void RepliesAreUnmaskedParsedAndGivenPublicAddresses() => Isolated.Run(static () =>
    {
        using var host = Host();
        byte[] entry = LoopbackPeer.Entry(9051, reversedAddress: "04030201");
        byte[] bothFamilies = Wire.Hex("04 010010AC 10 20010DB8000000000000000000000001 9C40 5A 0001 0002");
        (byte[] Payload, string Outcome)[] cases =
        [
            ([3, .. entry, .. bothFamilies, .. new byte[8]], "1.2.3.4  9051 20-25 0.1|172.16.0.1 2001:db8::1 -25536 1-2 0.9"),
            ([3, .. LoopbackPeer.Entry(1, reversedAddress: "0302010A"), .. Wire.Hex("00 00 0002 00 0001 0001")], "198.51.100.7  1 20-25 0.1|198.51.100.7  2 1-1 0"),
            ([2, .. "192.168.0.5\t::1\t40000\t91\t25\n\n"u8], "198.51.100.7 ::1 40000 25-25 0.91"),
            ([2, .. "1.2.3.4\t9051\t10\t25"u8], ""),
            ([3, .. entry, .. entry[..10]], "unexpected end of data after ipv6"),
            ([3, 127, .. entry], "unexpected end of data before ipv4"),
            ([3, .. entry[..8]], "not enough data 9"),
            ([4, .. entry], "unknown load balancer version 4"),
            ([3, 0, 0, 0], "LB not enough data"),
        ];
        Assert.All(cases, item => Assert.Equal(item.Outcome, Outcome(host, Reply("198.51.100.7", item.Payload))));

        var flipped = Reply("198.51.100.7", [3, .. entry]);
        // One changed bit must be enough to refuse the datagram. The length told is that of the
        // payload: the version byte and an entry of 13 bytes make 14.
        flipped.m_buff[25] ^= 1;
        Assert.Equal("corrupted data from 198.51.100.7 data len 14 port 9052", Outcome(host, flipped));

        // A reply too short to hold its header is a bad one too; an exchange that received nothing is no reply.
        (int Bytes, string Outcome)[] shortReplies = [(10, "a reply of 10 bytes from 198.51.100.7 port 9052, too short for its header"), (0, "")];
        foreach (var (bytes, outcome) in shortReplies)
            Assert.Equal(outcome, Outcome(host, new("198.51.100.7", 9052) { myRandom = [1, 2, 3], m_buff = new byte[512], bytesReceived = bytes }));

        // A reply over IPv6 teaches the way to gateways that have only IPv4.
        (string Source, string Translated)[] networks =
        [
            ("64:ff9b::102:304", "64:ff9b::c633:6407"), ("2001:db8:1:2:1:203:400:0", "2001:db8:1:2:c6:3364:700:0"),
            ("2001:db8:101:203:4::5", "2001:db8:1c6:3364:7::5"), ("2001:db8::1", ""),
        ];
        foreach (var (source, translated) in networks)
        {
            // Called for what the client learns from the reply; the string it returns is of no
            // interest here.
            Outcome(host, Reply(source, [3, .. entry]));
            NetworkClient.instance.setNewServer("198.51.100.7", 1, "", 1);
            Assert.Equal(translated, NetworkClient.instance.hostDNS6);
        }
    });

    /// <summary>
    /// Of the four entries two are fit for version 25: the silent one and the last. Usage 91 is too
    /// full while 90 is still accepted, and a range of 26 to 26 leaves 25 out.
    /// </summary>
    [Fact]
    public void GatewaysWithRoomAndOurVersionAreHandedOutFastestFirst() => Isolated.Run(static () =>
    {
        using var host = Host();
        using var peer = new LoopbackPeer();
        short silent = (short)(peer.Port + 1);
        peer.GatewayPayload = Wire.Bytes(
            (sbyte)3, LoopbackPeer.Entry(silent), LoopbackPeer.Entry(peer.Port, usage: 91), LoopbackPeer.Entry(peer.Port, oldest: 26, newest: 26),
            LoopbackPeer.Entry(peer.Port, usage: 90));

        var list = Discover("127.0.0.1", peer.Port);
        Run(host, list, () => list.loadBalancer is null);

        Assert.Equal([Events.LoadBalancerDone, Events.FirstPingReceived, Events.AllPingsReceived], list.listEvents);
        // The gateway that answered its ping comes first and the silent one after it. Null marks
        // the end of the round, and the call after it starts again from the fastest.
        Assert.Equal([peer.Port, silent, null, peer.Port], Enumerable.Range(0, 4).Select(_ => list.getNextGateway(25)?.port4));
        // Three entries share the peer's port, so a single ping shows that the two unfit ones were
        // not even tried.
        Assert.Equal(1, peer.Pings);
    });

    [Fact]
    public void ALookupIsRetriedAndItsFilteredAnswersAreDropped() => Isolated.Run(static () =>
    {
        using var host = Host();
        int calls = 0;
        string[] answers = ["127.0.0.1", "2001:db8::a", "198.51.100.7", "::80:8888:83d", "198.51.100.8", "2001:db8::b"];
        DNSLookup.Resolver = _ => ++calls == 1 ? throw new IOException("no network") : [.. answers.Select(IPAddress.Parse)];

        var list = new GatewayList(25, "gateway.invalid", 9051);
        list.startDnsLookup("gateway.invalid", isTestGateway: false);
        Run(host, list, () => list.dnsLookup is null);

        Assert.Equal(["198.51.100.7 2001:db8::a", " 2001:db8::b"], list.listGateways.Select(gateway => $"{gateway.ip4} {gateway.ip6}"));
        // One wait between tries is about five seconds on the game's clock, which Run moves by 0.2
        // a step, so no real time is spent on it.
        Assert.InRange(Time.UnscaledNow, 4.5f, 5.5f);
    });

    [Fact]
    public void ALookupThatFailsWithEveryRetryIsToldAtItsFirstSecondAndFourthTime() => Isolated.Run(static () =>
    {
        // Offline, the resolver fails every few seconds for as long as the game runs.
        using var host = Host();
        // The resolver can run on another thread than the test, hence the interlocked count and
        // the volatile read.
        int calls = 0;
        DNSLookup.Resolver = _ =>
        {
            Interlocked.Increment(ref calls);
            throw new SocketException((int)SocketError.HostNotFound);
        };
        string[] lines = Told("dns", () =>
        {
            var list = new GatewayList(25, "gateway.invalid", 9051);
            list.startDnsLookup("gateway.invalid", isTestGateway: false);
            // Six calls lie between the fourth failure, which is told, and the eighth, which would
            // be the next one told. The count of three therefore holds whether or not the sixth
            // failure has been handled yet.
            Run(host, list, () => Volatile.Read(ref calls) == 6);
        });

        Assert.Equal(3, lines.Count(line => line.StartsWith("DNSLookup fail", StringComparison.Ordinal)));
        Assert.Equal(3, lines.Count(line => line.StartsWith("dns lookup failed gateway.invalid", StringComparison.Ordinal)));
    });

    /// <summary>
    /// The main peer offers itself for version 24, which does not fit, and a named gateway for
    /// version 25. That name is followed just when a suffix is set and the name ends with it; a
    /// name with a zero character in it is refused even though its end matches. The one accepted
    /// offer comes last, so its name cannot be left over in the checks of the others.
    /// </summary>
    [Fact]
    public void OnlyATestGatewayOfOurOwnDomainIsFollowedAndASilentOneIsGivenUp() => Isolated.Run(static () =>
    {
        using var host = Host();
        using var main = new LoopbackPeer();
        var client = NetworkClient.instance;

        // 127.0.0.1 would be dropped as a DNS answer.
        using var test = new LoopbackPeer(address: "127.0.0.2");
        DNSLookup.Resolver = _ => [IPAddress.Parse("127.0.0.2")];
        void Offer(int testPort, string name = "next.test.invalid") => main.GatewayPayload =
            [2, .. Encoding.ASCII.GetBytes($"127.0.0.1\t\t{main.Port}\t0\t24\n{name}\t\t{testPort}\t0\t25")];

        (string Suffix, string Name, string CertificateName)[] offers =
        [
            ("", "next.test.invalid", ""),
            (".other.invalid", "next.test.invalid", ""),
            (".test.invalid", "foreign.invalid\0.test.invalid", ""),
            (".test.invalid", "next.test.invalid", "next.test.invalid"),
        ];
        foreach (var (suffix, name, certificateName) in offers)
        {
            Offer(test.Port, name);
            NetworkSettings.Current.testDomainSuffix = suffix;
            var list = Discover("127.0.0.1", main.Port);
            Run(host, list, () => list.listEvents.Contains(Events.LoadBalancerDone));
            list.stopCheckingLoadBalancer();
            Assert.Equal(certificateName, client.hostDNSUnresolvedOverride);
        }

        // The suffix set by the last offer still stands, so this name is followed too, but nothing
        // answers on the port after the test peer's.
        Offer(test.Port + 1);
        var unanswered = Discover("127.0.0.1", main.Port);
        // The offer may be replaced only after the client has taken it up. Changed sooner, the
        // list could arrive without the test gateway, and nothing would be given up.
        Run(host, unanswered, () => unanswered.testGateway is not null);
        main.GatewayPayload = [3, .. LoopbackPeer.Entry(main.Port)];
        Run(host, unanswered, () => unanswered.listEvents.Contains(Events.FirstPingReceived));
        // One pass went by unanswered before the client returned to the main peer, and the
        // override for the name is null again.
        Assert.Equal((1, 123, null), (LoadBalancerConnection.numLoops, GatewayList.alternatePortUdp, client.hostDNSUnresolvedOverride));
    });

    [Fact]
    public void ALoadBalancerThatNeverAnswersIsToldAtItsFirstSecondAndFourthPass() => Isolated.Run(static () =>
    {
        using var host = Host();
        var told = Told("no load balancer answered", () =>
        {
            // Nothing listens on the ports after a closed peer's.
            short port;
            using (var closed = new LoopbackPeer())
                port = closed.Port;
            var list = Discover("127.0.0.1", port);
            // Stopping at the fifth pass leaves out the eighth, the next one that would be told.
            Run(host, list, () => LoadBalancerConnection.numLoops == 5);
        });

        Assert.Equal(["1 pass in a row unanswered", "2 passes in a row unanswered", "4 passes in a row unanswered"], told.Select(line => line.Split(", ")[1]));
    });

    /// <summary>
    /// The bad reply is told first and the sum of the pass after it. An answer that cannot be read
    /// must not be reported as silence, or the reader of the log would look for a network fault.
    /// </summary>
    [Fact]
    public void APassThatOnlyBadRepliesAnswerIsToldAsAnsweredBadly() => Isolated.Run(static () =>
    {
        using var host = Host();
        using var peer = new LoopbackPeer();
        peer.GatewayPayload = [4, .. LoopbackPeer.Entry(peer.Port)];
        var told = Told("load balancer", () =>
        {
            var list = Discover("127.0.0.1", peer.Port);
            Run(host, list, () => LoadBalancerConnection.numLoops == 1);
        });

        Assert.Equal(
            ["unknown load balancer version 4", "no load balancer gave a list that could be read: 1 query in the pass, 1 bad reply, 1 pass in a row without one"],
            told);
    });

    /// <summary>
    /// The message has to hold the name of the field, so that whoever edits the settings can find
    /// the bad value. A port, for one, ends at 65535, so 70000 is refused.
    /// </summary>
    [Theory]
    [InlineData("""{ "hostGamePort": 70000 }""", "hostGamePort")]
    [InlineData("""{ "loadBalancerKey": "short" }""", "loadBalancerKey")]
    [InlineData("""{ "puzzlePrefix": "lane_runner_puzzles_2025_01_01-" }""", "puzzlePrefix")]
    [InlineData("""{ "pinnedRootFile": "no-such-file.pem" }""", "pinnedRootFile")]
    public void SettingsThatCannotWorkAreRefusedByName(string json, string field) =>
        Assert.Contains(field, Assert.Throws<JsonException>(() => NetworkSettings.Parse(json)).Message);

    /// <summary>
    /// Builds a reply as if it had just been received. The datagram is sealed with the same request
    /// bytes that go into myRandom, because the client needs them to read it; with different ones a
    /// good payload would not come through.
    /// </summary>
    internal static LoadBalancerConnection.Connection Reply(string source, byte[] payload)
    {
        byte[] request = [1, 2, 3];
        byte[] datagram = LoopbackPeer.SealReply(request, payload);
        return new(source, 9052) { myRandom = request, m_buff = datagram, bytesReceived = datagram.Length };
    }

    /// <summary>The lines written while the action runs that hold the given words, in any case.</summary>
    static string[] Told(string words, Action run)
    {
        // Lines can come from worker threads, so the collection has to take them from several at
        // once.
        var told = new System.Collections.Concurrent.ConcurrentQueue<string>();
        void Listen(LogEntry entry)
        {
            if (entry.Message.Contains(words, StringComparison.OrdinalIgnoreCase))
                told.Enqueue(entry.Message);
        }

        EngineLog.Written += Listen;
        try
        {
            run();
        }
        finally
        {
            // The event is static and outlives the test, so the listener has to go even when the
            // action throws.
            EngineLog.Written -= Listen;
        }

        return [.. told];
    }

    static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        new SceneObject("NetworkClient").Add<NetworkClient>();
        return host;
    }

    /// <summary>
    /// Handles one reply on the calling thread and tells what came of it: the list, the error, both
    /// joined, or an empty string for neither. It takes at most one error off the host's queue, so
    /// that a case does not find the error of the one before.
    /// </summary>
    static string Outcome(HeadlessHost host, LoadBalancerConnection.Connection reply)
    {
        string delivered = "";
        using var balancer = new LoadBalancerConnection();
        balancer.callbackHandleList = (list, _) =>
            delivered = string.Join('|', list.Select(g => $"{g.ip4} {g.ip6} {g.port4} {g.minVersion}-{g.version} {g.usage}"));
        balancer.HandleReply(reply);
        return host.Errors.TryDequeue(out var error) ? delivered + error.Message : delivered;
    }

    static GatewayList Discover(string host, short port)
    {
        // Tests carry ports as short, where one above 32767 is negative; the cast brings it back,
        // as -25536 to 40000.
        NetworkClient.instance.hostGamePort = (ushort)port;
        var list = new GatewayList(25, host, (ushort)port);
        list.startCheckingLoadBalancer();
        list.startDnsLookup(host, isTestGateway: false);
        return list;
    }

    // The clock moves only while no thread is at work, so nothing times out on a busy machine.
    static void Run(HeadlessHost host, GatewayList list, Func<bool> until) => OnlineGame.Await(() =>
    {
        if (list.loadBalancer is not { listWaiting.Count: > 0 } && !(list.dnsLookup?.getNumJobsWaiting() > 0))
            host.Step(0.2f);
        // Updated with every turn, even while the clock stands still, since this is what takes in
        // the answers that the clock is waiting for. The condition is read after it and so sees
        // their effect.
        list.Update(0f);
        return until();
    });
}
