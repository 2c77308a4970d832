using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using GubboRun.Playtest;
using Network;

namespace GubboRun.Game.Tests;

/// <summary>The whole game with networking on, and a peer of its own to talk to.</summary>
sealed class OnlineGame : IDisposable
{
    // While the peer is being waited for, game time all but stands still, so a busy machine cannot make a reply late.
    const float CrawlSeconds = 0.0001f;
    const float PacedFrameSeconds = 1f / 30f;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    readonly TempFolder pins = new();
    readonly ConcurrentQueue<LogEntry> logged = [];

    public OnlineGame(Ledger? ledger = null, string? folder = null, bool manualThreading = true)
    {
        EngineLog.Written += logged.Enqueue;
        Peer = new LoopbackPeer(ledger);
        var settings = new JsonObject
        {
            ["networking"] = true,
            ["showTutorial"] = false,
            ["hostDNS"] = "127.0.0.1",
            ["hostGamePort"] = Peer.Port,
            ["manualThreading"] = manualThreading,
            ["pinnedRootFile"] = WritePin("root.pem", Peer.Authority.Root.ExportCertificatePem()),
            ["pinnedIntermediateFile"] = WritePin("intermediate.pem", Peer.Authority.Intermediate.ExportCertificatePem()),
        };
        Game = GameSession.Start(new SessionOptions { DataFolder = folder, SettingsJson = settings.ToJsonString() });
    }

    public static PacketHandler Session => PacketHandler.instance;
    public static NetworkClient Client => NetworkClient.instance;

    public static int Coins
    {
        get => MainBase.UserDataInstance.getInt(IntValues.Coins);
        set => MainBase.UserDataInstance.setInt(IntValues.Coins, value);
    }

    public LoopbackPeer Peer { get; }
    public GameSession Game { get; }
    public PeerLink Link => Peer.Links[^1];

    /// <summary>Every line that the game has logged, at any level and from any thread.</summary>
    public LogEntry[] Logged => [.. logged];

    static bool IsWaitingForPeer => Client.Exists && (Client.connected || Client.listThreadedConnectionAttempts.Count > 0
        || Client.PendingRecordCount > 0 || LoadBalancerConnection.instance is { listWaiting.Count: > 0 });

    /// <summary>Waits for something that needs no frames.</summary>
    public static void Await(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Assert.True(SpinWait.SpinUntil(condition, Patience), what);

    public void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > Patience)
                Assert.Fail($"Waited in vain for {what}. The peer heard: {string.Join(" | ", Peer.Links.Select(link => link.Transcript))}");

            Game.FrameSeconds = IsWaitingForPeer ? CrawlSeconds : HeadlessHost.FrameSeconds;
            if (IsWaitingForPeer)
                Thread.Sleep(1);
            Game.Step();
        }

        Game.FrameSeconds = HeadlessHost.FrameSeconds;
    }

    /// <summary>
    /// Lets this much game time pass, at a pace that the peer keeps up with whatever the client asks of it meanwhile: no frame is
    /// longer than a thirtieth of a second, and each waits a moment for the threads of the network.
    /// </summary>
    public void Pass(float seconds)
    {
        float end = Time.UnscaledNow + seconds;
        Game.FrameSeconds = PacedFrameSeconds;
        while (Time.UnscaledNow < end)
        {
            Game.Step();
            Thread.Sleep(1);
        }

        Game.FrameSeconds = HeadlessHost.FrameSeconds;
    }

    public void UntilReady() => Until(() => Session.Exists && Session.isLoggedIn() && Session.clientConfigsApplied);

    public void UntilLogged(string error) => Until(() => Game.SeenErrors.Exists(seen => seen.Contains(error)), error);

    /// <summary>The lines that contain this text so far.</summary>
    public LogEntry[] Lines(string text) => Array.FindAll(Logged, entry => entry.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>Waits for the connection after this one to come up and log in.</summary>
    public PeerLink UntilReplaced(PeerLink link)
    {
        Until(() => Link != link);
        UntilReady();
        return Link;
    }

    /// <summary>Drops the connection and gives the next one as soon as the peer has accepted it.</summary>
    public PeerLink Reconnect(LoopbackPeer.Fault? fault = null)
    {
        int count = Peer.Links.Length;
        Peer.NextFault = fault;
        Session.disconnect();
        Until(() => Peer.Links.Length > count);
        return Peer.Links[count];
    }

    /// <summary>Saves the progress as a new generation, and gives the copy that the server has stored of it.</summary>
    public (int Generation, byte[] Blob, byte[] Hash) Upload(long account)
    {
        DataHandler.instance.savePlayerData(applicationQuit: false, clearRuntimeStats: false, saveStats: false);
        int generation = MainBase.UserDataInstance.generationCount;
        Until(() => Peer.Ledger.Saves.GetValueOrDefault(account).Generation == generation);
        return Peer.Ledger.Saves[account];
    }

    public void Dispose()
    {
        EngineLog.Written -= logged.Enqueue;
        using (pins)
        using (Peer)
            Game.Dispose();
    }

    string WritePin(string name, string pem)
    {
        string path = Path.Combine(pins.Path, name);
        File.WriteAllText(path, pem);
        return path;
    }
}
