/*
 * Checks the wire format of the packets and the parsing of texts from the server, without a
 * connection. Samples pairs a packet of each class with its frame in hex, and the round-trip test
 * sends these pairs through Written and Read, which call the packets' own code on byte arrays. The
 * boss packets have thirty near-identical fields, so WithTraits fills them by reflection, in the
 * same order as the hex constants. Frames begin with a four-byte length that counts itself, then a
 * two-byte id, and numbers are big-endian.
 */
using System.Reflection;
using GubboRun.Playtest;
using Network;

namespace GubboRun.Game.Tests;

public class PacketTests
{
    /// <summary>
    /// The 27 bytes of AnItem in field order: a double, a long, a byte, a short, two bytes, a short
    /// and an int. The fields hold 1 to 8, so that two swapped fields would show.
    /// </summary>
    const string Item = "3FF0000000000000 0000000000000002 03 0004 05 06 0007 00000008";
    /// <summary>
    /// Eight zero bytes, which the payloads below use for one long or for two ints.
    /// </summary>
    const string Zero8 = "0000000000000000";

    /// <summary>
    /// Has to stay in step with Item, its encoded form.
    /// </summary>
    static readonly PacketSaveData.Item AnItem =
        new() { amount = 1, cost = 2, vendorType = 3, globalType = 4, itemFlag = 5, isAvailable = 6, menuImage = 7, goldSeconds = 8 };

    /// <summary>
    /// The order is that of the fields on the wire. The position decides the value, so block gets 1
    /// and damage4 gets 15, to match BossWeights and BossValues.
    /// </summary>
    static readonly string[] BossTraits =
        ["block", "combo", "blocker", "extra", "special", "striped", "bomb", "bee", "star", "specialCombination", "match", "damage1", "damage2", "damage3", "damage4"];

    // 1 to 15 as floats and as doubles.
    static readonly string BossWeights = string.Concat("3F8 400 404 408 40A 40C 40E 410 411 412 413 414 415 416 417".Split().Select(top => top + "00000"));
    /// <summary>
    /// Only the top four hex digits differ between these doubles. Twelve zeros complete the
    /// sixteen: 3FF0 becomes 1.0 and 402E becomes 15.0.
    /// </summary>
    static readonly string BossValues = string.Concat(
        "3FF0 4000 4008 4010 4014 4018 401C 4020 4022 4024 4026 4028 402A 402C 402E".Split().Select(top => top + "000000000000"));

    /// <summary>One packet of every class, with its frame as worked out by hand.</summary>
    internal static (Packet Packet, string Hex)[] Samples() =>
    [
        (new PacketPing(1) { ticks = 1, ticksServer = 10240 }, "00000016 0001 0000000000000001 0000000000002800"),
        (new PacketPong(2) { ticks = -2, ticksServer = 3 }, "00000016 0002 FFFFFFFFFFFFFFFE 0000000000000003"),
        (new PacketVersion(3) { version = 25, ticksServer = 1381322289, sessionToken = 1 }, "00000018 0003 0019 0000000052554E31 0000000000000001"),
        (new PacketLoginClient(4) { action = 3, puzzleId = 4, userId = 10, googleId = 6, facebookId = 7, pass = "a€" },
            "0000002D 0004 03 0000000000000004 000000000000000A 0000000000000006 0000000000000007 0004 6100AC20"),
        (new PacketInfoValue(9) { infoType = 8, values = 0x4946 }, "00000010 0009 0008 0000000000004946"),
        (new PacketSomeLogin(15) { someNetwork = 2, statusCode = 1, token = [0x74], newPass = "p", newAccRowid = 9 },
            "00000017 000F 02 01 0001 74 0002 7000 0000000000000009"),
        (new PacketSaveData(18)
            {
                ints = [1], longs = [2], floats = [3], doubles = [4], countMissions = 1, missions = [new() { progress = 5, completed = 6, claimed = 7 }],
                countItems = 1, items = [AnItem],
            },
            "00000037 0012 0001 01 0001 02 0001 03 0001 04 0001 00000005 06 07 0001" + Item),
        (new PacketSaveChange(19) { changes = { [4] = new() { value = 1, settingIndex = 2, settingType = 3 } } },
            "0000003D 0013" + new string('0', 88) + "0000000000000001 0002 03"),
        (WithTraits(new PacketBossPassed(20) { stageNumber = 7, passed = 1 }), "000000C0 0014 00000007 0001" + BossWeights + BossValues),
        (WithTraits(new PacketGetBossDifficulty(21) { stageNumber = 7 }), "00000082 0015 00000007" + BossValues),
        (new PacketGetBossDifficultyReply(22)
            {
                stageNumber = 7, handleStatus = 1, lowCountPassed = 2, lowCountTotal = 3, lowAvgPower = 1, highCountPassed = 4, highCountTotal = 5,
                highAvgPower = 2, currentPower = 3,
            },
            "0000002B 0016 00000007 01 0002 0003 3FF0000000000000 0004 0005 4000000000000000 4008000000000000"),
        (new PacketSaveDataItems(23) { numItems = 1, items = [AnItem] }, "00000022 0017 01" + Item),
        (new PacketClientConfigs(24) { numConfigs = 2, configs = [new() { version = 4, _id = 5, configType = 7, _data = [0xAB] }, new() { configType = 1, _data = [] }] },
            "0000001C 0018 02 0004 0005 0007 00000001 AB 0000 0000 0001 00000000"),
        (new PacketLarge(25) { dataRemaining = 256, _data = [1, 2] }, "00000010 0019 00000100 00000002 0102"),
        (new PacketClaimPromoCode(26) { result = 1, waitSeconds = 2, code = "A", rewards = "bc" }, "00000018 001A 00000001 00000002 0002 4100 0004 62006300"),
        (new PacketSaveDataQuillo(27) { version = 9, ints = [1], longs = [2], characters = [3], vehicles = [4], mysteryBoxes = [5], extra = [6] },
            "0000001C 001B 0009 0001 01 0001 02 0001 03 0001 04 0001 05 00000001 06"),
        (new PacketGetHighscores(28)
            {
                offset = 1, count = 10, extraUserId = 2, extraRank = 3, extraScore = 4, extraName = "n", countHighscores = 1,
                highscores = [new() { userId = 5, score = 6, rank = 7, offsetNick = 8, nickLen = 9 }], nicks = [0x61], status = 11, friendsOnly = 1,
            },
            "00000041 001C 00000001 0000000A 0000000000000002 00000003 00000004 02 6E00"
            + "00000001 0000000000000005 00000006 00000007 00000008 09 00000001 61 0B 01"),
        (new PacketResolveSomeId(29) { someNetwork = 2, status = 1, countAccounts = 1, accounts = [new() { userId = 5, offsetSomeId = 0, someIdLen = 2 }], someIds = [0x34, 0x32] },
            "00000018 001D 02 01 01 0000000000000005 0000 02 0002 3432"),
        (new PacketGDPR(30) { requestType = 2, responseStatus = 3, userId = 10, text = "t", countDataFields = 1, dataFields = [new() { fieldType = 1, rawData = [9] }] },
            "00000025 001E 00000002 00000003 000000000000000A 0002 7400 0001 00000001 00000001 09"),
        (new PacketSaveDataHarvo(31) { version = 1, timestamp = 2, generationCount = 3, saveData = [4, 5], hash = [6] },
            "0000001B 001F 00000001 00000002 00000003 00000002 0405 0001 06"),
    ];

    /// <summary>
    /// Holds each sample to its hex in both directions, then shows that a frame one byte too long,
    /// or cut short at any length from minLen up, is not taken as complete.
    /// </summary>
    [Fact]
    public void EveryPacketHasItsFrameAndReadsBackFromExactlyThoseBytes() => Isolated.Run(static () =>
    {
        var samples = Samples();
        // Fails when a packet class is added without a sample. It compares only the counts, so two
        // samples of one class could hide a class that has none.
        Assert.Equal(typeof(Packet).Assembly.GetTypes().Count(type => type.IsSubclassOf(typeof(Packet))), samples.Length);
        foreach (var (packet, hex) in samples)
        {
            byte[] frame = Wire.Hex(hex);
            // Writing the packet twice shows that the second frame starts right after the first,
            // and that writing leaves the packet unchanged.
            Assert.Equal([.. frame, .. frame], Written(packet, packet));

            var read = Read(packet.GetType(), frame);
            Assert.True(read.Fills(frame.Length), hex);
            // Writing the read packet again compares all its fields at once, since a field misread
            // would change the bytes.
            Assert.Equal(frame, Written(read));

            // The extra byte lies outside the fields, so the packet ends before the length that
            // was given.
            Assert.False(Read(packet.GetType(), [.. frame, 0]).Fills(frame.Length + 1), hex);
            for (int length = Packet.minLen; length < frame.Length; length++)
                Assert.False(Read(packet.GetType(), frame[..length]).Fills(length), $"{hex} cut to {length} bytes");
        }
    });

    /// <summary>
    /// Each payload is sound up to a length or count that can't be true: negative, such as FFFE for
    /// -2, or far beyond the bytes that follow, such as 7FFFFFFF. The last one announces three data
    /// fields but breaks off within the third.
    /// </summary>
    [Fact]
    public void ImpossibleLengthsAreRefusedBeforeAnythingIsAllocated() => Isolated.Run(static () =>
    {
        (Type Type, string Payload)[] cases =
        [
            (typeof(PacketLoginClient), $"03 {Zero8} {Zero8} {Zero8} {Zero8} FFFE"),
            (typeof(PacketLarge), "FFFFFFFF 00000000"),
            (typeof(PacketLarge), "00000000 7FFFFFFF"),
            (typeof(PacketClientConfigs), "02 0001 0001 0001 00000000 0001 0001 0001 FFFFFFFF"),
            (typeof(PacketGetHighscores), $"{Zero8} {Zero8} {Zero8} 00 7FFFFFFF"),
            (typeof(PacketGDPR), $"{Zero8} {Zero8} 0000 0003 {Zero8} {Zero8} 00000000"),
        ];
        // Taken after the cases are built, and only for this thread, so that other threads do not
        // disturb the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.All(cases, item => Assert.False(Read(item.Type, Wire.Frame(0, Wire.Hex(item.Payload))).m_valid));
        // The million bytes leave room for the frames and the assertions themselves, yet lie far
        // below the two billion that 7FFFFFFF would claim.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
    });

    [Fact]
    public void TextsFromTheServerAreReadWithCare() => Isolated.Run(static () =>
    {
        // Two of the six parts survive. Dropped are the empty one, Coins=5, the one without a
        // value and the one whose value is not a number.
        var code = PromoCode.parsePromoCodeRewards("coins=1.5,,Coins=5,diamonds,coins=x,resetProgress=1", 3);
        Assert.Equal(["Coins 1.5", "ResetProgress 1"], code.listRewards.Select(reward => $"{reward.rewardType} {reward.rewardValue}"));
        Assert.True(code.containsDestructiveRewards);

        var packer = new StringToLongPacker();
        // The first character goes into the lowest byte, so abc becomes 0x636261. A long has room
        // for eight characters, so the ninth and tenth are cut off, and a character outside ASCII
        // comes back as a question mark.
        Assert.Equal((0x636261, "abcdefgh", "a?"), (packer.pack("abc"), packer.unpack(packer.pack("abcdefghij")), packer.unpack(packer.pack("aä"))));
        // The comparison minds upper and lower case, and an empty code counts as a member country
        // while null does not.
        Assert.Equal([true, true, false, false, false], ((string?[])["DE", "", "de", "CH", null]).Select(NetworkPacketHandler.IsEuropeanUnionCountry));

        using var folder = new TempFolder();
        // Declared after the folder and therefore disposed before it, so the host is gone when its
        // data folder is cleaned up.
        using var host = new HeadlessHost(HeadlessHost.Defaults() with { DataFolder = folder.Path });
        // The id becomes a file name, so one that could lead out of the folder, or that is empty,
        // gives no path at all.
        Assert.Equal(
            [folder.Path + "/42.png", null, null, null, null],
            ((string[])["42", "..", "a/b", "a\\b", ""]).Select(id => new NetworkPacketHandler.SomeFriend(id, "", "").getIconSavePath()));
    });

    /// <summary>
    /// Sets the trait fields of the given packet in place and returns the same object, so that it
    /// fits into an expression in Samples.
    /// </summary>
    static Packet WithTraits(Packet packet)
    {
        foreach (var (i, trait) in BossTraits.Index())
        {
            // PacketGetBossDifficulty has values but no weights, so a missing weight field is
            // skipped, while a missing value field fails the test. The f suffix matters:
            // reflection does not narrow a double into a float field.
            packet.GetType().GetField(trait + "Weight")?.SetValue(packet, i + 1f);
            packet.GetType().GetField(trait + "Value")!.SetValue(packet, i + 1d);
        }

        return packet;
    }

    /// <summary>
    /// Appends the packets to one buffer that starts empty, and returns the bytes of all of them in
    /// order.
    /// </summary>
    static byte[] Written(params Packet[] packets)
    {
        var writer = new ByteData { m_data = new ByteArray(0) };
        Array.ForEach(packets, packet => packet.write(writer));
        return writer.m_data.ToArray();
    }

    /// <summary>
    /// Builds the packet through its reading constructor, which takes id, length and data. The id
    /// is only the low byte at index 5, enough for the ids up to 31 used here, and the frame needs
    /// at least six bytes. DoNotWrapExceptions lets an error in the parsing reach the test as
    /// itself.
    /// </summary>
    static Packet Read(Type type, byte[] frame) => (Packet)Activator.CreateInstance(
        type, BindingFlags.DoNotWrapExceptions | BindingFlags.Instance | BindingFlags.Public, null,
        [(short)frame[5], frame.Length, new ByteData { m_readData = frame, m_length = frame.Length }], null)!;
}
