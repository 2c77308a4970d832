namespace GubboRun.Engine;

/// <summary>
/// Finds the meshes of a drawn frame that the near plane of a camera cuts open: one that reaches into the space between the eye and
/// the plane, which is clipped away, or a solid that closes all round the eye. Either way the picture shows the inside of a thing.
/// The meshes are taken as they are drawn: turned, placed and bent.
/// </summary>
public static class NearPlaneCheck
{
    /// <summary>
    /// Directions in which a ray from the eye must leave a mesh more often than it enters it, for the mesh to enclose the eye. There is
    /// none downwards, because a thing that stands on the ground has no floor. They are a little off the axes, so that they pass
    /// between the corners of the grid that most shapes are built on.
    /// </summary>
    static readonly Vector3[] Around =
    [
        .. new Vector3[] { new(1f, 0.013f, 0.021f), new(-1f, 0.017f, -0.011f), new(0.019f, 1f, 0.014f), new(0.016f, -0.022f, 1f),
            new(-0.024f, 0.015f, -1f) }.Select(Vector3.Normalize),
    ];

    /// <param name="At">Where the mesh's origin is placed in the world.</param>
    public readonly record struct Cut(Camera Camera, Mesh Mesh, Vector3 At, bool EnclosesEye);

    /// <summary>The cuts of the cameras that draw to the screen.</summary>
    public static List<Cut> Find(DrawList frame)
    {
        var cuts = new List<Cut>();
        foreach (var pass in frame.Passes)
        {
            if (pass is { Camera: { Orthographic: false } camera, Target: null } && NearPlane.Of(pass.View * pass.Projection) is { } near)
            {
                foreach (var batch in frame.BatchesOf(pass))
                {
                    if (batch.Material.Shader == Shader.Backdrop)
                        continue;
                    foreach (var instance in frame.Instances.Slice(batch.FirstInstance, batch.InstanceCount))
                    {
                        var placed = new PlacedMesh(batch.Mesh, batch.Material, instance, frame.Bend, pass.Eye);
                        if (MayReach(placed, near.Reach * near.Reach) && Check(placed, near) is { } encloses)
                            cuts.Add(new Cut(camera, batch.Mesh, pass.Eye + new Vector3(instance.X.W, instance.Y.W, instance.Z.W), encloses));
                    }
                }
            }
        }

        return cuts;
    }

    /// <summary>
    /// Null when the near plane is clear of the mesh's triangles; otherwise whether the mesh encloses the eye. The draw list asks the
    /// same of a drawing whose box comes near the eye, so that the check and the picture agree.
    /// </summary>
    internal static bool? Check(in PlacedMesh placed, in NearPlane near)
    {
        var corners = placed.Mesh.Triangles;
        Span<int> leaves = stackalloc int[Around.Length];
        for (int i = 0; i + 2 < corners.Length; i += 3)
        {
            // A drawing shrunk to nothing leaves triangles without area, which show nothing.
            var (a, b, c) = (placed.At(corners[i]), placed.At(corners[i + 1]), placed.At(corners[i + 2]));
            var outward = placed.Outward(a, b, c);
            if (outward.LengthSquared() < 1e-12f)
                continue;
            if (near.Holds(a, b, c))
                return false;

            for (int ray = 0; ray < Around.Length; ray++)
            {
                if (RayTriangle.Along(Around[ray], a, b, c) > 0f)
                    leaves[ray] += Vector3.Dot(outward, Around[ray]) > 0f ? 1 : -1;
            }
        }

        foreach (var count in leaves)
        {
            if (count <= 0)
                return null;
        }
        return true;
    }

    /// <summary>The drawing where it is a mesh that stays in the picture near the eye, which the eye has to keep out of.</summary>
    internal static MeshRenderer? StayingNearEye(Renderer drawing) =>
        drawing is MeshRenderer { StaysNearEye: true, Mesh: { } mesh, Material: { } material } renderer && mesh.Exists
        && material.Shader != Shader.Backdrop
            ? renderer
            : null;

    /// <summary>A drawing placed relative to an eye, as drawn.</summary>
    internal static PlacedMesh Placed(MeshRenderer drawing, Vector3 eye, in WorldBend bend) =>
        new(drawing.Mesh!, drawing.Material!, DrawInstance.At(drawing.Transform.LocalToWorld, eye, Color.White), bend, eye);

    /// <summary>Whether the box round a placement comes within this squared reach of the eye, so that its triangles must be asked.</summary>
    internal static bool MayReach(in PlacedMesh placed, float most)
    {
        var box = placed.Box;
        return box.Contains(Vector3.Zero) || Vector3.DistanceSquared(box.ClosestPoint(Vector3.Zero), Vector3.Zero) <= most;
    }
}
