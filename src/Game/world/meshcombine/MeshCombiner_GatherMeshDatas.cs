/*
 * Brings a request's meshes into arrays group by group, spread over many queue steps so that no
 * single step reads too much. For each group, Prepare sizes the arrays and sorts the sources, then
 * ReadSome copies records until a step limit is hit or the group ends. State, groupIndex and
 * recordIndex carry the position from one Update to the next. After the last group a worker thread
 * merges the whole request, and Update yields until that thread has ended before it queues the
 * stage that builds the scene objects.
 */
namespace JobQueueJobs;

/// <summary>
/// Reads a request's meshes a few at a time, then hands the merge to the combiner's worker thread and holds the queue until that has
/// ended.
/// </summary>
public class MeshCombiner_GatherMeshDatas(MeshCombiner combiner, MeshCombiner.CombineGroupList request) : MeshCombinerJob(combiner, request)
{
    const byte Preparing = 0;
    const byte Reading = 1;
    const byte WaitingForWorker = 255;
    const int MaxRecordsPerStep = 10;
    const int MaxVerticesPerStep = 4999;

    // The request's merge, handed to the combiner's worker thread.
    Errand? thread;
    int groupIndex;
    int recordIndex;

    public override UPDATE_STATUS Update(JobQueue jobQueue)
    {
        // Has to come before the group lookup: while the worker runs, groupIndex equals
        // listGroups.Count and would be out of range.
        if (State == WaitingForWorker)
            return !thread!.Ended ? UPDATE_STATUS.YieldFrame : ContinueWith(jobQueue, new MeshCombiner_SetDataToMeshes(Combiner, Request));

        var group = Request.listGroups[groupIndex];
        // Nothing has been retired at this stage, so ending here leaves the source renderers as
        // they were.
        if (!group.ParentTransform.Exists)
            return EndRequest();
        return State == Preparing ? Prepare(group) : ReadSome(group, jobQueue);
    }

    static string PathOf(MeshCombiner.SourceMeshData source) => Tools.getFullPath(source.Transform);

    UPDATE_STATUS Prepare(MeshCombiner.CombineGroup group)
    {
        group.Init(group.ListSourceMeshData.Count);
        foreach (var source in group.ListSourceMeshData)
        {
            if (source.Transform.Exists)
                source.Position = source.Transform.Position;
        }
        // Sorting has to be over before the first read. Record i is written to MeshDatas[i], and a
        // later reorder of the sources would part the two.
        Combiner.SortCombineGroup(group);

        recordIndex = 0;
        State = Reading;
        return UPDATE_STATUS.CallAgain;
    }

    UPDATE_STATUS ReadSome(MeshCombiner.CombineGroup group, JobQueue jobQueue)
    {
        // The body runs before the limits are tested, so each call reads at least one record,
        // however large. With the counters at 0 and meshes of 3000 vertices, two are read: 3000
        // passes the test, 6000 stops it. The continue jumps to that test, not past it.
        do
        {
            jobQueue.RecursiveIntData += Read(group);
            if (++recordIndex < group.MeshDatas.Length)
                continue;

            State = Preparing;
            return ++groupIndex < Request.listGroups.Count ? UPDATE_STATUS.CallAgain : StartWorker();
        }
        while (jobQueue.RecursiveIntData <= MaxVerticesPerStep && ++jobQueue.RecursiveCount < MaxRecordsPerStep);
        return UPDATE_STATUS.CallAgain;
    }

    /// <summary>Returns the number of vertices read.</summary>
    int Read(MeshCombiner.CombineGroup group)
    {
        var source = group.ListSourceMeshData[recordIndex];
        if (!source.Mesh.Exists)
        {
            Log.WriteError("Null shared mesh on " + PathOf(source));
            group.MeshDatas[recordIndex] = new MeshCombiner.MeshData(null, source.LocalToWorldMatrix);
            return 0;
        }

        // An object that was destroyed after it was gathered is left out, rather than merged at the origin.
        var isGone = source.Transform is not null && !source.Transform.Exists;
        // A living object is read where it stands now; a source that never had a transform uses
        // the matrix stored with it.
        var placement = source.Transform.Exists ? source.Transform.LocalToWorld : source.LocalToWorldMatrix;
        var data = group.MeshDatas[recordIndex] = new MeshCombiner.MeshData(isGone ? null : source.Mesh, placement);
        Request.totalVertsAllGroups += data.VertexCount;
        group.TotalVerts += data.VertexCount;
        group.TotalTris += data.Tris.Length;
        if (!isGone)
            ReportFlaws(source, data);
        return data.VertexCount;
    }

    void ReportFlaws(MeshCombiner.SourceMeshData source, in MeshCombiner.MeshData data)
    {
        if (Request.flagCheck(MeshCombiner.CombineFlags.IncludeColor) && data.Colors.Length > 0 && data.Colors.Length != data.Vertices.Length)
            Log.WriteError($"color array size mismatch {data.Colors.Length} vs {data.Vertices.Length} {PathOf(source)}");

        var isEmpty = data.Tris.Length == 0 || data.Vertices.Length == 0;
        // The pattern needs a fourth index after three zeros, so a mesh of exactly one triangle
        // doesn't match it.
        if (isEmpty || data.Tris is [0, 0, 0, _, ..])
        {
            Log.WriteError((isEmpty ? "no tris " : "zero tris ") + PathOf(source));
            // With no renderer on record, the last stage has nothing to retire for this source,
            // and its own renderer stays as it is.
            source.SourceRenderer = null;
        }
    }

    UPDATE_STATUS StartWorker()
    {
        State = WaitingForWorker;
        thread = Worker.Hand("Mesh combiner", () => MeshCombiner.ThreadFunc_Combine(Request));
        Worker.Lockstep(() => thread.Ended);
        return UPDATE_STATUS.YieldFrame;
    }
}
