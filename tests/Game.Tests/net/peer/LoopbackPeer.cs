using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace GubboRun.Game.Tests;

/// <summary>What a server keeps between the client's launches. Its collections are shared with isolated runs, not copied.</summary>
sealed class Ledger
{
    public readonly ConcurrentDictionary<long, string> Passwords = [];
    public readonly ConcurrentDictionary<long, (int Generation, byte[] Blob, byte[] Hash)> Saves = [];
    public readonly List<(short Version, short Id, short Type, byte[] Data)> Configs = [];

    /// <summary>For a launch in a process of its own, whose changes to the books could not come back.</summary>
    public Ledger Copy()
    {
        var copy = new Ledger();
        foreach (var (id, password) in Passwords)
            copy.Passwords[id] = password;
        foreach (var (id, save) in Saves)
            copy.Saves[id] = save;
        copy.Configs.AddRange(Configs);
        return copy;
    }
}

/// <summary>Plays load balancer and gateway on a loopback address, with the client's default keys.</summary>
sealed class LoopbackPeer : IDisposable
{
    readonly Socket listener;
    readonly Socket balancer;
    readonly ConcurrentQueue<PeerLink> links = [];
    int pings;

    public LoopbackPeer(Ledger? ledger = null, string address = "127.0.0.1")
    {
        Ledger = ledger ?? new Ledger();
        Certificate = Authority.Issue();
        (listener, balancer) = BindNeighbouringPorts(IPAddress.Parse(address));
        GatewayPayload = Wire.Bytes((sbyte)3, Entry(Port));
        Serve(AnswerDatagrams);
        Serve(AcceptLinks);
    }

    /// <summary>Sees each frame of one connection first, and says whether it has dealt with it.</summary>
    public delegate bool Fault(PeerLink link, WireFrame frame);

    public Ledger Ledger { get; }
    public Authority Authority { get; } = new();
    public short Port => (short)((IPEndPoint)listener.LocalEndPoint!).Port;
    public PeerLink[] Links => [.. links];
    public int Pings => Volatile.Read(ref pings);

    /// <summary>Null serves plain TCP.</summary>
    public SslStreamCertificateContext? Certificate { get; set; }
    public byte[] GatewayPayload { get; set; }
    public Fault? NextFault { get; set; }

    /// <summary>Bytes that the next connection gets in place of a handshake, such as a TLS alert.</summary>
    public byte[]? NextGreeting { get; set; }

    /// <summary>Done to the next connection in place of a handshake, such as its end.</summary>
    public Func<PeerLink, bool>? NextOpening { get; set; }

    /// <summary>Sees the frames of every connection that has no fault of its own.</summary>
    public Fault? EveryFault { get; set; }

    public static byte[] Entry(short port, sbyte usage = 10, short oldest = 20, short newest = 25, string reversedAddress = "0100007F") =>
        Wire.Bytes((sbyte)4, Wire.Hex(reversedAddress), (sbyte)0, port, usage, oldest, newest);

    public static byte[] SealReply(byte[] request, byte[] payload)
    {
        byte[] salt = [9, 8, 7, 6];
        byte[] mask = MD5.HashData([.. request, .. salt, .. Encoding.ASCII.GetBytes("loopback-lb-key-0001")]);
        byte[] masked = [.. payload.Select((value, i) => (byte)(value ^ mask[i % 16]))];
        return [.. MD5.HashData(masked), .. salt, .. masked];
    }

    public static void Serve(Action work) => new Thread(() =>
    {
        try
        {
            work();
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // The test is over.
        }
    })
    { IsBackground = true }.Start();

    public void Dispose()
    {
        listener.Dispose();
        balancer.Dispose();
        Array.ForEach(Links, link => link.Close());
    }

    // A reply carries the port as a signed int16, which rules out the ports that the system hands out.
    static (Socket Tcp, Socket Udp) BindNeighbouringPorts(IPAddress address)
    {
        for (int tries = 0; ; tries++)
        {
            // In steps of four, so that a test can count on the port after ours being closed.
            int port = 4 * Random.Shared.Next(5000, 8000);
            var tcp = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            var udp = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            try
            {
                udp.Bind(new IPEndPoint(address, port + 1));
                tcp.Bind(new IPEndPoint(address, port));
                tcp.Listen();
                return (tcp, udp);
            }
            catch (SocketException) when (tries < 100)
            {
                tcp.Dispose();
                udp.Dispose();
            }
        }
    }

    void AnswerDatagrams()
    {
        var buffer = new byte[512];
        while (true)
        {
            EndPoint sender = new IPEndPoint(IPAddress.Any, 0);
            byte[] request = buffer[..balancer.ReceiveFrom(buffer, ref sender)];
            if (request is [1, ..] and { Length: 18 })
            {
                balancer.SendTo(SealReply(request, GatewayPayload), sender);
            }
            else if (request.Length == 8)
            {
                Interlocked.Increment(ref pings);
                balancer.SendTo(request, sender);
            }
        }
    }

    void AcceptLinks()
    {
        while (true)
        {
            var link = new PeerLink(listener.Accept(), Ledger, Certificate, NextFault ?? EveryFault, NextGreeting, NextOpening);
            (NextFault, NextGreeting, NextOpening) = (null, null, null);
            links.Enqueue(link);
            Serve(link.Run);
        }
    }
}
