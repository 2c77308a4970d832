/*
 * Pins down the byte format of saved values, the hash over it, and what loading does with blobs
 * that are short, long, damaged or out of order. Most tests feed hand-built or altered blobs
 * straight to UserData.LoadSave, which doesn't involve the hash, and then look at values,
 * generation and reported errors. A generation must be higher than the one last loaded, so the
 * numbers passed in successive loads matter.
 */
using System.Security.Cryptography;
using System.Text;
using GubboRun.Playtest;
using Lumora.Jobs;

namespace GubboRun.Game.Tests;

public class SavedValueTests
{
    /// <summary>
    /// Five four-byte counts, 20 bytes in all. The first is the number of ints: hex 123 is 291, the
    /// index that is refused as out of range further down.
    /// </summary>
    const string FullHeader = "00000123" + "00000001" + "00000001" + "00000004" + "00000019";

    [Fact]
    public void TheRowHoldsTheExactBlobAndHash() => Isolated.Run(static () =>
    {
        using var rig = new StorageRig();
        var store = new UserData();
        store.setInt(IntValues.Version, 300);
        store.setIntFlag(IntValueFlag.Unused_1, true);
        store.setLong(LongValues.Mission_Timer, -1);
        store.setStat(RUNTIMESTAT.StuntsPerformed, 64);
        // The save runs as a job, so the row can be read only after WaitForJobs.
        store.SaveToDatabase(0, 0, null, executeAsync: true);
        rig.WaitForJobs();

        // Ints, longs and stats are stored doubled, negatives as odd numbers, seven bits to a byte
        // with the low bits first: 300 becomes 600, or D8 04, -1 becomes 01, and 64 becomes 128,
        // or 80 01. The flag is bit 1 of int 2, so 2 is stored as 04.
        byte[] blob = Convert.FromHexString(FullHeader + "00D80404" + Zeros(288) + Zeros(4 + 8) + "00010000" + Zeros(24) + "8001");
        byte[] hashed = [.. Convert.FromHexString($"{blob.Length:X8}00000001"), .. Encoding.Unicode.GetBytes("runner-salt"), .. blob];
        var row =
            Assert.Single(StorageRig.Rows(Device.DataFolder, "SELECT accountId, version, generationCount, rawData, hash FROM SaveData;"));
        Assert.Equal([1L, 1L, 4L, blob, SHA512.HashData(hashed)], row);

        UpdateSaveData.Salt = "other-salt!";
        Assert.False(ReadSaveData.CheckHash(1, blob, (byte[])row[4]!));
    });

    [Fact]
    public void BlobsOfOtherBuildsLoadAsFarAsTheyGo() => Isolated.Run(static () =>
    {
        using var rig = new StorageRig();
        var store = new UserData();
        store.setInt(IntValues.Coins, 5);

        // With 100 ints, each 1, the blob ends before Coins, which keeps its 5. The next has 300,
        // nine more than there are, and the surplus is dropped without an error.
        Assert.True(store.LoadSave(1, 0, 10, IntsOnly(100, "02")));
        Assert.Equal((1, 5), (store.getInt(IntValues.Version), store.getInt(IntValues.Coins)));
        Assert.True(store.LoadSave(1, 0, 11, IntsOnly(300, "04")));
        Assert.Equal(2, store.getInt(IntValues.Leaderboards_OpponentScore_11));
        Assert.Empty(rig.TakeErrors());
    });

    [Fact]
    public void ARefusedBlobChangesNeitherValuesNorGeneration() => Isolated.Run(static () =>
    {
        using var rig = new StorageRig();
        var store = new UserData();
        store.LoadSave(1, 0, 10, IntsOnly(5, "02"));
        // 20 bytes of counts and five one-byte values make 25, hence "pos 25 length 26" when a
        // byte is added. Its values are 2, so a partial load would show in Version, which holds 1.
        byte[] good = IntsOnly(5, "04");
        (int Version, int Generation, byte[] Blob, string Error)[] cases =
        [
            (2, 99, good, "Unsupported save data version 2"),
            (1, 10, good, "Tried to load same or older save data 10 loaded 10"),
            (1, 99, good[..^1], "LoadSave_v1 failed. valid False"),
            (1, 99, [.. good, 0], "LoadSave_v1 failed. valid True pos 25 length 26"),
            (1, 99, IntsOnly(-1, ""), "negative count int values -1"),
            (1, 99, IntsOnly(int.MaxValue, ""), "LoadSave_v1 failed. valid False"),
        ];
        foreach (var (version, generation, blob, error) in cases)
        {
            Assert.False(store.LoadSave(version, 0, generation, blob));
            Assert.StartsWith(error, rig.TakeErrors()[0]);
            Assert.Equal((1, 10, 10), (store.getInt(IntValues.Version), store.generationCount, store.generationCountLoaded));
        }

        // Generation 11 loads only because none of the refused blobs left its 99 behind.
        Assert.True(store.LoadSave(1, 0, 11, good));
    });

    [Fact]
    public void DamagedBlobsNeverThrowAndLoadWhollyOrNotAtAll() => Isolated.Run(static () =>
    {
        using var rig = new StorageRig();
        var random = new MersenneTwister(7);
        var source = new UserData();
        // The random shift varies the size of the numbers but keeps their sign, so that their
        // encodings differ in length.
        for (var index = IntValues.Version; index < IntValues.MAX; index++)
            source.setInt(index, (int)random.NextUInt() >> random.Range(0, 31));
        byte[] intact = source.GenerateSaveData(out _);
        byte[] empty = new UserData().GenerateSaveData(out _);

        for (int i = 0; i < 5000; i++)
        {
            // The slice is a copy, so intact survives each round. Odd rounds cut it short, and
            // every third round puts the changed byte among the counts.
            byte[] blob = intact[..(i % 2 == 0 ? intact.Length : random.Range(1, intact.Length))];
            blob[random.Range(0, Math.Min(i % 3 == 0 ? 19 : int.MaxValue, blob.Length - 1))] = (byte)random.NextUInt();
            var store = new UserData();
            // A changed byte can still give a valid blob, so loading is allowed; a refused one
            // must leave the store like a new one.
            if (!store.LoadSave(1, 0, 1, blob))
                Assert.Equal(empty, store.GenerateSaveData(out _));
        }
    });

    [Fact]
    public void FlagsAreBitsOfTheFlagWordsAndBadIndicesAreRefused() => Isolated.Run(static () =>
    {
        using var rig = new StorageRig();
        var store = new UserData();
        store.setIntFlag(IntValueFlag.LAST, true);
        store.setIntFlag(IntValueFlag.LAST + 1, true);
        store.setInt(IntValues.None, 1);
        store.modifyInt(IntValues.MAX, 1);

        // LAST is flag 319, which is 9 * 32 + 31: the top bit of the tenth word, hence
        // int.MinValue. The three refused calls don't raise the generation.
        Assert.Equal((int.MinValue, 1), (store.getInt(IntValues.BooleanFlags10), store.generationCount));
        Assert.Equal(["setIntFlag flag oob 320 320", "int value oob 0", "int value oob 291"], rig.TakeErrors());

        store.recordChanges = false;
        store.setInt(IntValues.Coins, 1);
        store.setStat(RUNTIMESTAT.CountRuns, 1);
        Assert.Equal(2, store.generationCount);
    });

    [Theory]
    [InlineData(ValueOverLimitAction.Clamp, 5, 5)]
    [InlineData(ValueOverLimitAction.Clamp, 6, 5)]
    [InlineData(ValueOverLimitAction.Clamp, -5, 1)]
    [InlineData(ValueOverLimitAction.Clamp, float.NaN, 1)]
    [InlineData(ValueOverLimitAction.SetToValue, 0, 3)]
    [InlineData(ValueOverLimitAction.Zero, 6, 0)]
    [InlineData(ValueOverLimitAction.None, 6, 6)]
    public void ALimitCorrectsAndReportsWhatIsOutOfRange(ValueOverLimitAction action, float value, float expected) => Isolated.Run(() =>
    {
        using var host = new HeadlessHost();
        var limits =
            new SaveValueLimitsAsset { floatLimits = [new(), new() { minValue = 1, maxValue = 5, setToValue = 3, action = action }] };

        Assert.Equal(expected, limits.checkFloat(1, value));
        // An error is due exactly when the value was changed. NaN equals nothing, so it counts as
        // changed, while None lets 6 through unreported.
        Assert.Equal(value == expected, host.Errors.IsEmpty);
    });

    static string Zeros(int bytes) => new('0', 2 * bytes);

    /// <summary>
    /// An empty text gives the counts alone, which lets a test claim -1 or int.MaxValue ints
    /// without Repeat throwing or building them.
    /// </summary>
    static byte[] IntsOnly(int count, string each) =>
        Convert.FromHexString($"{count:X8}" + Zeros(16) + (each.Length == 0 ? "" : string.Concat(Enumerable.Repeat(each, count))));
}
