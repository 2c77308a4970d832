/*
 * Decides what appears at a block's power-up spots. FillSpot looks up the spot's
 * CollectableCreator, asks Level whether its spawn group is due at that point of the road, and
 * lets ChooseItem draw from the creator's table. Only a real item is reported to Level and placed;
 * a missing creator, a group that is not due or a draw of None leaves the spot empty.
 */
using Enums;

namespace JobQueueJobs;

public partial class Block_CreateCollectables
{
    /// <summary>The power-up that the run's bonus makes more likely.</summary>
    public static LaneObjectType GetRunBonusLaneObjectType() => LevelData.Stats.CurrentRunBonus.RunBounusType switch
    {
        RunBonusType.MagnetDuration => LaneObjectType.Collectable_Magnet,
        RunBonusType.HighJumpDuration => LaneObjectType.Collectable_Pogostick,
        RunBonusType.DoubleCoinsDuration => LaneObjectType.Collectable_DoubleCoins,
        RunBonusType.FirstPersonDuration => LaneObjectType.Collectable_FirstPerson,
        RunBonusType.SuperPowers => LaneObjectType.Collectable_SuperPowers,
        _ => LaneObjectType.None,
    };

    /// <summary>
    /// The asset index must lie within the prefab array. A missing array or prefab gives null,
    /// logged unless a failed load is expected at the moment.
    /// </summary>
    static CollectableCreator? FindCreator(int assetIndex)
    {
        const LaneObjectType Spot = LaneObjectType.Collectable_PowerUp;
        var templates = ResLoad.instance.DictToCollectablePrefabArray.Get((short)Spot);
        if (templates == null)
            Log.WriteError($"Collectable prefab array not found {Spot}");
        else if (templates[assetIndex] is { } template)
            return template.Get<CollectableCreator>();
        else if (!ResLoadBase.ExpectResourceLoadFail())
            Log.WriteError($"Collectable prefab not found {Spot} assetIndex {assetIndex}");
        return null;
    }

    /// <summary>Turns a power-up spot into something from its table, if its group is due.</summary>
    void FillSpot(in BlockInfo.LaneObject record)
    {
        // The record's position is relative to the block: Z 12 in a block at 300 gives 312. The
        // block must therefore already stand in its place.
        var worldZ = record.Position.Z + Block.Transform.Position.Z;
        if (FindCreator(record.ObjectAssetIndex) is not { } creator || !Level.PowerUpMaySpawn(creator.PowerupSpawnGroup, worldZ))
            return;

        var type = ChooseItem(creator);
        if (type == LaneObjectType.None)
            return;

        // Reported only after the draw has succeeded, so an empty result does not count as a spawn
        // for the group.
        Level.PowerUpSpawned(creator.PowerupSpawnGroup, worldZ, RandomIndex);
        PlaceSingle(record, type, creator.PowerupSpawnGroup);
    }

    LaneObjectType ChooseItem(CollectableCreator creator)
    {
        var table = creator.GetAvailableCollectables(LevelData.Stats.MissionType);
        // The run bonus's power-up goes into the draw itself; the checks below apply to it like
        // any other result.
        var type = CollectableCreator.RandomizeCollectable(table, RandomIndex, GetRunBonusLaneObjectType());
        switch (type)
        {
            // This case comes first, so a locked power-up is refused before the special types
            // below are looked at.
            case not LaneObjectType.None when CollectableCreator.IsLockedPowerUp(type):
                Log.WriteError("Tried to spawn locked collectable. Collectable_PowerUp");
                return LaneObjectType.None;
            // An unavailable super hero is an ordinary outcome and is dropped without an error.
            case LaneObjectType.Collectable_SuperHero when LevelData.Features.disableSuperHero || !DataHandler.instance.IsSuperHeroUnlocked:
                return LaneObjectType.None;
            case LaneObjectType.Collectable_MissionTargetSpecific:
                // Outside a mission the item has no pool.
                return LevelData.Stats.MissionType == MissionType.None ? LaneObjectType.None : ResLoad.instance.GetCurrentMissionTargetType();
            // This type marks a spot and is not an item, so a table that yields it is logged and
            // the spot stays empty.
            case LaneObjectType.Collectable_PowerUp:
                Log.WriteError("Collectable_PowerUp tried to spawn Collectable_PowerUp");
                return LaneObjectType.None;
            default:
                return type;
        }
    }
}
