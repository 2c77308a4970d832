namespace GubboRun.Game;

public partial class CameraController
{
    /// <summary>
    /// The one place that decides which camera a run shows when something asks for one, so that no caller has to know what else
    /// holds it:
    /// - a ramp between levels keeps its own camera until its top, which hands over to the lane's camera or the runner's eyes. A lane
    ///   camera rides the dolly, which waits at the ramp's foot, inside the slope; the eyes ride ahead of the body and would look from
    ///   inside the slope ahead. So neither a death, a revive, first person picked up or ended, a roll nor a lane change takes it;
    /// - the runner's eyes are shown only while he runs on his feet and lives. A dead runner is seen from outside until the continue,
    ///   which hands the camera to his eyes. One who takes first person while falling to his death would otherwise swing down to
    ///   them through the ground that he fell through. On a tunnel's wall the eyes would stand outside the lining, above his head
    ///   and upright, so first person taken there, or kept through a continue there, is seen from the wall run's camera.
    /// The menus' cameras, and the way back to them, are never held.
    /// </summary>
    VirtualCamera Choose(VirtualCamera wanted)
    {
        if (!GameCameras.Contains(wanted) || Main.instance is { menuIsLoading: true }
            || LevelController.instance is not { Exists: true, MainCharacterController: { Exists: true } player })
            return wanted;

        if (player.BasicRunner is { Exists: true, RampCamera: { Exists: true } ramp })
            return ramp;

        var eyes = wanted == FirstPersonRunning || wanted == FirstPersonSliding;
        var onFeet = player.ActiveController == player.BasicRunner && player.State != MainCharacterController.CharacterState.Dead;
        if (eyes && !onFeet && ActiveCamera.Exists)
            return ActiveCamera;

        return wanted;
    }
}
