/*
 * Tests bundle loading and the JSON form of data assets, with the nested Tuning and Row types as
 * sample data. One test follows a load from request, through a host step, to the finished asset.
 * The others run a Tuning through DataJson.Overwrite, with text that fits and text that does not.
 */
using System.Text.Json;

namespace GubboRun.Engine.Tests;

public class AssetTests : EngineTest
{
    [Fact]
    public void APathGivesOneSharedInstanceInAnyCaseAndAMissingOneGivesNothingOnALaterFrame()
    {
        var bundle = new Bundle("test");
        bundle.Add("Data/Tuning.asset", () => new Tuning());
        var (found, missing) = (bundle.LoadAsync("data/tuning.ASSET"), bundle.LoadAsync("nothing"));
        Assert.False(found.IsDone || missing.IsDone);
        Host.Step();
        Assert.True(found.IsDone && missing.IsDone);
        // A second run of the factory would make another Tuning, so this holds only if both ways
        // of loading share one result.
        Assert.Same(bundle.Load<Tuning>("Data/Tuning.asset"), found.Asset);
        Assert.Null(missing.Asset);
        Assert.Equal(["data/tuning.asset"], bundle.Names);
    }

    [Fact]
    public void JsonOverwritesACopyByNameAndLeavesTheOriginalAlone()
    {
        var original = new Tuning { Other = new Tuning(), Inner = { Day = DayOfWeek.Friday } };
        var copy = original.Copy();
        // Giving only y turns the zero offset into (0, 2, 0), since fields left out keep their
        // values. A day may be a name or a number, an offset an object or an array.
        DataJson.Overwrite(copy, """{ "unknown": 1, "Inner": { "Offset": { "y": 2 } }, "Rows": [{ "Day": "Monday" }, { "Day": 2, "Offset": [1, 2, 3] }] }""");
        Assert.Equal((7, DayOfWeek.Friday, new Vector3(0, 2, 0), ""), (copy.Speed, copy.Inner.Day, copy.Inner.Offset, copy.Inner.Text));
        Assert.Equal([DayOfWeek.Monday, DayOfWeek.Tuesday], copy.Rows!.Select(row => row.Day));
        Assert.Equal(Vector3.Zero, original.Inner.Offset);
        // The nested Row was copied, but a reference to another asset stays shared.
        Assert.Same(original.Other, copy.Other);

        var reread = new Tuning();
        DataJson.Overwrite(reread, DataJson.Write(copy));
        Assert.Equal(new Vector3(1, 2, 3), reread.Rows![1].Offset);
    }

    /// <summary>
    /// 1e20 is a valid JSON number but overflows the int field.
    /// </summary>
    [Theory]
    [InlineData("""{ "Speed": "fast" }""")]
    [InlineData("""{ "Speed": 1e20 }""")]
    [InlineData("""{ "Rows": [{ "Day": "Someday" }] }""")]
    [InlineData("""{ "Inner": 3 }""")]
    [InlineData("[")]
    public void AValueThatDoesNotFitIsAJsonError(string json) => Assert.ThrowsAny<JsonException>(() => DataJson.Overwrite(new Tuning(), json));

    sealed class Row
    {
        public DayOfWeek Day;
        public Vector3 Offset = Vector3.Zero;
        public string? Text = null;
    }

    sealed class Tuning : DataAsset
    {
        public int Speed = 7;
        public Row Inner = new();
        public Row[]? Rows = null;
        public Tuning? Other;
    }
}
