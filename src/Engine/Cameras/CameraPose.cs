namespace GubboRun.Engine;

/// <summary>What a virtual camera asks the rendering camera to be.</summary>
public record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    public Vector3 Position = Position;
    public Quaternion Rotation = Rotation;
    public float FieldOfView = FieldOfView;

    /// <summary>How far in an orbit draws at its middle, where a street leaves the least room.</summary>
    const float OrbitPinch = 0.4f;

    /// <summary>Two cameras that face each other orbit what lies between them, which a straight move would lose from view.</summary>
    public static CameraPose Blend(in CameraPose from, in CameraPose to, float t)
    {
        var fieldOfView = Maths.Lerp(from.FieldOfView, to.FieldOfView, t);
        var (fromForward, toForward) = (from.Rotation * Vector3.Forward, to.Rotation * Vector3.Forward);
        var way = to.Position - from.Position;
        if (Vector3.Dot(fromForward, toForward) >= 0f || Vector3.Dot(fromForward, way) <= 0f)
            return new(Maths.Lerp(from.Position, to.Position, t), Maths.Slerp(from.Rotation, to.Rotation, t), fieldOfView);

        // The focus leaves the first camera's subject late, so that the subject stays in the picture all the way round.
        var radius = way.Length() / 2f;
        var focus = Maths.Lerp(from.Position + fromForward * radius, to.Position + toForward * radius, t * t * t);
        var (a, b) = (from.Rotation.EulerAngles, to.Rotation.EulerAngles);
        var rotation = Quaternion.Euler(Maths.LerpAngle(a.X, b.X, t), Maths.LerpAngle(a.Y, b.Y, t), Maths.LerpAngle(a.Z, b.Z, t));
        return new(focus + rotation * Vector3.Back * (radius * (1f - OrbitPinch * MathF.Sin(MathF.PI * t))), rotation, fieldOfView);
    }
}
