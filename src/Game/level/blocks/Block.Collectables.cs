/*
 * Looks after the collectables that lie in a block: counts them, keeps pooled items ordered and
 * upright when the world turns, and adjusts which are visible and which letters they show. Live
 * items sit in two places: MyLaneObjects, which ForEachPooledLaneObject walks together with group
 * children, and ExtraCollectables, which may be null and needs its own loop. MyLaneObjects runs
 * parallel to the template's LaneObjects, index for index.
 */
using Enums;
using Lumora.Skills;

namespace GubboRun.Game;

public partial class Block
{
    /// <summary>
    /// Returns null, after logging, when the type has no pool, so callers must check.
    /// </summary>
    public static ObjectPool? GetObjectPool(LaneObjectType laneObjectType)
    {
        var pool = LevelController.instance.DictObjectPools.Get((short)laneObjectType);
        if (pool == null)
            Log.WriteError($"unhandled LaneObjectType {laneObjectType}");
        return pool;
    }

    /// <summary>
    /// Counts from the template and not the live objects, so pickups do not lower it and
    /// ExtraCollectables are left out. One single object and a group of 5 give 6.
    /// </summary>
    public int CountCollectables() => MyBlockTemplate.LaneObjects.Sum(record => record.GroupType switch
    {
        LaneObjectGroupType.SingleObject => 1,
        LaneObjectGroupType.Group => record.ChildObjectCount,
        _ => 0,
    });

    /// <summary>The pools keep their live items in Z order, which a turn of the world upsets.</summary>
    public void FixAllItemPositionsInPool()
    {
        ForEachPooledLaneObject(static item => item.FixPositionInPool());
        // For a null list the count is null and the comparison false, so the loop does not run.
        for (var i = 0; i < ExtraCollectables?.Count; i++)
            ExtraCollectables[i].Item?.FixPositionInPool();
    }

    /// <summary>Keeps collectables facing the camera while the block turns.</summary>
    public void RotateCollectables()
    {
        ForEachPooledLaneObject(static item => item.MyTransform.Rotation = Quaternion.Identity);
        for (var i = 0; i < ExtraCollectables?.Count; i++)
        {
            if (ExtraCollectables[i].Item is not { } item)
                Log.WriteError($"Not valid item in extraCollectables? index {i} block {MyBlockTemplate.BlockIdentifier}");
            else if (!item.MyTransform.Exists)
                Log.WriteError($"Extra collectable null transform {i}");
            else
                item.MyTransform.Rotation = Quaternion.Identity;
        }
    }

    /// <summary>Items that only a high jump can reach are shown just while that power-up runs.</summary>
    public void ChangeHidableCollectablesVisibility(SceneObject? ignored)
    {
        foreach (var collectable in HidableCollectables)
        {
            // One that has been picked up is back in its pool, or already lies in another block.
            if (!collectable.Exists || collectable.SceneObject == ignored || collectable.MyBlock != this)
                continue;

            // Items of other spawn groups keep the visibility they have.
            if (collectable.spawnGroup == POWERUPSPAWNGROUP.HealthCollectable)
                collectable.SceneObject.SetActive(true);
            else if (collectable.spawnGroup is POWERUPSPAWNGROUP.TrickyJumpHealthCollectable or POWERUPSPAWNGROUP.TrickyJumpSuperPowersCollectable)
                collectable.SceneObject.SetActive(PogostickSkill.PogostickActive);
        }
    }

    /// <summary>
    /// The list holds the letters a collectable may show: one whose letter is not in it gets a
    /// random one that is. It must not be empty when that happens, or the indexing throws. Letters
    /// inside groups are not looked at.
    /// </summary>
    public void CheckAlreadyCollectedLetters(List<char> letters, LaneObject? ignoreLaneObject)
    {
        for (var i = 0; i < MyLaneObjects.Length; i++)
        {
            var laneObject = MyLaneObjects[i];
            if (MyBlockTemplate.LaneObjects[i].GroupType != LaneObjectGroupType.SingleObject
                || !laneObject.Exists || laneObject == ignoreLaneObject || laneObject.ObjectType != LaneObjectType.Collectable_Letter)
            {
                continue;
            }

            var collectable = laneObject.Get<Collectable>()!;
            if (!letters.Contains(collectable.letter))
                collectable.SetLetter(letters[Rng.Range(0, letters.Count)]);
        }
    }

    /// <summary>
    /// A group parent may have a pool item of its own besides those of its children, and then
    /// action runs for both.
    /// </summary>
    void ForEachPooledLaneObject(Action<ObjectPool.ObjectPoolItem> action)
    {
        foreach (var laneObject in MyLaneObjects)
        {
            if (!laneObject.Exists)
                continue;

            foreach (var child in laneObject.GroupParent ? laneObject.MyChildObjects : [])
            {
                if (child.Exists && child.MyPoolItem != null)
                    action(child.MyPoolItem);
            }

            if (laneObject.MyPoolItem != null)
                action(laneObject.MyPoolItem);
        }
    }
}
