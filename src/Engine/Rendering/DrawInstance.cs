namespace GubboRun.Engine;

/// <summary>One placement of a mesh: the three columns of its matrix, relative to the camera, and its tint.</summary>
public readonly record struct DrawInstance(Vector4 X, Vector4 Y, Vector4 Z, Vector4 Tint)
{
    public static DrawInstance At(in Matrix4x4 toWorld, Vector3 eye, Color tint) => new(
        new Vector4(toWorld.M11, toWorld.M21, toWorld.M31, toWorld.M41 - eye.X),
        new Vector4(toWorld.M12, toWorld.M22, toWorld.M32, toWorld.M42 - eye.Y),
        new Vector4(toWorld.M13, toWorld.M23, toWorld.M33, toWorld.M43 - eye.Z),
        tint.ToVector4());

    /// <summary>A mirrored placement turns the winding of its triangles round.</summary>
    public bool IsMirrored => Vector3.Dot(Vector3.Cross(X.AsVector3(), Y.AsVector3()), Z.AsVector3()) < 0f;
}
