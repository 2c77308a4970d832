/*
 * The first step looks the pool up in Level.DictObjectPools. If there is none, CreatePool
 * registers one and items follow from the next step on; otherwise the job adds to the pool it
 * found.
 */
namespace JobQueueJobs;

/// <summary>Creates the pool of one kind of collectable, or adds to it, one item for each step.</summary>
public class CreateCollectablePool(Enums.LaneObjectType collectableType, int count, Transform parent, byte assetIndex, byte type) : LevelJob
{
    const byte Starting = 0, Filling = 1;
    /// <summary>
    /// Idle items wait beside the road, each kind in its own row: a type numbered 4 is parked at
    /// (-50, 0, -40).
    /// </summary>
    const float ParkingX = -50;
    const float ParkingZPerType = -10;
    const float ParkingYPerItem = 2;

    /// <summary>The items counted so far. Preset, it leaves room in the pool for a later job.</summary>
    public int i;

    ObjectPool? pool;

    public override UPDATE_STATUS Update(JobQueue jobQueue)
    {
        if (State == Starting)
        {
            State = Filling;
            pool = Level.DictObjectPools.Get((short)collectableType);
            if (pool == null)
                return CreatePool();
        }

        pool!.AddItemToPool(Template.Copy(pool.Prefab!, pool.DefaultPosition, Quaternion.Identity, pool.DefaultParent), type, true);
        // Counting starts from the preset value: with i at 3 and a count of 10, seven items are
        // added. The check follows the adding, so at least one is made.
        if (++i < count)
            return UPDATE_STATUS.CallAgain;

        State = Finished;
        return UPDATE_STATUS.Done;
    }

    UPDATE_STATUS CreatePool()
    {
        var holder = parent.SceneObject.AddChild($"{collectableType} pool holder");
        var templates = ResLoad.instance.DictToCollectablePrefabArray.Get((short)collectableType);
        // On failure no pool is registered, and the job ends without items.
        if (templates?[assetIndex] is not { } template)
        {
            Log.WriteError((templates == null ? "Prefabs array not found " : "Prefab not found ") + collectableType);
            return UPDATE_STATUS.Done;
        }

        pool = new ObjectPool(template, collectableType.ToString(), count)
        {
            DefaultParent = holder.Transform,
            DefaultPosition = new Vector3(ParkingX, 0, ParkingZPerType * (int)collectableType),
            DefaultPositionOffsetPerItem = new Vector3(0, ParkingYPerItem, 0),
        };
        Level.DictObjectPools.Add((short)collectableType, pool);
        return UPDATE_STATUS.CallAgain;
    }
}
