/*
 * Takes a runner up the side ramp to the roofs and disturbs him on the way, with a death, a roll
 * or first person starting or ending, to check where he and the picture end up. Each test puts the
 * ramp's entrance on the road with showSiteEntrance, has the pilot prefer lane 1 to meet it, and
 * interferes once the ramp has him. When LaneHeightChangeInProgress falls the ride is over, and
 * the outcome is judged. Level, GUIPanels and CameraController are reached through statics, so
 * each body runs under Isolated.Run with a LevelRig of its own.
 */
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
        // The top lies at 20, so a height over 5 with the change in progress puts him part of the
        // way up the slope.
        rig.Pilot.RunUntil(() => Runner.LaneHeightChangeInProgress && PlayerY > 5, 30);

        // Power below zero makes the death check return true without a crash being staged, so he
        // dies at this very spot.
        Level.energyController.SetEnergyValue(EnergyType.Power, -1);
        Assert.True(Runner.CheckCollisionEnergyDeath());
        // GetInstance gives null until the panel is there, so the click has to wait for it.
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
        // A long duration keeps first person from running out before the ramp; setting it to 0
        // later ends it at a chosen height.
        firstPerson.Duration = 1000;
        // Attached after the step that takes up first person, so that the change of camera there
        // is not watched for cuts.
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
        // Waits for the ramp's camera instead of a height, so that the roll is asked for as soon
        // as the ramp has him.
        rig.Pilot.RunUntil(() => cameras.ActiveCamera == cameras.LookUp, 30);
        Runner.RollRequestPending = true;
        // rolled shows that the request was taken up: had it been ignored, left could be empty too
        // and the test would prove nothing.
        var (rolled, left) = (false, new HashSet<string>());
        while (Runner.LaneHeightChangeInProgress)
        {
            rig.Session.Step();
            rolled |= Runner.MovementState == MOVEMENTSTATE.Rolling;
            // The flag is read again after the step, which may have ended the ramp; from that
            // frame another camera is allowed.
            if (Runner.LaneHeightChangeInProgress && cameras.ActiveCamera != cameras.LookUp)
                left.Add(cameras.ActiveCamera!.Name);
        }
        rig.Session.StepSeconds(1);

        Assert.True(rolled);
        Assert.Empty(left);
        Assert.Same(cameras.FirstPersonRunning, cameras.ActiveCamera);
        Assert.True(watch.Cuts == 0, watch.Failed);
    });

    /// <summary>
    /// What asks for another camera while the ramp between levels carries the runner up: a death, which asks for the lane's camera,
    /// and the continue that hands a first-person runner back his eyes; or first person picked up on the way. The lane camera rides
    /// the dolly, still at the ramp's foot, and the eyes ride ahead of the body: both look from inside the slope.
    /// </summary>
    [Theory]
    [InlineData("death", false)]
    [InlineData("death", true)]
    [InlineData("first person taken", false)]
    public void TheRampKeepsItsCameraUntilItsTop(string claim, bool firstPerson) => Isolated.Run(() =>
    {
        using var rig = new LevelRig();
        var cameras = CameraController.instance;
        var skill = (TimedPowerUpSkill)ResLoad.instance.FindItemAsset(GLOBALTYPE.Skill_FirstPerson)!.SkillGroups[0].Skills[0];
        var sideRamp = Transition(BlockType.HighLaneEntrance, Site.Gubville_Rooftops);
        LevelController_CheckChangeSite.showSiteEntrance(Level.MyJobQueue, 0, sideRamp, true);
        rig.Pilot.PreferredLane = () => 1;
        if (firstPerson)
            TakeFirstPerson();
        var watch = new CameraWatch();
        watch.Attach(rig.Session);
        rig.Pilot.RunUntil(() => Runner.LaneHeightChangeInProgress && PlayerY > 5, 30);

        var left = new HashSet<string>();
        // Hangs the check on the wait's condition, so the camera is looked at whenever the
        // condition is tried. Names go into a set, so a camera shown for many frames is reported
        // once.
        void Ride(Func<bool> until) => rig.Session.WaitUntil(() =>
        {
            if (Runner.LaneHeightChangeInProgress && cameras.ActiveCamera != cameras.LookUp)
                left.Add(cameras.ActiveCamera!.Name);
            return until();
        }, 10);
        if (claim == "death")
        {
            Level.energyController.SetEnergyValue(EnergyType.Power, -1);
            Assert.True(Runner.CheckCollisionEnergyDeath());
            Ride(() => GUIPanels.instance.GetInstance<UiCanvas_ContinueRun>() is not null);
            GUIPanels.instance.GetInstance<UiCanvas_ContinueRun>()!.ContinueRunClicked();
        }
        else
        {
            TakeFirstPerson();
        }

        Ride(() => !Runner.LaneHeightChangeInProgress);
        rig.Session.StepSeconds(2.5f);

        Assert.True(watch.Cuts == 0, watch.Failed);
        Assert.Empty(left);
        // Death without first person ends in the right lane's camera; death with it, and first
        // person taken on the ramp, both end in the first-person camera, as the skill's 1000 has
        // not run out.
        Assert.Same(claim == "death" && !firstPerson ? cameras.Right : cameras.FirstPersonRunning, cameras.ActiveCamera);
        Assert.True(watch.Cuts == 0, watch.Failed);

        void TakeFirstPerson()
        {
            Collectable.StartSkill_FirstPerson(null);
            rig.Session.Step();
            skill.Duration = 1000;
        }
    });
}
