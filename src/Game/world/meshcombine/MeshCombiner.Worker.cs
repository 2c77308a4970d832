/*
 * Merges the gathered mesh arrays of a request into larger ones, group by group. A first pass
 * assigns meshes to outputs and counts vertices, indices and channels; a second allocates arrays
 * of exactly those sizes and fills them. Both passes must therefore count alike, and a mesh's
 * VertexCount must equal the length of its Vertices. Each output is marked Done only once its
 * arrays are complete.
 */
namespace GubboRun.Game;

// Everything here runs on a request's worker thread, and touches only the request's arrays and matrices.
public partial class MeshCombiner
{
    /// <summary>
    /// An exception that escaped a worker thread would end the process, so it is logged here. It
    /// also ends the loop, and outputs not yet reached keep Done false.
    /// </summary>
    public static void ThreadFunc_Combine(object request)
    {
        try
        {
            var groupList = (CombineGroupList)request;
            foreach (var group in groupList.listGroups)
                Thread_CombineMeshes(group, groupList);
        }
        catch (Exception exception)
        {
            Log.WriteErrorThreaded($"ThreadFunc_Combine exception {exception.Message} pos {exception.StackTrace}");
        }
    }

    /// <summary>
    /// Needs MeshDatas filled beforehand, and the request still open: setting the request's Done
    /// clears meshCombiner, which is used here throughout.
    /// </summary>
    public static void Thread_CombineMeshes(CombineGroup group, CombineGroupList request)
    {
        Thread_GenerateOutputs(group, request);
        foreach (var output in group.ListOutput)
        {
            Allocate(output);
            Fill(output, group, request.meshCombiner!);
            // The hook runs before Done is set, so an override can still change the arrays.
            request.meshCombiner!.OutputDone_Threaded(output, request);
            // The flag must become visible after the arrays, or a thread polling Done could read
            // them half written.
            Thread.MemoryBarrier();
            output.Done = true;
        }
    }

    /// <summary>Shares the group's meshes out among outputs of bounded size and length.</summary>
    public static void Thread_GenerateOutputs(CombineGroup group, CombineGroupList request)
    {
        // Even a group without meshes gets one output, which then stays empty.
        var output = AddNewMeshHolder(group);
        for (var i = 0; i < group.MeshDatas.Length; i++)
        {
            ref readonly var mesh = ref group.MeshDatas[i];
            var count = mesh.VertexCount;
            // Added before the test below, so that the length tested takes in the mesh about to
            // join.
            output.boundsCalculator.AddPointsFromBounds(mesh.L2w, mesh.bounds);
            // By the default rule, 12000 vertices take 7999 more, but 8000 would make 20000 and
            // open a new output. A mesh over the limit by itself still goes into an empty output,
            // as it cannot be split.
            if (output.VertexCount > 0 && request.meshCombiner!.BeginNewOutput_Threaded(output, count))
                output = AddNewMeshHolder(group);

            output.ListMeshIndexesToCombine.Add(i);
            output.VertexCount += count;
            output.TriangleIndiceCount += WholeTriangleIndices(mesh);
            // One mesh with a channel is enough to give it to the whole output; meshes lacking it
            // are filled with a default later.
            output.HasColors |= mesh.Colors.Length >= count;
            output.HasTangents |= mesh.Tangents.Length >= count;
            CheckUvExists(output, mesh.Uv1, count, 1);
            CheckUvExists(output, mesh.Uv2, count, 2);
            CheckUvExists(output, mesh.Uv3, count, 3);
            CheckUvExists(output, mesh.Uv4, count, 4);
            CheckUvExists(output, mesh.Uv5, count, 5);
        }
    }

    /// <summary>
    /// Uses the matrix captured when the group was created, since the worker must not read the
    /// parent's transform.
    /// </summary>
    public static MeshCombineOutput AddNewMeshHolder(CombineGroup group)
    {
        var output = new MeshCombineOutput { W2l = group.ParentW2l };
        group.ListOutput.Add(output);
        return output;
    }

    /// <summary>
    /// Sets 1 and 3 give 2 + 8 = 10; bit 0 is not used.
    /// </summary>
    public static void CheckUvExists(MeshCombineOutput output, Vector2[]? uvs, int vCount, int index)
    {
        if (uvs is not null && uvs.Length >= vCount)
            output.HasUv |= 1 << index;
    }

    /// <summary>
    /// A null target means that the output lacks the channel. A source that is too short is not
    /// copied in part: its whole range gets the default.
    /// </summary>
    public static void CopyArrayOrFill<T>(T[] oldArr, T[]? newArr, int max, int offsetNewArr, T defaultValue)
    {
        if (newArr is null)
            return;

        var target = newArr.AsSpan(offsetNewArr, max);
        if (oldArr.Length < max)
            target.Fill(defaultValue);
        else
            oldArr.AsSpan(0, max).CopyTo(target);
    }

    /// <summary>
    /// Optional channels stay null when no source has them, which makes the later copy skip them.
    /// Uv1 is allocated regardless of its bit.
    /// </summary>
    static void Allocate(MeshCombineOutput output)
    {
        var count = output.VertexCount;
        Vector2[]? UvSet(int index) => (output.HasUv & (1 << index)) != 0 ? new Vector2[count] : null;

        output.Verts = new Vector3[count];
        output.Normals = new Vector3[count];
        output.Colors = output.HasColors ? new Color32[count] : null;
        output.Tangents = output.HasTangents ? new Vector4[count] : null;
        output.Uv1 = new Vector2[count];
        (output.Uv2, output.Uv3, output.Uv4, output.Uv5) = (UvSet(2), UvSet(3), UvSet(4), UvSet(5));
        output.Tris = new int[output.TriangleIndiceCount];
    }

    static void Fill(MeshCombineOutput output, CombineGroup group, MeshCombiner combiner)
    {
        // The first pass left bounds built from box corners, perhaps including a mesh that went to
        // the next output. They are rebuilt here from the vertices.
        output.boundsCalculator.ResetBounds();
        var firstVertex = 0;
        var firstIndex = 0;
        for (var j = 0; j < output.ListMeshIndexesToCombine.Count; j++)
        {
            ref readonly var mesh = ref group.MeshDatas[output.ListMeshIndexesToCombine[j]];
            WriteGeometry(mesh, output, firstVertex);
            WriteSurface(mesh, output, firstVertex, combiner.GetDefaultUv_Threaded(output, j));
            // The slice starts at the first free index, so WriteTriangles can count from zero. The
            // vertex offset may advance only after all three writers have used it.
            firstIndex += WriteTriangles(mesh, output.Tris.AsSpan(firstIndex), firstVertex);
            firstVertex += mesh.Vertices.Length;
        }
    }

    static void WriteGeometry(in MeshData mesh, MeshCombineOutput output, int first)
    {
        // Going to the parent's space in one step keeps the precision that world positions lose late in a run.
        var toParent = mesh.L2w * output.W2l;
        var count = mesh.Vertices.Length;
        var hasNormals = mesh.Normals.Length >= count;
        var hasTangents = mesh.Tangents.Length >= count;

        for (var k = 0; k < count; k++)
        {
            // Bounds are gathered in world space, while the vertices written below are in the
            // parent's space.
            output.boundsCalculator.AddPoint(Vector3.Transform(mesh.Vertices[k], mesh.L2w));
            output.Verts[first + k] = Vector3.Transform(mesh.Vertices[k], toParent);
            output.Normals[first + k] = Direction(hasNormals ? mesh.Normals[k] : null, Vector3.UnitY);
            if (output.Tangents is not null)
                output.Tangents[first + k] = new Vector4(Direction(hasTangents ? mesh.Tangents[k].AsVector3() : null, Vector3.UnitZ), 0f);
        }

        // A given direction is normalized because the scale in the matrix would change its length.
        Vector3 Direction(Vector3? given, Vector3 fallback) =>
            given is { } direction ? Vector3.TransformNormal(direction, toParent).Normalized : Vector3.TransformNormal(fallback, toParent);
    }

    static void WriteSurface(in MeshData mesh, MeshCombineOutput output, int first, Vector2 defaultUv)
    {
        var count = mesh.Vertices.Length;
        CopyArrayOrFill(mesh.Colors, output.Colors, count, first, Color32.White);
        CopyArrayOrFill(mesh.Uv1, output.Uv1, count, first, defaultUv);
        CopyArrayOrFill(mesh.Uv2, output.Uv2, count, first, defaultUv);
        CopyArrayOrFill(mesh.Uv3, output.Uv3, count, first, defaultUv);
        CopyArrayOrFill(mesh.Uv4, output.Uv4, count, first, defaultUv);
        CopyArrayOrFill(mesh.Uv5, output.Uv5, count, first, defaultUv);
    }

    /// <summary>Indices past the last whole triangle are dropped, and so must not be counted, or zeros would be left in their place.</summary>
    static int WholeTriangleIndices(in MeshData mesh) => mesh.Tris.Length / 3 * 3;

    /// <summary>Returns the number of indices written. A mirrored placement has its winding reversed, or it would show its inside.</summary>
    static int WriteTriangles(in MeshData mesh, Span<int> target, int firstVertex)
    {
        // A negative determinant means an odd number of mirrored axes. With firstVertex 4,
        // triangle 0, 1, 2 becomes 4, 5, 6, or 6, 5, 4 when mirrored.
        var mirrored = mesh.L2w.GetDeterminant() < 0f;
        var count = WholeTriangleIndices(mesh);
        for (var i = 0; i < count; i += 3)
        {
            target[i] = mesh.Tris[mirrored ? i + 2 : i] + firstVertex;
            target[i + 1] = mesh.Tris[i + 1] + firstVertex;
            target[i + 2] = mesh.Tris[mirrored ? i : i + 2] + firstVertex;
        }
        return count;
    }
}
