/*
 * Drives the game client against a loopback server that shows wrong certificates, corrupts frames,
 * refuses logins or falls silent, and checks whether the client drops the link, logs in again or
 * waits. Each test owns one OnlineGame inside Isolated.Run, sets a fault on the peer or sends raw
 * bytes, then steps the game until the client reacts. The login helpers share one game and build
 * on the state that the one before left; RegisterAgain must come last, because it gives up account
 * 10 and leaves the client offline.
 */
using System.Net.Security;
using GubboRun.Playtest;
using Network;
using static GubboRun.Game.Tests.OnlineGame;

namespace GubboRun.Game.Tests;

public class BadServerTests
{
    const string Registration = "Version Puzzle Register Login";

    [Fact]
    public void AnUntrustedServerGetsNoFrame() => Isolated.Run(static () =>
    {
        using var online = new OnlineGame();
        foreach (string error in (string[])["Chain should have", "Certificate mismatch", "bad raw data len", "the server's certificate"])
            online.Game.ExpectError(error);

        var ours = online.Peer.Authority;
        SslStreamCertificateContext[] impostors =
        [
            new Authority().Issue(), new Authority(ours.Root).Issue(), ours.SelfSigned(), ours.IssueUnderRoot(),
            ours.Issue(address: "127.0.0.2"), ours.Issue(expired: true),
        ];
        online.UntilReady();
        foreach (bool threaded in (bool[])[true, false])
        {
            foreach (var impostor in impostors)
            {
                // The certificate is swapped before the disconnect, so that the next handshake
                // already meets the impostor; the threading mode changes only once the client is
                // no longer connected.
                online.Peer.Certificate = impostor;
                Session.disconnect();
                online.Until(() => !Client.connected);
                Client.manualThreading = threaded;

                var link = online.Reconnect();
                // Closing is awaited first: an empty list on an open link would not show that no
                // frame follows.
                Await(() => link.IsClosed);
                Assert.Empty(link.Received);
            }
        }

        online.Peer.Certificate = ours.Issue();
        online.UntilReady();
    });

    [Fact]
    public void EveryRefusalAndSilenceEndsInANewLoginWithTheProgressIntact() => Isolated.Run(static () =>
    {
        using var online = new OnlineGame();
        online.UntilReady();
        online.Game.ReachHome();
        Coins = 4321;

        RecoverFromClosedConnections(online);
        TimeOutSilence(online);
        StayIdleWhenRefused(online);
        RegisterAgain(online);

        Assert.Equal(4321, Coins);
        Await(() => online.Peer.Links.All(link => link.IsClosed));
    });

    [Fact]
    public void FramesAreFoundHoweverTheyAreCutAndBadOnesAreSkipped() => Isolated.Run(static () =>
    {
        using var online = new OnlineGame();
        online.Peer.Ledger.Configs.Add((1, 1, 4, Wire.Bytes(0, 1024, new byte[1500])));
        // The assignment yields true and its negation false, so this fault only turns dribbling on
        // and leaves the peer to answer as usual.
        online.Peer.NextFault = (link, _) => !(link.Dribbles = true);
        online.UntilReady();
        Assert.Equal((Registration + " Configs", 1024), (online.Link.Transcript, Main.instance.ccIntValues.values[1]));

        // Just short of the first buffer and just past it, with the next frame in the same record.
        var link = online.Link;
        link.Dribbles = false;
        online.Game.ExpectError("unexpected packet received 5");
        foreach (var (length, country, packed) in ((int, string, long)[])[(307_195, "A", 0x41), (307_201, "B", 0x42), (9_830_400, "C", 0x43)])
        {
            // The length counts its own four bytes and the two of the type, hence the filler of
            // length - 6. The country in the frame behind, such as 0x41 for A, is read only if
            // exactly that much was skipped.
            link.Send([.. Wire.Bytes(length, (short)5), .. new byte[length - 6], .. Wire.Frame(Wire.Info, (short)8, packed)]);
            online.Until(() => Session.isoCountryCode == country);
        }

        online.Game.ExpectError("invalid packet received 31");
        byte[] inner = Wire.Frame(Wire.Large, 0, 0);
        link.Send(Wire.Bytes(Wire.Frame(Wire.Save), Wire.Frame(Wire.Large, 0, inner.Length, inner), Wire.Frame(Wire.Info, (short)8, 0x44L)));
        online.Until(() => Session.isoCountryCode == "D");
        // The country came last, so the frames ahead of it have been handled: the count stands at
        // one even after the bodiless save, and the first link is still the only one.
        Assert.Equal((1, 1), (Session.packetInfos[Wire.Save].countReceived, online.Peer.Links.Length));

        online.Game.ExpectError("the server sent a frame of length");
        // A wrong length leaves no next frame to find, so here the link is given up: 5 is less
        // than the six bytes of length and type, and 9830401 is one over the longest taken.
        foreach (int length in (int[])[5, -1, 9_830_401])
        {
            link.Send(Wire.Bytes(length, Wire.Info));
            link = online.UntilReplaced(link);
        }
    });

    /// <summary>
    /// Returning true keeps the peer from giving its own answer, so an act that only returns true
    /// makes silence; act runs only when the name matches.
    /// </summary>
    static LoopbackPeer.Fault On(string request, Func<PeerLink, bool> act) => (link, frame) => frame.Name == request && act(link);

    static LoopbackPeer.Fault Answer(string request, byte[] reply) => On(request, link => link.Send(reply));

    static void RecoverFromClosedConnections(OnlineGame online)
    {
        online.Game.ExpectError("login failed. Can try again. Error code 3");
        LoopbackPeer.Fault[] faults =
        [
            On("Login", link => link.HangUp()),
            On("Login", link => link.Close()),
            On("Login", link => link.Send(Wire.LoginFrame(11)[..20]) && link.HangUp()),
            Answer("Login", Wire.LoginFrame(12, code: 3)),
            Answer("Login", Wire.LoginFrame(14)),
        ];
        // Reconnect returns the faulty link and UntilReplaced its successor, whose transcript
        // lacks Puzzle and Register because the stored account outlived the fault.
        foreach (var fault in faults)
            Assert.Equal("Version Login", online.UntilReplaced(online.Reconnect(fault)).Transcript);
    }

    static void TimeOutSilence(OnlineGame online)
    {
        // New contents give the client a reason to send Configs; without them its requests would
        // end at Login.
        online.Peer.Ledger.Configs.Add((1, 1, 4, Wire.Bytes(0, 0)));
        (string Request, LoopbackPeer.Fault Fault, float Seconds)[] silences =
        [
            ("Configs", On("Configs", _ => true), 5f),
            ("Version", On("Version", _ => true), 5f),
            ("Login", Answer("Login", Wire.LoginFrame(11, user: 10)), 10f),
        ];
        foreach (var (request, fault, seconds) in silences)
        {
            var link = online.Reconnect(fault);
            online.Until(() => link.Transcript.EndsWith(request));
            AssertDroppedAfter(online, seconds);
            online.UntilReplaced(link);
        }

        // Answered pings keep a connection for longer than the limit on silence.
        var kept = online.Link;
        for (int pings = 1; pings <= 3; pings++)
        {
            // Three steps make 75.3 s, past the 60 s limit on silence, while waiting for each ping
            // to be counted keeps every single gap near 25 s.
            online.Game.StepSeconds(25.1f);
            online.Until(() => Session.pingTotalCount == pings);
        }

        Assert.Same(kept, online.Link);
    }

    static void StayIdleWhenRefused(OnlineGame online)
    {
        online.Game.ExpectError("ProjectUniqueId incorrect!");
        foreach (var (version, token) in ((short, long)[])[(26, PeerLink.Token), (25, 0)])
        {
            var link = online.Reconnect(Answer("Version", Wire.Frame(Wire.Version, version, 0L, token)));
            online.Until(() => Session.server_version == version);
            // After either answer the client neither logs in nor hangs up at once, so only the 60
            // s limit ends the link, with Version still the one frame received.
            AssertDroppedAfter(online, 60f);
            Assert.Equal("Version", Assert.Single(link.Received).Name);
            online.UntilReplaced(link);
        }
    }

    static void RegisterAgain(OnlineGame online)
    {
        foreach (string error in (string[])["Clearing client login info. UserId 10", "Multiple logins", "solving puzzle failed"])
            online.Game.ExpectError(error);

        // Until there is a new account, a save must go where the next launch would look for it.
        online.Peer.Ledger.Passwords[10] = "changed elsewhere";
        // Built while account 10 is current but run after its login is cleared, this update plays
        // a write that was overtaken by the change of account.
        var overtaken = DatabaseBase._instance.updateAccount(MainBase.account, executeAutomatically: false);
        online.Reconnect();
        online.Until(() => Session.getMainAccountId() == 1);
        DatabaseBase._instance.executeAsync(overtaken);
        DataHandler.instance.savePlayerData(applicationQuit: false, clearRuntimeStats: false, saveStats: false);
        // The join finds only saves whose account row exists, so one row with the current count
        // means the progress can be found again.
        Assert.Equal(
            [$"{MainBase.UserDataInstance.generationCount}"],
            StorageRig.Query(online.Game.DataFolder, "SELECT generationCount FROM SaveData JOIN Accounts USING (accountId);"));

        online.Reconnect(Answer("Puzzle", Wire.LoginFrame(1, text: "not Base64!")));
        online.UntilLogged("solving puzzle failed");
        var refused = online.Reconnect(Answer("Register", Wire.LoginFrame(9)));
        // The tuple is evaluated left to right, so SaveId is read after the successor has
        // registered.
        Assert.Equal((Registration, 11), (online.UntilReplaced(refused).Transcript, MainBase.account.SaveId));

        // The second account given up in one launch gets no successor: the game plays on offline, its progress under the last one.
        var evicted = online.Link;
        evicted.Send(Wire.LoginFrame(13));
        online.Until(() => Client.onHold && online.Link != evicted && !Client.connected);
        Assert.Equal(("Version", 11), (online.Link.Transcript, MainBase.account.SaveId));
    }

    static void AssertDroppedAfter(OnlineGame online, float seconds)
    {
        // The connection is held here because the client puts another in its place when it
        // reconnects.
        var connection = Client.conThreaded!;
        float start = Time.UnscaledNow;
        online.Game.WaitUntil(() => connection.state != NetworkClient.State.Encrypted, seconds + 1f);
        // The silence began a little before start was read, hence the wider margin below: a limit
        // of 5 s passes from 3 to 5.5 s.
        Assert.InRange(Time.UnscaledNow - start, seconds - 2f, seconds + 0.5f);
        Await(() => !connection.alive());
    }
}
