using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class BasicRunnerController
{
    const float LandedHeight = 0.01f;
    const float NearGroundHeight = 0.1f;
    const float RampGripShare = 0.8f;

    public bool OnHighGround;
    public Vector3 GroundCheckDif;

    public bool LinecastGround(out Hit hit) =>
        Physics.Linecast(Position + StandCollider.Center, GroundCheck.Position, out hit, Gval.LayerMask_Ground);

    /// <summary>Keeps the body on obstacle tops and ramps, lands it, and lets it drop when there is nothing under it.</summary>
    public override void CheckHighGround()
    {
        if (IsDead)
            return;

        if (!HasMovementControl || (LaneChangeInProgress && LaneChangeJumpOn))
        {
            SetBoolWithCape(OnGroundId, true);
        }
        else if (MovementState == Enums.MOVEMENTSTATE.Jumping && (Movement.Y > 0 || LiftingOff))
        {
            SetBoolWithCape(OnGroundId, false);
        }
        else if (Position.Y < BottomHeight + LandedHeight)
        {
            // Within a hair of the floor he stands on it, as a take-off asks: a move that comes down at its own pace can end there.
            if (Position.Y > BottomHeight)
                MyTransform.SetY(BottomHeight);

            // A jump that was cut short just above the floor has no drop to end it.
            if (InAir || MovementState == Enums.MOVEMENTSTATE.Jumping)
                DoLanding();
        }
        else
        {
            OnHighGround = LinecastGround(out var hit);
            if (OnHighGround)
                StandOn(hit);
            else if (DropInProgress)
                LandOnSweptObstacles();
            else if (!JumpInProgress && !StuntInProgress && Movement.Y <= 0 && !IsCarriedBySweep())
                LoseFooting();
        }
    }

    /// <summary>
    /// The height of the layer on which he runs from where he is: that of the top under his middle, or of the floor, which has no
    /// collider. The running camera's dolly stands there while he runs on it, and comes in there where the picture cuts with him.
    /// </summary>
    public float LayerUnderHim()
    {
        var middle = GetCenterInWorld();
        var under = Physics.Raycast(middle, Vector3.Down, middle.Y - BottomHeight, out var top, Gval.LayerMask_Ground) ? top.Point.Y : BottomHeight;
        return LevelController.GetLayerYPos(under);
    }

    public void DoLanding()
    {
        if (MovementState == Enums.MOVEMENTSTATE.Dead)
            return;

        MyAnimator.SetInt(JumpTypeId, PlainJump);
        ChangeMovementState(Enums.MOVEMENTSTATE.Running);
        CanStartGlide = true;
        if (StuntInProgress)
            StuntAreaExpired(false, true, true);
        if (destroyObstaclesOnLanding && !Level.RunEnding)
            PowerBoom();
    }

    public override void EnterRamp(Hit hit)
    {
        if (LaneChangeInProgress)
        {
            var rampX = hit.Collider.Transform.Position.X;
            if (!Maths.Approximately(rampX, LaneX(RequestedLane)))
                return;

            // He climbs it from a step further back; the lane change brings him onto its middle at its own pace.
            var setback = Movement.Z + 1;
            Position = new Vector3(Position.X, Position.Y + 0.1f * setback, Position.Z - setback);
        }

        base.EnterRamp(hit);
    }

    public override void CancelFreeFallingForRampEnter(Hit hit)
    {
        base.CancelFreeFallingForRampEnter(hit);
        StopFallingToDeath();
        var setback = Movement.Z + 1;
        Position = new Vector3(hit.Collider.Transform.Position.X, Position.Y + setback, Position.Z - setback);
    }

    // The floor has no collider.
    void KeepAboveFloor()
    {
        var floor = BottomHeight;
        if (Position.Y > floor)
            return;

        MyTransform.SetY(floor);
        CurrentLayer = Enums.LAYER.Bottom;
        Dolly.TriggerY(floor, false);
        if (InAir)
            DoLanding();
        else if (MovementState == Enums.MOVEMENTSTATE.ClimbingRamp && !CollidedOnThisFrame && !LaneChangeInProgress)
            LeaveRampAtItsFoot();
    }

    // A climber feels no head-on hits, so a climb that never left the floor has to be ended.
    void LeaveRampAtItsFoot()
    {
        ExitRamp();
        ChangeMovementState(Enums.MOVEMENTSTATE.Running);
    }

    void StandOn(Hit ground)
    {
        destroyObstaclesOnLanding = false;
        SetBoolWithCape(OnGroundId, true);
        CanStartGlide = true;
        if (MovementState is not (Enums.MOVEMENTSTATE.Sliding or Enums.MOVEMENTSTATE.Rolling))
            ChangeMovementState(IsOnRamp || IsOnLayer(ground.Collider, Gval.layer_Ramp)
                ? Enums.MOVEMENTSTATE.ClimbingRamp : Enums.MOVEMENTSTATE.Running);

        // Onto a top that reaches above his feet he steps up no faster than the fastest of his rises, with what the frame's own move
        // still lifts him: on a ramp, that is its slope's climb.
        CurrentLayer = LevelController.GetLayer(ground.Point.Y);
        var stand = Position with { Y = ground.Point.Y } + GroundCheckDif * 0.5f;
        var climb = IsOnRamp ? MathF.Max(Movement.Y, 0f) : 0f;
        Position = stand with { Y = MathF.Min(stand.Y, Position.Y + MathF.Max(FastestPace.Up * Time.Delta - climb, 0f)) };
        if (IsOnLayer(ground.Collider, Gval.layer_Obstacle))
            LiftOnto(ground.Collider);
        if (!IsOnRamp)
            Movement.Y = 0;
        Dolly.TriggerY(LevelController.GetLayerYPos(CurrentLayer), false);
    }

    void LandOnSweptObstacles()
    {
        foreach (var hit in Hits.AsSpan(0, HitCount))
        {
            if (!CanStepOnto(hit.Collider))
                continue;

            LiftOnto(hit.Collider);
            DoLanding();
        }
    }

    bool IsCarriedBySweep()
    {
        foreach (var hit in Hits.AsSpan(0, HitCount))
        {
            if (CanStepOnto(hit.Collider))
            {
                LiftOnto(hit.Collider);
                return true;
            }

            if (IsOnLayer(hit.Collider, Gval.layer_Ramp))
                return true;
        }

        return false;
    }

    void LoseFooting()
    {
        if (IsOnRamp)
        {
            if (IsStillOnRamp())
                return;
            ExitRamp();
        }
        else if (Position.Y <= BottomHeight + NearGroundHeight && MovementState != Enums.MOVEMENTSTATE.Running)
        {
            MyTransform.SetY(GroundHeight);
            ChangeMovementState(Enums.MOVEMENTSTATE.Running);
            return;
        }

        ChangeMovementState(Enums.MOVEMENTSTATE.Dropping);
    }

    bool IsStillOnRamp()
    {
        if (!rampCollider.Exists || Position.Y >= RampGripShare * rampHeight)
            return false;

        var angles = rampCollider.Transform.EulerAngles;
        return angles.X < 90 && Maths.Approximately(angles.Y, 0) && Maths.Approximately(rampCollider.Transform.Position.X, Position.X);
    }

    // An obstacle that this very sweep has punched away has lost its collider and carries nobody. A top above his middle is a face
    // that he meets, not a top that he steps onto, however far into it the frame's step has taken him.
    bool CanStepOnto(Collider collider) =>
        IsOnLayer(collider, Gval.layer_Obstacle) && collider.Enabled && Maths.Approximately(collider.Transform.Position.X, Position.X)
        && GameUtil.GetBoxColliderHeight(collider) <= GetCenterInWorld().Y;

    /// <summary>
    /// Up onto an obstacle's top he steps as onto any top, no faster than the fastest of his rises, counting what has lifted him since
    /// the frame began: found inside a wagon under its roof, as a lane change off the ramp's slope and back brought him into its side,
    /// he was put on the roof at once.
    /// </summary>
    void LiftOnto(Collider obstacle)
    {
        if (obstacle is BoxCollider box)
            MyTransform.SetY(MathF.Max(Position.Y, MathF.Min(GameUtil.GetBoxColliderHeight(box), StartPosition.Y + FastestPace.Up * Time.Delta)));
    }

    void PowerBoom()
    {
        destroyObstaclesOnLanding = false;
        StuntCameraCleanup();
        PlayEffect(ResLoad.EffectPrefabs.Effect_Character_Power_Boom, Position, MyTransform);
        ClearRoadAhead();
        Rig.ShakeCamera(Enums.CameraShakeType.Character_Power_Boom_Shake, 1.25f, 1.5f);
    }
}
