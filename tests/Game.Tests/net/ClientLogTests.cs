using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;
using GubboRun.Playtest;
using Network;
using static GubboRun.Game.Tests.OnlineGame;

namespace GubboRun.Game.Tests;

public class ClientLogTests
{
    const string Ended = " ended: ";

    [Fact]
    public void WhatAHealthyServerDoesIsOnlyWarnedAbout() => Isolated.Run(static () =>
    {
        using var online = new OnlineGame();

        // Texts in a format that a later build of the game will read.
        online.Peer.Ledger.Configs.Add((2, 1, 1, Encoding.UTF8.GetBytes("3\tLater")));
        online.UntilReady();
        online.Until(() => online.Lines("Translations not applied. version 2 id 1").Length > 0);

        // A save pushed later in the same connection: the login's wait ended with the first one, and is not looked for again.
        int saves = Session.packetInfos[Wire.Save].countReceived;
        online.Link.Send(Wire.Frame(Wire.Save, 1, 0, 0, 0, (short)0));
        online.Until(() => Session.packetInfos[Wire.Save].countReceived == saves + 1);

        // Nor are texts meant for other builds, or the quit's own end of the connection.
        Assert.Equal(LogLevel.Info, Assert.Single(online.Lines("Translations not applied")).Level);
        Assert.Empty(online.Lines("custom timeout not found"));
        Assert.True(Session.isLoggedIn());
        DataHandler.instance.savePlayerData(applicationQuit: true, clearRuntimeStats: false, saveStats: false);
        online.Until(() => online.Lines(Ended + "the game quits").Length > 0);
        Assert.Equal(LogLevel.Info, Assert.Single(online.Lines(Ended + "the game quits")).Level);
    });

    [Fact]
    public void ALoginIsTimedByTheSaveThatCompletesItAndOneThatBringsNoSaveIsToldSo() => Isolated.Run(static () =>
    {
        using var online = new OnlineGame();

        // The first login is answered at once, but its save never comes.
        online.Peer.NextFault = (link, frame) => frame.Name == "Login" && link.Send(Wire.LoginFrame(11, user: 10, text: "runner10"));
        online.Until(() => online.Peer.Links.Length == 1 && online.Link.Transcript.EndsWith("Login"));
        online.Game.StepSeconds(11f);
        Assert.Single(online.Lines(Ended + "the login was answered, but no save came within 10 s"));
        Assert.Empty(online.Lines("no answer to TryLogin"));

        // A save that the server pushes long after the login leaves the login's time as it was.
        online.UntilReady();
        online.Game.ReachHome();
        online.Game.StepSeconds(70f);
        var (generation, blob, hash) = online.Upload(Session.getMainAccountId());
        online.Link.Send(Wire.Frame(Wire.Save, 1, 0, generation + 1, blob.Length, blob, (short)hash.Length, hash));
        online.Until(() => MainBase.UserDataInstance.generationCountLoaded == generation + 1);
        online.Game.StepFrames(10);
        Assert.Empty(online.Lines("could not calculate connect time"));

        // The connection is reported once, with the time of the save that completed its login.
        Assert.Single(online.Game.Analytics.Events, sent => sent.Name == "SERVER_CONNECTION_OK");
    });

    [Fact]
    public void EachHangUpIsLoggedOnceWithItsReason() => Isolated.Run(static () =>
    {
        using var online = new OnlineGame();
        foreach (string error in (string[])["the server sent a frame of length", "the server's certificate", "Chain should have", "login failed"])
            online.Game.ExpectError(error);
        online.UntilReady();

        // A fault that one connection meets has one line; the game's own closes and refused handshakes can come again with retries,
        // and their repeats are left out of the log as any kind's are.
        var expected = new List<(string Reason, bool IsFault, bool IsOnce)>();
        void Expect(string reason, bool isFault = false, bool isOnce = true)
        {
            expected.Add((reason, isFault, isOnce));
            int count = isOnce ? expected.Count(line => line.Reason == reason) : 1;
            online.Until(() => online.Lines(Ended + reason).Length >= count, reason);
        }

        // Faults of a connection that is up, each followed by the game's own close of the next one. Bad lengths are of one kind,
        // whatever the length, so the third is not written.
        (Func<PeerLink, bool> Fault, string? Line)[] faults =
        [
            (link => link.Send(Wire.Bytes(5, Wire.Info)), "the server sent a frame of length 5"),
            (link => link.Send(Wire.Bytes(-1, Wire.Info)), "the server sent a frame of length -1 (2 times in a row)"),
            (link => link.Send(Wire.Bytes(9_830_401, Wire.Info)), null),
            (link => link.Send("HTTP/1.1 400 Bad Request\r\n\r\n"u8.ToArray()), "the server sent a frame of length 1213486160 (4 times in a row)"),
            (link => link.HangUp(), "the server closed it"),
        ];
        foreach (var (fault, line) in faults)
        {
            var link = online.Link;
            fault(link);
            if (line is not null)
                Expect(line, isFault: line.Contains("frame"));
            online.UntilReplaced(link);
            online.Reconnect();
            Expect(HangUp.ClosedByGame, isOnce: false);
            online.UntilReady();
        }

        // Faults that the session notices, on a connection of their own.
        (LoopbackPeer.Fault Fault, string Reason, bool TakesTime)[] refusals =
        [
            (On("Version", _ => true), "no answer to WaitNetworkVersionReply within 5 s", true),
            (On("Login", link => link.Send(Wire.LoginFrame(12, code: 3))), "the login failed", false),
            (On("Version", link => link.Send(Wire.Frame(Wire.Version, (short)26, 0L, PeerLink.Token))), "the server was silent for 60 s", true),
        ];
        foreach (var (fault, reason, takesTime) in refusals)
        {
            var link = online.Reconnect(fault);
            Expect(HangUp.ClosedByGame, isOnce: false);
            if (takesTime)
                PassTimeUntilDropped(online, link);
            Expect(reason);
            online.UntilReplaced(link);
        }

        // Certificates that the handshake refuses.
        var ours = online.Peer.Authority;
        var expired = ours.Issue(expired: true);
        (System.Net.Security.SslStreamCertificateContext Certificate, string Reason)[] impostors =
        [
            (ours.Issue(address: "127.0.0.2"), "the server's certificate is not made out to 127.0.0.1"),
            (new Authority().Issue(), "the server's certificate is neither trusted nor pinned (RemoteCertificateChainErrors)"),
            (expired, $"the server's certificate expired on {expired.TargetCertificate.NotAfter.ToUniversalTime():yyyy-MM-dd HH:mm} UTC"),
        ];
        foreach (var (certificate, reason) in impostors)
        {
            online.Peer.Certificate = certificate;
            online.Reconnect();
            Expect(HangUp.ClosedByGame, isOnce: false);
            Expect(reason, isFault: true, isOnce: false);
            online.Peer.Certificate = ours.Issue();
            online.UntilReady();
        }

        // A server that takes the connection and never says a word.
        using var silent = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        silent.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        silent.Listen();
        Session.disconnect();
        Client.setNewServer("127.0.0.1", (ushort)((IPEndPoint)silent.LocalEndPoint!).Port, "", 0);
        Expect(HangUp.ClosedByGame, isOnce: false);
        Expect("the server did not answer the handshake within 5000 ms");
        online.UntilReady();

        // A fault of the server's is an error, which is also reported; any other end is a warning.
        foreach (var (reason, isFault, isOnce) in expected)
        {
            var lines = online.Lines(Ended + reason);
            Assert.All(lines, line => Assert.Equal((reason, isFault), (reason, line.Level >= LogLevel.Error)));
            Assert.True(!isOnce || lines.Length == 1, $"{lines.Length} lines for {reason}");
        }

        Assert.Empty(online.Lines("length 9830401"));
        AssertEachConnectionEndsOnceByItsId(online);
    });

    [Fact]
    public void TheCallbackModeGivesItsReasonsToo() => Isolated.Run(static () =>
    {
        using var online = new OnlineGame(manualThreading: false);
        foreach (string error in (string[])["the server sent a frame of length", "the server's certificate"])
            online.Game.ExpectError(error);

        online.UntilReady();

        (Action<PeerLink> Fault, string Reason)[] faults =
        [
            (link => link.Send(Wire.Bytes(5, Wire.Info)), "the server sent a frame of length 5"),
            (link => link.HangUp(), "the server closed it"),
            (_ => Session.disconnect(), HangUp.ClosedByGame),
        ];
        foreach (var (fault, reason) in faults)
        {
            var link = online.Link;
            fault(link);
            online.Until(() => online.Lines(Ended + reason).Length > 0, reason);
            online.Until(() => online.Link != link);
            online.UntilReady();
        }

        Assert.All(faults, fault => Assert.Single(online.Lines(Ended + fault.Reason)));
        AssertEachConnectionEndsOnceByItsId(online);

        var ours = online.Peer.Authority;
        online.Peer.Certificate = ours.Issue(address: "127.0.0.2");
        online.Reconnect();
        online.Until(() => online.Lines(Ended + "the server's certificate is not made out to 127.0.0.1").Length > 0);
        online.Peer.Certificate = ours.Issue();
        online.UntilReady();
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheServersEndIsToldInOneWayHoweverTheSocketTellsItAndAFailureAsItself(bool manualThreading) => Isolated.Run(() =>
    {
        using var online = new OnlineGame(manualThreading: manualThreading);
        online.UntilReady();

        // The connection that logged in, once every attempt that lost to it has been closed: an attempt can log in too, and the
        // client closes it under the peer's hand.
        PeerLink InUse()
        {
            PeerLink[] live = [];
            online.Until(() => (live = [.. online.Peer.Links.Where(link => link.Transcript.Contains("Login") && !link.IsClosed)]).Length == 1,
                "one live connection");
            return live[0];
        }

        // A close and a reset in turn: the same end, so its lines count on from one another. Then the same before the handshake.
        for (int ends = 0; ends < 4; ends++)
        {
            var link = InUse();
            _ = ends % 2 == 0 ? link.HangUp() : link.Close();
            online.UntilReplaced(link);
        }

        for (int ends = 0; ends < 4; ends++)
        {
            PeerLink? ended = null;
            bool isReset = ends % 2 == 1;
            online.Peer.NextOpening = link =>
            {
                ended = link;
                return isReset ? link.Close() : link.HangUp();
            };
            Session.disconnect();
            online.Until(() => ended is { IsClosed: true });
            online.UntilReady();
        }

        online.Until(() => online.Lines(Ended + "the server closed it (8 times in a row)").Length > 0);
        string[] told = [.. online.Lines(Ended).Select(line => line.Message[(line.Message.IndexOf(Ended, StringComparison.Ordinal) + Ended.Length)..])
            .Where(reason => !reason.StartsWith(HangUp.ClosedByGame, StringComparison.Ordinal))];
        Assert.Equal(
            ["the server closed it", "the server closed it (2 times in a row)", "the server closed it (4 times in a row)", "the server closed it (8 times in a row)"],
            told);

        // A record that no key of ours decrypts, and the end right behind it: the record is what went wrong.
        var broken = InUse();
        broken.SendRaw([23, 3, 3, 0, 32, .. new byte[32]]);
        broken.HangUp();
        online.UntilReplaced(broken);
        Assert.Single(online.Lines(Ended + "could not read: "));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachWayOfRefusingTheHandshakeIsToldOnceAndAnErrorThatTwoThreadsWriteAtOnceIsKeptTwice(bool manualThreading) => Isolated.Run(() =>
    {
        const string Refused = Ended + "the handshake failed: ";
        const string BadFrame = Ended + "the server sent a frame of length 5";
        using var online = new OnlineGame(manualThreading: manualThreading);
        online.Game.ExpectError(BadFrame);
        online.UntilReady();

        // A fatal alert in place of the server's hello, for a failure, a protocol version and an internal error: each is told with
        // what the alert said, though all three are of one kind.
        foreach (byte alert in (byte[])[40, 70, 80])
        {
            int before = online.Lines(Refused).Length;
            online.Peer.NextGreeting = [21, 3, 3, 0, 2, 2, alert];
            online.Reconnect();
            online.Until(() => online.Lines(Refused).Length > before, $"alert {alert}");
            online.UntilReady();
        }

        string[] refusals = [.. online.Lines(Refused).Select(line => line.Message[(line.Message.IndexOf(Refused, StringComparison.Ordinal) + Refused.Length)..])];
        Assert.Equal(3, refusals.Distinct().Count());
        Assert.All(refusals, refusal => Assert.Contains("alert", refusal, StringComparison.Ordinal));
        Assert.EndsWith("(3 times in a row)", refusals[2], StringComparison.Ordinal);

        // While the receive thread writes a fault of the server's, another thread writes the same.
        void WriteAtOnce(LogEntry entry)
        {
            if (entry.Level < LogLevel.Error || !entry.Message.Contains(BadFrame, StringComparison.Ordinal))
                return;

            EngineLog.Written -= WriteAtOnce;
            Worker.Start("Other writer", () => Log.WriteErrorThreaded(entry.Message)).Join();
        }

        EngineLog.Written += WriteAtOnce;
        var link = online.Link;
        link.Send(Wire.Bytes(5, Wire.Info));
        online.UntilReplaced(link);
        EngineLog.Written -= WriteAtOnce;
        Assert.Equal(2, online.Lines(BadFrame).Length);
    });

    [Fact]
    public void AServerThatStaysDownDoesNotFloodTheLog() => Isolated.Run(static () =>
    {
        using var online = new OnlineGame();
        online.UntilReady();
        online.Peer.Dispose();
        online.Game.WaitUntil(() => online.Lines("(4 times in a row)").Length > 0, 120f);

        // The first, second and fourth refusal in a row; not the third.
        string[] refusals = [.. online.Lines(Ended + "could not connect").Select(line => line.Message)];
        Assert.Equal(3, refusals.Length);
        Assert.EndsWith("(2 times in a row)", refusals[1]);
        Assert.All(online.Lines(Ended), line => Assert.Equal(LogLevel.Warning, line.Level));
    });

    // Game time runs at its usual pace only until the client gives up, so that the next connection's waits are not cut short.
    static void PassTimeUntilDropped(OnlineGame online, PeerLink link)
    {
        online.Until(() => link.Transcript.EndsWith("Version"));
        var connection = Client.conThreaded!;
        online.Game.WaitUntil(() => connection.state != NetworkClient.State.Encrypted, 61f);
    }

    // Whichever the transport mode, a connection's end names it as every other line about it does.
    static void AssertEachConnectionEndsOnceByItsId(OnlineGame online)
    {
        string[] connections = [.. online.Lines(Ended).Select(line => Regex.Match(line.Message, @"connection to \S+ port \d+ id (\d+) ended").Groups[1].Value)];
        Assert.NotEmpty(connections);
        Assert.DoesNotContain("", connections);
        Assert.Equal(connections.Distinct(), connections);
    }

    static LoopbackPeer.Fault On(string request, Func<PeerLink, bool> act) => (link, frame) => frame.Name == request && act(link);
}
