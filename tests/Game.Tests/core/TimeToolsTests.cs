/*
 * Checks the clock helpers and the log's timestamps against a stepped clock in a zone two hours
 * ahead of UTC, so that a mix-up of UTC and local time shows as 7200 seconds.
 */
using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

public class TimeToolsTests
{
    [Fact]
    public void TheLocalScaleCountsTheWallClock() => Isolated.Run(static () =>
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), "East", "East");
        var clock = new SteppedClock(new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero), zone);
        using var host = new HeadlessHost(HeadlessHost.Defaults() with { Clock = clock });

        // The clock reads 10:00 UTC and 12:00 local, so local midnight is 43200 seconds back.
        var midnight = Tools.getSecondsSinceEpochFromOnlyFullDays();
        Assert.Equal(1772445600, Tools.getSecondsSinceEpoch());
        Assert.Equal(7200, Tools.getSecondsSinceEpochNow() - Tools.getSecondsSinceEpoch());
        Assert.Equal(43200, Tools.getSecondsSinceEpochNow() - midnight);

        // A new local day, while UTC is still on the old one.
        clock.Jump(TimeSpan.FromHours(12));
        Assert.Equal(midnight + 86400, Tools.getSecondsSinceEpochFromOnlyFullDays());
        // Thirty days in seconds would fit an int; the finer unit used here does not, and the
        // result stops at int.MaxValue.
        Assert.Equal(int.MaxValue, Tools.timeSince(Tools.getTicks() - 30 * TimeSpan.TicksPerDay));

        (Log.ShowTimestamp, Log.ShowFrameNumber, Log.FrameCount) = (true, true, 1234);
        Assert.Matches(@"^00:00:00\.\d{3} f1234 {7}hello$", Log.ModifyMessage("hello"));
    });
}
