/*
 * Runs the whole game against a loopback peer and checks what the client does with login and
 * configuration replies that are refused, repeated, unasked, late or too long. A test fills the
 * peer's Ledger, sets NextFault or EveryFault to bend an answer, and steps the game until a
 * condition holds. The verdict comes from what the peer heard (Links, Transcript, Ledger), what
 * the game logged and what its database holds. Configurations are asked for while the client gets
 * ready, so a fault that concerns them has to be set before that wait.
 */
using GubboRun.Playtest;
using Network;
using static GubboRun.Game.Tests.OnlineGame;

namespace GubboRun.Game.Tests;

public class LoginReplyTests
{
    /// <summary>
    /// The frames that the peer hears, in order, from a client that has no account yet and is
    /// offered no configurations. With a stored account it is "Version Login" instead, and a
    /// request for configurations adds "Configs" at the end.
    /// </summary>
    const string Registration = "Version Puzzle Register Login";

    [Fact]
    public void AServerThatRefusesEveryLoginGetsOneNewAccountAndAHandfulOfLines() => Isolated.Run(static () =>
    {
        using var online = new OnlineGame();
        online.Game.ExpectError("Clearing client login info");
        online.UntilReady();
        online.Game.ReachHome();
        // Lines from the start of the game are cut off here, so the limit below counts only what
        // the refusals cause.
        int before = online.Logged.Length;

        // Whatever the password, the server says that it is wrong.
        online.Peer.EveryFault = (link, frame) => frame.Name == "Login" && link.Send(Wire.LoginFrame(12, code: 8));
        // The first login went through before the fault was set, so it takes a new connection to
        // meet the refusals.
        Session.disconnect();
        online.Until(() => Client.onHold && !Client.connected);
        // Counted once the client has given up trying. The same count a minute later shows that
        // the hold does not lapse in that time.
        int links = online.Peer.Links.Length;
        online.Game.StepSeconds(60f);

        // Two passwords are the account of the first login and a single replacement; a new account
        // for each refusal would raise the number.
        Assert.Equal((2, links), (online.Peer.Ledger.Passwords.Count, online.Peer.Links.Length));
        string[] lines = [.. online.Logged[before..].Select(line => line.Message)];
        Assert.True(lines.Length <= 8, string.Join('\n', lines));

        // What is played meanwhile is kept under the account that the next launch tries first.
        Coins = 777;
        DataHandler.instance.savePlayerData(applicationQuit: false, clearRuntimeStats: false, saveStats: false);
        online.Game.StepFrames(5);
        // The inner join yields a row only for a save whose account is also in Accounts, so the
        // progress has to be filed under 11 while that account is still known.
        Assert.Equal(
            [$"11|{MainBase.UserDataInstance.generationCount}"],
            StorageRig.Query(online.Game.DataFolder, "SELECT accountId, generationCount FROM SaveData JOIN Accounts USING (accountId);"));
    });

    [Fact]
    public void AReplayedOrUnaskedReplyLeavesTheLoginAsItIs() => Isolated.Run(static () =>
    {
        using var online = new OnlineGame();
        online.Game.ExpectError("reply that was not asked for");
        online.UntilReady();
        var link = online.Link;
        long account = Session.getMainAccountId();

        byte[][] replies =
        [
            Wire.Frame(Wire.Version, (short)25, 0L, PeerLink.Token),
            Wire.LoginFrame(1, -77, text: Convert.ToBase64String(new byte[64])),
            Wire.LoginFrame(10, user: 99, text: "runner99"),
            Wire.LoginFrame(11, user: 98, text: "runner98"),
            Wire.LoginFrame(12, code: 8, user: account),
            Wire.LoginFrame(9),
            Wire.Frame(Wire.Promo, 1, 0, "GIFT", "coins=100"),
        ];
        foreach (var (i, reply) in replies.Index())
        {
            // The Info frame behind each reply serves as a marker: once its country code shows,
            // the reply before it has been read too. The code differs each time, 0x41 + 0 giving
            // "A" and 0x41 + 6 giving "G", so an earlier marker cannot end the wait.
            link.Send([.. reply, .. Wire.Frame(Wire.Info, (short)8, 0x41L + i)]);
            online.Until(() => Session.isoCountryCode == $"{(char)('A' + i)}");
        }

        // Leaves time for a delayed effect, such as a timeout or a reconnect, to show before the
        // checks.
        online.Game.StepSeconds(12f);
        Assert.Single(online.Lines("a promo code reply that was not asked for"));
        Assert.EndsWith("a Version reply that was not asked for", Assert.Single(online.Lines("a Version reply")).Message);
        Assert.Empty(online.Lines("custom timeout not found"));
        // An unchanged transcript on a single link means that no reply made the client send
        // anything more or hang up.
        Assert.Equal((Registration, 1), (link.Transcript, online.Peer.Links.Length));
        Assert.Equal((account, account, 1), (Session.getMainAccountId(), Session.userId, online.Peer.Ledger.Passwords.Count));
        Assert.True(Session.isLoggedIn());
    });

    [Fact]
    public void AListThatComesWhileTheContentsAreAwaitedIsNotStoredAsThem() => Isolated.Run(static () =>
    {
        using var online = new OnlineGame();
        byte[] values = new byte[300_000];
        // Offset 4 is where the second int begins, so the number turns up as values[1] in the last
        // check.
        Wire.Bytes(1024).CopyTo(values, 4);
        online.Peer.Ledger.Configs.Add((1, 1, 4, values));

        // Before the contents, the server lists its configurations again, with a newer version of the same one.
        byte[] list = Wire.Frame(Wire.Configs, (sbyte)1, Wire.Bytes((short)2, (short)1, (short)4, 0));
        // Send gives true once the list is out, so the negation makes the fault return false and
        // the peer goes on to its own answer, the contents. Without the negation, as in other
        // tests here, the fault takes the place of that answer.
        online.Peer.NextFault = (link, frame) => frame.Name == "Configs" && !link.Send(list);
        online.UntilReady();

        var stored = DatabaseBase._instance.findClientConfig("IntValues")!;
        int requests = online.Link.Received.Count(frame => frame.Name == "Configs");
        Assert.Equal(LogLevel.Warning, Assert.Single(online.Lines("came while their contents were awaited")).Level);
        // Version 1 with all 300,000 bytes is what the ledger holds. Had the list been stored, the
        // version would be 2 and the data empty.
        Assert.Equal((1, 1, values.Length), (requests, stored.version, Convert.FromBase64String(stored.data).Length));
        Assert.Equal(1024, Main.instance.ccIntValues.values[1]);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheListAgainWhileTheContentsAreAwaitedIsNotStoredAndTheContentsThatFollowAre(bool manualThreading) => Isolated.Run(() =>
    {
        using var online = new OnlineGame(manualThreading: manualThreading);
        byte[] values = Wire.Bytes(7, 1024, 9);
        byte[] texts = "3\tOverridden"u8.ToArray();
        // An entry holds version, id, type and data: (1, 3, 4) is read back below as "IntValues 1
        // 3", and type 1 is Translations.
        online.Peer.Ledger.Configs.AddRange([(1, 3, 4, values), (1, 2, 1, texts)]);

        // Asked for both, the server repeats its list word for word, and sends the contents after it.
        byte[] list = Wire.Frame(Wire.Configs, (sbyte)2, Wire.Bytes((short)1, (short)3, (short)4, 0), Wire.Bytes((short)1, (short)2, (short)1, 0));
        online.Peer.NextFault = (link, frame) => frame.Name == "Configs" && !link.Send(list);
        online.UntilReady();
        online.Game.StepFrames(5);

        Assert.Equal(
            ["IntValues 1 3 " + Convert.ToBase64String(values), "Translations 1 2 " + Convert.ToBase64String(texts)],
            StorageRig.Query(online.Game.DataFolder, "SELECT name || ' ' || version || ' ' || id || ' ' || data FROM ClientConfig ORDER BY name;"));
        Assert.Equal((1024, "3\tOverridden"), (Main.instance.ccIntValues.values[1], Loc.instance!.allTranslationsOverride));
        Assert.Single(online.Link.Received, frame => frame.Name == "Configs");
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ContentsInAFrameTooLongToTakeAreAskedForOnceInALaunch(bool manualThreading) => Isolated.Run(() =>
    {
        using var online = new OnlineGame(manualThreading: manualThreading);
        online.Game.ExpectError("the server sent a frame of length 9830401");
        online.Peer.Ledger.Configs.Add((1, 1, 4, Wire.Bytes(0, 1024)));

        // One byte longer than the longest frame that the receive buffer can grow to hold, and sent as one frame.
        byte[] data = new byte[9_830_384];
        // The frame adds 17 bytes to the data: 4 of length, 2 of frame type, 1 for the count, and
        // 10 for version, id, type and data length. 9,830,384 + 17 = 9,830,401.
        byte[] tooLong = Wire.Frame(Wire.Configs, (sbyte)1, Wire.Bytes((short)1, (short)1, (short)4, data.Length, data));
        online.Peer.EveryFault = (link, frame) => frame.Name == "Configs" && link.Send(tooLong);
        online.UntilReady();
        // The client has already lost one connection to the long frame. This second loss shows
        // that the refusal is remembered over more than one login.
        online.Reconnect();
        online.UntilReady();

        Assert.Equal(1, online.Peer.Links.Sum(link => link.Received.Count(frame => frame.Name == "Configs")));
        // Link 0 carried the request. The two after it, one from the refusal and one from
        // Reconnect, must log in without asking.
        Assert.Equal(["Version Login", "Version Login"], online.Peer.Links[1..].Select(link => link.Transcript));
        Assert.Null(DatabaseBase._instance.findClientConfig("IntValues"));
    });

    [Theory]
    [InlineData(true, false, 1, 1 << 20)]
    [InlineData(false, false, 1, 1 << 20)]
    [InlineData(true, true, 1, 1 << 20)]
    [InlineData(false, true, 1, 1 << 20)]
    [InlineData(true, true, 0, 1 << 20)]
    [InlineData(false, true, 0, 1 << 20)]
    [InlineData(true, false, 0, 1 << 20)]
    [InlineData(true, false, 0, Frame.LongestBytes)]
    [InlineData(false, false, 0, Frame.LongestBytes)]
    [InlineData(true, false, 0, 65536)]
    [InlineData(false, false, 1, Frame.LongestBytes + 1)]
    public void ContentsInChunksAreTakenOnlyUpToTheLongestFrame(bool manualThreading, bool claimsOneChunkAtATime, int bytesOver, int chunkBytes) =>
        Isolated.Run(() =>
    {
        using var online = new OnlineGame(manualThreading: manualThreading);
        // These permit an error rather than demand it: contents that fit raise neither, and
        // contents that do not fit raise the one for their total or the one for a single chunk,
        // depending on chunkBytes.
        online.Game.ExpectError("in all, more than the 9830400 that are taken");
        online.Game.ExpectError("the server sent a chunk of 9830401 bytes of contents, more than the 9830400 that are taken");
        online.Peer.Ledger.Configs.Add((1, 1, 4, Wire.Bytes(0, 1024)));

        // Contents as long as the longest frame or a byte longer, in chunks of a megabyte, in one chunk or in 150. Some servers say
        // only that a chunk is not the last, so it is what has come that counts, not what a chunk says of the rest. A chunk's own
        // header is no part of the contents.
        byte[] data = new byte[9_830_383 + bytesOver];
        // With the 17 bytes around the data this comes to 9,830,400 + bytesOver. Chunks of 65,536
        // bytes divide the longest frame into exactly 150, and chunks of 1 << 20 into ten, the
        // last one partly filled.
        byte[] contents = Wire.Frame(Wire.Configs, (sbyte)1, Wire.Bytes((short)1, (short)1, (short)4, data.Length, data));
        online.Peer.EveryFault = (link, frame) => frame.Name == "Configs" && link.SendLarge(contents, chunkBytes, claimsOneChunkAtATime);
        online.UntilReady();
        online.Game.StepFrames(5);

        bool isTaken = bytesOver == 0;
        // A refusal costs the connection, and the second link is the login after it. The request
        // count below stays at one either way, as the new connection must not ask again.
        Assert.Equal(isTaken ? 1 : 2, online.Peer.Links.Length);
        Assert.Equal(1, online.Peer.Links.Sum(link => link.Received.Count(frame => frame.Name == "Configs")));
        // Only the length is compared, to keep megabytes of text out of the query. 9,830,383 bytes
        // make 3,276,795 groups of three, the last one padded, so 13,107,180 characters.
        Assert.Equal(
            isTaken ? [$"IntValues {Convert.ToBase64String(data).Length}"] : [],
            StorageRig.Query(online.Game.DataFolder, "SELECT name || ' ' || length(data) FROM ClientConfig;"));
        Assert.Equal(isTaken ? 0 : 1, online.Lines("not asked for again").Length);
        Assert.Equal(isTaken, DatabaseBase._instance.findClientConfig("IntValues") is not null);
    });

    [Theory]
    [InlineData(true, Wire.Configs, 1)]
    [InlineData(false, Wire.Configs, 1)]
    [InlineData(true, Wire.Save, 2)]
    [InlineData(false, Wire.Save, 2)]
    public void AChunkTooLongToTakeBlamesTheContentsAwaitedOnlyIfItHeldThem(bool manualThreading, short held, int requests) =>
        Isolated.Run(() =>
    {
        using var online = new OnlineGame(manualThreading: manualThreading);
        online.Game.ExpectError("the server sent a chunk of 9830401 bytes of contents, more than the 9830400 that are taken");
        byte[] values = Wire.Bytes(0, 1024);
        online.Peer.Ledger.Configs.Add((1, 1, 4, values));

        // Asked for the contents, the server first sends a chunk a byte longer than the longest one, which begins other contents.
        byte[] data = new byte[Frame.LongestBytes + 1];
        // The chunk's data starts with the header of the frame that it carries, a length and a
        // type. The type alone tells the client whether the awaited configurations were inside.
        Wire.Bytes(data.Length, held).CopyTo(data, 0);
        byte[] chunk = Wire.Frame(Wire.Large, 0, data.Length, data);
        // Only one request is spoiled, so a client that asks again gets the real contents.
        online.Peer.NextFault = (link, frame) => frame.Name == "Configs" && link.Send(chunk);
        online.UntilReady();

        // The connection is lost in both cases. With Configs inside, the contents are given up:
        // one request, nothing stored, one line logged. With Save inside they are not to blame: a
        // second request, the values stored, no such line.
        Assert.Equal((2, requests), (online.Peer.Links.Length, online.Peer.Links.Sum(link => link.Received.Count(frame => frame.Name == "Configs"))));
        Assert.Equal(requests == 1 ? null : Convert.ToBase64String(values), DatabaseBase._instance.findClientConfig("IntValues")?.data);
        Assert.Equal(2 - requests, online.Lines("not asked for again").Length);
    });

    [Theory]
    [InlineData(true, "header first")]
    [InlineData(false, "header first")]
    [InlineData(true, "short first chunk")]
    [InlineData(false, "short first chunk")]
    public void ContentsRefusedBeforeTheirBytesCameAreBlamedByWhatTheSessionAwaits(bool manualThreading, string shape) => Isolated.Run(() =>
    {
        using var online = new OnlineGame(manualThreading: manualThreading);
        online.Game.ExpectError("the server sent a chunk of 9830401 bytes of contents, more than the 9830400 that are taken");
        online.Game.ExpectError("in all, more than the 9830400 that are taken");
        online.Peer.Ledger.Configs.Add((1, 1, 4, Wire.Bytes(0, 1024)));

        // Asked for the contents, the server sends a chunk too long to take, of which only its header has come; or it honestly
        // claims a byte more than the cap, in a first chunk of five bytes. Neither shows what the contents begin with.
        byte[] answer = shape == "header first"
            ? Wire.Bytes(Frame.LongestBytes + Frame.ChunkHeaderBytes + 1, Wire.Large, 0, Frame.LongestBytes + 1)
            : Wire.Frame(Wire.Large, Frame.LongestBytes - 4, 5, new byte[5]);
        online.Peer.EveryFault = (link, frame) => frame.Name == "Configs" && link.Send(answer);
        // Ends on a third link as well, so that a client stuck in a loop of reconnects fails the
        // count below instead of running out the wait.
        online.Until(() => online.Peer.Links.Length > 2 || online.Peer.Links.Length == 2 && Session.isLoggedIn());

        // The next connection asks for nothing, and so stays: no login every retry, nothing stored, and the progress reaches the server.
        online.Game.StepSeconds(30f);
        Assert.Equal((2, 1), (online.Peer.Links.Length, online.Peer.Links.Sum(link => link.Received.Count(frame => frame.Name == "Configs"))));
        Assert.True(Session.isLoggedIn());
        Assert.Single(online.Lines("not asked for again"));
        Assert.Null(DatabaseBase._instance.findClientConfig("IntValues"));
        online.Upload(Session.getMainAccountId());
    });

    [Theory]
    [InlineData(true, "never")]
    [InlineData(false, "never")]
    [InlineData(true, "whole")]
    [InlineData(false, "whole")]
    [InlineData(true, "in chunks")]
    [InlineData(false, "in chunks")]
    public void ContentsTakenAtTheEndOfTheirWaitAreAskedForAgainUntilTheRealOnesCome(bool manualThreading, string late)
    {
        bool comeLate = late != "never";
        using var temp = new TempFolder();
        string folder = temp.Path;
        byte[] values = Wire.Bytes(7, 1024);
        string stored = "IntValues 1 1 " + Convert.ToBase64String(values);
        const string Query = "SELECT name || ' ' || version || ' ' || id || ' ' || data FROM ClientConfig;";

        // Each Isolated.Run is one launch. The folder and the ledger are handed from the first to
        // the second, so the folder is created outside both.
        var ledger = Isolated.Run(() =>
        {
            var fresh = new Ledger();
            fresh.Configs.Add((1, 1, 4, values));
            using var online = new OnlineGame(fresh, folder, manualThreading);

            // Asked for the contents, the server repeats its list word for word, and the wait for them ends with it. The contents
            // may still come after that.
            byte[] list = Wire.Frame(Wire.Configs, (sbyte)1, Wire.Bytes((short)1, (short)1, (short)4, 0));
            online.Peer.NextFault = (link, frame) => frame.Name == "Configs" && link.Send(list);
            // The length is checked first because Link indexes the last element and would throw
            // while there is no link.
            online.Until(() => online.Peer.Links.Length == 1 && online.Link.Received.Any(frame => frame.Name == "Configs"));
            // Long enough for the wait for the contents to run out; the next line fails if it has
            // not.
            online.Game.StepSeconds(8f);
            Assert.True(Session.isLoggedIn() && Session.clientConfigsApplied);
            if (comeLate)
            {
                byte[] contents = Wire.Frame(Wire.Configs, (sbyte)1, Wire.Bytes((short)1, (short)1, (short)4, values.Length, values));
                // The frame is 17 + 8 = 25 bytes, so chunks of 8 split it in four and cut through
                // its header.
                _ = late == "whole" ? online.Link.Send(contents) : online.Link.SendLarge(contents, chunkBytes: 8);
                // The pattern is simply false for a null or too short array, where an index would
                // throw.
                online.Until(() => Main.instance.ccIntValues.values is [_, 1024, ..]);
                online.Game.StepFrames(5);
            }

            // Without late contents the row keeps its version and id but has empty data, and the
            // next launch has to recognise it as unfinished.
            Assert.Equal([comeLate ? stored : "IntValues 1 1 "], StorageRig.Query(online.Game.DataFolder, Query));
            Assert.Single(online.Peer.Links);
            return fresh;
        });

        // The next launch asks again for what was taken only because the wait ended, and not for what the server sent.
        Isolated.Run(() =>
        {
            using var online = new OnlineGame(ledger.Copy(), folder, manualThreading);
            online.UntilReady();
            online.Game.StepFrames(5);
            // A second request comes only after the launch that stored empty data; contents that
            // came late count as received.
            Assert.Equal(comeLate ? "Version Login" : "Version Login Configs", online.Link.Transcript);
            Assert.Equal(1024, Main.instance.ccIntValues.values[1]);
            Assert.Equal([stored], StorageRig.Query(online.Game.DataFolder, Query));
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ContentsThatAreTheirListWordForWordEndTheWaitForThem(bool manualThreading) => Isolated.Run(() =>
    {
        using var online = new OnlineGame(manualThreading: manualThreading);

        // A configuration that is truly empty: its contents carry nothing that the list did not, so they are not refused as it.
        online.Peer.Ledger.Configs.Add((1, 1, 4, []));
        // Exists is false while there are no links yet, which Link could not handle.
        online.Until(() => Array.Exists(online.Peer.Links, link => link.Received.Any(frame => frame.Name == "Configs")));
        online.Game.StepSeconds(20f);

        // One request, one link and no errors after twenty seconds: the empty answer was accepted,
        // with no retry or hang-up.
        Assert.Equal((Registration + " Configs", 1, 0), (online.Link.Transcript, online.Peer.Links.Length, online.Game.SeenErrors.Count));
        Assert.Empty(online.Lines("came while their contents were awaited"));
        Assert.True(Session.isLoggedIn() && Session.clientConfigsApplied);
        Assert.Equal(["IntValues 1 1 "], StorageRig.Query(online.Game.DataFolder, "SELECT name || ' ' || version || ' ' || id || ' ' || data FROM ClientConfig;"));
    });
}
