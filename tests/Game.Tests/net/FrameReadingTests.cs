using GubboRun.Playtest;
using Network;
using static GubboRun.Game.Tests.OnlineGame;

namespace GubboRun.Game.Tests;

public class FrameReadingTests
{
    const short CountryCode = 8;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryFrameOfAFloodIsHandledThoughAPassTakesAThousand(bool manualThreading) => Isolated.Run(() =>
    {
        using var online = new OnlineGame(manualThreading: manualThreading);
        online.UntilReady();

        // A TLS record holds a little over a thousand of them, so every pass ends at its cap; the last one says that all came.
        const int Frames = 200_000;
        byte[] other = Wire.Frame(Wire.Info, (short)0, 0L);
        online.Link.Send([.. Enumerable.Repeat(other, Frames - 1).SelectMany(frame => frame), .. Wire.Frame(Wire.Info, CountryCode, 0x5AL)]);
        online.Until(() => Session.isoCountryCode == "Z");
        Assert.Equal((Frames, 1), (Session.packetInfos[Wire.Info].countReceived, online.Peer.Links.Length));
    });

    [Fact]
    public void TheCallbackModeTakesTheFramesThatTheThreadedModeTakesAndHangsUpOnADrip() => Isolated.Run(static () =>
    {
        using var online = new OnlineGame(manualThreading: false);
        online.Game.ExpectError("unexpected packet received 5");
        online.UntilReady();

        // Past the first buffer, and the largest frame that the threaded mode can take.
        var link = online.Link;
        foreach (var (length, country, packed) in ((int, string, long)[])[(307_201, "B", 0x42), (9_830_400, "C", 0x43)])
        {
            link.Send([.. Wire.Bytes(length, (short)5), .. new byte[length - 6], .. Wire.Frame(Wire.Info, CountryCode, packed)]);
            online.Until(() => Session.isoCountryCode == country);
        }

        Assert.Single(online.Peer.Links);

        // A frame that never ends, a byte at a time: the bytes keep coming, a frame never does.
        link.Send(Wire.Bytes(50_000, (short)5));
        using var dripping = new CancellationTokenSource();
        LoopbackPeer.Serve(() =>
        {
            try
            {
                while (!dripping.IsCancellationRequested && link.Send([0]))
                    Thread.Sleep(2);
            }
            catch (IOException)
            {
                // The client has hung up.
            }
        });
        float start = Time.UnscaledNow;
        online.Game.WaitUntil(() => online.Lines("ended: " + HangUp.Silent(NetworkClient.TimeoutEncrypted).Reason).Length > 0, 62f);
        dripping.Cancel();
        Assert.InRange(Time.UnscaledNow - start, 59f, 61f);
    });
}
