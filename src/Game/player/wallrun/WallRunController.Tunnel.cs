/*
 * Keeps track of whether the tunnel has a middle wall, and reacts to the level's triggers. The
 * shared answer is allowTwoSides, set either by triggers through EnterSection or by the collider
 * search in CheckMidWall. When the wall ends, both call MidWallEnded, which sends a character in
 * the middle lane to an outer wall.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class WallRunController
{
    const float MinMidWallLength = 4f;

    /// <summary>This stretch has a wall down its middle, both faces of which can be run on.</summary>
    public bool allowTwoSides;
    public bool incomingTrigger;
    public BoxCollider? midWallCollider;

    /// <summary>
    /// Gives the character's height, not a radius, and serves as the unit for the look-ahead
    /// distances; other collider shapes give zero.
    /// </summary>
    float ActiveRadius => ActiveCollider is SphereCollider or CapsuleCollider ? CharacterHeight : 0;

    public override void OnEnter(Hit hit)
    {
        base.OnEnter(hit);
        if (!IsOnLayer(hit.Collider, Gval.layer_Trigger) || hit.Collider is not BoxCollider box
            || box.Get<LevelTrigger>() is not { } trigger)
            return;

        // Once the run is ending, triggers no longer change the mode. Only the end trigger is
        // noted, and it stays noted.
        if (Level.RunEnding)
        {
            EndTriggerHit |= trigger.GlobalType == GLOBALTYPE.EndTrigger;
            return;
        }

        switch (trigger.GlobalType)
        {
            case GLOBALTYPE.GameModeChanger:
                EnterSection(trigger.TargetGameMode);
                break;
            case GLOBALTYPE.GameModeEnd:
                Level.EndGameMode(DistanceToFarFace(box));
                break;
            case GLOBALTYPE.StartingBlockTrigger:
                EnterStartingBlock(trigger);
                break;
            case GLOBALTYPE.EndTrigger:
                break;
            default:
                LogUnhandledTrigger(trigger);
                break;
        }
    }

    public void MidWallEnded()
    {
        // During a lane change the jump goes to the wall across, otherwise to the outer wall on
        // the current side.
        if (CurrentLane == Enums.LANE.Middle)
            JumpToLane(LaneChangeInProgress ? OtherWall : Opposite(OtherWall));
    }

    public void CheckIncomingTrigger()
    {
        var reach = 2 * Movement.Z + 2;
        var from = ActiveRadius > 0 ? Position + LocalCenter + Vector3.Forward * reach * ActiveRadius : Vector3.Zero;
        // With no trigger in sight the flag keeps its last value. A Movement.Z of 0.2 gives a
        // reach of 2.4 and a ray 24 long.
        if (Physics.Linecast(from, from + Vector3.Forward * 10 * reach, out var hit)
            && IsOnLayer(hit.Collider, Gval.layer_Trigger) && hit.Collider.Get<LevelTrigger>() is { } trigger)
            incomingTrigger = trigger.TargetGameMode == Enums.GameMode.WallRunMidWall;
    }

    /// <summary>Looks for the middle wall by its collider, for a tunnel that has no triggers to announce it.</summary>
    public void CheckMidWall()
    {
        var lead = (Movement.Z + 6) * ActiveRadius;
        // A wall at Z 100 with a length of 30 and a lead of 12 is forgotten once he passes Z 118,
        // so the search for the next one begins before he has run the whole length.
        if (midWallCollider.Exists
            && Position.Z > midWallCollider.Transform.Position.Z + GameUtil.GetBoxColliderLength(midWallCollider) - lead)
            midWallCollider = null;
        if (midWallCollider.Exists)
            return;

        var from = Position + LocalCenter + Vector3.Forward * lead;
        var to = from + Vector3.Left * Maths.Sign(Position.X) * 20 * ActiveRadius;
        if (Physics.Linecast(from, to, out var hit, Gval.LayerMask_Obstacle) && hit.Collider is BoxCollider wall && IsMidWall(wall))
            midWallCollider = wall;
        allowTwoSides = midWallCollider.Exists;
        if (!allowTwoSides)
            MidWallEnded();
    }

    static bool IsMidWall(BoxCollider box) => GameUtil.GetBoxColliderLength(box) > MinMidWallLength
        && GameUtil.GetLaneObjectFromCollider(box) is { } owner
            && Maths.Approximately(owner.Transform.Position.X, LaneX(Enums.LANE.Middle));

    void EnterSection(Enums.GameMode mode)
    {
        // Modes other than these two leave the present answer as it is.
        if (mode == Enums.GameMode.WallRunMidWall)
            allowTwoSides = true;
        if (mode != Enums.GameMode.WallRun)
            return;

        if (allowTwoSides)
            MidWallEnded();
        allowTwoSides = false;
    }
}
