namespace GubboRun.Game;

/// <summary>Keeps a virtual camera from moving sideways.</summary>
public class CCamXFreeze : CameraExtension
{
    public float m_XPosition;

    public override void AfterStage(VirtualCamera camera, CameraStage stage, ref CameraPose pose)
    {
        if (stage == CameraStage.Body)
            pose.Position.X = m_XPosition;
    }
}
