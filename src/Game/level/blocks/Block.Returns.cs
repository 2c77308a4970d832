/*
 * Settles what a block still holds: missed power-ups and mission goals are reported to the
 * analytics, and collectables go back to their pools. ReturnCollectablesToPool walks the design's
 * slots, then the extra collectables, then the stunt areas, and the Settle overloads handle each
 * item. A check-only pass reports and leaves the items in place, while a full pass also empties
 * the slots. Items are reported only while PlayerVisitedBlock is Entered, so moving it on to
 * MissesReported keeps a later full pass from reporting them again.
 */
using Enums;

namespace GubboRun.Game;

public partial class Block
{
    const int MissedStuntTiming = -1;

    /// <summary>
    /// Without a player this is negative infinity, which lies behind every object, so neither an
    /// item nor a stunt counts as missed.
    /// </summary>
    static float PlayerZ => Gval.PlayerTransform.Exists ? Gval.PlayerTransform.Position.Z : float.NegativeInfinity;

    /// <summary>
    /// Reports what the player ran past and, unless <paramref name="checkMissedOnly"/>, gives the collectables back to their pools.
    /// Returns how many of the design's own collectables went back.
    /// </summary>
    public int ReturnCollectablesToPool(bool checkMissedOnly)
    {
        HidableCollectables.Clear();
        var returned = 0;
        for (var i = 0; i < MyLaneObjects.Length; i++)
        {
            if (MyLaneObjects[i] is not { } laneObject || !laneObject.Exists)
                continue;

            // SetData makes one slot for each record, so one index serves both arrays. The record
            // names the type of a group's children, and the group's own object stays in its slot.
            var record = MyBlockTemplate.LaneObjects[i];
            if (record.GroupType == LaneObjectGroupType.SingleObject && LevelData.IsCollectable(laneObject.ObjectType))
                returned += Settle(MyLaneObjects, i, laneObject.ObjectType, checkMissedOnly);
            else if (record.GroupType == LaneObjectGroupType.Group && LevelData.IsCollectable(record.ChildObjectType))
                returned += SettleGroup(laneObject.MyChildObjects, record.ChildObjectType, checkMissedOnly);
        }

        SettleExtraCollectables(checkMissedOnly);
        ReportMissedStunt();
        if (!checkMissedOnly)
            CountRegularCoins = 0;
        return returned;
    }

    public void ReturnCollectableToPool(LaneObject laneObject)
    {
        var item = laneObject.MyPoolItem;
        if (!laneObject.MyTransform.Exists)
            Log.WriteError($"null MyTransform {Tools.getFullPath(laneObject.Transform)} id {item?.Id} instanceId {item?.InstanceId}");

        laneObject.AboutToReturnToPool(this);
        if (item == null)
        {
            Log.WriteError($"collectable without pool {Tools.getFullPath(laneObject.Transform)} me {Name}");
            laneObject.SceneObject.Destroy();
            return;
        }

        // The item's turn is cleared so that its next user does not inherit it.
        item.MyTransform.LocalRotation = Quaternion.Identity;
        item.ReturnToPool(true);
    }

    public void CollectableMissed(LaneObjectType laneObjectType, Vector3 pos)
    {
        if (ResLoad.IsLaneObjectPowerUp(laneObjectType))
            Analytics.Instance.PowerupMissed(this, (int)laneObjectType, pos);
        else if (LevelData.Stats.MissionType != MissionType.None && laneObjectType == ResLoad.instance.GetCurrentMissionTargetType())
            Analytics.Instance.MissionGoalMissed(this, pos);
    }

    int SettleGroup(LaneObject?[] children, LaneObjectType type, bool checkMissedOnly)
    {
        var returned = 0;
        for (var i = 0; i < children.Length; i++)
            returned += Settle(children, i, type, checkMissedOnly);
        return returned;
    }

    /// <summary>
    /// Empties the slot after a return, so that a second pass cannot hand the same item back again.
    /// A full pass over a group of ten live coins adds up to 10, a check to 0.
    /// </summary>
    int Settle(LaneObject?[] slots, int index, LaneObjectType type, bool checkMissedOnly)
    {
        var laneObject = slots[index];
        if (!laneObject.Exists)
            return 0;

        Settle(laneObject, type, checkMissedOnly);
        if (checkMissedOnly)
            return 0;

        slots[index] = null;
        return 1;
    }

    void Settle(LaneObject laneObject, LaneObjectType type, bool checkMissedOnly)
    {
        var isCoin = type is LaneObjectType.Collectable_Coin or LaneObjectType.Collectable_Coin10x;
        // Coins are never reported as missed. The report comes before the return, because it needs
        // the item's position in this block.
        if (!isCoin && WasMissed(laneObject))
            CollectableMissed(type, laneObject.Transform.Position);
        if (checkMissedOnly)
            return;

        // A coin with an override material gets the common one back first, or the next block to
        // use it would show the special look.
        if (isCoin && laneObject.Get<Collectable>() is { overrideMaterial: not null } coin)
        {
            coin.SetMaterial(LevelController.instance.CoinMaterial);
            coin.overrideMaterial = null;
        }

        ReturnCollectableToPool(laneObject);
    }

    /// <summary>
    /// With the player at Z 120, an item at 100 was missed and one at 120 was not.
    /// </summary>
    bool WasMissed(LaneObject laneObject) =>
        PlayerVisitedBlock == Entered
        && laneObject.spawnGroup != POWERUPSPAWNGROUP.TrickyJumpHealthCollectable
        && PlayerZ > laneObject.Transform.Position.Z;

    void SettleExtraCollectables(bool checkMissedOnly)
    {
        for (var i = 0; i < ExtraCollectables?.Count; i++)
        {
            if (ExtraCollectables[i].Item is not { } item)
                continue;

            if (item.MyTransform.Exists && item.MyTransform.Get<LaneObject>() is { } laneObject)
                Settle(laneObject, laneObject.ObjectType, checkMissedOnly);
            else
                Log.WriteError(
                    $"pooled item destroyed type {item.MyType} originalName {item.OriginalName} id {item.Id} instanceId {item.InstanceId}");
        }

        // After a mere check the coins still lie in the block, and only this list can bring them back to their pool.
        if (!checkMissedOnly)
            ExtraCollectables = null;
    }

    void ReportMissedStunt()
    {
        // One used area, or one still ahead of the player, is enough to hold back the report. The
        // list is dropped in either case, so only the first call can report.
        if (PlayerVisitedBlock == Entered && stuntAreas is { Count: > 0 }
            && stuntAreas.TrueForAll(static area => area.used != 1 && area.Transform.Position.Z <= PlayerZ))
        {
            Analytics.Instance.Stunt(this, MissedStuntTiming, stuntAreas[^1].Transform.Position);
            var character = LevelController.instance.MainCharacterController;
            if (character.trackStuntLaneMisses)
                character.stuntLaneMissed = true;
        }

        stuntAreas = null;
    }
}
