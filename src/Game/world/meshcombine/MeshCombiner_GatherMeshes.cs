/*
 * Offers each renderer under the request's parent to the combiner's HandleMeshComponent, which
 * decides what joins a group, then queues the reading of the meshes.
 */
namespace JobQueueJobs;

/// <summary>Sorts the meshes under a request's parent into its groups.</summary>
public class MeshCombiner_GatherMeshes(MeshCombiner combiner, MeshCombiner.CombineGroupList request) : MeshCombinerJob(combiner, request)
{
    public override UPDATE_STATUS Update(JobQueue jobQueue)
    {
        if (!Request.Parent.Exists)
            return EndRequest();

        foreach (var renderer in Request.Parent.GetAllInChildren<MeshRenderer>(Request.flagCheck(
            MeshCombiner.CombineFlags.IncludeInactiveMeshes)))
            Combiner.HandleMeshComponent(renderer, Request);

        // The reading stage takes record 0 of a group without checking the count, so empty groups
        // must go.
        Request.listGroups.RemoveAll(static group => group.ListSourceMeshData.Count == 0);
        return Request.listGroups.Count > 0 ? ContinueWith(jobQueue, new MeshCombiner_GatherMeshDatas(Combiner, Request)) : EndRequest();
    }
}
