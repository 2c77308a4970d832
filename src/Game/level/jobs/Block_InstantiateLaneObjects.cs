/*
 * Templates are requested together in the first step, then the records are worked through in
 * order, with AsyncLoad returned while the next template is still loading. A single object or a
 * parent is copied by PlaceObject, while a plain group gets an empty holder from PlaceGroupHolder.
 * Both end in Register, which stores the result in Block.MyLaneObjects under the record's index.
 * If the record has children to be made from a template, State turns to QueueingChildren and
 * QueueChildren hands them to a Block_InstantiateLaneObjectChilds job. Slots are consumed strictly
 * in the order in which StartLoads filled them.
 */
using Enums;

namespace JobQueueJobs;

/// <summary>
/// Makes a block's obstacles, triggers and group holders, one record for each step. Collectables come from the pools in a later job.
/// </summary>
public class Block_InstantiateLaneObjects(BlockPromise blockPromise, bool forEditing) : BlockJob(blockPromise)
{
    const byte Starting = 0, PlacingObject = 1, QueueingChildren = 2;

    MultiPrefabLoaderInt32 multiLoader = null!;

    /// <summary>The loader's slots are in record order, a parent before its children.</summary>
    int objectIndex;
    /// <summary>
    /// Set by Pose and read in a later step by QueueChildren, so it must still belong to the record
    /// at Index.
    /// </summary>
    Transform laneObjectTransform = null!;
    Vector3 localScaleForChildColliders;

    public override UPDATE_STATUS Update(JobQueue jobQueue)
    {
        if (MyBlockPromise.Template == null)
        {
            Log.WriteError("No Block template!");
            return UPDATE_STATUS.Done;
        }

        if (Design.LaneObjects.Length == 0)
            return UPDATE_STATUS.Done;
        if (State == Starting)
            StartLoads();

        var record = Design.LaneObjects[Index];
        Block.ContainsRandomizedObjects |= record.RandomizeLane;
        switch (State)
        {
            case PlacingObject:
                return record.GroupType == LaneObjectGroupType.Group ? PlaceGroupHolder(record) : PlaceObject(record);
            case QueueingChildren:
                return QueueChildren(jobQueue, record);
            default:
                Log.WriteError($"bad state {State}");
                return UPDATE_STATUS.Done;
        }
    }

    static Vector3 Signs(Vector3 scale) => new(Maths.Sign(scale.X), Maths.Sign(scale.Y), Maths.Sign(scale.Z));

    static TemplateKey OwnKey(in BlockInfo.LaneObject record) => new(record.ObjectType, record.UsesSharedAsset, record.ObjectAssetIndex);

    static TemplateKey ChildKey(in BlockInfo.LaneObject record) =>
        new(record.ChildObjectType, record.ChildUsesSharedAsset, record.ChildObjectAssetIndex);

    /// <summary>
    /// When editing, nothing counts as pooled, so collectables are made here from templates like
    /// obstacles.
    /// </summary>
    bool IsPooled(LaneObjectType type) => !forEditing && type != LaneObjectType.None && LevelData.IsCollectable(type);

    bool HasOwnTemplate(in BlockInfo.LaneObject record) => record.GroupType switch
    {
        LaneObjectGroupType.SingleObject => !IsPooled(record.ObjectType),
        LaneObjectGroupType.GroupWithParent => true,
        _ => false,
    };

    /// <summary>
    /// Together with HasOwnTemplate this decides how many slots a record has. StartLoads, the
    /// placing methods and PlacePlaceholder rely on the same answer, so a change here shifts them
    /// together.
    /// </summary>
    bool HasChildTemplate(in BlockInfo.LaneObject record) => record.GroupType switch
    {
        LaneObjectGroupType.Group => !IsPooled(record.ObjectType) && !IsPooled(record.ChildObjectType),
        LaneObjectGroupType.GroupWithParent => true,
        _ => false,
    };

    void StartLoads()
    {
        // Pooled records add no key. A single obstacle, a group of pooled coins and a
        // GroupWithParent give three keys: slot 0 for the obstacle, slot 1 for the parent and slot
        // 2 for its children. The coin group is passed over without moving objectIndex.
        var keys = new List<TemplateKey>();
        foreach (var record in Design.LaneObjects)
        {
            if (HasOwnTemplate(record))
                keys.Add(OwnKey(record));
            if (HasChildTemplate(record))
                keys.Add(ChildKey(record));
        }

        // A block with nothing but pooled collectables has no keys, yet the loader still gets one
        // slot.
        multiLoader = new MultiPrefabLoaderInt32(Math.Max(1, keys.Count));
        for (var slot = 0; slot < keys.Count; slot++)
            multiLoader.LoadLaneObject(slot, Design.Site, keys[slot].Type, keys[slot].Shared, keys[slot].AssetIndex);
        State = PlacingObject;
    }

    /// <summary>Takes the next slot's template, which may turn out to be missing. False while it is still loading.</summary>
    bool TryTakeTemplate(TemplateKey key, out Transform? template)
    {
        // A slot with neither a template nor a request counts as missing, and is used up with a
        // null template. The index moves only when true is returned, so a step repeated after
        // AsyncLoad looks at the same slot again.
        template = multiLoader.prefabs[objectIndex];
        if (!template.Exists && multiLoader.resourceRequests[objectIndex] is { } request)
        {
            if (!request.isDone)
                return false;
            template = multiLoader.LoadDoneLaneObject(objectIndex, Design.Site, key.Type, key.Shared, key.AssetIndex);
        }

        objectIndex++;
        return true;
    }

    UPDATE_STATUS NextRecord() => Advance(Design.LaneObjects.Length);

    UPDATE_STATUS PlaceObject(in BlockInfo.LaneObject record)
    {
        // Pooled single collectables end here, and their entry in MyLaneObjects is left for
        // Block_CreateCollectables to fill.
        if (!HasOwnTemplate(record))
            return NextRecord();
        if (!TryTakeTemplate(OwnKey(record), out var template))
            return UPDATE_STATUS.AsyncLoad;
        if (!template.Exists)
            return PlacePlaceholder(record);

        var laneObject = Template.Copy(template, Block.LaneObjectsHolder).Get<LaneObject>()!;
        Pose(laneObject.Transform, record, Block.ModifyLaneobjectRotationEuler(record.Rotation));
        // Must follow Pose, which works out the signs for this record. A custom scale of (-2, 1,
        // 1) gives (-1, 1, 1).
        Block_InstantiateLaneObjectChilds.UnmirrorColliders(laneObject, localScaleForChildColliders);
        return Register(laneObject, record);
    }

    /// <summary>An empty object keeps the holder's children in step with the records.</summary>
    UPDATE_STATUS PlacePlaceholder(in BlockInfo.LaneObject record)
    {
        var path = ResLoad.GetLaneObjectPath(Design.Site, record.ObjectType, record.UsesSharedAsset, record.ObjectAssetIndex);
        Log.WriteError($"LaneObject not found with type: {record.ObjectType}. Creating empty object. site {Design.Site}"
            + $" AssetIndex {record.ObjectAssetIndex} shared {record.UsesSharedAsset} path {path} groupType {record.GroupType}"
            + $". BlockName: {Block.Name}");
        Block.LaneObjectsHolder.SceneObject.AddChild("Missing");
        // The children are given up along with their parent, but their slot still has to be
        // stepped over. Otherwise the following records would each take a template meant for the
        // one before.
        if (HasChildTemplate(record))
            objectIndex++;
        return NextRecord();
    }

    /// <summary>
    /// Needs no load, as the holder starts empty. Children with a template are queued after
    /// Register; pooled ones are hung under it later by Block_CreateCollectables, which finds it
    /// through MyLaneObjects.
    /// </summary>
    UPDATE_STATUS PlaceGroupHolder(in BlockInfo.LaneObject record)
    {
        var holder = Block.LaneObjectsHolder.SceneObject.AddChild($"Group_of_{record.ChildObjectType} {++Block.LaneObjectCounter}");
        Pose(holder.Transform, record, record.Rotation);
        var group = holder.Add<LaneObject>();
        group.ObjectType = record.ChildObjectType;

        // Obstacles hang their colliders and graphics under these, and a moving group moves them.
        if (record.MovementDirection != MovementDirection.None || HasChildTemplate(record))
        {
            group.LaneObjectGraphics = holder.AddChild("Graphics").Transform;
            group.MyColliderHolder = holder.AddChild("Colliders").Transform;
        }

        return Register(group, record);
    }

    /// <summary>
    /// Rotation and scale count only for a custom position. The caller passes the angles because
    /// PlaceObject adjusts them through the block first, while a group holder uses the record's
    /// own.
    /// </summary>
    void Pose(Transform placed, in BlockInfo.LaneObject record, Vector3 customAngles)
    {
        placed.LocalPosition = Block.LocalPositionOf(record);
        placed.LocalRotation = record.CustomPosition ? Quaternion.Euler(customAngles) : Quaternion.Identity;
        if (record.CustomPosition)
            placed.LocalScale = record.Scale;
        laneObjectTransform = placed;
        localScaleForChildColliders = record.CustomPosition ? Signs(record.Scale) : Vector3.One;
    }

    UPDATE_STATUS Register(LaneObject laneObject, in BlockInfo.LaneObject record)
    {
        laneObject.Setup(Block, Index, record, isChild: record.GroupType == LaneObjectGroupType.SingleObject, null);
        Block.SetupLaneObject(forEditing, laneObject.Transform, record, Index, Design.Site, RandomIndex, MyBlockPromise.speed, false, 0);
        Block.MyLaneObjects[Index] = laneObject;
        if (!HasChildTemplate(record))
            return NextRecord();

        // Index stays put, so the next step sees the same record and takes the child slot that
        // follows the parent's.
        State = QueueingChildren;
        return UPDATE_STATUS.CallAgain;
    }

    UPDATE_STATUS QueueChildren(JobQueue jobQueue, in BlockInfo.LaneObject record)
    {
        if (!TryTakeTemplate(ChildKey(record), out var template))
            return UPDATE_STATUS.AsyncLoad;

        // Without a template no job is queued, and the parent stays in place with no children. The
        // child job gets this job's RandomIndex, so parent and children are set up with the same
        // one.
        if (template.Exists)
        {
            var job = new Block_InstantiateLaneObjectChilds(
                Block, laneObjectTransform, Index, forEditing, localScaleForChildColliders, template);
            jobQueue.AddToQueue(job.SetRandomIndex(RandomIndex), true);
        }

        State = PlacingObject;
        return NextRecord();
    }

    readonly record struct TemplateKey(LaneObjectType Type, bool Shared, int AssetIndex);
}
