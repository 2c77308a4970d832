/*
 * Runs as a state machine that the job queue calls through Update: start the loads, prepare the
 * defaults, build the lanes, build the terrain. Start must come first, as it fills the slot lists
 * and creates the loaders that the later states read. A step returns AsyncLoad while its prefab is
 * still loading and keeps its place, so the next call retries the same part. Steps also report
 * whether they merged, and BuildUnits uses that to run several cheap steps in one call.
 */
namespace JobQueueJobs;

/// <summary>
/// Builds a block's ground: for each length unit three lane parts, then one terrain piece. With mesh merging on, most of them never
/// become objects; their meshes go straight into the block's merge.
/// </summary>
public partial class Block_BuildLanes(BlockPromise blockPromise, bool forEditing) : BlockJob(blockPromise)
{
    /// <summary>
    /// BuildingLanes and BuildingTerrain share Index: a position in lanePartIndexes in the first, a
    /// length unit in the second.
    /// </summary>
    const byte Starting = 0, LoadingDefaults = 1, BuildingLanes = 2, BuildingTerrain = 3;
    const int laneCount = 3;

    /// <summary>Merging is so cheap that this many more units are done within one step.</summary>
    const int MostRepeats = 20;

    static readonly Vector3 PieceDistance = new(0, 0, BlockInfo.LengthUnit);

    readonly sbyte[] LanePartMirrorOverrideIndexes = LevelData.TemplateOf(blockPromise.Template.Site).LanePartMirrorOverrideIndexes;
    /// <summary>
    /// Distinct asset indexes; the position of an asset here is its loader slot, so a prefab used
    /// many times is loaded once.
    /// </summary>
    readonly List<short> lanePartAssets = new(10);
    readonly List<short> terrainAssets = new(10);

    /// <summary>The loader slot of each lane part, or -1: first the three default parts, then three for each piece.</summary>
    readonly List<sbyte> lanePartIndexes = [];
    readonly List<sbyte> terrainIndexes = [];

    MultiPrefabLoader multiLoadLaneParts = null!;
    MultiPrefabLoader multiLoadTerrain = null!;
    bool combineOnly;
    /// <summary>
    /// How many pieces at the start of the block must become objects even when merging is on.
    /// </summary>
    int forceInstantiateCount;

    int PieceMaxCount => Design.BlockLength;

    public override UPDATE_STATUS Update(JobQueue jobQueue)
    {
        switch (State)
        {
            case Starting:
                Start();
                return UPDATE_STATUS.CallAgain;
            case LoadingDefaults:
                return PrepareDefaults();
            default:
                return BuildUnits(jobQueue);
        }
    }

    /// <summary>
    /// Assets 7, 7, 4 give slots 0, 0, 1, and a negative asset gives -1. The slot is an sbyte, so a
    /// block can use at most 128 distinct assets.
    /// </summary>
    static sbyte SlotOf(int assetIndex, List<short> distinctAssets)
    {
        if (assetIndex < 0)
            return -1;
        if (!distinctAssets.Contains((short)assetIndex))
            distinctAssets.Add((short)assetIndex);
        return (sbyte)distinctAssets.IndexOf((short)assetIndex);
    }

    UPDATE_STATUS BuildUnits(JobQueue jobQueue)
    {
        while (true)
        {
            var merged = false;
            var status = State == BuildingLanes ? BuildLanePart(ref merged) : BuildTerrainPiece(ref merged);
            // Goes round again only after a merged step; making objects ends the call. The count
            // is kept on the queue and is raised only by merged steps, since the tests before it
            // cut the expression short.
            if (status != UPDATE_STATUS.CallAgain || !merged || jobQueue.RecursiveCount++ >= MostRepeats)
                return status;
        }
    }

    void Start()
    {
        if (!forEditing && LevelData.MergesMeshes)
        {
            combineOnly = true;
            Block.EnsureCombineRequest();
            // Takes the request over and clears it, so that it applies to this block alone.
            forceInstantiateCount = Level.forceInstantiateLanePieces;
            Level.forceInstantiateLanePieces = 0;
        }

        // A block that already has lanes is being built again, so its old ground must go first or
        // the new parts would lie on top of it.
        if (Block.LaneHolder.ChildCount > 0)
        {
            Tools.destroyChildrenImmediate(Block.LaneHolder);
            Tools.destroyChildrenImmediate(Block.TerrainHolder);
        }

        LoadLaneParts();
        LoadTerrain();
        State = LoadingDefaults;
    }

    void LoadLaneParts()
    {
        // The default slots go in first; PrepareDefaults and the starting Index of the designed
        // parts rely on this order.
        for (var lane = 0; lane < laneCount; lane++)
            lanePartIndexes.Add(SlotOf(Mirror(lane), lanePartAssets));
        for (var piece = 0; piece < PieceMaxCount && HasPieces; piece++)
        {
            for (var lane = 0; lane < laneCount; lane++)
                lanePartIndexes.Add(SlotOf(Mirror((sbyte)PartAt(piece, lane).AssetIndex), lanePartAssets));
        }

        multiLoadLaneParts = new MultiPrefabLoader(lanePartAssets.Count);
        for (short slot = 0; slot < lanePartAssets.Count; slot++)
            multiLoadLaneParts.LoadLanePart(slot, lanePartAssets[slot], Design.Site);
    }

    void LoadTerrain()
    {
        var assets = Design.TerrainAssetIndexes;
        // A block longer than its terrain list gets -1 for the remaining units, which then have no
        // terrain.
        for (var piece = 0; piece < PieceMaxCount; piece++)
            terrainIndexes.Add(SlotOf(piece < assets.Length ? (sbyte)assets[piece] : -1, terrainAssets));

        // The loader is given room for at least one slot, even when the block has no terrain.
        multiLoadTerrain = new MultiPrefabLoader(Math.Max(1, terrainAssets.Count));
        for (short slot = 0; slot < terrainAssets.Count; slot++)
            multiLoadTerrain.LoadTerrain(slot, terrainAssets[slot], Design.Site);
    }

    /// <summary>
    /// Only a mirrored block swaps assets. An index of -1 or one beyond the table passes unchanged.
    /// The swap is made before slots are assigned, so the replacement is what gets loaded.
    /// </summary>
    int Mirror(int assetIndex) => Block.LaneObjectPosMult < 0 && assetIndex >= 0 && assetIndex < LanePartMirrorOverrideIndexes.Length
        ? LanePartMirrorOverrideIndexes[assetIndex]
        : assetIndex;

    /// <summary>Takes a slot's template from its load. False while the load is still running.</summary>
    bool Receive(MultiPrefabLoader loader, sbyte slot)
    {
        // True means that there is nothing left to wait for, not that a prefab exists, so callers
        // still check the template.
        if (slot < 0 || loader.prefabs[slot].Exists || loader.resourceRequests[slot] is not { } request)
            return true;
        if (!request.isDone)
            return false;

        if (loader == multiLoadTerrain)
            loader.LoadDoneTerrain(slot, terrainAssets[slot], Design.Site);
        else
            loader.LoadDoneLanePart(slot, lanePartAssets[slot], Design.Site);
        // Dropping the request keeps the finishing call from running twice for one slot.
        loader.resourceRequests[slot] = null;
        return true;
    }

    /// <summary>
    /// With a count of 2, pieces 0 and 1 become objects and merging starts at piece 2.
    /// </summary>
    bool MergesPiece(int piece) => combineOnly && piece >= forceInstantiateCount;

    /// <summary>Merges a lane part or terrain piece, or the children that it names, at a position in the block.</summary>
    bool TryMerge(Transform template, Vector3 position, bool mirror)
    {
        var asset = template.Get<LaneAsset>();
        // Returning false makes the caller create a real object instead.
        if (asset is { CannotOptimizeInstantiate: true })
            return false;
        if (asset is not { Renderers.Length: > 0 })
            return Merge(template, Place(position), template.LocalRotation, template.LocalScale);

        var merged = false;
        // Each renderer keeps its offset from the template's root. One successful merge is enough
        // for true, and the caller then makes no object.
        foreach (var part in asset.Renderers)
            merged |= Merge(part, Place(position + (part.Position - template.Position)), part.Rotation, part.WorldScale);
        return merged;

        Vector3 Place(Vector3 point) => mirror ? Block.ModifyLaneobjectPosition(point) : point;
    }

    UPDATE_STATUS BuildTerrainPiece(ref bool merged)
    {
        // Tested before the slot is read, so a block of length zero ends here.
        if (Index >= PieceMaxCount)
            return UPDATE_STATUS.Done;

        var slot = terrainIndexes[Index];
        if (!Receive(multiLoadTerrain, slot))
            return UPDATE_STATUS.AsyncLoad;

        if (slot >= 0 && multiLoadTerrain.prefabs[slot] is { } template)
        {
            var position = PieceDistance * Index;
            // Pieces that have to be objects fail the first test and are never offered for
            // merging.
            merged = MergesPiece(Index) && TryMerge(template, position, mirror: false);
            if (merged)
                MergeTerrainShadow(template, position);
            else
                Instantiate(template, Block.TerrainHolder, position);
        }

        return Advance(PieceMaxCount);
    }

    void MergeTerrainShadow(Transform template, Vector3 position)
    {
        // Needed only for merged terrain, because an object copy brings its children with it.
        if (template.Get<LaneAsset>()?.Shadow is not { ChildCount: > 0 } holder)
            return;

        var shadow = holder.GetChild(0);
        // Takes the template's own rotation back out, leaving the shadow's rotation relative to
        // it.
        var rotation = shadow.Rotation * Quaternion.Inverse(template.LocalRotation);
        Merge(shadow, (position + (shadow.Position - template.Position)) * template.LocalScale, rotation, template.LocalScale);
    }

    static Transform Instantiate(Transform template, Transform parent, Vector3 localPosition)
    {
        var copy = Template.Copy(template, parent);
        copy.LocalPosition = localPosition;
        copy.LocalRotation = Quaternion.Identity;
        return copy;
    }
}
