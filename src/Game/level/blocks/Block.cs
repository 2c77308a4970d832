using Enums;
using JobQueueJobs;

namespace GubboRun.Game;

/// <summary>A live block of road: ties the scene object to its design and its promise, and holds everything built on it.</summary>
public partial class Block : Component
{
    /// <summary>Values of <see cref="PlayerVisitedBlock"/>, which is 0 until the player arrives.</summary>
    public const byte Entered = 1, MissesReported = 2;

    public static int LaneObjectCounter;

    public Transform LaneHolder = null!;
    public Transform TerrainHolder = null!;
    public Transform PropsHolder = null!;
    public Transform LaneObjectsHolder = null!;
    public Transform LevelTriggersHolder = null!;
    public Transform? MyTerrain;

    public ObjectStatus MyStatus;
    public BlockInfo.BlockTemplate MyBlockTemplate = null!;
    public BlockPromise MyBlockPromise = null!;
    [NotCopied] public Transform MyTransform = null!;
    public bool Combined;
    public bool CombineOngoing;
    public bool ContainsRandomizedObjects;

    /// <summary>The block lies on a branch that the player has not turned into.</summary>
    public bool AlternativeRoute;

    /// <summary>One slot for each record of the design, in the same order.</summary>
    public LaneObject?[] MyLaneObjects = [];
    public int CountRegularCoins;

    /// <summary>Pooled collectables that arrived after the block was built, such as sprayed coins.</summary>
    public List<ObjectPool.ItemReference>? ExtraCollectables;

    /// <summary>The merged meshes, which go with the block.</summary>
    public List<Mesh>? ExtraResources;
    public List<LaneObject> HidableCollectables = [];
    public List<LaneAsset>? stuntAreas;

    /// <summary>-1 in a mirrored block.</summary>
    public float LaneObjectPosMult = 1;
    public byte PlayerVisitedBlock;
    public MeshCombiner.CombineGroupList? meshCombineGroupList;

    /// <summary>Queues the jobs that fill a block. They share one stream, so that a seed repeats the block.</summary>
    public static void SetupWithTemplate(
        JobQueue jobQueue, byte RandomIndex, bool insertAfterCurrent, BlockPromise blockPromise, bool forEditing, Site nextSite)
    {
        ReadOnlySpan<JobQueue.JobBase> jobs =
        [
            new Block_BuildLanes(blockPromise, forEditing),
            new Block_InstantiateProps(blockPromise, forEditing),
            new Block_InstantiateLaneObjects(blockPromise, forEditing),
            new Block_InstantiateLevelTriggers(blockPromise, nextSite),
        ];
        foreach (var job in jobs)
            jobQueue.AddToQueue(job.SetRandomIndex(RandomIndex), insertAfterCurrent);
    }

    public static Vector3 PositionLaneObjectChild(
        float ParentZBounds, float ChildrenZBounds, int groupChildIndex, float ChildObjectExtraOffset, int add) =>
        new(0, 0, ChildrenZBounds * 0.5f + ParentZBounds + groupChildIndex * ChildrenZBounds + (groupChildIndex + add) * ChildObjectExtraOffset);

    public static LANE GetLaneWithLaneIndex(int laneCount, int laneIndex)
    {
        if (laneCount == 3)
            return (LANE)(laneIndex - 1);

        Log.WriteError($"Unhandled lane count {laneCount} index {laneIndex}");
        return LANE.Middle;
    }

    public void SetData(BlockPromise blockPromise)
    {
        MyBlockTemplate = blockPromise.Template;
        MyBlockPromise = blockPromise;
        MyLaneObjects = new LaneObject?[MyBlockTemplate.LaneObjects.Length];
        HidableCollectables = [];
        MyStatus = ObjectStatus.Ready;
        var number = ++LevelController.instance.ActivatedBlocksCounter;
        SceneObject.Name = $"Block_{MyBlockTemplate.BlockIdentifier}_{number}{(MyBlockTemplate.Mirrored ? "_mirror" : "")}";
    }

    public Vector3 ModifyLaneobjectPosition(Vector3 pos) => pos with { X = pos.X * LaneObjectPosMult };

    public Vector3 ModifyLaneobjectRotationEuler(Vector3 rot) => rot with { Y = rot.Y * LaneObjectPosMult };

    /// <summary>Where a record puts its object in this block.</summary>
    public Vector3 LocalPositionOf(in BlockInfo.LaneObject record) => ModifyLaneobjectPosition(record.CustomPosition
        ? record.Position
        : new Vector3(
            LevelController.GetLaneXPos(record.Lane, record.Width), LevelController.GetObjectYPos(record.Layer), record.Position.Z));

    public void SetupLaneObject(
        bool forEditing, Transform? objTrans, in BlockInfo.LaneObject laneObject, int laneObjectIndex, Site site, byte randomGenIndex,
        byte speed, bool groupChild, int groupChildIndex)
    {
        if (!objTrans.Exists)
            return;

        // The lane itself is drawn at activation. This draw is thrown away, but every later one depends on it.
        if (laneObject.RandomizeLane)
            LevelController.GetRandomLane(randomGenIndex);
        if (groupChild)
            objTrans.LocalPosition = ChildPosition(objTrans, laneObject, groupChildIndex, speed);
    }

    /// <summary>The branch that this block lies on has become the road.</summary>
    public void SetAsDefaultRoute()
    {
        AlternativeRoute = false;
        foreach (var laneObject in MyLaneObjects)
        {
            if (!laneObject.Exists || !laneObject.LaneObjectGraphics.Exists)
                continue;

            laneObject.Init(true);
            laneObject.TargetWorldPosition = laneObject.Transform.Position;
        }

        FixAllItemPositionsInPool();
    }

    public void SetTerrainObstacle(int pieceIndex, LANE lane, bool removeObstacle)
    {
        var lanes = TerrainHolder.GetChild(0).GetChild(pieceIndex).GetChild(0);
        var middle = lanes.ChildCount is 3 or 5 ? lanes.ChildCount / 2 : 0;
        lanes.GetChild((int)lane + middle).SceneObject.SetActive(removeObstacle);
    }

    public void ReturnFromPool(BlockPromise promise)
    {
        Transform.LocalPosition = promise.Position;
        Transform.LocalRotation = Quaternion.Euler(0, promise.RotationY, 0);
    }

    /// <summary>Takes the block off the road for good, without losing its pooled collectables.</summary>
    internal void Remove()
    {
        ReturnCollectablesToPool(checkMissedOnly: false);
        SceneObject.SetActive(false);
        Transform.SetParent(null);
        SceneObject.Destroy();
    }

    internal MeshCombiner.CombineGroupList EnsureCombineRequest()
    {
        if (meshCombineGroupList == null)
        {
            meshCombineGroupList = new MeshCombiner.CombineGroupList(Transform);
            meshCombineGroupList.flagSet(MeshCombiner.CombineFlags.IncludeInactiveMeshes, true);
        }

        return meshCombineGroupList;
    }

    protected override void OnCreate() => MyTransform = Transform;

    protected override void OnDestroy()
    {
        if (MyBlockPromise != null)
        {
            MyBlockPromise.MyJunctionRoot = null;
            MyBlockPromise.MyJunction = null;
            MyBlockPromise.Block = null;
            MyBlockPromise = null!;
        }

        AlternativeRoute = false;
        if (MyBlockTemplate is { TransitionBlock: false, BlockType: BlockType.Default })
            MyBlockTemplate.DontPool = false;
        ExtraResources?.ForEach(static mesh => mesh.Destroy());
        ExtraResources = null;
    }

    Vector3 ChildPosition(Transform child, in BlockInfo.LaneObject record, int index, byte speed)
    {
        if (record.GroupType == LaneObjectGroupType.GroupWithParent)
            return PositionLaneObjectChild(record.ParentZBounds, record.ChildrenZBounds, index, record.ChildObjectExtraOffset, 1);
        if (record.GroupCurve == GroupCurve.None)
            return PositionLaneObjectChild(0, record.ChildrenZBounds, index, record.ChildObjectExtraOffset, 0);
        return ModifyLaneobjectPosition(child.Parent!.GetInParent<LaneObject>(true)!.GetCurvedChildOffset(index, speed));
    }
}
