using GubboRun.Playtest;
using Network;
using static GubboRun.Game.Tests.OnlineGame;
using MessageType = Network.NetworkPacketHandler.MessageType;

namespace GubboRun.Game.Tests;

public class ArrivalTests
{
    [Theory]
    [InlineData(true, "older")]
    [InlineData(true, "damaged")]
    [InlineData(true, "unreadable")]
    [InlineData(false, "older")]
    [InlineData(false, "damaged")]
    [InlineData(false, "unreadable")]
    public void ANewerSaveIsKeptWhateverComesRightBehindIt(bool manualThreading, string follower) => Isolated.Run(() =>
    {
        using var online = new OnlineGame(manualThreading: manualThreading);
        online.Game.ExpectError("ReadSaveData hash not correct");
        online.Game.ExpectError("LoadSave_v1 failed");
        online.Game.ExpectError("negative count");
        online.UntilReady();
        online.Game.ReachHome();
        long account = Session.userId;

        // The newer save holds coins that the game no longer holds. Behind it in the same breath: one that is older than it but
        // newer than the game's own, one newer than both whose hash is wrong, or one whose hash holds but that can't be read.
        // Each must be judged against the newer one, and a refused one is told as the server's.
        Coins = 4321;
        var (generation, richer, richerHash) = online.Upload(account);
        Coins = 1;
        var (_, poorer, poorerHash) = online.Upload(account);
        int newer = generation + 3;
        byte[] unreadable = Wire.Bytes(-1, 0, 0, 0, 0);
        byte[] behind = follower switch
        {
            "damaged" => Wire.Frame(Wire.Save, 1, 0, newer + 1, poorer.Length, poorer, (short)poorerHash.Length, richerHash),
            "unreadable" => Wire.Frame(Wire.Save, 1, 0, newer + 1, unreadable.Length, unreadable, (short)64, PeerLink.SaveHash(unreadable)),
            _ => Wire.Frame(Wire.Save, 1, 0, newer - 1, poorer.Length, poorer, (short)poorerHash.Length, poorerHash),
        };
        int saves = Session.packetInfos[Wire.Save].countReceived;
        online.Link.Send(Wire.Bytes(Wire.Frame(Wire.Save, 1, 0, newer, richer.Length, richer, (short)richerHash.Length, richerHash), behind));
        online.Until(() => Session.packetInfos[Wire.Save].countReceived == saves + 2);

        Assert.Equal((4321, newer), (Coins, MainBase.UserDataInstance.generationCountLoaded));
        string[] refused = [.. online.Logged.Where(line => line.Level >= LogLevel.Error).Select(line => line.Message)];
        Assert.Equal(follower == "older", refused.Length == 0);
        Assert.All(refused, line => Assert.Contains($"the save that the server sent, of generation {newer + 1}, is not used: ", line));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHandlerThatThrowsCostsOnlyItsOwnArrival(bool manualThreading) => Isolated.Run(() =>
    {
        const string Failure = "exception handling the message FrameTooLong";
        using var online = new OnlineGame(manualThreading: manualThreading);
        online.Game.ExpectError(Failure);

        // Contents that are asked for and never come, so that a frame too long to hold them has something to be told about.
        online.Peer.Ledger.Configs.Add((1, 7, 4, Wire.Bytes(0, 8)));
        online.Peer.EveryFault = (_, frame) => frame.Name == "Configs";
        online.Until(() => Session.Exists && Session.canSendPackets() && Session.clientConfigsRequested);

        // The telling fails. A message and a packet wait behind it in the same pass.
        bool isArmed = true;
        void FailOnce(LogEntry entry)
        {
            if (isArmed && entry.Message.Contains("too long", StringComparison.Ordinal) && MainBase.IsMainThread())
            {
                isArmed = false;
                throw new InvalidOperationException("the line could not be told");
            }
        }

        int pings = Session.pingTotalCount;
        EngineLog.Written += FailOnce;
        try
        {
            Session.addMessage(MessageType.FrameTooLong, Wire.Configs);
            Session.addMessage(MessageType.Ping, 5 * TimeSpan.TicksPerMillisecond);
            Session.addPacket(null, new PacketInfoValue(Wire.Info) { infoType = 8, values = 0x4946 });
            online.Game.Step();
            online.Game.Step();
        }
        finally
        {
            EngineLog.Written -= FailOnce;
        }

        Assert.False(isArmed);
        Assert.Equal(("FI", pings + 1), (Session.isoCountryCode, Session.pingTotalCount));
        Assert.Single(online.Lines(Failure));
    });
}
