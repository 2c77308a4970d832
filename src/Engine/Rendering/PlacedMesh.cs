namespace GubboRun.Engine;

/// <summary>One placement of a mesh, relative to the eye, as the vertex shader places it: turned, placed and bent.</summary>
public readonly struct PlacedMesh
{
    readonly Matrix4x4 toEye;
    readonly Matrix4x4? turn;
    readonly WorldBend bend;
    readonly bool bends, mirrored;
    readonly float eyeZ;

    public PlacedMesh(Mesh mesh, Material material, in DrawInstance instance, in WorldBend bend, Vector3 eye)
    {
        Mesh = mesh;
        var (x, y, z) = (instance.X, instance.Y, instance.Z);
        toEye = new Matrix4x4(x.X, y.X, z.X, 0f, x.Y, y.Y, z.Y, 0f, x.Z, y.Z, z.Z, 0f, x.W, y.W, z.W, 1f);
        turn = material.Spin?.TurnOf(material);
        this.bend = bend;
        bends = material.Bends;
        mirrored = instance.IsMirrored;
        eyeZ = eye.Z;
    }

    public Mesh Mesh { get; }

    /// <summary>A box round the placement that is sure to hold it, bent or turned.</summary>
    public Bounds Box
    {
        get
        {
            var local = Mesh.Bounds;
            var radius = turn is null ? 0f : local.Extents.Length();
            var box = Renderer.WorldBox(turn is null ? local : new Bounds(local.Center, new Vector3(2f * radius)), toEye);
            return bends ? bend.Drawn(box, eyeZ) : box;
        }
    }

    public Vector3 At(int vertex)
    {
        var local = Mesh.Vertices[vertex];
        if (turn is { } spin)
            local = Vector3.Transform(local, spin);
        var placed = Vector3.Transform(local, toEye);
        return bends ? placed + new Vector3(bend.OffsetAt(placed.Z + eyeZ), 0f) : placed;
    }

    public Vector3 Outward(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        return mirrored ? -normal : normal;
    }
}
