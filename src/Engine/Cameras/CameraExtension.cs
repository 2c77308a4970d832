namespace GubboRun.Engine;

public enum CameraStage
{
    Body,
    Aim,
    Noise,
    Final,

    /// <summary>
    /// The brain's own: the pose that the picture is drawn from, after the blend and the shake, given to the extensions on the
    /// rendering camera's object with the camera that the brain shows or blends into.
    /// </summary>
    Picture,
}

/// <summary>
/// Changes the pose of the virtual camera on the same object, after each stage of working it out, or, on the rendering camera's
/// object, the pose that the brain draws the picture from.
/// </summary>
public abstract class CameraExtension : Component
{
    public abstract void AfterStage(VirtualCamera camera, CameraStage stage, ref CameraPose pose);
}
