namespace GubboRun.Game;

public partial class CameraController
{
    /// <summary>
    /// What the run's moves last asked for: a lane's camera, a wall run's, the flight's, a look into the distance. The runner's eyes
    /// are never asked for, nor is a ramp's camera by the ramp; they follow from the state, so that they come and go with it.
    /// </summary>
    [NotCopied] VirtualCamera? called;

    /// <summary>The runner's eyes are shown.</summary>
    public bool ShowsTheEyes => ActiveCamera.Exists && IsEyes(ActiveCamera);

    /// <summary>The picture is made from the runner's eyes, alone or in a blend into them or out of them.</summary>
    public bool PictureTakesTheEyes => camrigBrain.Exists && (camrigBrain.Uses(FirstPersonRunning) || camrigBrain.Uses(FirstPersonSliding));

    /// <summary>
    /// Judges the camera last asked for again in every frame, just before the picture is made, from the state as the frame left it:
    /// first person, the runner's movement state and his mode, a ride, a death, a win. So a camera that the state held back comes
    /// once the reason is gone, in the frame in which it goes, and no change of state has to ask, nor can the order of several
    /// changes in one frame decide. Only a run's own camera is judged again: the menus' and the way back to them are left alone.
    /// </summary>
    void ChooseForTheRun()
    {
        if (called.Exists && ActiveCamera.Exists && IsGameCamera(ActiveCamera) && Main.instance is not { menuIsLoading: true })
            Show(Choose(called));
    }

    /// <summary>
    /// The one place that decides which camera a run shows, from what was asked for and the state of the run, so that no caller has
    /// to know what else holds it:
    /// - a ramp between levels keeps its own camera until its top, which hands over to the lane's camera or the runner's eyes. A lane
    ///   camera rides the dolly, which waits at the ramp's foot, inside the slope; the eyes ride ahead of the body and would look from
    ///   inside the slope ahead. So neither a death, a revive, first person picked up or ended, a roll nor a lane change takes it;
    /// - in first person the runner's lane is seen through his eyes, sliding or running, but only while he lives and runs on his
    ///   feet. A dead runner is seen from his lane's camera until the continue stands him up. One who takes first person while
    ///   falling to his death would otherwise swing down to them through the ground that he fell through. On a tunnel's wall the
    ///   eyes would stand outside the lining, above his head and upright, so first person there is seen from the wall run's camera,
    ///   and from his eyes again once he is back on the road. A mission won is watched from outside.
    /// The menus' cameras, and the way back to them, are never held.
    /// </summary>
    VirtualCamera Choose(VirtualCamera wanted)
    {
        if (!IsGameCamera(wanted) || Main.instance is { menuIsLoading: true }
            || LevelController.instance is not { Exists: true, MainCharacterController: { Exists: true } player })
            return wanted;

        var runner = player.BasicRunner;
        if (runner is { Exists: true, RampCamera: { Exists: true } ramp })
            return ramp;

        if (!FirstPersonSkill.FirstPersonActive || !IsLaneCamera(wanted))
            return wanted;

        var onFeet = player.ActiveController == runner && player.State == MainCharacterController.CharacterState.Alive
            && !runner.IsDead && !runner.LaneHeightChangeInProgress;
        if (!onFeet)
            return wanted;

        return runner.MovementState is Enums.MOVEMENTSTATE.Sliding or Enums.MOVEMENTSTATE.Rolling ? FirstPersonSliding : FirstPersonRunning;
    }

    /// <summary>
    /// Stands the runner's eyes, when shown, at his head. First person does so in every frame, and the rig when it shows them, since
    /// they come from the state at any moment of the frame and would start from where they were last left, such as before a wall run.
    /// </summary>
    public void KeepTheEyesOnTheRunner()
    {
        if (!ShowsTheEyes || LevelController.instance is not { Exists: true, MainCharacterController: { Exists: true } player })
            return;

        var at = player.Transform.Position;
        if (ActiveCamera == FirstPersonRunning)
            FirstPersonRunning.Transform.Position = at + FirstPersonRunningPos;
        else
            FirstPersonSliding.Transform.Position = at + FirstPersonSlidingPos;
    }

    bool IsEyes(VirtualCamera camera) => camera == FirstPersonRunning || camera == FirstPersonSliding;
}
