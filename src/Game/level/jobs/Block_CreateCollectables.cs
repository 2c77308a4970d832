/*
 * Each step fills the record at Index with objects taken from pools rather than with new copies. A
 * single collectable goes through PlaceSingle, or through FillSpot if it is a power-up, and a
 * group goes through FillGroup. PlaceSingle and FillGroup work alike: Take fetches an item, Setup
 * and SetupLaneObject fit it to the record, and Wake switches it on. FillGroup looks for its
 * parent in Block.MyLaneObjects[Index], so Block_InstantiateLaneObjects must have handled the
 * record before.
 */
using Enums;

namespace JobQueueJobs;

/// <summary>Puts a block's collectables on the road from their pools, one record for each step.</summary>
public partial class Block_CreateCollectables(BlockPromise blockPromise, bool forEditing) : BlockJob(blockPromise)
{
    public override UPDATE_STATUS Update(JobQueue jobQueue)
    {
        if (!MyBlockPromise.Block.Exists || Block.MyStatus == ObjectStatus.ToBeDestoyed)
        {
            Log.WriteError("Block_CreateCollectables bad call");
            return UPDATE_STATUS.Done;
        }

        if (Design.LaneObjects.Length == 0)
            return UPDATE_STATUS.Done;

        var record = Design.LaneObjects[Index];
        if (record.GroupType == LaneObjectGroupType.SingleObject && LevelData.IsCollectable(record.ObjectType, forEditing))
        {
            if (record.ObjectType == LaneObjectType.Collectable_PowerUp)
                FillSpot(record);
            else
                PlaceSingle(record, record.ObjectType, POWERUPSPAWNGROUP.None);
        }
        else if (record.GroupType == LaneObjectGroupType.Group && LevelData.IsCollectable(record.ChildObjectType, forEditing))
        {
            FillGroup(record);
        }

        return Advance(Design.LaneObjects.Length);
    }

    /// <summary>Ten-coins are ordinary coins in another material.</summary>
    static ObjectPool? PoolOf(LaneObjectType type) =>
        Block.GetObjectPool(type == LaneObjectType.Collectable_Coin10x ? LaneObjectType.Collectable_Coin : type);

    /// <summary>
    /// Hangs a pool item under the parent and clears its rotation, which may be left from earlier
    /// use. Null means that the item has no LaneObject, and callers then skip it. MyPoolItem is set
    /// here because Wake needs it to find the item in the pool's list.
    /// </summary>
    static LaneObject? Take(ObjectPool pool, LaneObjectType type, Transform parent)
    {
        var item = pool.TakeItem(true)!;
        var laneObject = item.MyTransform.Get<LaneObject>();
        if (!laneObject.Exists)
        {
            Log.WriteError($"LaneObject null on collectable {type} {Tools.getFullPath(item.MyTransform)} pos {item.MyTransform.Position}"
                + $" pool name {pool.Name}");
            return null;
        }

        laneObject.MyPoolItem = item;
        item.MyTransform.SetParent(parent, false);
        item.MyTransform.LocalRotation = Quaternion.Identity;
        return laneObject;
    }

    void PlaceSingle(in BlockInfo.LaneObject record, LaneObjectType type, POWERUPSPAWNGROUP group)
    {
        if (PoolOf(type) is not { } pool || Take(pool, type, Block.LaneObjectsHolder) is not { } laneObject)
            return;

        var placed = laneObject.Transform;
        placed.LocalPosition = Block.LocalPositionOf(record);
        // Otherwise the rotation stays at the identity set by Take, and the scale is left as it
        // was.
        if (record.CustomPosition)
        {
            placed.LocalRotation = Quaternion.Euler(record.Rotation);
            placed.LocalScale = record.Scale;
        }

        laneObject.Setup(Block, Index, record, isChild: false, null);
        Block.SetupLaneObject(forEditing, placed, record, Index, Site.Gubville_Streets, RandomIndex, MyBlockPromise.speed, false, 0);
        Block.MyLaneObjects[Index] = laneObject;
        if (type == LaneObjectType.Collectable_Letter && Level.energyController.lettersLeft is { Count: > 0 } letters)
            laneObject.Get<Collectable>()!.SetLetter(letters[Rng.Range(0, letters.Count)]);
        Wake(laneObject, type, pool);

        // Any other group is stored as None, which also clears what a reused object kept from its
        // last placing.
        var isHidable = group is POWERUPSPAWNGROUP.HealthCollectable or POWERUPSPAWNGROUP.TrickyJumpHealthCollectable
            or POWERUPSPAWNGROUP.TrickyJumpSuperPowersCollectable;
        laneObject.spawnGroup = isHidable ? group : POWERUPSPAWNGROUP.None;
        if (isHidable)
            Block.HidableCollectables.Add(laneObject);
    }

    void FillGroup(in BlockInfo.LaneObject record)
    {
        if (PoolOf(record.ChildObjectType) is not { } pool || Block.MyLaneObjects[Index] is not { } holder)
            return;

        for (var i = 0; i < record.ChildObjectCount; i++)
        {
            // An item without a LaneObject leaves only its own child slot unfilled; the loop goes
            // on with the rest.
            if (Take(pool, record.ChildObjectType, holder.Transform) is not { } child)
                continue;

            child.Setup(Block, i, record, isChild: true, holder);
            Block.SetupLaneObject(
                forEditing, child.Transform, record, Index, Site.Gubville_Streets, RandomIndex, MyBlockPromise.speed, true, i);
            holder.SetChild(i, child);
            Wake(child, record.ChildObjectType, pool);
        }
    }

    void Wake(LaneObject laneObject, LaneObjectType type, ObjectPool pool)
    {
        if (type is LaneObjectType.Collectable_Coin or LaneObjectType.Collectable_Coin10x)
        {
            // Both kinds of coin share one pool, so the material is set either way, or a reused
            // coin could keep the wrong one. The count is of objects, not worth: a full group of
            // five ten-coins adds 5, not 50.
            var coin = laneObject.Get<Collectable>()!;
            coin.Doubled = false;
            coin.SetMaterial(type == LaneObjectType.Collectable_Coin10x ? Level.CoinMaterial10x : Level.CoinMaterial);
            Block.CountRegularCoins++;
        }

        laneObject.Enabled = true;
        laneObject.Init(false);
        // Reads the world position, so callers must have placed the object before they call Wake.
        pool.FixItemPositiondInList(laneObject.MyPoolItem!, laneObject.Transform.Position);
    }
}
