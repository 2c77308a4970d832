/*
 * Feeds randomly damaged frames and discovery replies straight to the parsers, on the test's own
 * thread and with no peer. Each round damages one sample of both kinds and checks how much memory
 * reading them took. Every twentieth round the game is stepped as if logged in, and at the end no
 * exception may have been logged and the coins must be unchanged.
 */
using System.Net;
using GubboRun.Playtest;
using Network;
using static GubboRun.Game.Tests.OnlineGame;

namespace GubboRun.Game.Tests;

public class MutatedInputTests
{
    const int Rounds = 1000;

    // Room for a few error lines with their stack traces, and far below what a corrupt length could ask for.
    const long MostBytesPerInput = 3_000_000;

    [Fact]
    public void DamagedFramesAndRepliesRaiseNoExceptionAndAllocateLittle() => Isolated.Run(static () =>
    {
        // Without a host nothing is looked up or sent, so the inputs below are all that the session ever sees.
        using var game = GameSession.Start(new SessionOptions { SettingsJson = """{ "networking": true, "hostDNS": "" }""" });
        game.ExpectError("no gateway host");
        game.ReachHome();
        Assert.Equal((1, 0), (game.SeenErrors.Count, Session.gatewayList.dnsLookupLastAttempt));

        game.ExpectError("");
        Log.ExceptionsToLog = 0;
        var thrown = new List<string>();
        // Exceptions that the game catches and logs count as well, whether marked by level or by
        // text.
        EngineLog.Written += entry =>
        {
            if (entry.Level == LogLevel.Exception || entry.Message.StartsWith("exception"))
                thrown.Add(entry.Message + entry.StackTrace);
        };

        Coins = 4321;
        // The fixed seed repeats the same inputs on each run, so a failure can be reproduced.
        var random = new Random(9);
        var connection = new ThreadedConnection(IPAddress.Loopback, 0, encrypted: true, 0);
        connection.stop();
        byte[][] frames = [.. PacketTests.Samples().Select(sample => Wire.Hex(sample.Hex))];
        byte[][] payloads =
        [
            [3, .. LoopbackPeer.Entry(9051), .. Wire.Hex("04 04030201 10 0064FF9B000000000000000001020304 235B 0A 0014 0019")],
            [2, .. "1.2.3.4\t::1\t9051\t10\t24\nnext.test.invalid\t\t9051\t10\t25"u8],
        ];
        using var balancer = new LoadBalancerConnection { callbackHandleList = (_, _) => { } };

        for (int round = 0; round < Rounds; round++)
        {
            byte[] frame = Mutate(frames[random.Next(frames.Length)], random);
            // Three times in four the length field is made right again, so the damage reaches the
            // code behind the length check; otherwise a corrupt length may stay.
            if (random.Next(4) > 0)
                Wire.Bytes(frame.Length).CopyTo(frame, 0);
            var reply = DiscoveryTests.Reply(round % 3 == 0 ? "64:ff9b::102:304" : "127.0.0.1", Mutate(payloads[round % 2], random));

            // Taken after the inputs are built, so their own memory is not counted. The counter
            // covers this thread only.
            long before = GC.GetAllocatedBytesForCurrentThread();
            var (count, capacity) = (frame.Length, frame.Length);
            ThreadedConnection.readPackets(connection, ref count, ref frame, ref capacity);
            balancer.HandleReply(reply);
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, MostBytesPerInput);

            if (round % 20 == 0)
                HandleAsLoggedIn(game);
        }

        Assert.Empty(thrown);
        Assert.Equal(4321, Coins);
    });

    /// <summary>
    /// The login state is set anew each time, as damaged input may have changed it.
    /// </summary>
    static void HandleAsLoggedIn(GameSession game)
    {
        (Session.userId, Session.saveReceived) = (10, true);
        Session.SceneObject.SetActive(true);
        game.Step();
        game.SeenErrors.Clear();
    }

    static byte[] Mutate(byte[] original, Random random)
    {
        byte[] extremes = [0x00, 0x01, 0x7F, 0x80, 0xFF];
        byte[] bytes = [.. original];
        // The upper bound is exclusive: a 10-byte sample becomes at most 25 bytes, padded with
        // zeros.
        if (random.Next(3) == 0)
            Array.Resize(ref bytes, random.Next(Packet.minLen, original.Length + 16));
        for (int changes = random.Next(1, 4); changes > 0; changes--)
            bytes[random.Next(bytes.Length)] = random.Next(2) == 0 ? extremes[random.Next(extremes.Length)] : (byte)random.Next(256);
        return bytes;
    }
}
