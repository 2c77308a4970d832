/*
 * Converts between lanes, layers and world positions, and draws seeded random values. Positions
 * are built from the configured lane width and layer height, with heights above the current ground
 * where a world height is wanted. The static members reach the ground height and the random
 * streams through the level's instance, and only GetGroundYPos copes with there being none.
 */
using Enums;

namespace GubboRun.Game;

public partial class LevelController
{
    const float CollectableH4Y = 6.5f;
    const float CollectableH5Y = 9;

    /// <summary>The seeded streams. Each planner has its own, so that one drawing more never shifts another.</summary>
    public enum RANDOMGENS : byte
    {
        Default,
        Update_CheckPlayerPosition,
        Update_CheckChangeSite,
        BasicRunnerController,
        Generic,
        /// <summary>
        /// The values serve as indexes into randGens. A new stream belongs before COUNT, so that
        /// COUNT stays equal to the number of streams.
        /// </summary>
        COUNT,
    }

    public static float LaneWidth => LevelData.Configs.LaneWidth;

    public static float LayerHeight => LevelData.Configs.LayerHeight;

    public static float GetGroundYPos => instance.Exists ? instance.CurrentGroundY : 0;

    public static void ChangeGroundYPos(float change) => instance.CurrentGroundY += change;

    public static void SetGroundYPos(float value) => instance.CurrentGroundY = value;

    /// <summary>The X of an object's centre. A two-lane object in the middle lane leans right.</summary>
    public static float GetLaneXPos(LANE lane, byte objectWidth)
    {
        var laneX = lane is LANE.Left or LANE.Right ? (int)lane * LaneWidth : 0;
        switch (objectWidth)
        {
            case 0 or 1:
                return laneX;
            case 2:
                // With lanes 2 wide, Left gives -1 and Right gives 1, the border between the two
                // lanes covered. Middle gives 1 as well, so it shares its place with Right.
                return (laneX != 0 ? laneX : LaneWidth) * 0.5f;
            case 3:
                return 0;
            default:
                Log.WriteError($"Invalid objectWidth: {objectWidth}");
                return 0;
        }
    }

    public static LANE GetClosestLane(float xPosition)
    {
        // With lanes 2 wide, an X of exactly 1 is still Middle and 1.01 is Right. Positions beyond
        // the outer lanes count as those lanes.
        if (MathF.Abs(xPosition) <= 0.5f * LaneWidth)
            return LANE.Middle;
        return xPosition < 0 ? LANE.Left : LANE.Right;
    }

    public static Vector3 GetObjectRotation(LANE lane) => Vector3.Zero;

    /// <summary>
    /// Adding 0.5 before the cast rounds to the nearest layer. With a layer height of 3 and ground
    /// at 10, Y 14 gives 1.83 and so layer 1. Heights below ground become layer 0, and nothing goes
    /// above Top.
    /// </summary>
    public static LAYER GetLayer(float yPos) => (LAYER)Math.Clamp((int)((yPos - GetGroundYPos) / LayerHeight + 0.5f), 0, (int)LAYER.Top);

    /// <summary>
    /// Ground height is added only for layers up to Top in enum order; later ones come back as
    /// plain heights within a block.
    /// </summary>
    public static float GetLayerYPos(LAYER layer) => GetObjectYPos(layer) + (layer <= LAYER.Top ? GetGroundYPos : 0);

    public static float GetLayerYPos(float yPos) => GetLayerYPos(GetLayer(yPos));

    /// <summary>The height of a layer within a block.</summary>
    public static float GetObjectYPos(LAYER layer) => layer switch
    {
        LAYER.Middle => LayerHeight,
        LAYER.Top => 2 * LayerHeight,
        LAYER.LevelBelow => -BlockInfo.BlockTemplate.EntranceHeightLayers * LayerHeight,
        LAYER.LevelAbove => BlockInfo.BlockTemplate.EntranceHeightLayers * LayerHeight,
        LAYER.H4 => 4 * LayerHeight,
        LAYER.H5 => 5 * LayerHeight,
        LAYER.Collectable_H4 => CollectableH4Y,
        LAYER.Collectable_H5 => CollectableH5Y,
        _ => 0,
    };

    public static int RandomInt(int minInclusive, int maxInclusive, byte randomGenIndex) =>
        instance.randGens[randomGenIndex].Range(minInclusive, maxInclusive);

    public static int RandomInt(int minInclusive, int maxInclusive, RANDOMGENS stream) => RandomInt(minInclusive, maxInclusive, (byte)stream);

    /// <summary>
    /// Each draw advances its stream, so an added or dropped draw changes what later callers of
    /// that stream get.
    /// </summary>
    public static float RandomFloat(byte randomGenIndex) => instance.randGens[randomGenIndex].NextFloat();

    public static float RandomFloat(RANDOMGENS stream) => RandomFloat((byte)stream);

    /// <summary>
    /// Relies on RandomInt including both ends: 0 to 2 becomes -1 to 1, one value for each lane.
    /// </summary>
    public static LANE GetRandomLane(byte randomGenIndex) => (LANE)(RandomInt(0, 2, randomGenIndex) - 1);

    /// <summary>A lane from the unseeded generator, for what need not repeat.</summary>
    public static LANE GetRandomLane() => (LANE)Rng.Range(-1, 2);

    /// <summary>A value from -1 to 1.</summary>
    static float RandomSigned(byte randomGenIndex) => 2 * RandomFloat(randomGenIndex) - 1;
}
