using System.Diagnostics;
using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

public class ReconnectTests
{
    const int Reconnects = 20;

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

    static int ThreadCount()
    {
        using var process = Process.GetCurrentProcess();
        return process.Threads.Count;
    }
}
