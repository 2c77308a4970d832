/*
 * Checks two static calculations of LevelController, the win-loss streak and the report of a
 * death.
 */
namespace GubboRun.Game.Tests;

public class RunEndTests
{
    [Theory]
    [InlineData(3, true, 4)]
    [InlineData(3, false, -1)]
    [InlineData(-1, false, -2)]
    [InlineData(-2, true, 1)]
    public void AStreakGrowsUntilItIsBroken(int before, bool won, int after) => Assert.Equal(after, LevelController.NextStreak(before, won));

    /// <summary>
    /// Coordinates are rounded down, not towards zero: 2.7 gives 2 and -0.2 gives -1.
    /// </summary>
    [Theory]
    [InlineData("Obstacle_H2", "[H2,2,-1]")]
    [InlineData("Hole", "[Hole,2,-1]")]
    [InlineData("", "")]
    public void ADeathIsReportedWithWhereItHappened(string obstacle, string report) =>
        Assert.Equal(report, LevelController.DescribeDeath(obstacle, new Vector3(2.7f, 0, -0.2f)));
}
