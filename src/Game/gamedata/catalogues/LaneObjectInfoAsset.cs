namespace GubboRun.Game;

/// <summary>Says whether a lane-object type is a collectable, an obstacle or a prop. Indexed by the type's value.</summary>
public class LaneObjectInfoAsset : DataAsset
{
    public LaneObjectInfo[] infos = [];

    public Enums.LaneObjectAssetType GetLaneObjectAssetType(Enums.LaneObjectType type) => InfoOf(type).LaneObjectAssetType;

    public bool IsLaneObjectPowerUp(Enums.LaneObjectType type) =>
        InfoOf(type) is { LaneObjectAssetType: Enums.LaneObjectAssetType.Collectable, PowerUp: true };

    LaneObjectInfo InfoOf(Enums.LaneObjectType type)
    {
        if (type >= 0 && (int)type < infos.Length)
            return infos[(int)type];

        Log.WriteError($"LaneObjectType oob {type:D} {type}");
        return default;
    }

    public struct LaneObjectInfo
    {
        public Enums.LaneObjectType LaneObjectType;
        public Enums.LaneObjectAssetType LaneObjectAssetType;
        public bool PowerUp;
    }
}
