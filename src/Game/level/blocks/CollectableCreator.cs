using Enums;

namespace GubboRun.Game;

/// <summary>A power-up spot: which spacing group it belongs to, and what it may turn into in each kind of run.</summary>
public class CollectableCreator : Component
{
    const float LeastWeight = 0.01f;

    public POWERUPSPAWNGROUP PowerupSpawnGroup;
    public MissionAvailableCollectables[] Collectables = [];

    /// <summary>A weighted choice that leaves out locked power-ups and favours the run's bonus.</summary>
    public static LaneObjectType RandomizeCollectable(
        AvailableCollectable[]? AvailableCollectables, byte randomIndex, LaneObjectType bonusObjectType)
    {
        if (AvailableCollectables == null)
            return LaneObjectType.None;

        var weights = Weigh(AvailableCollectables, bonusObjectType, IsLockedPowerUp);
        return Array.Exists(weights, weight => weight > LeastWeight)
            ? AvailableCollectables[Tools.doRandomSelect(weights, LevelController.instance.randGens[randomIndex])].CollectableType
            : LaneObjectType.None;
    }

    public AvailableCollectable[]? GetAvailableCollectables(MissionType missionType)
    {
        foreach (var table in Collectables)
        {
            if (table.MissionType == missionType)
                return table.Available;
        }

        return null;
    }

    internal static bool IsLockedPowerUp(LaneObjectType type) =>
        ResLoad.IsLaneObjectPowerUp(type) && !DataHandler.instance.IsSelectedCharacterPowerUpUnlocked(type);

    /// <summary>When the bonus is on offer its weight is doubled and all the others are halved.</summary>
    internal static float[] Weigh(AvailableCollectable[] entries, LaneObjectType bonus, Func<LaneObjectType, bool> isLocked)
    {
        var weights = new float[entries.Length];
        var bonusSeen = false;
        for (var i = 0; i < entries.Length; i++)
        {
            var type = entries[i].CollectableType;
            if (isLocked(type))
                continue;

            weights[i] = entries[i].probability;
            if (bonus != LaneObjectType.None && type == bonus)
            {
                bonusSeen = true;
                weights[i] *= 2;
                for (var earlier = 0; earlier < i; earlier++)
                    weights[earlier] /= 2;
            }
            else if (bonusSeen)
            {
                weights[i] /= 2;
            }
        }

        return weights;
    }

    /// <summary>The spot's table for one type of mission. Free runs use <see cref="MissionType.None"/>.</summary>
    public class MissionAvailableCollectables
    {
        public MissionType MissionType;
        public AvailableCollectable[] Available = [];
    }

    /// <summary>One thing that a spot may turn into, with its weight.</summary>
    public class AvailableCollectable
    {
        public LaneObjectType CollectableType;
        public float probability;
    }
}
