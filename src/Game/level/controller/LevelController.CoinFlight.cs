/*
 * Throws coins in an arc and picks where they come down. FlyCoinToPosition can pass its target
 * through CheckLandingPosition, which first moves it out of a hole's lane, then probes again at
 * the new X for ground or a resting coin. ShareSpot changes the resting coin as well as the
 * landing one, so a check is not a mere query.
 */
using Enums;

namespace GubboRun.Game;

public partial class LevelController
{
    const float LandingProbeReach = 6;
    const float PairedCoinOffset = 0.4f;
    const float StackedCoinHeight = 0.8f;
    const int MostLaneDraws = 100;

    /// <summary>Throws a coin in an arc. Without a speed, it flies at one that suits the runner's.</summary>
    public MoveTowardsTarget FlyCoinToPosition(LaneObject coinLaneObj, Vector3 targetPos, float movementSpeed, bool checkLandingPos)
    {
        var settings = LevelData.Configs.destructionCoinSettings;
        // The mover is made on a coin's first flight and kept on the coin for later ones.
        var mover = coinLaneObj.moveTowardsTarget ??= new MoveTowardsTarget(coinLaneObj.Transform);
        var arcHeight = settings.CoinHeightModifier * Rng.Range(1f, 1.5f);
        if (checkLandingPos)
            targetPos = CheckLandingPosition(coinLaneObj, targetPos);
        // Time.MaxDelta keeps the sum above zero while the runner stands still.
        if (movementSpeed <= 0.01f)
            movementSpeed = (MainCharacterController.ActiveController.Movement.Z + Time.MaxDelta) * settings.CoinSpeedModifier;
        mover.PerformMoveTowardsInParabola(targetPos, movementSpeed, arcHeight, coinLaneObj);
        return mover;
    }

    /// <summary>Moves a coin's landing point out of holes and onto whatever stands there.</summary>
    public Vector3 CheckLandingPosition(LaneObject landingObj, Vector3 targetPos)
    {
        if (ProbeDown(targetPos, Gval.LayerMask_Trigger, out var hit) && hit.Collider.Get<LevelTrigger>() is { GlobalType: GLOBALTYPE.Hole })
            targetPos.X = GetLaneXPos(RandomLaneOtherThan(GetClosestLane(targetPos.X)), 1);
        // With nothing in reach the target keeps its height, though its X may already have moved
        // to another lane.
        if (!ProbeDown(targetPos, Gval.LayerMask_Ground | Gval.LayerMask_Collectable, out hit))
            return targetPos;

        var below = GameUtil.GetLaneObjectFromCollider(hit.Collider);
        return below.Exists && below.ObjectType == LaneObjectType.Collectable_Coin
            ? ShareSpot(landingObj, below, targetPos)
            : targetPos with { Y = hit.Point.Y };
    }

    /// <summary>
    /// The line runs downwards from 6 above the point to 6 below it, so the topmost match is the
    /// one hit.
    /// </summary>
    static bool ProbeDown(Vector3 point, int mask, out Hit hit) =>
        Physics.Linecast(point + Vector3.Up * LandingProbeReach, point - Vector3.Up * LandingProbeReach, out hit, mask);

    static LANE RandomLaneOtherThan(LANE avoided)
    {
        GetRandomLane();
        var lane = avoided;
        // The draws are capped, so the loop ends even if the avoided lane keeps coming up; that
        // lane is then returned.
        for (var draw = 0; draw < MostLaneDraws && lane == avoided; draw++)
            lane = GetRandomLane();
        return lane;
    }

    /// <summary>A second coin lands beside the first, and a third on top of the pair.</summary>
    static Vector3 ShareSpot(LaneObject landing, LaneObject resting, Vector3 target)
    {
        var restingCoin = resting.Get<Collectable>()!;
        var spot = resting.Transform.Position;
        // Both coins of a pair are marked, so hitting either one leads here.
        if (restingCoin.Doubled)
            return new Vector3(target.X, spot.Y + StackedCoinHeight, spot.Z);

        // With the resting coin and the target at X 0, the resting coin moves to 0.4 and the new
        // one lands at -0.4.
        restingCoin.Doubled = true;
        landing.Get<Collectable>()!.Doubled = true;
        resting.Transform.Position = spot + Vector3.Right * PairedCoinOffset;
        return new Vector3(target.X - PairedCoinOffset, spot.Y, spot.Z);
    }
}
