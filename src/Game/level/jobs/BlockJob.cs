namespace JobQueueJobs;

/// <summary>A job that builds one side of a block whose scene object an earlier job has made.</summary>
public abstract class BlockJob(BlockPromise blockPromise) : LevelJob
{
    public BlockPromise MyBlockPromise = blockPromise;

    protected Block Block => MyBlockPromise.Block!;

    protected BlockInfo.BlockTemplate Design => MyBlockPromise.Template;

    /// <summary>Adds a template's mesh to the block's merge in place of making an object. False when it has nothing to merge.</summary>
    protected bool Merge(Transform source, Vector3 position, Quaternion rotation, Vector3 scale) =>
        MeshCombinerHarvo.AddMeshToCombineList(position, rotation, scale, MyBlockPromise, source.Get<MeshRenderer>());
}
