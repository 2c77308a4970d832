/*
 * Repairs the town from the first level to the last, then starts again from the same folder to
 * check that the finished town was saved. Repair does one level through the buttons, and
 * StagesWhere reads which stages stand in the scene after it. AssertFinished is shared by both
 * sessions, so the town must look the same when just finished as when loaded.
 */
using GubboRun.Playtest;
using static GubboRun.Game.Tests.MenuSession;

namespace GubboRun.Game.Tests;

public class TownTests
{
    const int Levels = 14;

    /// <summary>
    /// Counted from one, as StagesWhere returns them. These stages must run once the last repair is
    /// done, and none before.
    /// </summary>
    static readonly int[] PoweredStages = [6, 7, 8, 11, 12, 13, 14];

    [Fact]
    public void TheTownIsRepairedOneLevelATapAndStaysSoAfterARestart()
    {
        using var folder = new TempFolder();
        string path = folder.Path;
        Isolated.Run(() =>
        {
            using var game = GameSession.Start(new SessionOptions { DataFolder = path });
            game.SkipAhead(2 * Levels);
            Saved.setInt(IntValues.Coins, 100_000);
            game.Open(GUIPANEL.UiCanvas_MissionArea);
            Assert.Equal([1], StagesWhere(_ => true));

            for (int done = 1; done <= Levels; done++)
            {
                Assert.Empty(StagesWhere(IsRunning));
                Repair(game);
                Assert.Equal(done, Data.GetMissionFixedDoneCount());
                // The first repair replaces stage 1 with stage 2, and the second gives 2 and 3.
                // Level 13 brings stage 14, so the last repair adds none, hence the Math.Min.
                Assert.Equal(Enumerable.Range(2, Math.Min(done, Levels - 1)), StagesWhere(_ => true));
            }

            AssertFinished(game);
        });

        Isolated.Run(() =>
        {
            using var game = Resume(path);
            game.Open(GUIPANEL.UiCanvas_MissionArea);
            Assert.Equal(Enumerable.Range(2, Levels - 1), StagesWhere(_ => true));
            AssertFinished(game);
        });
    }

    static void Repair(GameSession game)
    {
        // Buys until the button is gone. This ends only if the coins cover what the level needs.
        while (game.TryTap(Loc.ID.Button_BuyResources))
            game.Settle();
        // However many of the six taps land, the caller expects the count to rise by one.
        game.Hammer(Loc.ID.Button_TryToDoRepairs);
        game.WaitUntil(() => Screen<UiCanvas_MissionArea>().SceneObject.ActiveSelf);
        game.StepSeconds(2f);
    }

    static void AssertFinished(GameSession game)
    {
        Assert.Equal(PoweredStages, StagesWhere(IsRunning));
        Assert.False(MissionFixes.instance.groundAnimator.Transform.Find("Gloom")!.SceneObject.ActiveSelf);
        Assert.Null(game.FindButton(Loc.ID.Button_TryToDoRepairs));
    }

    static bool IsRunning(RepairableObject stage) => stage.myAnimator.CurrentState.IsName("IdleLoop");

    /// <summary>
    /// Leaves out repairs whose objects are inactive, and sorts, because the order of the
    /// dictionary's values is not to be relied on.
    /// </summary>
    static int[] StagesWhere(Func<RepairableObject, bool> condition) =>
    [
        .. MissionFixes.instance.Repairs.Values.Select(repair => repair.Instance)
            .Where(stage => stage.SceneObject.ActiveInHierarchy && condition(stage)).Select(stage => stage.stageID + 1).Order(),
    ];
}
