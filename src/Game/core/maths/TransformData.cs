namespace GubboRun.Game;

/// <summary>A storable placement: world position, local scale and world rotation.</summary>
public struct TransformData(Transform tr)
{
    public Vector3Data pos = new(tr.Position);
    public Vector3Data scale = new(tr.LocalScale);
    public QuaternionData rot = new(tr.Rotation);
}

/// <summary>A storable vector.</summary>
public struct Vector3Data(Vector3 vec)
{
    public float x = vec.X;
    public float y = vec.Y;
    public float z = vec.Z;

    public readonly Vector3 toVector3() => new(x, y, z);
}

/// <summary>A storable rotation.</summary>
public struct QuaternionData(Quaternion qua)
{
    public float x = qua.X;
    public float y = qua.Y;
    public float z = qua.Z;
    public float w = qua.W;

    public readonly Quaternion toQuaternion() => new(x, y, z, w);
}
