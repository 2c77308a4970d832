using System.Diagnostics;
using GubboRun.Playtest;
using Network;
using static GubboRun.Game.Tests.OnlineGame;

namespace GubboRun.Game.Tests;

public class ReconnectTests
{
    const int Reconnects = 20;
    const float Span = 60f;

    [Fact]
    public void ReconnectingLeavesNoThreadOrSocketBehind() => Isolated.Run(static () =>
    {
        using var online = new OnlineGame();
        online.UntilReady();
        int threadsBefore = ThreadCount();

        for (int i = 0; i < Reconnects; i++)
        {
            online.Reconnect();
            online.UntilReady();
        }

        online.Until(() => online.Peer.Links[..^1].All(link => link.IsClosed));

        // The runtime's own threads come and go, but a leak would leave at least one for each connection.
        online.Until(() => ThreadCount() < threadsBefore + Reconnects / 2);
    });

    [Fact]
    public void BothModesTryAgainAtOnePaceWhenEveryConnectionMeetsAFrameThatCantBeTaken() => Isolated.Run(static () =>
    {
        using var online = new OnlineGame();
        online.Game.ExpectError("the server sent a frame of length");
        online.UntilReady();

        // The first frame of every connection claims the most bytes that a length can say.
        online.Peer.EveryFault = (link, frame) => frame.Name == "Version" && link.Send(Wire.Bytes(int.MaxValue, Wire.Version));
        var links = new List<int>();
        foreach (bool threaded in (bool[])[true, false])
        {
            Session.disconnect();
            online.Until(() => !Client.connected);
            Client.manualThreading = threaded;
            int before = online.Peer.Links.Length;
            float start = Time.UnscaledNow;
            online.Until(() => Time.UnscaledNow - start >= Span);
            links.Add(online.Peer.Links.Length - before);
        }

        // A try every five seconds of the game's clock, give or take one over the span.
        float tries = Span / NetworkClient.RetrySeconds;
        Assert.All(links, count => Assert.InRange(count, tries - 1, tries + 1));
    });

    static int ThreadCount()
    {
        using var process = Process.GetCurrentProcess();
        return process.Threads.Count;
    }
}
