using Enums;
using GubboRun.Playtest;
using JobQueueJobs;
using static GubboRun.Game.Tests.LevelRig;

namespace GubboRun.Game.Tests;

public class LaneHeightChangeTests
{
    static BasicRunnerController Runner => Level.MainCharacterController.BasicRunner;

    static float PlayerY => Gval.PlayerTransform.Position.Y;

    [Fact]
    public void ARunnerWhoDiesOnTheRampAndContinuesIsCarriedToItsTop() => Isolated.Run(static () =>
    {
        using var rig = new LevelRig();
        var sideRamp = Transition(BlockType.HighLaneEntrance, Site.Gubville_Rooftops);
        LevelController_CheckChangeSite.showSiteEntrance(Level.MyJobQueue, 0, sideRamp, true);
        rig.Pilot.PreferredLane = () => 1;
        rig.Pilot.RunUntil(() => Runner.LaneHeightChangeInProgress && PlayerY > 5, 30);

        Level.energyController.SetEnergyValue(EnergyType.Power, -1);
        Assert.True(Runner.CheckCollisionEnergyDeath());
        rig.Session.WaitUntil(() => GUIPanels.instance.GetInstance<UiCanvas_ContinueRun>() is not null, 10);
        GUIPanels.instance.GetInstance<UiCanvas_ContinueRun>()!.ContinueRunClicked();

        rig.Session.WaitUntil(() => !Runner.LaneHeightChangeInProgress, 10);
        Assert.Equal((Site.Gubville_Rooftops, 20f), (Level.CurrentSite, Level.CurrentGroundY));
        Assert.Equal(20f, PlayerY, 0.01f);
        Assert.Equal(CONTROLSTATE.FullControl, Runner.ControlState);
    });

    [Fact]
    public void FirstPersonEndingOnARampLeavesTheRampsCameraUntilItsTop() => Isolated.Run(static () =>
    {
        using var rig = new LevelRig();
        var cameras = CameraController.instance;
        var firstPerson = (TimedPowerUpSkill)ResLoad.instance.FindItemAsset(GLOBALTYPE.Skill_FirstPerson)!.SkillGroups[0].Skills[0];
        var sideRamp = Transition(BlockType.HighLaneEntrance, Site.Gubville_Rooftops);
        LevelController_CheckChangeSite.showSiteEntrance(Level.MyJobQueue, 0, sideRamp, true);
        rig.Pilot.PreferredLane = () => 1;
        Collectable.StartSkill_FirstPerson(null);
        rig.Session.Step();
        firstPerson.Duration = 1000;
        var watch = new CameraWatch();
        watch.Attach(rig.Session);
        rig.Pilot.RunUntil(() => Runner.LaneHeightChangeInProgress && PlayerY > 5, 30);

        firstPerson.Duration = 0;
        rig.Session.WaitUntil(() => !FirstPersonSkill.FirstPersonActive, 1);
        Assert.Same(cameras.LookUp, cameras.ActiveCamera);
        rig.Session.WaitUntil(() => !Runner.LaneHeightChangeInProgress, 10);
        rig.Session.StepSeconds(1);

        Assert.Same(cameras.Right, cameras.ActiveCamera);
        Assert.True(watch.Cuts == 0, watch.Failed);
    });

    /// <summary>A roll begun as the ramp takes the runner, from a swipe down in the air, would put the eye inside the slope ahead.</summary>
    [Fact]
    public void ARollOnTheRampLeavesTheRampsCameraInFirstPerson() => Isolated.Run(static () =>
    {
        using var rig = new LevelRig();
        var cameras = CameraController.instance;
        var sideRamp = Transition(BlockType.HighLaneEntrance, Site.Gubville_Rooftops);
        LevelController_CheckChangeSite.showSiteEntrance(Level.MyJobQueue, 0, sideRamp, true);
        rig.Pilot.PreferredLane = () => 1;
        var firstPerson = (TimedPowerUpSkill)ResLoad.instance.FindItemAsset(GLOBALTYPE.Skill_FirstPerson)!.SkillGroups[0].Skills[0];
        Collectable.StartSkill_FirstPerson(null);
        rig.Session.Step();
        firstPerson.Duration = 1000;
        var watch = new CameraWatch();
        watch.Attach(rig.Session);
        rig.Pilot.RunUntil(() => cameras.ActiveCamera == cameras.LookUp, 30);
        Runner.RollRequestPending = true;
        var (rolled, left) = (false, new HashSet<string>());
        while (Runner.LaneHeightChangeInProgress)
        {
            rig.Session.Step();
            rolled |= Runner.MovementState == MOVEMENTSTATE.Rolling;
            if (Runner.LaneHeightChangeInProgress && cameras.ActiveCamera != cameras.LookUp)
                left.Add(cameras.ActiveCamera!.Name);
        }
        rig.Session.StepSeconds(1);

        Assert.True(rolled);
        Assert.Empty(left);
        Assert.Same(cameras.FirstPersonRunning, cameras.ActiveCamera);
        Assert.True(watch.Cuts == 0, watch.Failed);
    });
}
