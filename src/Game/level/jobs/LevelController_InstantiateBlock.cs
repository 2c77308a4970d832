/*
 * Gives a promise its block: copies the prefab under the level object, stores the block in the
 * promise and then sets its data and place. Until this has run the promise has no block from here,
 * and other jobs test for that with Block.Exists. Without a template or a prefab the job ends with
 * no block made.
 */
namespace JobQueueJobs;

/// <summary>Makes the empty scene object of a promised block and decides whether it is mirrored.</summary>
public class LevelController_InstantiateBlock(BlockPromise blockPromise, bool alternativeRoute) : LevelJob
{
    public BlockInfo.BlockTemplate? blockTemplate = blockPromise.Template;
    public BlockPromise BlockPromise = blockPromise;
    public bool AlternativeRoute = alternativeRoute;

    public override UPDATE_STATUS Update(JobQueue jobQueue)
    {
        if (blockTemplate == null)
            Log.WriteError("BlockTemplate was null!");
        else if (Level.BlockPrefab.Exists)
            Instantiate(blockTemplate, Level.BlockPrefab);
        return UPDATE_STATUS.Done;
    }

    void Instantiate(BlockInfo.BlockTemplate design, Transform prefab)
    {
        var root = Template.Copy(prefab, Level.Level);
        var block = root.Get<Block>();
        if (!block.Exists)
        {
            Log.WriteError("Block prefab wasn't found!");
            root.SceneObject.DestroyNow();
            return;
        }

        BlockPromise.Block = block;
        block.AlternativeRoute = AlternativeRoute;
        if (design.CanBeMirrored() && !LevelData.Configs.CheckFlag(GeneralConfigsAsset.BOOLEANFLAGS.DisableMirroredBlocks))
        {
            // The flag is kept on the design, so copies of one design alternate: a flip to true
            // gives -1, the next one 1.
            design.Mirrored = !design.Mirrored;
            block.LaneObjectPosMult = design.Mirrored ? -1 : 1;
        }

        block.SetData(BlockPromise);
        // Read now and not when the job was queued, so later changes to the promise count.
        root.LocalPosition = BlockPromise.Position;
        root.LocalRotation = Quaternion.Euler(0, BlockPromise.RotationY, 0);
    }
}
