using System.Diagnostics.CodeAnalysis;

namespace GubboRun.Game;

/// <summary>Global values: physics layers and masks, world constants and the current player character.</summary>
public static class Gval
{
    public const float LanePieceLength = 6f;
    public const float MinimumBlockGenerationDistance = 180f;
    public const float MinimumMovementSpeed = 0.001f;

    public static readonly int layer_Default = Layers.IndexOf("Default");
    public static readonly int layer_MainCharacter = Layers.IndexOf("MainCharacter");
    public static readonly int layer_InputLayer = Layers.IndexOf("InputLayer");
    public static readonly int layer_Trigger = Layers.IndexOf("Trigger");
    public static readonly int layer_Obstacle = Layers.IndexOf("Obstacle");
    public static readonly int layer_Ramp = Layers.IndexOf("Ramp");
    public static readonly int layer_Collectable = Layers.IndexOf("Collectable");
    public static readonly int layer_StuntTrigger = Layers.IndexOf("StuntTrigger");

    public static readonly int LayerMask_Obstacle = 1 << layer_Obstacle;
    public static readonly int LayerMask_Ramp = 1 << layer_Ramp;
    public static readonly int LayerMask_Ground = LayerMask_Obstacle | LayerMask_Ramp;
    public static readonly int LayerMask_Trigger = 1 << layer_Trigger;
    public static readonly int LayerMask_Stunt = 1 << layer_StuntTrigger;
    public static readonly int LayerMask_TriggerStunt = LayerMask_Trigger | LayerMask_Stunt;
    public static readonly int LayerMask_Collectable = 1 << layer_Collectable;
    public static readonly int LayerMask_Default = 1 << layer_Default;

    public static readonly Vector3 V3zero = Vector3.Zero;
    public static readonly Vector3 V3one = Vector3.One;
    public static readonly Quaternion quatIdentity = Quaternion.Identity;

    public static readonly ThreadPriority defaultbgLoadingPrio = ThreadPriority.BelowNormal;
    public static readonly ThreadPriority defaultRoutinePrio = ThreadPriority.Normal;

    /// <summary>The character shown in the menu or running in the level. Absent between scenes: test it with Exists.</summary>
    [AllowNull]
    public static Transform PlayerTransform = null;

    public static int shader_id_customTime;

    public static Wait WaitForSeconds(float seconds) => Wait.Seconds(seconds);

    public static Wait WaitForSecondsRealTime(float seconds) => Wait.RealSeconds(seconds);

    public static bool flagCheck(int val, int flag) => Tools.flagCheck(val, flag);

    public static bool flagContains(int val, int flag) => Tools.flagContains(val, flag);

    public static int flagSet(int val, int flag) => Tools.flagSet(val, flag);

    public static int flagClear(int val, int flag) => Tools.flagClear(val, flag);

    public static bool globalFlagCheck(GLOBALTYPE_FLAG val, GLOBALTYPE_FLAG check) => (val & check) == check;

    public static void globalFlagSet(ref GLOBALTYPE_FLAG ret, GLOBALTYPE_FLAG flag) => ret |= flag;

    public static void globalFlagClear(ref GLOBALTYPE_FLAG ret, GLOBALTYPE_FLAG flag) => ret &= ~flag;

    /// <summary>Note the order: the mechanic asked for comes first, the accessory's mechanics second.</summary>
    public static bool accessoryMechanicCheck(Enums.AccessoryMechanicFlags val, Enums.AccessoryMechanicFlags check) => (check & val) == val;

    public static bool isSiteAvailable(Enums.Site val, Enums.SiteFlags restrictions) =>
        restrictions == Enums.SiteFlags.None || Tools.flagContains((int)restrictions, Tools.intToFlag((int)val));

    public static bool IsCollectable(Enums.LaneObjectType laneObjectType) =>
        ResLoad.GetLaneObjectAssetType(laneObjectType) == Enums.LaneObjectAssetType.Collectable;
}
