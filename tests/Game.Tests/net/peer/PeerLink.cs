using System.Collections.Concurrent;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Text;

namespace GubboRun.Game.Tests;

/// <summary>The server's side of one connection: version, registration, login, saves, configurations and pings.</summary>
/// <param name="greeting">Bytes sent at once in place of a handshake, after which the link only waits for the client to go.</param>
/// <param name="opening">Done at once in place of a handshake, such as an end; the link then only waits for the client to go.</param>
sealed class PeerLink(
    Socket socket, Ledger ledger, SslStreamCertificateContext? certificate, LoopbackPeer.Fault? fault, byte[]? greeting = null,
    Func<PeerLink, bool>? opening = null)
{
    public const long Token = 0x1122334455667788;
    const long PuzzleId = -77;
    const int Solution = 1234;
    const int ChunkBytes = 10240;

    readonly ConcurrentQueue<WireFrame> received = [];
    readonly Queue<byte[]> chunks = [];
    readonly Lock sending = new();
    Stream stream = Stream.Null;
    long user;
    volatile bool isClosed;

    public bool IsClosed => isClosed;

    /// <summary>Chunks are left to send when the client asks for more.</summary>
    public bool HasChunks
    {
        get
        {
            lock (sending)
                return chunks.Count > 0;
        }
    }
    public WireFrame[] Received => [.. received];

    /// <summary>What the client has sent, without its keep-alive pings.</summary>
    public string Transcript => string.Join(' ', received.Select(frame => frame.Name).Where(name => name != "Ping"));

    /// <summary>Sends every byte in a record of its own.</summary>
    public bool Dribbles { get; set; }

    static long Now => DateTime.UtcNow.Ticks - DateTime.UnixEpoch.Ticks;

    public static byte[] SaveHash(byte[] blob) => SHA512.HashData(Wire.Bytes(blob.Length, 1, Encoding.Unicode.GetBytes("runner-salt"), blob));

    public void Run()
    {
        try
        {
            if (greeting is not null || opening is not null)
            {
                Greet(greeting ?? [], opening);
                return;
            }

            Open();
            while (true)
            {
                var header = new WireFrame(0, Read(6));
                int length = header.Int32();
                var frame = new WireFrame(header.Int16(), Read(length - 6));
                received.Enqueue(frame);
                if (fault?.Invoke(this, frame) != true)
                    Answer(frame);
            }
        }
        catch (Exception e) when (e is IOException or AuthenticationException or InvalidOperationException)
        {
            Close();
        }
    }

    /// <summary>True, so that a fault can end with it.</summary>
    public bool Send(byte[] bytes)
    {
        lock (sending)
        {
            foreach (byte[] piece in bytes.Chunk(Dribbles ? 1 : bytes.Length))
                stream.Write(piece);
        }

        return true;
    }

    /// <summary>Bytes put on the socket under the TLS layer, as a broken server would.</summary>
    public bool SendRaw(byte[] bytes)
    {
        lock (sending)
            socket.Send(bytes);
        return true;
    }

    /// <summary>Sends the first chunk; the client has to ask for each of the others. True, so that a fault can end with it.</summary>
    /// <param name="claimsOneChunkAtATime">Each chunk but the last says that one more of its size is to come, whatever is.</param>
    public bool SendLarge(byte[] content, int chunkBytes = ChunkBytes, bool claimsOneChunkAtATime = false)
    {
        var frames = new List<byte[]>();
        int remaining = content.Length;
        foreach (byte[] chunk in content.Chunk(chunkBytes))
        {
            remaining -= chunk.Length;
            frames.Add(Wire.Frame(Wire.Large, claimsOneChunkAtATime ? Math.Min(remaining, chunk.Length) : remaining, chunk.Length, chunk));
        }

        return SendChunks([.. frames]);
    }

    /// <summary>Sends the first of these chunk frames, whatever they say; the client has to ask for each of the others.</summary>
    public bool SendChunks(params byte[][] frames)
    {
        lock (sending)
        {
            foreach (byte[] frame in frames)
                chunks.Enqueue(frame);
            return Send(chunks.Dequeue());
        }
    }

    /// <summary>The end of the TCP stream, with no word from the TLS layer.</summary>
    public bool HangUp()
    {
        // The client may have closed the link first, as it does at once after a record that it can't read.
        try
        {
            socket.Shutdown(SocketShutdown.Send);
        }
        catch (Exception e) when (e is ObjectDisposedException or SocketException)
        {
        }

        return true;
    }

    public bool Close()
    {
        socket.Close(0);
        return isClosed = true;
    }

    void Greet(byte[] bytes, Func<PeerLink, bool>? opening)
    {
        socket.Send(bytes);
        opening?.Invoke(this);
        var sink = new byte[4096];
        while (socket.Receive(sink) > 0)
        {
        }

        Close();
    }

    void Open()
    {
        socket.NoDelay = true;
        stream = new NetworkStream(socket);
        if (certificate is null)
            return;

        var tls = new SslStream(stream);
        tls.AuthenticateAsServer(new SslServerAuthenticationOptions { ServerCertificateContext = certificate, EnabledSslProtocols = SslProtocols.Tls12 });
        stream = tls;
    }

    byte[] Read(int count)
    {
        var bytes = new byte[count];
        stream.ReadExactly(bytes);
        return bytes;
    }

    void Answer(WireFrame frame)
    {
        switch (frame.Name)
        {
            case "Version":
                bool isOurs = (frame.Int16(), frame.Int64(), frame.Int64()) == (25, 1381322289, 1);
                Send(Wire.Frame(Wire.Version, (short)25, Now, isOurs ? Token : 0));
                break;
            case "Puzzle":
                byte[] digest = SHA512.HashData(Encoding.ASCII.GetBytes($"lane_runner_puzzles_2025_01_01_{PuzzleId}_{Solution}"));
                Send(Wire.LoginFrame(1, PuzzleId, text: Convert.ToBase64String(digest)));
                break;
            case "Register" or "Login":
                AnswerCredentials(frame);
                break;
            case "Save":
                Store(frame);
                break;
            case "Configs":
                SendConfigs(frame);
                break;
            case "More":
                // A client may ask for more after the last chunk, as one that took a chunk nothing asked for would.
                lock (sending)
                {
                    if (chunks.TryDequeue(out var next))
                        Send(next);
                }

                break;
            case "Ping":
                Send(Wire.Frame(Wire.Pong, frame.Int64(), Now));
                break;
        }
    }

    void AnswerCredentials(WireFrame frame)
    {
        var (_, code, claimed, _, password) = (frame.Int8(), frame.Int64(), frame.Int64(), frame.Take(16), frame.Text());
        if (frame.Name == "Register")
            Register(code, password);
        else if (code == Token && ledger.Passwords.GetValueOrDefault(claimed) == password)
            Welcome(claimed);
        else
            Send(Wire.LoginFrame(12, 8, claimed));
    }

    void Register(long solution, string password)
    {
        if (solution != Solution)
        {
            Send(Wire.LoginFrame(9));
            return;
        }

        long id = 10 + ledger.Passwords.Count;
        ledger.Passwords[id] = password;
        Send(Wire.LoginFrame(10, user: id, text: $"runner{id}"));
    }

    void Welcome(long id)
    {
        user = id;
        var (generation, blob, hash) = ledger.Saves.GetValueOrDefault(id, (0, [], []));
        Send(Wire.Bytes(
            Wire.LoginFrame(11, user: id, text: $"runner{id}"),
            Wire.Frame(Wire.Save, 1, 0, generation, blob.Length, blob, (short)hash.Length, hash),
            ConfigsFrame([.. ledger.Configs.Select(config => config with { Data = [] })])));
    }

    void Store(WireFrame frame)
    {
        var (_, _, generation) = (frame.Int32(), frame.Int32(), frame.Int32());
        var (blob, hash) = (frame.Take(frame.Int32()), frame.Take(frame.Int16()));
        if (hash.SequenceEqual(SaveHash(blob)) && generation > ledger.Saves.GetValueOrDefault(user).Generation)
            ledger.Saves[user] = (generation, blob, hash);
    }

    void SendConfigs(WireFrame request)
    {
        var types = new List<short>();
        for (int left = request.Int8(); left > 0; left--)
        {
            request.Take(4);
            types.Add(request.Int16());
            request.Take(request.Int32());
        }

        byte[] frame = ConfigsFrame(ledger.Configs.FindAll(config => types.Contains(config.Type)));
        if (frame.Length > ChunkBytes)
            SendLarge(frame);
        else
            Send(frame);
    }

    static byte[] ConfigsFrame(List<(short Version, short Id, short Type, byte[] Data)> configs) => Wire.Frame(
        Wire.Configs, [(sbyte)configs.Count, .. configs.Select(c => Wire.Bytes(c.Version, c.Id, c.Type, c.Data.Length, c.Data))]);
}
