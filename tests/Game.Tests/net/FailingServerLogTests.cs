/*
 * Checks that a server which keeps failing, or floods the client with bad data, cannot fill the
 * log: a repeated line is written at its 1st, 2nd, 4th and 8th time and so on, or once with a
 * tally of the rest. Most of the tests run an OnlineGame against a scripted peer: they wait until
 * it is ready, set a fault or send a flood, wait for a sign that all of it was handled, and then
 * count the lines. The last two drive HangUpLog directly with a clock of their own, and Written
 * collects what it logs.
 */
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Text.RegularExpressions;
using GubboRun.Desktop;
using GubboRun.Playtest;
using Network;
using static GubboRun.Game.Tests.OnlineGame;

namespace GubboRun.Game.Tests;

public class FailingServerLogTests
{
    /// <summary>
    /// Stands between a connection's name and the cause of its end. Written cuts it off by its
    /// length, so it must match the log's wording to the character.
    /// </summary>
    const string Ended = " ended: ";
    /// <summary>
    /// The 30 failures alternate between two kinds, so each comes about 15 times and is written at
    /// its 1st, 2nd, 4th and 8th: four lines, the last of which says 8 times in a row. The 16th
    /// would add a fifth.
    /// </summary>
    [Theory]
    [InlineData(true, 30, 4)]
    [InlineData(false, 30, 4)]
    public void AServerThatKeepsFailingLeavesAHandfulOfLines(bool manualThreading, int failures, int linesOfEachKind) => Isolated.Run(() =>
    {
        using var online = new OnlineGame(manualThreading: manualThreading);
        foreach (string error in (string[])["the server sent a frame of length", "login failed"])
            online.Game.ExpectError(error);
        online.UntilReady();

        // Every other connection is refused its login, and the others get a frame of a length that changes each time.
        online.Peer.EveryFault = (link, frame) => (frame.Name, Array.IndexOf(online.Peer.Links, link) % 2) switch
        {
            ("Version", 0) => link.Send(Wire.Bytes(20_000_000 + online.Peer.Links.Length, Wire.Info)),
            ("Login", 1) => link.Send(Wire.LoginFrame(12, code: 3)),
            _ => false,
        };
        // Both marks are taken before the disconnect, so the start-up lines and the first link are
        // not counted among the failures.
        int before = online.Logged.Length;
        int links = online.Peer.Links.Length;
        Session.disconnect();
        online.Until(() => online.Peer.Links.Length == links + failures);
        // The fault has to go before the wait, or no connection could become ready again.
        online.Peer.EveryFault = null;
        online.UntilReady();

        // Of each kind, its 1st, 2nd, 4th ... time.
        var lines = online.Logged[before..];
        string[] Of(string text) => [.. lines.Where(line => line.Message.Contains(text, StringComparison.Ordinal)).Select(line => line.Message)];
        string[] kinds = ["ended: the server sent a frame of length", "ended: the login failed", "login failed. Can try again. Error code 3"];
        Assert.All(kinds, kind => Assert.Equal(linesOfEachKind, Of(kind).Length));
        // With four lines this is 1 << 3 = 8, the count carried by the last line written.
        string inARow = $"({1 << (linesOfEachKind - 1)} times in a row)";
        Assert.EndsWith(inARow, Of("ended: the server sent a frame of length")[^1]);
        Assert.EndsWith(inARow, Of("ended: the login failed")[^1]);

        // And nothing else, but the game's own close of the connection that was up before.
        Assert.Equal(1 + kinds.Length * linesOfEachKind, lines.Length);
    });

    // The check's own line says why the end that follows it came, and is written with it: an error with a stack would tell the
    // stack of the thread that met the server's fault, at every few retries.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACertificateRefusedAtEveryConnectionIsWarnedOfWithoutAStackAtItsFirstSecondAndFourthTime(bool manualThreading) => Isolated.Run(() =>
    {
        const string Check = "Chain should have 3 elements. Got 1";
        const string End = Ended + "the server's certificate is neither trusted nor pinned";
        using var online = new OnlineGame(manualThreading: manualThreading);
        online.Game.ExpectError(End);
        online.UntilReady();

        // Replaced before the disconnect, so that the very next handshake meets it. It signs
        // itself, which gives the chain of one element that the check complains of.
        online.Peer.Certificate = online.Peer.Authority.SelfSigned();
        Session.disconnect();
        // The third line is written at the fourth failure. The next would come at the eighth,
        // which leaves time to put a good certificate back before the count can change.
        online.Until(() => online.Lines(End).Length == 3);
        online.Peer.Certificate = online.Peer.Authority.Issue();
        online.UntilReady();

        var checks = online.Lines(Check);
        Assert.Equal([(LogLevel.Warning, ""), (LogLevel.Warning, ""), (LogLevel.Warning, "")], checks.Select(line => (line.Level, line.StackTrace)));
        Assert.All(online.Lines(End), line => Assert.True(line.Level >= LogLevel.Error));
    });

    // A valid reply to the version, then a frame of a bad length: the reply is taken, and its connection ends straight after.
    [Theory]
    [InlineData(true, 16)]
    [InlineData(false, 16)]
    public void NoLineComesWithEveryRetry(bool manualThreading, int failures) => Isolated.Run(() =>
    {
        using var online = new OnlineGame(manualThreading: manualThreading);
        foreach (string error in (string[])["the server sent a frame of length", "reply that was not asked for"])
            online.Game.ExpectError(error);
        online.UntilReady();

        // Both parts go out in one send, so the bad frame is already behind the good reply when
        // that is taken. Each retry thus gets further than a plain refusal, and whatever it logs
        // on the way must be throttled too.
        online.Peer.EveryFault = (link, frame) => frame.Name == "Version"
            && link.Send([.. Wire.Frame(Wire.Version, (short)25, 0L, PeerLink.Token), .. Wire.Bytes(5, Wire.Info)]);
        int before = online.Logged.Length;
        int links = online.Peer.Links.Length;
        Session.disconnect();
        online.Until(() => online.Peer.Links.Length == links + failures);
        online.Peer.EveryFault = null;
        online.UntilReady();

        // Lines that differ only in their numbers are of one kind, which is written at its 1st, 2nd, 4th ... time at most.
        int most = 1 + (int)Math.Log2(failures);
        var kinds = online.Logged[before..].GroupBy(line => Regex.Replace(line.Message, @"\d+", "#"));
        Assert.All(kinds, kind => Assert.True(kind.Count() <= most, $"{kind.Count()} times: {kind.Key}"));
    });

    [Fact]
    public void AFloodOfPingsLeavesTheStartOfTheLogInPlace() => Isolated.Run(static () =>
    {
        using var folder = new TempFolder();
        // Opened before the game starts, so that the line below is the first in the file. If the
        // flood pushed out old lines, this one would go first.
        using var log = new GameLog(folder.Path);
        const string Start = "the first line";
        EngineLog.Info(Start);
        using var online = new OnlineGame();
        online.Game.ExpectError("packet not handled 1 Ping");
        online.UntilReady();

        const int Pings = 4000, PingsPerRecord = 500;
        var link = online.Link;
        for (int sent = 0; sent < Pings; sent += PingsPerRecord)
            link.Send([.. Enumerable.Repeat(Wire.Frame(Wire.Ping, 0L, 0L), PingsPerRecord).SelectMany(frame => frame)]);
        // Pings are counted even when their line is left out, so the count tells when all 4000
        // have been handled.
        online.Until(() => Session.packetInfos[Wire.Ping].countReceived == Pings);
        Session.disconnect();
        // The file is read after the end of the connection has been told, when the tally of
        // repeats has to be in it.
        online.Until(() => online.Lines(Ended + HangUp.ClosedByGame).Length > 0);

        // The text is compared at the end of each line, as the log puts something of its own
        // before it.
        string[] written = File.ReadAllLines(log.FilePath);
        Assert.EndsWith(Start, written[0], StringComparison.Ordinal);
        Assert.Single(online.Lines("packet not handled 1 Ping"), line => line.Level >= LogLevel.Error);
        Assert.Single(written, line => line.EndsWith("left out of the log: 3999 more of \"packet not handled 1 Ping\"", StringComparison.Ordinal));

        // Reported, and so written with its stack as an exception would be, but an error of the game's own all the same.
        Assert.Single(written, line => line.EndsWith(" Error: packet not handled 1 Ping", StringComparison.Ordinal));
        Assert.DoesNotContain(written, line => line.Contains("Exception: Exception:", StringComparison.Ordinal));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFloodOfUnknownIdsLeavesTheStartOfTheLogInPlace(bool manualThreading) => Isolated.Run(() =>
    {
        using var folder = new TempFolder();
        using var log = new GameLog(folder.Path);
        const string Start = "the first line", Unknown = "unexpected packet received";
        EngineLog.Info(Start);
        using var online = new OnlineGame(manualThreading: manualThreading);
        online.Game.ExpectError(Unknown);
        online.UntilReady();

        // Each of a different id, and behind them one that sets the country, to tell when all have come.
        const int Ids = 5000;
        // The ids run from 1000 to 5999, yet all count as one kind of line: one is written and
        // 4999 are tallied. Frames are handled in order, so once 0x5A, the letter Z, has become
        // the country, every unknown one before it is done.
        online.Link.Send([.. Enumerable.Range(1000, Ids).SelectMany(id => Wire.Frame((short)id, 0L)), .. Wire.Frame(Wire.Info, (short)8, 0x5AL)]);
        online.Until(() => Session.isoCountryCode == "Z");
        Session.disconnect();
        online.Until(() => online.Lines(Ended + HangUp.ClosedByGame).Length > 0);

        string[] written = File.ReadAllLines(log.FilePath);
        Assert.EndsWith(Start, written[0], StringComparison.Ordinal);
        Assert.Single(online.Lines(Unknown), line => line.Level >= LogLevel.Error);
        Assert.Single(written, line => line.EndsWith($"left out of the log: {Ids - 1} more of \"{Unknown}\"", StringComparison.Ordinal));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFloodOfBadRepliesLeavesOneLineOfEachKindAndATally(bool manualThreading) => Isolated.Run(() =>
    {
        using var online = new OnlineGame(manualThreading: manualThreading);
        online.UntilReady();

        // Each error comes once for each frame or reply, whose numbers change from one to the next.
        const int Floods = 50;
        (Func<int, byte[]>? Frame, Func<int, LoadBalancerConnection.Connection>? Reply, string Line, string Kind)[] floods =
        [
            (i => Wire.Frame(Wire.Resolve, (sbyte)1, (sbyte)1, (sbyte)(i + 10)), null, "array too big", "array too big … currentPos … maxLen …"),
            (_ => Wire.Frame(Wire.Resolve, (sbyte)1, (sbyte)5, (sbyte)0, (short)0), null, "resolve SoMe id failed", "resolve SoMe id failed … (DatabaseError)"),
            (null, i => Flipped(i), "corrupted data from", "corrupted data from … data len … port …"),
            (null, i => DiscoveryTests.Reply("127.0.0.1", [9, .. new byte[i + 5]]), "unknown load balancer version", "unknown load balancer version …"),
        ];
        foreach (var flood in floods)
            online.Game.ExpectError(flood.Line);
        // Further errors that come along with the flood. They are expected here but not counted
        // below.
        online.Game.ExpectError("not waiting for ResolveSomeId");
        online.Game.ExpectError("invalid packet received");

        using var balancer = new LoadBalancerConnection { callbackHandleList = (_, _) => { } };
        foreach (var (frame, reply, _, _) in floods)
        {
            for (int i = 0; i < Floods; i++)
            {
                if (frame is not null)
                    online.Link.Send(frame(i));
                if (reply is not null)
                    balancer.HandleReply(reply(i));
            }
        }

        // Behind them one that sets the country, to tell when all have been handled.
        online.Link.Send(Wire.Frame(Wire.Info, (short)8, 0x5AL));
        online.Until(() => Session.isoCountryCode == "Z");
        Session.disconnect();
        online.Until(() => online.Lines(Ended + HangUp.ClosedByGame).Length > 0);

        // One line has to hold the tally of all four kinds, each with 50 - 1 = 49 left out,
        // whether they came over the connection or through the balancer.
        string tally = Assert.Single(online.Lines("left out of the log: ")).Message;
        foreach (var (_, _, line, kind) in floods)
        {
            Assert.Single(online.Lines(line), entry => entry.Level >= LogLevel.Error);
            Assert.Contains($"{Floods - 1} more of \"{kind}\"", tally, StringComparison.Ordinal);
        }
    });

    static LoadBalancerConnection.Connection Flipped(int i)
    {
        // The payload grows with i, so the length named in the error differs each time. The
        // changed last bit makes the reply corrupt.
        var reply = DiscoveryTests.Reply("127.0.0.1", [3, .. new byte[i + 14]]);
        reply.m_buff[^1] ^= 1;
        return reply;
    }

    [Fact]
    public void TheQuitIsLoggedBeforeTheGameHasQuit()
    {
        // Its line came from another thread and was often too late, so a pass now and then proved nothing.
        for (int run = 0; run < 4; run++)
        {
            Isolated.Run(static () =>
            {
                using var online = new OnlineGame();
                online.UntilReady();
                Runtime.Quit();
                // There is no wait before this check: the line has to be there by the time Quit
                // returns.
                Assert.Single(online.Lines(Ended + "the game quits"));
            });
        }
    }

    /// <summary>
    /// The third refusal is not written although another cause came between, so the count of a
    /// cause goes on. Each socket error and each certificate error has a count of its own, and the
    /// first of a new one is written without a number. The two handshake failures share one count:
    /// the new inner message is written at once, but as the 5th time in a row.
    /// </summary>
    [Fact]
    public void AnotherCauseOrWordingIsWrittenWhateverCameBeforeIt()
    {
        // The clock stands still, so no quiet spell can end a count.
        var hangUps = new HangUpLog(() => TimeSpan.Zero);
        string connection = $"connection {Guid.NewGuid()}";
        var refused = new SocketException((int)SocketError.ConnectionRefused);
        var unknownHost = new SocketException((int)SocketError.HostNotFound);
        var unreachable = new SocketException((int)SocketError.NetworkUnreachable);
        var noCipher = new AuthenticationException("Authentication failed, see inner exception.", new IOException("no shared cipher"));
        var noProtocol = new AuthenticationException("Authentication failed, see inner exception.", new IOException("unsupported protocol"));
        HangUp Certificate(SslPolicyErrors errors) =>
            HangUp.Of($"the server's certificate is neither trusted nor pinned ({errors})", isFault: true);

        var written = Written(connection, () =>
        {
            foreach (var failure in (Exception[])[refused, refused, unknownHost, refused, unreachable])
                hangUps.Write(connection, HangUp.Failed("could not connect", failure));
            foreach (var errors in (SslPolicyErrors[])[SslPolicyErrors.RemoteCertificateChainErrors, SslPolicyErrors.RemoteCertificateChainErrors, SslPolicyErrors.RemoteCertificateNotAvailable])
                hangUps.Write(connection, Certificate(errors));
            foreach (var failure in (Exception[])[noCipher, noCipher, noCipher, noCipher, noProtocol])
                hangUps.Write(connection, HangUp.Failed("the handshake failed", failure));
        });

        string[] expected =
        [
            $"could not connect: {refused.Message}", $"could not connect: {refused.Message} (2 times in a row)",
            $"could not connect: {unknownHost.Message}", $"could not connect: {unreachable.Message}",
            "the server's certificate is neither trusted nor pinned (RemoteCertificateChainErrors)",
            "the server's certificate is neither trusted nor pinned (RemoteCertificateChainErrors) (2 times in a row)",
            "the server's certificate is neither trusted nor pinned (RemoteCertificateNotAvailable)",
            "the handshake failed: Authentication failed, see inner exception. (no shared cipher)",
            "the handshake failed: Authentication failed, see inner exception. (no shared cipher) (2 times in a row)",
            "the handshake failed: Authentication failed, see inner exception. (no shared cipher) (4 times in a row)",
            "the handshake failed: Authentication failed, see inner exception. (unsupported protocol) (5 times in a row)",
        ];
        Assert.Equal(expected, written);
    }

    [Fact]
    public void EachKindOfEndIsThrottledApartAndStartsAgainAfterAQuietSpell()
    {
        // The lambda reads this variable at each call, so moving it on moves the log's clock.
        var now = TimeSpan.Zero;
        var hangUps = new HangUpLog(() => now);
        string connection = $"connection {Guid.NewGuid()}";
        var written = Written(connection, () =>
        {
            // Two kinds in turn, one of them with a number that changes each time.
            for (int retry = 1; retry <= 8; retry++, now += TimeSpan.FromSeconds(5))
            {
                hangUps.Write(connection, HangUp.Of($"no connection within {1000 + retry} ms"));
                hangUps.Write(connection, HangUp.Of($"the server closed it"));
            }

            // After the spell the same text is written without a number, as if for the first time;
            // a count that went on would make it the 9th and leave it out.
            now += HangUpLog.QuietSpell;
            hangUps.Write(connection, HangUp.Of($"the server closed it"));
        });

        string[] expected =
        [
            "no connection within 1001 ms", "the server closed it",
            "no connection within 1002 ms (2 times in a row)", "the server closed it (2 times in a row)",
            "no connection within 1004 ms (4 times in a row)", "the server closed it (4 times in a row)",
            "no connection within 1008 ms (8 times in a row)", "the server closed it (8 times in a row)",
            "the server closed it",
        ];
        Assert.Equal(expected, written);
    }

    /// <summary>What is written about this connection while the action runs, after its name and "ended: ".</summary>
    static List<string> Written(string connection, Action write)
    {
        var written = new List<string>();
        void Listen(LogEntry entry)
        {
            // The event carries the lines of the whole process. The names the tests pass in hold a
            // new Guid, so no other line can match.
            if (entry.Message.StartsWith(connection, StringComparison.Ordinal))
            {
                // Lines may be raised on other threads, and a plain list cannot take them from
                // several at once.
                lock (written)
                    written.Add(entry.Message[(connection.Length + Ended.Length)..]);
            }
        }

        EngineLog.Written += Listen;
        try
        {
            write();
        }
        finally
        {
            EngineLog.Written -= Listen;
        }

        return written;
    }
}
