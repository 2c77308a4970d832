/*
 * Checks the three daily missions: how they are drawn, finished, skipped and paid with a chest.
 * KindIn and Finish work on a slot through the kind of mission it holds, because progress is
 * reported to Data by kind. Time passes only when a test moves the clock, and the last test
 * carries a finished set from one process to the next through the save folder.
 */
using GubboRun.Playtest;
using static GubboRun.Game.Tests.Launch;
using Kind = Enums.DailyMissionType;

namespace GubboRun.Game.Tests;

public class DailyMissionTests
{
    static readonly int[] Slots = [0, 1, 2];

    /// <summary>
    /// Looked up on each use, so it gives the asset of the process that the test body runs in.
    /// </summary>
    static DailyMissionsAsset Dailies => ResLoad.instance.dailyMissionsAsset;

    [Fact]
    public void EveryDayFillsTheSlotsWithDifferentKindsThatThePlayerCanDo() => Isolated.Run(static () =>
    {
        using var game = Start();
        // The draw is random, so it is repeated 300 times to make a rare bad set likely to show.
        for (int day = 0; day < 300; day++)
        {
            Data.RandomizeNewDailyMissions(DataHandler.AllDailySlots);
            var kinds = Slots.Where(Dailies.IsDailyMissionActive).Select(KindIn).ToArray();
            // Except also removes duplicates. A count of 3 therefore proves that the kinds differ
            // and that neither of the two excluded ones was drawn.
            Assert.Equal(3, kinds.Except([Kind.Glide_Distance, Kind.Collect_PowerUp]).Count());
            Assert.Equal(kinds.Intersect([Kind.JumpOver_LaneObjectH1, Kind.SlideUnder_LaneObject]).Any(), Data.NeedToTrackDailyMissions());
        }
    });

    [Fact]
    public void AFinishedSetPaysOneChestAtLocalMidnightAtTheLatest() => Isolated.Run(static () =>
    {
        using var game = Start();
        Assert.All(Slots, slot => Assert.True(Dailies.CheckMissionSkipCooldown(slot)));
        // Progress for the kind in slot 2 must reach that slot alone.
        Data.TryAddDailyMissionProgress(KindIn(2), 12, 1);
        Assert.Equal([0, 0, 1], Slots.Select(Data.GetCurrentDailyMissionProgress));
        Array.ForEach(Slots, Finish);
        // Loading the missions again must not lose or replace the finished set before it is paid.
        Data.loadMissions();

        // 13.9 hours stop just short of midnight and the next 0.2 go past it, so the chest has to
        // come between the two checks.
        game.Away(TimeSpan.FromHours(13.9));
        Assert.Equal((true, GLOBALTYPE.None), (Data.AreDailyMissionsCompleted(), Data.GetSlotChestType(0)));
        game.Away(TimeSpan.FromHours(0.2));
        Assert.Equal((false, GLOBALTYPE.Chest_Best), (Data.AreDailyMissionsCompleted(), Data.GetSlotChestType(0)));

        Array.ForEach(Slots, Finish);
        // The tuple is evaluated from left to right: the first claim pays and the second is
        // refused. The midnight that follows must not pay for the same set again.
        Assert.Equal((true, false), (Data.TryClaimDailyMissions(), Data.TryClaimDailyMissions()));
        game.Away(TimeSpan.FromDays(1));
        Assert.Equal(1, Data.GetChestCount(GLOBALTYPE.Chest_Best));
    });

    [Fact]
    public void ASkippedSlotNeverCountsAsDoneAndRefillsAfterItsCooldown() => Isolated.Run(static () =>
    {
        using var game = Start();
        Data.RandomizeNewDailyMissions(DataHandler.AllDailySlots);
        Finish(0);
        Finish(2);
        Data.SkipDailyMission(1);
        // The skipped slot is pointed at slot 0's mission, which is finished, so its progress
        // alone would make slot 1 look done.
        Saved.setInt(IntValues.DailyMission_Medium_Index, Dailies.GetPoolIndex(0));
        Assert.False(Data.IsCurrentDailyMissionCompleted(1));

        game.Clock.Jump(TimeSpan.FromMinutes(59));
        Assert.False(Dailies.CheckMissionSkipCooldown(1));
        // This makes it exactly 60 minutes. The cooldown isn't checked by hand again, so the calls
        // below must refill the slot themselves.
        game.Clock.Jump(TimeSpan.FromMinutes(1));
        var run = Main.instance.RuntimeStatisticsValues;
        run.AddCurrentDailyMissionType(Dailies.GetPoolIndex(1), 1);
        Assert.True(Dailies.IsDailyMissionActive(1));
        Assert.Equal(KindIn(1), run.Medium_DailyMission.missionType);
    });

    [Fact]
    public void ASetFinishedBeforeQuittingPaysItsChestAtTheNextDaysLaunch()
    {
        using var temp = new TempFolder();
        string folder = temp.Path;
        // The two processes share nothing but the folder, so whatever the second one knows of the
        // finished set comes from the save.
        Isolated.Run(() =>
        {
            using var game = Start(Options(folder));
            Data.RandomizeNewDailyMissions(DataHandler.AllDailySlots);
            Array.ForEach(Slots, Finish);
        });

        Isolated.Run(() =>
        {
            // The clock is moved before Start, so midnight passes while the game is closed and the
            // launch itself has to notice it.
            var options = Options(folder);
            ((SteppedClock)options.Clock!).Jump(TimeSpan.FromDays(1));
            using var game = Start(options);
            Assert.Equal(GLOBALTYPE.Chest_Best, Data.GetSlotChestType(0));
            Assert.Equal([0, 0, 0], Slots.Select(Data.GetCurrentDailyMissionProgress));
        });
    }

    static Kind KindIn(int slot) => Dailies.GetMission(slot).DailyMissionType;

    /// <summary>
    /// Adds the whole target at once. It finds the slot by its kind, which works because the slots
    /// hold different kinds.
    /// </summary>
    static void Finish(int slot) => Data.TryAddDailyMissionProgress(KindIn(slot), 0, Data.GetCurrentDailyMissionTarget(slot));
}
