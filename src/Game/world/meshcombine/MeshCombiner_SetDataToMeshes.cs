/*
 * Walks a flat list of the request's finished outputs twice, one output per Update. The first pass
 * creates an object for each output, and the second fills its mesh and retires the sources merged
 * into it. Index is the place in the list and State tells which pass is running, so three outputs
 * take six calls. The request ends after the second pass, or early if a needed parent is gone.
 */
namespace JobQueueJobs;

/// <summary>Turns a request's merged arrays into scene objects, one output a step, and retires the renderers that they replace.</summary>
public class MeshCombiner_SetDataToMeshes : MeshCombinerJob
{
    const byte CreatingObjects = 0;
    const byte FillingMeshes = 1;

    readonly List<(int GroupIndex, int OutputIndex)> outputs = [];

    /// <summary>
    /// Reads ListOutput, so the job may be created only once the worker has ended.
    /// </summary>
    public MeshCombiner_SetDataToMeshes(MeshCombiner combiner, MeshCombiner.CombineGroupList request)
        : base(combiner, request)
    {
        // What a failed worker left unfinished is dropped, and its sources go on drawing themselves.
        foreach (var (groupIndex, group) in request.listGroups.Index())
        {
            // Removal comes before the indexes are noted down, since it would shift them.
            group.ListOutput.RemoveAll(static output => !output.Done);
            for (var i = 0; i < group.ListOutput.Count; i++)
                outputs.Add((groupIndex, i));
        }
    }

    public override UPDATE_STATUS Update(JobQueue jobQueue)
    {
        if (outputs.Count == 0)
            return EndRequest();

        var (groupIndex, outputIndex) = outputs[Index];
        var group = Request.listGroups[groupIndex];
        var output = group.ListOutput[outputIndex];
        // The first pass needs the group's parent, the second the object made for this output. If
        // it is gone, outputs not yet filled are given up and their sources aren't retired.
        if (!(State == CreatingObjects ? group.ParentTransform : output.ParentTransform).Exists)
            return EndRequest();

        if (State == CreatingObjects)
            MeshCombiner.InstantiateMeshOutput(output, group);
        else
            Show(group, output, groupIndex, outputIndex);

        if (++Index < outputs.Count)
            return UPDATE_STATUS.CallAgain;
        if (State == FillingMeshes)
            return EndRequest();

        Index = 0;
        State = FillingMeshes;
        return UPDATE_STATUS.CallAgain;
    }

    static void SetChannels(Mesh mesh, MeshCombiner.MeshCombineOutput output)
    {
        // Vertices go in first and triangles last, because the triangles index into the vertices.
        // Optional channels that weren't merged become empty arrays.
        mesh.Vertices = output.Verts;
        mesh.Normals = output.Normals;
        mesh.Tangents = output.Tangents ?? [];
        mesh.Colors = output.Colors ?? [];
        mesh.Uv1 = output.Uv1;
        mesh.Uv2 = output.Uv2 ?? [];
        mesh.Uv3 = output.Uv3 ?? [];
        mesh.Uv4 = output.Uv4 ?? [];
        mesh.Uv5 = output.Uv5 ?? [];
        mesh.Triangles = output.Tris;
    }

    void Show(MeshCombiner.CombineGroup group, MeshCombiner.MeshCombineOutput output, int groupIndex, int outputIndex)
    {
        var mesh = output.GeneratedMesh!;
        SetChannels(mesh, output);
        output.ParentTransform!.Get<MeshRenderer>()!.Mesh = mesh;

        // Sources are retired only when the merge has vertices to show in their place; otherwise
        // they would vanish with nothing drawn instead.
        if (output.Verts.Length > 0)
        {
            foreach (var index in output.ListMeshIndexesToCombine)
                Retire(group.ListSourceMeshData[index].SourceRenderer);
        }
        else
        {
            Log.WriteError(
                $"no verts for combine id {Request.Id} group {groupIndex} outputIndex {outputIndex} " +
                $"outputVertsTotal {output.VertexCount} array null {output.Verts is null}{Tools.getFullPath(Request.Parent)}");
        }

        // The hook runs when the channels are set but before the upload, so it can still adjust
        // the mesh. MeshCombinerHarvo widens the bounds here: a size of 10 x 2 x 30 becomes 120 x
        // 24 x 30.
        Combiner.OutputDoneMeshDataSet(output, Request);
        mesh.Upload();
    }

    void Retire(Renderer? source)
    {
        if (!source.Exists)
            return;

        // Destroying wins if both flags are set; with neither, the renderer is only switched off.
        if (Request.flagCheck(MeshCombiner.CombineFlags.DestroyRenderersAfterCombine))
            source.Destroy();
        else if (!Request.flagCheck(MeshCombiner.CombineFlags.KeepRenderersEnabledAfterCombine))
            source.Enabled = false;
    }
}
