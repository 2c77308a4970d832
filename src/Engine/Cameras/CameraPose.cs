namespace GubboRun.Engine;

/// <summary>What a virtual camera asks the rendering camera to be.</summary>
public record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    public Vector3 Position = Position;
    public Quaternion Rotation = Rotation;
    public float FieldOfView = FieldOfView;

    public static CameraPose Blend(in CameraPose from, in CameraPose to, float t) =>
        new(Maths.Lerp(from.Position, to.Position, t), Maths.Slerp(from.Rotation, to.Rotation, t), Maths.Lerp(from.FieldOfView, to.FieldOfView, t));
}
