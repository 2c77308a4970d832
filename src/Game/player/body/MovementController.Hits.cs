using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public abstract partial class MovementController
{
    public bool IsOnRamp;
    public float rampHeight;
    public Collider? rampCollider;

    /// <summary>The gap that is kept in front of whatever cuts the displacement short.</summary>
    public float hitThreshold = 0.1f;

    /// <summary>
    /// What holds him where he is inside it. Rounding can leave a climber a hair inside its ramp, which must not stop the climb. A
    /// pick-up is never solid: standing up from a roll on a ramp's slope into its coins held him at that height while the slope
    /// rose about him, and on into the side of what the ramp leads up to.
    /// </summary>
    protected override int OverlapMask => (IsOnRamp ? SurroundMask & ~Gval.LayerMask_Ramp : SurroundMask) & ~Gval.LayerMask_Collectable;

    public override void OnEnter(Hit hit) => CheckContact(hit);

    public override void OnStay(Hit hit) => CheckContact(hit);

    public override void OnExit(Collider collider)
    {
    }

    public override void CheckHighGround()
    {
    }

    public void CheckCollisionHit(Hit hit)
    {
        if (CollidedOnThisFrame || !IsOnLayer(hit.Collider, Gval.layer_Obstacle))
            return;

        if (IsOnRamp)
        {
            if (Position.Y > BottomHeight && BelongsToRamp(hit.Collider))
                return;
            if (Position.Y <= BottomHeight && MovementState == Enums.MOVEMENTSTATE.Running)
                ExitRamp();
        }

        CollidedOnThisFrame = true;
        var obstacle = GameUtil.GetLaneObjectFromCollider(hit.Collider);
        if (obstacle.Exists)
            obstacle.ProcessHit(this, hit);
        else
            Log.WriteError("No LaneObject script found from the obstacle.");

        // The forward step stays whole: a runner who survives goes through. What stands upright where he meets it, a face or an
        // edge, stops him only against it: he rises or falls along it as he was.
        var upToObstacle = MovementUpTo(hit);
        Movement.X = upToObstacle.X;
        if (hit.Normal.Y != 0f)
            Movement.Y = upToObstacle.Y;
    }

    public void CheckRampHit(Hit hit)
    {
        if (!IsOnLayer(hit.Collider, Gval.layer_Ramp))
            return;

        if (HitCount > 1 && IsOnRamp && FindObstacleBesideRamp() is { } obstacle)
            SideCollision(obstacle);
        if (CollidedOnThisFrame)
            return;

        CollidedOnThisFrame = true;
        if (MovementState == Enums.MOVEMENTSTATE.FreeFalling)
            CancelFreeFallingForRampEnter(hit);
        if (!IsOnRamp && !IsDead)
        {
            rampHeight = GameUtil.GetBoxColliderHeight((BoxCollider)hit.Collider);
            EnterRamp(hit);
        }

        CalculateRampMovement(hit);
    }

    /// <summary>Turns what is left of the frame's displacement up the slope.</summary>
    public void CalculateRampMovement(Hit hit)
    {
        rampCollider = hit.Collider;
        var ramp = hit.Collider.Transform;
        var slope = Quaternion.AngleAxis(ramp.LocalScale.Z * 90 - ramp.LocalEulerAngles.X, Vector3.Left) * Vector3.Forward;
        if (Movement.Normalized.Y > slope.Y)
            return;

        var upToRamp = MovementUpTo(hit);
        var rest = Movement - upToRamp;
        slope = slope.Normalized;
        Movement = new Vector3(rest.X, slope.Y * rest.Z, slope.Z * rest.Z) + upToRamp;

        var layer = LevelController.GetLayer(Position.Y + Movement.Y);
        if (layer > CurrentLayer)
            Dolly.TriggerY(LevelController.GetLayerYPos(layer), false);
    }

    public void CheckCollectableHit(Hit hit)
    {
        if (IsOnLayer(hit.Collider, Gval.layer_Collectable) && hit.Collider.Get<Collectable>() is { } collectable)
            collectable.CollectedByPlayer();
    }

    /// <summary>A fall that ends on a ramp is survived.</summary>
    public virtual void CancelFreeFallingForRampEnter(Hit hit)
    {
        // Alive first: until then the fall's death holds his state and his control.
        MainController.CancelDeath();
        ChangeMovementState(Enums.MOVEMENTSTATE.ClimbingRamp);
        IsOnRamp = false;
        ControlState = Enums.CONTROLSTATE.FullControl;
        SpeedUpModifier = 1;
        MainController.EnableShadow(Position);
        UIController.instance.UpdatePowerCountText(Meters.GetRuntimeEnergy(Enums.EnergyType.Power).curValueInt);
    }

    public virtual void EnterRamp(Hit hit)
    {
        IsOnRamp = true;
        ChangeMovementState(Enums.MOVEMENTSTATE.ClimbingRamp);
    }

    public virtual void ExitRamp()
    {
        rampCollider = null;
        rampHeight = 0;
        IsOnRamp = false;
    }

    protected float DistanceToFarFace(BoxCollider box) => box.Center.Z + box.Size.Z * 0.5f + box.Transform.Position.Z - Position.Z;

    protected static Enums.Site SiteBehind(LevelTrigger trigger, BlockInfo.BlockTemplate design) =>
        design.BlockType == Enums.BlockType.Junction_LeftAndRight && trigger.GlobalType == GLOBALTYPE.Junction_Right
            ? design.TargetSite2
            : design.TargetSite;

    protected void EnterStartingBlock(LevelTrigger trigger)
    {
        CheckStartingBlockSpeedup();
        var design = trigger.GetInParent<Block>()!.MyBlockTemplate;
        Level.ChangeFogSiteTemplate(ResLoad.instance.SiteTemplates[(int)SiteBehind(trigger, design)], design.Site);
    }

    protected static void LogUnhandledTrigger(LevelTrigger trigger) =>
        Log.WriteError("Unhandled trigger hit " + trigger.GlobalType + " path " + Tools.getFullPath(trigger.Transform));

    void CheckContact(Hit hit)
    {
        // What he goes through holds him in no way.
        if (!PassesThrough(hit.Collider))
        {
            CheckCollisionHit(hit);
            CheckRampHit(hit);
        }

        CheckCollectableHit(hit);
    }

    Vector3 MovementUpTo(Hit hit) => Movement.Normalized * MathF.Max(0, hit.Distance - hitThreshold);

    static bool BelongsToRamp(Collider collider) =>
        collider.Transform.Parent is { } parent && IsOnLayer(parent.Get<BoxCollider>(), Gval.layer_Ramp);

    LaneObject? FindObstacleBesideRamp()
    {
        foreach (var hit in Hits.AsSpan(0, HitCount))
        {
            if (!IsOnLayer(hit.Collider, Gval.layer_Obstacle) || hit.Collider.Transform.Parent?.SceneObject.Layer == Gval.layer_Ramp)
                continue;

            var obstacle = GameUtil.GetLaneObjectFromCollider(hit.Collider);
            if (!obstacle.Exists)
                continue;

            var place = obstacle.Transform.Position;
            if (!Maths.Approximately(MathF.Abs(place.X), MathF.Abs(Position.X)) && place.Z >= Rig.mainCamera.Transform.Position.Z)
                return obstacle;
        }

        return null;
    }
}
