/*
 * Pauses a run partway up a ramp, wins it while paused and then taps the menu button, to check
 * that the game over panel still comes and the run is closed.
 */
using Enums;
using GubboRun.Playtest;
using JobQueueJobs;
using static GubboRun.Game.Tests.LevelRig;

namespace GubboRun.Game.Tests;

public class VictoryTests
{
    [Fact]
    public void GivingUpAfterTheWinIsTooLateTheVictoryPlaysOnAndTheRunEndsOnce() => Isolated.Run(static () =>
    {
        using var rig = new LevelRig(mission: 0);
        var player = Level.MainCharacterController;
        LevelController_CheckChangeSite.showSiteEntrance(Level.MyJobQueue, 0, Transition(BlockType.HighLaneEntrance, Site.Gubville_Rooftops), true);
        rig.Pilot.PreferredLane = () => 1;
        // Stops in mid-climb, since the win has to arrive before he reaches the top.
        rig.Pilot.RunUntil(() => player.BasicRunner.LaneHeightChangeInProgress && Gval.PlayerTransform.Position.Y > 1, 30);

        rig.Session.PressBack();
        rig.Session.WaitFor(GUIPANEL.UiCanvas_PauseMenu, 1);

        // Won on the ramp as the player paused: the result is booked at once, and the victory waits for the top.
        for (var star = 1; !player.IsWinConditionReached(MainCharacterController.EndGameSituation.MissionTargetReached); star++)
            Assert.InRange(star, 1, 2);
        // The third check at the latest has reported the win, yet the ending is still pending when
        // the menu button is tapped.
        Assert.False(Level.RunEnding);

        rig.Session.Tap(Loc.ID.Button_Menu);
        rig.Session.WaitUntil(() => !rig.Session.IsOpen(GUIPANEL.UiCanvas_PauseMenu), 2);
        Assert.Equal(GAMESTATE.Game, Main.instance.RuntimeStatisticsValues.GameState);
        rig.Session.WaitFor(GUIPANEL.UiCanvas_GameOver);
        Assert.False(Analytics.Instance.runOngoing);
    });
}
