using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class BasicRunnerController
{
    public override void HeadOnCollision(LaneObject obstacle)
    {
        StopForCollision();
        MainController.HeadOnCollision(obstacle);
    }

    public override void SideCollision(LaneObject obstacle)
    {
        // An obstacle that brushes a runner who is already down must not stand them up again.
        if (IsDead)
            return;

        if (ThrowTakes(GloveThrow.Ending.SideKnock))
        {
            TakeKnockAlone(obstacle);
            return;
        }

        StopForCollision();
        ChangeMovementState(IsOnRamp ? Enums.MOVEMENTSTATE.ClimbingRamp : Enums.MOVEMENTSTATE.Running);
        ChangeLane(PreviousLane, false);
        MainController.SideCollision();
        MyAnimator.SetTrigger(obstacle.Transform.Position.X < Position.X ? SideCollisionLeftId : SideCollisionRightId);
        MainController.SetCapeTrigger("Pose");
    }

    public override void CollisionDeath()
    {
        StopStuntForDeath();
        TakeInputAway();
        SpeedUpModifier = 0;
    }

    public override void DropDownDeath()
    {
        StopStuntForDeath();
        TakeInputAway();
        UIController.instance.UpdatePowerCountText(0);
        FallIntoHole();
    }

    /// <summary>His body drops into a hole, and slows to a stop along the road as it falls.</summary>
    void FallIntoHole()
    {
        ChangeMovementState(Enums.MOVEMENTSTATE.FreeFalling);
        SlowDownHandle = Run(SlowDown());
        DropToDeathHandle = Run(DropToDeath());
    }

    public override void TargetReached()
    {
        TakeInputAway();
        SlowDownHandle = Run(SlowDown());
    }

    public override void RunContinued()
    {
        base.RunContinued();
        StopFallingToDeath();
        DropInProgress = false;
        if (MovementState == Enums.MOVEMENTSTATE.FreeFalling)
            ClimbOutOfHole();
        MainController.EnableShadow(Position);
    }

    public override void ResumeRun()
    {
        base.ResumeRun();
        ChangeMovementState(Enums.MOVEMENTSTATE.Running);
        MainController.EnableShadow(Position);
    }

    // Clearing the road ahead does not fill a hole, and a run resumed above one would end again at once.
    void ClimbOutOfHole()
    {
        MyTransform.SetY(GroundHeight);
        MainController.MoveToSafeContinueSpot();

        // A free stretch can begin at the hole's very edge, where the collider would still reach into it.
        Position = new Vector3(Position.X, GroundHeight, Position.Z + 2 * StandCollider.Radius);
        WarpToLane(ClosestLane(Position.X), 0);
        AdjustCameraToCurrentLane();
    }

    /// <summary>Turned back from what he meets, with the knock's feel, and nothing more: he goes on as he was moving.</summary>
    void TakeKnockAlone(LaneObject obstacle)
    {
        if (MovementState is Enums.MOVEMENTSTATE.Jumping or Enums.MOVEMENTSTATE.Dropping)
            CanStartGlide = false;
        ChangeLane(PreviousLane, false);
        FeelKnock(obstacle.Transform.Position.X);
    }

    void StopForCollision()
    {
        if (MovementState is Enums.MOVEMENTSTATE.Jumping or Enums.MOVEMENTSTATE.Dropping)
            CanStartGlide = false;
        ForceStopAllMovement();
    }

    void TakeInputAway()
    {
        ForceStopAllMovement();
        ControlState = Enums.CONTROLSTATE.MovementControl;
    }

    void StopFallingToDeath()
    {
        Kill(ref SlowDownHandle);
        Kill(ref DropToDeathHandle);
    }
}
