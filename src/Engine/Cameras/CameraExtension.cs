namespace GubboRun.Engine;

public enum CameraStage
{
    Body,
    Aim,
    Noise,
    Final,
}

/// <summary>Changes the pose of the virtual camera on the same object, after each stage of working it out.</summary>
public abstract class CameraExtension : Component
{
    public abstract void AfterStage(VirtualCamera camera, CameraStage stage, ref CameraPose pose);
}
