using Enums;
using GubboRun.Content;

namespace GubboRun.Playtest;

/// <summary>What a player who wants to win looks out for on the road ahead.</summary>
public static class Wishes
{
    static LevelController Level => LevelController.instance;

    static float RunnerZ => Level.MainCharacterController.Transform.Position.Z;

    /// <summary>The mission's next item; failing that, the next power-up or stunt ramp.</summary>
    public static Vector3? NextGoal()
    {
        var wanted = Main.instance.RuntimeStatisticsValues.PlayMode == PLAYMODE.mission
            ? ResLoad.instance.GetCurrentMissionTargetType() : LaneObjectType.None;
        var items = Items().Where(item => item.ObjectType == wanted).Select(PlaceOf);

        // A stunt flies over the refills while the bar drains, so there a ramp is to be passed in another lane.
        if (Main.instance.RuntimeStatisticsValues.MissionType == MissionType.Refill_Timed)
            return Nearest(items.Concat(StuntRamps().Select(ramp => ramp with { X = ramp.X == 0 ? RoadGrid.Lane : 0 })));

        return Nearest(items)
            ?? Nearest(Items().Where(item => IsPowerUp(item.ObjectType)).Select(PlaceOf).Concat(StuntRamps()));
    }

    /// <summary>The next coin of the stunt that is under way.</summary>
    public static Vector3? NextStuntCoin(BasicRunnerController runner) =>
        Nearest(runner.stuntCoins.Select(coin => coin.laneObj).Where(IsInSight).Select(PlaceOf));

    static bool IsPowerUp(LaneObjectType type) => type is LaneObjectType.Collectable_PowerIcon or LaneObjectType.Collectable_Magnet
        or LaneObjectType.Collectable_DoubleCoins or LaneObjectType.Collectable_Pogostick or LaneObjectType.Collectable_FirstPerson
        or LaneObjectType.Collectable_SuperPowers or LaneObjectType.Collectable_SuperHero;

    static bool IsInSight(LaneObject? item) => item.Exists && item!.SceneObject.ActiveInHierarchy;

    static Vector3 PlaceOf(LaneObject? item) => item!.Transform.Position;

    static Vector3? Nearest(IEnumerable<Vector3> places) =>
        places.Where(place => place.Z > RunnerZ).Cast<Vector3?>().MinBy(place => place!.Value.Z);

    static IEnumerable<Block> Road() => Level.ActiveBlocks
        .Where(promise => promise.EndZ > RunnerZ && promise.Block is { MyStatus: ObjectStatus.Active, AlternativeRoute: false })
        .Select(promise => promise.Block!);

    static IEnumerable<LaneObject> Items() =>
        Road().SelectMany(block => block.MyLaneObjects.Where(item => item?.MyBlock == block && IsInSight(item)))!;

    static IEnumerable<Vector3> StuntRamps() =>
        from block in Road()
        where block.MyBlockTemplate.BlockType == BlockType.Stunt
        from row in block.MyBlockTemplate.LanePieces.Index()
        from part in row.Item.LaneParts.Index()
        where part.Item.AssetIndex == LaneParts.FirstStunt + part.Index
        let x = (part.Index - 1) * RoadGrid.Lane * block.LaneObjectPosMult
        select block.Transform.Position + new Vector3(x, 1f, row.Index * RoadGrid.Unit);
}
