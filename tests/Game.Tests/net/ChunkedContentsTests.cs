using System.Text;
using GubboRun.Playtest;
using Network;
using static GubboRun.Game.Tests.OnlineGame;

namespace GubboRun.Game.Tests;

public class ChunkedContentsTests
{
    const int ChunkBytes = 10240;
    const float Window = 80f;

    public static TheoryData<bool, string> Cases => new(
        from manualThreading in (bool[])[true, false]
        from shape in (string[])[
            "whole", "over the cap", "claimed over the cap in the second", "cut short in the first", "cut short in the fourth", "empty",
            "empty forever", "nothing after the first", "with a chunk inside"]
        select (manualThreading, shape));

    /// <summary>
    /// However the server cuts the contents that it is asked for, they are taken whole or blamed once: in neither case are they asked
    /// for again in this launch, nor is the server asked for chunk after chunk without end, and the next connection logs in and stays.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void ContentsOfEveryShapeAreTakenOrBlamedOnceWithNoLoopOfLoginsOrRequests(bool manualThreading, string shape) => Isolated.Run(() =>
    {
        using var online = new OnlineGame(manualThreading: manualThreading);
        byte[] values = new byte[100_000];
        Wire.Bytes(1024).CopyTo(values, 4);
        online.Peer.Ledger.Configs.Add((1, 1, 4, values));

        // Ten chunks of the size that the client asks for.
        byte[] contents = Wire.Frame(Wire.Configs, (sbyte)1, Wire.Bytes((short)1, (short)1, (short)4, values.Length, values));
        byte[] overTheCap = new byte[Frame.LongestBytes + 1];
        byte[] nothingYet = Wire.Frame(Wire.Large, contents.Length, 0);
        byte[] first = Chunks(contents, 10)[0];
        byte[] nested = [.. Wire.Frame(Wire.Large, 0, 0), .. contents];
        (byte[][]? Answer, int Logins, int Asked, string? Blame, string? End) expected = shape switch
        {
            "whole" => (Chunks(contents, 10), 1, 9, null, null),
            "over the cap" => (
                [Wire.Frame(Wire.Large, 0, overTheCap.Length, overTheCap)], 2, 0, "came too long to take",
                "the server sent a chunk of 9830401 bytes of contents, more than the 9830400 that are taken"),
            // A chunk whose claim doesn't follow the one before it is not taken as theirs, whatever it claims.
            "claimed over the cap in the second" => (
                [first, Wire.Frame(Wire.Large, Frame.LongestBytes, ChunkBytes, contents[ChunkBytes..(2 * ChunkBytes)])], 2, 1, BrokeOff(ChunkBytes), Stranded(ChunkBytes)),
            "cut short in the first" => (Chunks(contents, 1), 2, 0, "came cut short", "the server's contents in chunks ended in the middle of a frame, 10240 bytes into it"),
            "cut short in the fourth" => (Chunks(contents, 4), 2, 3, BrokeOff(3 * ChunkBytes), Stranded(3 * ChunkBytes)),
            "empty" => ([Wire.Frame(Wire.Large, 0, 0)], 2, 0, "came empty", "the server sent contents of no bytes in chunks"),
            "empty forever" => (null, 2, 0, "came in chunks that brought nothing",
                "the server's chunks of contents claimed more to come and brought nothing for 5 s"),
            "nothing after the first" => ([first], 2, 1, "came in chunks that brought 10240 bytes, then nothing",
                "the server's chunks of contents claimed more to come and brought nothing for 5 s after the first 10240 bytes"),
            "with a chunk inside" => ([Wire.Frame(Wire.Large, 0, nested.Length, nested)], 1, 0, null, null),
            _ => throw new ArgumentException(shape),
        };
        static string BrokeOff(int come) => $"came in chunks that broke off after {come} bytes, where only chunks that were not theirs followed";
        static string Stranded(int come) => $"the server's chunks of contents broke off after the first {come} bytes, and for 5 s only chunks that were not theirs followed";
        var (answer, logins, asked, blame, end) = expected;
        if (end is not null)
            online.Game.ExpectError(end);

        // Read inside contents, it could lead to contents inside those, deep enough to overflow the stack: it is refused alone.
        const string Inside = "large packet inside a large packet";
        online.Game.ExpectError(Inside);

        // A server that has nothing to send where more is asked for answers so with a chunk that brings nothing.
        online.Peer.EveryFault = (link, frame) => (frame.Name, answer) switch
        {
            ("Configs", { } chunks) => link.SendChunks(chunks),
            ("Configs", null) => link.Send(nothingYet),
            ("More", _) => !link.HasChunks && link.Send(nothingYet),
            _ => false,
        };

        online.Until(() => Array.Exists(online.Peer.Links, link => link.Received.Any(frame => frame.Name == "Configs")));
        online.Pass(Window);

        int Requests(string name) => online.Peer.Links.Sum(link => link.Received.Count(frame => frame.Name == name));
        Assert.Equal((logins, 1, asked), (online.Peer.Links.Length, Requests("Configs"), Requests("More")));
        Assert.Equal(
            blame is null ? [] : [$"IntValues version 1 id 1 {blame}, and are not asked for again until the next start"],
            online.Lines("not asked for again").Select(line => line.Message));
        Assert.Equal(end is null ? 0 : 1, online.Lines(" ended: " + end).Length);
        Assert.Empty(online.Lines("no answer to RequestClientConfigs"));
        Assert.Equal(shape == "with a chunk inside" ? 1 : 0, online.Lines(Inside).Length);
        Assert.Equal(blame is null, DatabaseBase._instance.findClientConfig("IntValues") is not null);
        Assert.Equal(blame is null, Main.instance.ccIntValues.values is [_, 1024, ..]);
        Assert.True(Session.isLoggedIn());
        online.Upload(Session.getMainAccountId());
    });

    /// <summary>
    /// Chunks answer a request for contents. Those that come while none are awaited, such as the rest of a download that an earlier
    /// connection refused, are the server's slip: told once and dropped, neither gathered, asked more of nor read as frames.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ChunksThatNoContentsAwaitAreToldOnceAndDropped(bool manualThreading) => Isolated.Run(() =>
    {
        using var online = new OnlineGame(manualThreading: manualThreading);
        online.Game.ExpectError("more than the 9830400 that are taken");
        byte[] values = Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("PLAYER,", 14_286)));
        online.Peer.Ledger.Configs.Add((1, 1, 4, values));
        byte[][] chunks = Chunks(Wire.Frame(Wire.Configs, (sbyte)1, Wire.Bytes((short)1, (short)1, (short)4, values.Length, values)), 10);

        // The first connection refuses the download at its first chunk, which claims more than can be taken; the next one asks
        // for nothing, and the server sends it the nine chunks that were left, as if they had been asked for.
        online.Peer.NextFault = (link, frame) => frame.Name == "Configs" && link.Send(Wire.Frame(Wire.Large, Frame.LongestBytes, ChunkBytes, chunks[0][14..]));
        online.Until(() => online.Peer.Links.Length == 2 && Session.isLoggedIn());
        var link = online.Link;
        link.Send([.. chunks[1..].SelectMany(chunk => chunk)]);
        online.Pass(10f);

        var told = online.Lines("a chunk of contents came while none were awaited");
        Assert.Equal((2, 0, 1), (online.Peer.Links.Length, link.Received.Count(frame => frame.Name == "More"), told.Length));
        Assert.Equal(LogLevel.Warning, told[0].Level);
        Assert.Empty(online.Lines("frame of length"));
        Assert.True(Session.isLoggedIn());
        online.Upload(Session.getMainAccountId());
    });

    public static TheoryData<bool, string> Leftovers => new(
        from manualThreading in (bool[])[true, false]
        from order in (string[])["leftovers first", "interleaved, leftovers ahead", "interleaved, new ahead", "at the same places"]
        select (manualThreading, order));

    /// <summary>
    /// A chunk names no contents, but it says how much of its own is still to come with it, so it follows only the one before it in
    /// those. The rest of a download that the last connection refused, sent before the contents that are awaited again or between
    /// their chunks, is told once and dropped, and the new contents are taken whole; where the two claim the same places and can't
    /// be told apart, nothing of them is read, and they are blamed once. No chunk is ever read as frames from the middle of one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Leftovers))]
    public void LeftoversOfARefusedDownloadAreNeverGatheredIntoTheContentsAwaitedAgain(bool manualThreading, string order) => Isolated.Run(() =>
    {
        using var online = new OnlineGame(manualThreading: manualThreading);
        online.Game.ExpectError("more than the 9830400 that are taken");
        bool samePlaces = order == "at the same places";
        if (samePlaces)
            online.Game.ExpectError("a place that the awaited contents have had already, and can't be told as theirs or another's");
        byte[] oldValues = Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("PLAYER,", 14_286)));
        byte[] newValues = Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("RUNNER;", samePlaces ? 14_286 : 8_000)));
        online.Peer.Ledger.Configs.Add((1, 1, 4, oldValues));
        byte[][] oldChunks = Chunks(Wire.Frame(Wire.Configs, (sbyte)1, Wire.Bytes((short)1, (short)1, (short)4, oldValues.Length, oldValues)), 10);
        byte[][] left = oldChunks[1..];
        byte[] newContents = Wire.Frame(Wire.Configs, (sbyte)1, Wire.Bytes((short)2, (short)1, (short)4, newValues.Length, newValues));
        byte[][] fresh = Chunks(newContents, (newContents.Length + ChunkBytes - 1) / ChunkBytes);
        byte[][] Alternate(byte[][] first, byte[][] second) =>
            [.. Enumerable.Range(0, Math.Max(first.Length, second.Length)).SelectMany(i => first.Skip(i).Take(1).Concat(second.Skip(i).Take(1)))];
        byte[][] sent = order switch
        {
            "leftovers first" => [.. left, .. fresh],
            "interleaved, leftovers ahead" => Alternate(left, fresh),
            _ => Alternate(fresh, left),
        };

        // The first connection refuses the old contents at their first chunk, which claims more than can be taken; by the next one
        // the server has new contents, which are asked for, and sends the old ones' nine chunks that were left with them.
        online.Peer.EveryFault = (link, frame) => frame.Name == "Configs" && (link == online.Peer.Links[0]
            ? RefusedAndRenewed(link)
            : link == online.Peer.Links[1] && link.Send([.. sent.SelectMany(chunk => chunk)]));
        bool RefusedAndRenewed(PeerLink link)
        {
            online.Peer.Ledger.Configs[0] = (2, 1, 4, newValues);
            return link.Send(Wire.Frame(Wire.Large, Frame.LongestBytes, ChunkBytes, oldChunks[0][Frame.ChunkHeaderBytes..]));
        }

        online.Until(() => online.Peer.Links.Length >= 2 && online.Peer.Links[1].Received.Any(frame => frame.Name == "Configs"));
        online.Pass(samePlaces ? 20f : 10f);

        var stored = DatabaseBase._instance.findClientConfig("IntValues");
        Assert.Empty(online.Lines("frame of length"));
        // Where the two can't be told apart, the connection may end before any chunk is known to be another's.
        int told = online.Lines("a chunk of contents came that is not of those awaited").Length;
        Assert.True(samePlaces ? told <= 1 : told == 1, $"told {told} times");
        if (samePlaces)
        {
            Assert.Equal(3, online.Peer.Links.Length);
            Assert.Null(stored);
            Assert.Single(online.Lines("IntValues version 2 id 1 came in chunks that could not be told from another's"));
        }
        else
        {
            Assert.Equal(2, online.Peer.Links.Length);
            Assert.Equal(((short?)2, Convert.ToBase64String(newValues)), (stored?.version, stored?.data));
            Assert.Equal(fresh.Length - 1, online.Link.Received.Count(frame => frame.Name == "More"));
        }

        Assert.True(Session.isLoggedIn());
        online.Upload(Session.getMainAccountId());
    });

    // The first of the contents' chunks of the size that the client asks for, each saying truly how much is still to come but the
    // last one sent, which says that nothing is.
    static byte[][] Chunks(byte[] contents, int sent)
    {
        byte[][] pieces = [.. contents.Chunk(ChunkBytes).Take(sent)];
        int remaining = contents.Length;
        var frames = new byte[pieces.Length][];
        for (int i = 0; i < pieces.Length; i++)
        {
            remaining -= pieces[i].Length;
            frames[i] = Wire.Frame(Wire.Large, i == pieces.Length - 1 ? 0 : remaining, pieces[i].Length, pieces[i]);
        }

        return frames;
    }
}
