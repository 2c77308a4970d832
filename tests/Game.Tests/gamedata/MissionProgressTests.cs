/*
 * Checks how missions count progress towards their targets, hand out stars and pack their state
 * into a single integer. Story missions climb through the targets with a claim between stars,
 * while a daily mission is pinned to one target. The first two tests need only a mission object;
 * packing also needs a host that collects the logged errors.
 */
using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

public class MissionProgressTests
{
    [Fact]
    public void AStoryMissionEarnsOneStarAtATimeAndWaitsForItsClaim()
    {
        var mission = new Mission { targetMax = [100, 200, 300] };
        Assert.Equal((MissionBase.StarEarned, 100, 1), (mission.updateProgress(500, true), mission.progress, mission.completion));
        // The 500 was cut to the first target, 100, and further progress is refused until the star
        // is claimed.
        Assert.Equal(MissionBase.NoChange, mission.updateProgress(50, true));

        Assert.True(mission.claimMissionTarget());
        Assert.False(mission.claimMissionTarget());
        Assert.Equal((MissionBase.ProgressChanged, 150), (mission.updateProgress(50, true), mission.progress));
        // 150 + 80 is cut to the target of 200, but with false as the second argument no star is
        // given.
        Assert.Equal((MissionBase.ProgressChanged, 200, 1), (mission.updateProgress(80, false), mission.progress, mission.completion));

        // Unlike updateProgress, setProgress needs no claim in between: two calls earn the two
        // remaining stars. A later, lower value cannot pull the progress back from 300.
        mission.setProgress(1000, true);
        mission.setProgress(1000, true);
        Assert.Equal((MissionBase.ProgressChanged, 300), (mission.setProgress(5, true), mission.progress));
        Assert.Equal(
            (true, 0, 300, 300), (mission.isMissionCompleted, mission.currentTarget, mission.previousTarget, mission.GetNextTarget()));
    }

    [Fact]
    public void ADailyMissionPlaysForOneTargetOnly()
    {
        var mission = new DailyMission { targetMax = [10, 20, 50] };
        // Index 2 picks the target of 50, so 49 passes 10 and 20 without a star, and 49 + 9 is cut
        // to 50.
        mission.setMissionTypeToSpecificTargetWithIndex(2);

        Assert.Equal(
            [MissionBase.ProgressChanged, MissionBase.StarEarned, MissionBase.NoChange],
            [mission.updateProgress(49, true), mission.updateProgress(9, true), mission.updateProgress(1, true)]);
        Assert.Equal((50, true), (mission.progress, mission.isMissionCompleted));
    }

    /// <summary>
    /// The low eight bits hold claimed * 10 + completed, and progress sits above them, sign
    /// included: 2 completed and 1 claimed give 12. A completed count of 12 is cut to 9, and 3
    /// claimed of 2 completed becomes 22; each correction logs one error.
    /// </summary>
    [Theory]
    [InlineData(-5, 2, 1, -5 << 8 | 12, 0)]
    [InlineData(7, 12, 0, 7 << 8 | 9, 1)]
    [InlineData(0, 2, 3, 22, 1)]
    [InlineData(0, -1, -1, 0, 2)]
    public void ProgressIsPackedIntoOneValue(int progress, int completed, int claimed, int packed, int errors) => Isolated.Run(() =>
    {
        using var host = new HeadlessHost();
        Assert.Equal((packed, errors), (MissionBase.PackMissionSave(progress, completed, claimed), host.Errors.Count));

        var mission = new Mission();
        mission.initMissionProgress(packed);
        Assert.Equal((progress, packed), (mission.progress, mission.GetPackedSaveValue()));
    });
}
