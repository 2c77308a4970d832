using Enums;

namespace GubboRun.Game;

/// <summary>Anything that a block places in the lanes: an obstacle, a collectable, or a group of either.</summary>
public partial class LaneObject : Component
{
    public static readonly int ResetId = Animator.Id("Reset");
    public static readonly int MovingId = Animator.Id("Moving");

    // What the object is.
    public LaneObjectType ObjectType;
    public LaneObjectGroupType GroupType;
    public LaneObjectDestroyType destroyType;
    public ResLoad.EffectPrefabs HitEffect;
    public AudioEffectClips SoundEffect;
    public LaneObjectFlags flags;
    public bool SpawnCoinsOnDestroy;
    public int ExtraCoinsOnDestroy;

    // Its parts.
    public Transform LaneObjectGraphics = null!;
    public Collider? MyCollider;
    public Transform? MyColliderHolder;
    public Transform? RampCollider;
    public Transform? Shadow;
    public ShaderValuesSetter? MyShaderValueSetter;
    public Renderer? RandomizeColorRenderer;

    // The size of its box, unless the shape is custom.
    public LaneObjectHeight LaneObjectHeight;
    public byte LaneObjectWidth = 1;
    public HOLESIZE HoleSize;
    public bool CustomShape;

    // Its place in the world.
    [NotCopied] public Transform MyTransform = null!;
    public Vector3 TargetWorldPosition;
    public Vector3 InitialLocalPosition;
    public Block? MyBlock;
    public LaneObject? MyParentObject;
    public int MySiblingIndex = -1;
    public bool isChild;
    public bool GroupParent;
    public LaneObject?[] MyChildObjects = [];
    public GroupCurve groupCurve;
    public POWERUPSPAWNGROUP spawnGroup;
    public bool IsFirstInit = true;
    public bool ShadowDisabled;

    /// <summary>A sprayed, doubled or flight coin, which has no slot among its block's lane objects.</summary>
    public bool isExtraCollectable;

    [NotCopied]
    public ObjectPool.ObjectPoolItem? MyPoolItem;

    [NotCopied]
    public MoveTowardsTarget? moveTowardsTarget;

    bool holderSwitchedOff;
    bool shadowSwitchedOff;

    public static GeneralConfigsAsset General => ResLoad.instance.GeneralConfigs;

    public bool CanBeDestroyed =>
        destroyType is LaneObjectDestroyType.Default or LaneObjectDestroyType.FlyOff
        && !RampCollider.Exists
        && ObjectType is not (LaneObjectType.Obstacle_Trigger or LaneObjectType.Collectable_SuperHero);

    /// <summary>
    /// From its placement until it is detached for its return. A collected item flying to the HUD is out of play, though its pool
    /// still counts it alive: nothing may pick it up, pull it or count it again.
    /// </summary>
    public bool InPlay => MyBlock is not null || isExtraCollectable;

    public bool IsCollectable => SceneObject.Layer == Gval.layer_Collectable || Gval.IsCollectable(ObjectType);

    static LevelController Level => LevelController.instance;

    static MainCharacterController Player => Level.MainCharacterController;

    string Path => Tools.getFullPath(Transform);

    public static void RandomizeColor(Renderer renderer)
    {
        var palette = General.ObjectRandomizeColorPalette;
        if (palette.Length > 0)
            renderer.OwnMaterial()!.Color = palette[Rng.Range(0, palette.Length)];
    }

    public bool CheckFlag(LaneObjectFlags flag) => (flags & flag) == flag;

    /// <summary>Configures a freshly placed object from its record in the block's design.</summary>
    public void Setup(Block block, int index, in BlockInfo.LaneObject laneObject, bool isChild, LaneObject? objectParent)
    {
        MyTransform = Transform;
        MyBlock = block;
        MyParentObject = objectParent;
        this.isChild = isChild;
        MySiblingIndex = index;

        ReactToPlayerDist = laneObject.ReactToPlayedDist;
        MovementSpeed = laneObject.MovementSpeed;
        MovementDirection = laneObject.MovementDirection;
        StoppingDistance = laneObject.StoppingDistance;
        groupCurve = laneObject.GroupCurve;

        if (laneObject.CannotCollide && MyColliderHolder.Exists)
        {
            MyColliderHolder.SceneObject.SetActive(false);
            holderSwitchedOff = true;
        }

        if (laneObject.DisableShadow)
        {
            ShadowDisabled = true;
            DisableShadow();
        }

        if (!isChild)
        {
            GroupParent = true;
            MyChildObjects = laneObject.ChildObjectCount > 0 ? new LaneObject?[laneObject.ChildObjectCount] : [];
        }

        if (RandomizeColorRenderer.Exists)
            RandomizeColor(RandomizeColorRenderer);
        if (MyShaderValueSetter.Exists)
            MyShaderValueSetter.ApplyToOwnMaterial();
    }

    /// <summary>Configures a pooled coin that is added to the road after its block was built.</summary>
    public void SetupAsExtra(ObjectPool.ObjectPoolItem item)
    {
        MyTransform = Transform;
        Enabled = false;
        MyPoolItem = item;
        isExtraCollectable = true;
    }

    public void DisableShadow()
    {
        if (!Shadow.Exists)
            return;
        Shadow.SceneObject.SetActive(false);
        shadowSwitchedOff = true;
    }

    public void ClearMoveTowards()
    {
        if (moveTowardsTarget is not { } mover)
            return;
        mover.cleaned = false;
        mover.HandleDestroyComponent();
        moveTowardsTarget = null;
    }

    /// <summary>Detaches the object from its block or group. The caller then returns the pool item.</summary>
    public void AboutToReturnToPool(Block? originalBlock)
    {
        ClearMoveTowards();
        StopFlyingOff();
        UndoPlacementSwitches();

        if (isExtraCollectable)
        {
            MyBlock = null;
            isExtraCollectable = false;
            return;
        }

        if (IsFirstInit || MyBlock is null)
        {
            Log.WriteError("AboutToReturnToPool called for object twice");
            return;
        }

        if (isChild)
            LeaveGroup();
        else
            LeaveBlock(MyBlock);
        MyBlock = null;
        IsFirstInit = true;
    }

    protected override void OnCreate()
    {
        MyTransform = Transform;
        m_ReactionSpeed = ReactionSpeed;
    }

    protected override void OnStart()
    {
        if (!CustomShape)
            CalculateAndSetColliderSize(MyCollider, LaneObjectWidth, LaneObjectHeight, HoleSize);
        if (MySiblingIndex < 0 && ObjectType != LaneObjectType.Obstacle_Trigger)
            Log.WriteError($"MySiblingIndex not set {ObjectType}{Path}");
        CheckIfNeedToUpdate();
    }

    protected override void OnDisable() => ClearMoveTowards();

    protected override void OnDestroy()
    {
        if (MyPoolItem is { correctlyDestroyed: 0 } item && !MainBase.quitting && !ResLoadBase.ExpectResourceLoadFail())
        {
            Log.WriteError(
                $"pooled LaneObject destroyed Id {item.Id} InstanceId {item.InstanceId} instanceIdOld {item.InstanceIdOld} " +
                $"objectType {ObjectType} type {item.MyType} {Path} block {Tools.getFullPath(MyBlock.Exists ? MyBlock.Transform : null)}");
        }
        ClearMoveTowards();
    }

    /// <summary>The next placement of a pooled item must not inherit what this one switched off.</summary>
    void UndoPlacementSwitches()
    {
        if (holderSwitchedOff)
            MyColliderHolder!.SceneObject.SetActive(true);
        if (shadowSwitchedOff)
            Shadow!.SceneObject.SetActive(true);
        holderSwitchedOff = false;
        shadowSwitchedOff = false;
        ShadowDisabled = false;
    }

    void LeaveBlock(Block block)
    {
        if (MySiblingIndex >= 0 && MySiblingIndex < block.MyLaneObjects.Length)
            block.MyLaneObjects[MySiblingIndex] = null;
        else
            Log.WriteError($"MySiblingIndex oob {MySiblingIndex} objectType {ObjectType} {Path}");
    }
}
