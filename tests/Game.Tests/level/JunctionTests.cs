/*
 * Lets a timed mission run out of time while the world is turning at a junction, then checks that
 * the runner stays where he fell and runs on after the continue. The steps depend on their order:
 * the turn must be under way before the clock is emptied, and the death must come before the turn
 * is over.
 */
using Enums;
using GubboRun.Playtest;
using JobQueueJobs;
using static GubboRun.Game.Tests.LevelRig;

namespace GubboRun.Game.Tests;

public class JunctionTests
{
    const int FirstTimedMission = 5;

    static MainCharacterController Player => Level.MainCharacterController;

    static BasicRunnerController Runner => Player.BasicRunner;

    [Fact]
    public void ARunnerWhoDiesWhileTheWorldTurnsStaysDownUntilTheContinue() => Isolated.Run(static () =>
    {
        using var rig = new LevelRig(mission: FirstTimedMission);
        var junction = Streets.TransitionBlocks.Blocks.First(design => design.BlockType == BlockType.Junction_Right);
        LevelController_CheckChangeSite.showJunction(Level.MyJobQueue, 0, junction, true);
        rig.Pilot.PreferredLane = () => 1;
        rig.Pilot.RunUntil(() => Level.RotatingWithJunction, 30);

        // The timed mission's clock runs out during the turn.
        Level.energyController.SetEnergyValue(EnergyType.Mission_Refill_Timed, 0.001f);
        rig.Session.WaitUntil(() => Player.State == MainCharacterController.CharacterState.Dead, 0.2f);
        // The death must fall within the turn, or the rest would test an ordinary one; hence the
        // short wait above.
        Assert.True(Level.RotatingWithJunction);
        var fellAt = PlayerZ;
        rig.Session.WaitUntil(() => GUIPanels.instance.GetInstance<UiCanvas_ContinueRun>() is not null, 10);
        Assert.False(Level.RotatingWithJunction);
        // The turn has ended by now, yet it must not have carried him along the road.
        Assert.Equal(fellAt, PlayerZ, 0.01f);
        Assert.Equal((MOVEMENTSTATE.Dead, CONTROLSTATE.NoControl), (Runner.MovementState, Runner.ControlState));

        GUIPanels.instance.GetInstance<UiCanvas_ContinueRun>()!.ContinueRunClicked();
        rig.Session.WaitUntil(() => Runner.ControlState == CONTROLSTATE.FullControl, 10);
        var resumedAt = PlayerZ;
        rig.Session.StepSeconds(3);
        Assert.True(PlayerZ > resumedAt + 30, $"the runner stood at {PlayerZ}, from {resumedAt}");
        Assert.NotNull(Level.GetBlockFromPositionZ(PlayerZ, false));
    });
}
