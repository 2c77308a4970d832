using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class BasicRunnerController
{
    const float DollySpeed = 10f;
    const float AirborneDollySpeed = 20f;

    public VirtualCamera? GetLaneCamera(Enums.LANE lane) => lane switch
    {
        Enums.LANE.Middle => Rig.Middle,
        Enums.LANE.Right => Rig.Right,
        Enums.LANE.Left => Rig.Left,
        _ => null,
    };

    public void SetCameraOffset(Vector3 offset)
    {
        var axes = Dolly.Settings;
        var none = Maths.Approximately(offset.Length(), 0);
        axes.Y.Offset = none ? TargetFollower.Axis.OffsetType.NoOffset : TargetFollower.Axis.OffsetType.Fixed;
        if (!none && InAir)
            axes.Y.Smoothening = AirborneDollySpeed;
        axes.X.OffsetValue = offset.X;
        axes.Y.OffsetValue = offset.Y;
        axes.Z.OffsetValue = offset.Z;
    }

    public void SetStuntCamera()
    {
        SetCameraOffset(Vector3.Up * StuntSettings.stuntCameraOffsetY);
        Dolly.Settings.Y.AxisInterval = TargetFollower.Axis.UpdateInterval.Automatic;
        Dolly.Settings.Y.Smoothening = StuntSettings.stuntCameraSmootheningY;
    }

    public void StuntCameraCleanup()
    {
        if (StuntState != Enums.StuntState.OnStuntRamp)
            ResetCameraDolly();
    }

    /// <summary>
    /// Puts the dolly back on its running settings: its height changes only when told to. A run left on the stunt's ramp leaves it on
    /// the stunt's, under which a landing's cut to its spot can't move it, and the next run would start with the camera rising from the
    /// height of the last.
    /// </summary>
    public void ResetCameraDolly()
    {
        SetCameraOffset(Vector3.Zero);
        Dolly.Settings.Y.AxisInterval = TargetFollower.Axis.UpdateInterval.Triggered;
        Dolly.Settings.Y.Smoothening = DollySpeed;
    }
}
