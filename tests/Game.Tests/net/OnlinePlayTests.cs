/*
 * Plays sessions of the game client against a loopback server and compares what both sides end up
 * holding. The game runs inside Isolated.Run, where an OnlineGame is stepped until a condition
 * holds; the link's transcript of client frames is then checked along with the client's static
 * state. The registration test spans two launches: FirstLaunch fills a save folder and a ledger
 * and returns an older save, and SecondLaunch starts from all three. Some answers come from the
 * peer itself and others are sent by hand with Wire.Frame, whose arguments must follow the
 * packet's field order.
 */
using System.Text;
using GubboRun.Playtest;
using Network;
using static GubboRun.Game.Tests.OnlineGame;

namespace GubboRun.Game.Tests;

public class OnlinePlayTests
{
    [Fact]
    public void APlayerRegistersIsConfiguredUploadsAndComesBack()
    {
        using var temp = new TempFolder();
        string folder = temp.Path;

        // The ledger is made inside the run and handed back in its result, so that the checks
        // below and the second launch see what the server stored.
        var first = Isolated.Run(() =>
        {
            var fresh = new Ledger();
            return new AfterFirstLaunch(fresh, FirstLaunch(fresh, folder));
        });
        var (ledger, poorerSave) = first;
        Assert.Matches("^[A-Za-z0-9]{20}$", ledger.Passwords[10]);
        // The password must not lie in the save folder as plain text, neither in UTF-8 nor in
        // UTF-16. Only files directly in the folder are searched.
        foreach (var encoding in (Encoding[])[Encoding.UTF8, Encoding.Unicode])
            Assert.All(Directory.GetFiles(folder), file => Assert.Equal(-1, File.ReadAllBytes(file).IndexOf(encoding.GetBytes(ledger.Passwords[10]))));

        // SecondLaunch overwrites saves and configurations, so it works on a copy.
        Isolated.Run(() => SecondLaunch(ledger.Copy(), folder, poorerSave));
    }

    [Fact]
    public void EveryTransportModeLogsInDownloadsAndRecovers() => Isolated.Run(static () =>
    {
        using var online = new OnlineGame(manualThreading: false);
        online.UntilReady();
        Assert.Equal("Version Puzzle Register Login", online.Link.Transcript);

        // Callback mode comes back by itself, at the pace of the threaded mode.
        var lost = online.Link;
        // Restarts the wait between tries, so that the step of RetrySeconds plus a tenth is what
        // makes the next one due.
        Client.timeSinceLastConnectTry = 0f;
        lost.HangUp();
        Await(() => !Client.connected);
        online.Game.StepSeconds(NetworkClient.RetrySeconds + 0.1f);
        Await(() => online.Link != lost);
        // There is no Register this time: the client logs in with the account it already has.
        Assert.Equal("Version Login", online.UntilReplaced(lost).Transcript);

        // A new version of a configuration at each login, whose contents come in chunks with more frames than a reader takes in
        // one call behind them.
        short version = 0;
        // The value 0x4946 holds one character per byte, lowest byte first: 0x46 is F and 0x49 is
        // I, which gives the country code FI checked below.
        byte[] countries = Wire.Bytes([.. Enumerable.Repeat(Wire.Frame(Wire.Info, (short)8, 0x4946L), 2500)]);
        // The lambda captures the variable and not its value, so each pass of the loop sends the
        // version it has just counted up to. The 8 is the length of the contents, two ints.
        online.Peer.EveryFault = (link, frame) => frame.Name == "Configs"
            && link.SendLarge([.. Wire.Frame(Wire.Configs, (sbyte)1, Wire.Bytes(version, (short)1, (short)4, 8, Wire.Bytes(0, 1024))), .. countries]);
        foreach (var (threaded, encrypted) in ((bool, bool)[])[(false, true), (false, false), (true, false), (true, true)])
        {
            // Read before reconnecting, so that the final count shows that none of the 2500 frames
            // was lost or handled twice.
            int expected = Session.packetInfos[Wire.Info].countReceived + 2500;
            online.Peer.Ledger.Configs.Clear();
            // The contents stay empty here because EveryFault answers the Configs request itself.
            // The ledger only has to name the new version.
            online.Peer.Ledger.Configs.Add((++version, 1, 4, []));
            Session.disconnect();
            online.Until(() => !Client.connected);
            (Client.manualThreading, Client.encrypted) = (threaded, encrypted);
            // The peer hands its current certificate to each link it accepts, so it has to agree
            // with Client.encrypted before the next connection.
            online.Peer.Certificate = encrypted ? online.Peer.Authority.Issue() : null;
            online.UntilReady();

            online.Until(() => Session.packetInfos[Wire.Info].countReceived == expected);
            // 2500 frames of 16 bytes are 40,000 bytes, which with the Configs frame fill four
            // chunks: the first, and one for each More.
            Assert.Equal(("Version Login Configs More More More", "FI"), (online.Link.Transcript, Session.isoCountryCode));
            Assert.Equal(version, DatabaseBase._instance.findClientConfig("IntValues")?.version);
        }
    });

    [Fact]
    public void GatewaysThatDoNotServeOurVersionRaiseTheUpdatePopup() => Isolated.Run(static () =>
    {
        using var online = new OnlineGame();
        // The default entry covers versions 20 to 25. A range of 26 to 27 leaves this client out.
        online.Peer.GatewayPayload = Wire.Bytes((sbyte)3, LoopbackPeer.Entry(online.Peer.Port, oldest: 26, newest: 27));

        online.Until(() => Session.Exists && Session.needToUpdate());
        online.Game.WaitFor(GUIPANEL.UiCanvas_Home);
        // The popup counts only on a pass that finds no comic intro left to tap, since the tap is
        // tried first.
        online.Game.WaitUntil(() => !online.Game.TryTap(Loc.ID.Event_ComicIntroPanelClicked) && online.Game.IsOpen(GUIPANEL.UiCanvas_Popup));

        Assert.Equal(Enums.PopupType.UpdateAvailable, SceneObject.FindComponent<UiCanvas_Popup>()!.PopupTypeSet);
        // The client must give up on the gateway list alone, without pinging or connecting to the
        // gateway.
        Assert.Equal((0, 0), (online.Peer.Pings, online.Peer.Links.Length));
    });

    [Fact]
    public void TheSmallerRequestsAreSentAndTheirAnswersKept() => Isolated.Run(static () =>
    {
        using var online = new OnlineGame();
        online.UntilReady();
        var link = online.Link;

        ResolveFriends(online, link);

        // The tuple is evaluated from left to right: the first claim goes out, and the second is
        // refused while that one has no answer.
        Assert.Equal((true, false), (Session.tryClaimPromoCode("GIFT"), Session.tryClaimPromoCode("GIFT")));
        // The fields are result, seconds to wait, code and rewards. With zero seconds to wait,
        // another claim is allowed as soon as the answer is in.
        link.Send(Wire.Frame(Wire.Promo, 1, 0, "GIFT", "coins=100"));
        online.Until(Session.canTryToClaimPromoCode);

        long linkedAccount = 0;
        Assert.True(Session.sendSomeLogin(SoMeNetworks.GooglePlay, "token", reply => linkedAccount = reply.newAccRowid));
        // The fields are network, status, an empty token given by its length of 0, an empty new
        // password, and the account id that the callback picks up.
        link.Send(Wire.Frame(Wire.SomeLogin, (sbyte)3, (sbyte)1, (short)0, "", 44L));
        online.Until(() => linkedAccount == 44);

        // Even a deletion that failed ends networking.
        online.Game.ExpectError("packet not handled 30 GDPRRequest");
        link.Send(Wire.Frame(Wire.Privacy, 1, 2, 10L, "", (short)0));
        online.Until(() => link.IsClosed);
        // Six seconds outlast the five-second pace of reconnecting, so a client that still wanted
        // a connection would have made a second link by now.
        online.Game.StepSeconds(6f);
        Assert.Equal((false, 0, 1), (Client.connected, Client.listThreadedConnectionAttempts.Count, online.Peer.Links.Length));
    });

    /// <summary>
    /// Registers account 10, downloads configurations and uploads two saves. It returns the one
    /// with 500 coins, while the ledger and the folder keep the later one with 900.
    /// </summary>
    static byte[] FirstLaunch(Ledger ledger, string folder)
    {
        // Listening starts before the game does, so that the check for the password at the end
        // covers the whole launch. The queue takes entries from several threads.
        var log = new System.Collections.Concurrent.ConcurrentQueue<string>();
        EngineLog.Written += entry => log.Enqueue(entry.Message);
        using var online = new OnlineGame(ledger, folder);
        online.Until(() => ResLoad.instance.Exists && ResLoad.instance.FirstLoadDone);
        var tuning = (GeneralConfigsAsset)ResLoad.instance.GeneralConfigs.Copy();
        (tuning.Changed, tuning.CoinsFromAd) = (tuning.Changed + 1, 777);
        // Trailing spaces leave the JSON valid but stretch it to 400,000 characters, so the answer
        // needs 40 chunks: the first and the 39 that More asks for.
        ledger.Configs.Add((4, 1, 7, Encoding.UTF8.GetBytes(tuning.SerializeJson(false).PadRight(400_000))));
        // Ten bytes hold two ints and half of a third. The half is dropped, hence [0, 1024] below.
        ledger.Configs.Add((1, 1, 4, Wire.Bytes(0, 1024, (short)5)));
        ledger.Configs.Add((1, 1, 1, Encoding.UTF8.GetBytes("3\tOverridden")));
        // Nothing below reads this entry. It only must not upset the login or the entries before
        // it.
        ledger.Configs.Add((1, 1, 9, [1]));

        online.UntilReady();
        Assert.Equal("Version Puzzle Register Login Configs" + string.Concat(Enumerable.Repeat(" More", 39)), online.Link.Transcript);
        Assert.Equal((10, "runner10"), (MainBase.account.accountId, MainBase.account.name));
        Assert.Equal([0, 1024], Main.instance.ccIntValues.values);
        Assert.Equal("3\tOverridden", Loc.instance!.allTranslationsOverride);

        // A crash now would still find progress under the new id.
        Assert.Single(StorageRig.Query(folder, "SELECT version FROM SaveData WHERE accountId = 10;"));

        online.Game.ReachHome();
        // Asking for a million coins leads to a screen that shows x777, which proves that the
        // downloaded CoinsFromAd reaches the player.
        DataHandler.instance.TrySpendCoins(1_000_000, default);
        online.Game.WaitUntil(() => online.Game.VisibleTexts().Contains("x777"));

        Coins = 500;
        Runtime.SetPaused(true);
        Await(() => ledger.Saves.ContainsKey(10));
        // Kept now because the save made on quitting replaces this entry in the ledger.
        var paused = ledger.Saves[10];
        Runtime.SetPaused(false);

        Coins = 900;
        Runtime.Quit();
        // The last upload has to arrive before the link ends, so the ledger is compared only after
        // the close.
        Await(() => online.Link.IsClosed);
        Assert.Equal(MainBase.UserDataInstance.generationCountLoaded, ledger.Saves[10].Generation);
        Assert.DoesNotContain(log, line => line.Contains(ledger.Passwords[10]));
        return paused.Blob;
    }

    /// <summary>
    /// Expects the folder to bring back the account, the coins and the configurations, then offers
    /// the client server saves and a new revision that it must take, refuse or put off.
    /// </summary>
    static void SecondLaunch(Ledger ledger, string folder, byte[] poorerSave)
    {
        using var online = new OnlineGame(ledger, folder);
        online.UntilReady();
        // No Configs in the transcript: the versions are unchanged, so the 777 comes from what the
        // first launch stored.
        Assert.Equal(("Version Login", 900, 777), (online.Link.Transcript, Coins, ResLoad.instance.GeneralConfigs.CoinsFromAd));

        online.Game.ExpectError("hash not correct");
        int loaded = MainBase.UserDataInstance.generationCountLoaded;
        byte[] hash = PeerLink.SaveHash(poorerSave);
        // A save is taken only if its generation is newer and its hash is right. The first case
        // fails on the generation and the second on the hash, so the 900 coins stay. The third is
        // taken and must come last, because it changes the coins to 500.
        foreach (var (generation, offeredHash, coins) in ((int, byte[], int)[])[(loaded, hash, 900), (loaded + 999, new byte[64], 900), (loaded + 999, hash, 500)])
        {
            ledger.Saves[10] = (generation, poorerSave, offeredHash);
            online.Reconnect();
            online.UntilReady();
            Assert.Equal(coins, Coins);
        }

        // A new revision is fetched at once, but waits for the end of a run.
        ledger.Configs[1] = (1, 2, 4, Wire.Bytes(0, 512));
        Main.instance.RuntimeStatisticsValues.GameState = GAMESTATE.Game;
        online.Reconnect();
        online.Until(Session.isLoggedIn);
        Assert.Equal(("Version Login Configs", 1024), (online.Link.Transcript, Main.instance.ccIntValues.values[1]));
        Main.instance.RuntimeStatisticsValues.GameState = GAMESTATE.MainMenu;
        online.UntilReady();
        Assert.Equal(512, Main.instance.ccIntValues.values[1]);
    }

    /// <summary>
    /// Takes the friends' ids through resolving, the highscore request that follows it, and a retry
    /// after a rate limit.
    /// </summary>
    static void ResolveFriends(OnlineGame online, PeerLink link)
    {
        // The ids run from 1000 to 1129. The count of a request is a signed byte, so 127 of the
        // 130 fit into one.
        var friends = Enumerable.Range(1000, 130).Select(id => new NetworkPacketHandler.SomeFriend($"{id}", "friend", "")).ToList();
        (Session.listFacebookFriends, Session.dictSomeIdToFacebookFriend) = (friends, friends.ToDictionary(friend => friend.someAccountId));
        Session.sendGetHighscores(friendsOnly: true, allowSomeIdResolve: true);
        online.Until(() => link.Received[^1].Id == Wire.Resolve);
        // Three bytes of network, status and count (7F is 127), then two records of 11 bytes: user
        // id, offset and length. The second id starts at 4, right after the first.
        Assert.Equal(Wire.Hex("02 00 7F 0000000000000000 0000 04 0000000000000000 0004 04"), link.Received[^1].Payload[..25]);

        // The second record points before the start of the ids.
        online.Game.ExpectError("Some id string oob 3 index 1");
        byte[] ids = Encoding.UTF8.GetBytes("1000");
        // Offset -1 with length 4 ends at 3, within the four bytes of ids, so a check of the end
        // alone would let it pass.
        link.Send(Wire.Frame(Wire.Resolve, (sbyte)2, (sbyte)1, (sbyte)2, 55L, (short)0, (sbyte)4, 56L, (short)-1, (sbyte)4, (short)4, ids));
        online.Until(() => link.Received[^1].Id == Wire.Highscores);
        Assert.Equal((friends[0], null), (Session.getFriend(55, SoMeNetworks.Facebook), Session.getFriend(56, SoMeNetworks.Facebook)));
        // The 25 bytes skipped are offset, count, user id, rank, score and an empty name: 4 + 4 +
        // 8 + 4 + 4 + 1. The count that follows is 130, so friends without a resolved id are
        // counted too.
        Assert.Equal(Wire.Bytes(130, 55L), link.Received[^1].Payload[25..37]);

        Session.resolveSomeIds(SoMeNetworks.Facebook, ["1129"]);
        // Status 11 without any accounts counts as a rate limit. The client then repeats its
        // request by itself, which is the last #29 in the transcript.
        link.Send(Wire.Frame(Wire.Resolve, (sbyte)2, (sbyte)11, (sbyte)0, (short)0));
        online.Until(() => Session.countSomeIdResolveRateLimits == 1);
        online.Game.StepSeconds(0.7f);
        Await(() => link.Transcript.EndsWith("#29 #28 #29 #29"));
    }

    sealed record AfterFirstLaunch(Ledger Ledger, byte[] PoorerSave);
}
