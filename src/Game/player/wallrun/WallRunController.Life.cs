/*
 * Turns hits, punches, death and revival into wall-run states and poses. A death goes from
 * EnterMovementState to PlayDeathAnim, which first puts a character caught between walls onto one
 * of them and then stops all motion. ResumeRun settles the lane first, then the state, then the
 * pose.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class WallRunController
{
    public override void HeadOnCollision(LaneObject obstacle)
    {
        // Energy is read after the main controller has handled the hit, so whatever that costs
        // already counts.
        MainController.HeadOnCollision(obstacle);
        if (!Meters.HasEnergyLeft(Enums.EnergyType.Power))
            ChangeMovementState(Enums.MOVEMENTSTATE.Dead);
    }

    public override void SideCollision(LaneObject obstacle)
    {
        InterruptAllMovement();
        MainController.SideCollision();
    }

    public override bool PerformPunch(LaneObject obstacle)
    {
        if (!base.PerformPunch(obstacle))
            return false;

        CallLater(nameof(SetWallRunAnimTrigger),
            Characters.GetAnimationClip(MainController.currentCharacter, Enums.AnimationClipType.Hit).Length);
        return true;
    }

    protected override void EnterMovementState(Enums.MOVEMENTSTATE nextState)
    {
        if (nextState == MovementState)
            return;

        // Stored first, so that settling on a wall does not start the run cycle over the death.
        MovementState = nextState;
        if (nextState == Enums.MOVEMENTSTATE.Dead)
            PlayDeathAnim();
    }

    public override void PlayDeathAnim()
    {
        base.PlayDeathAnim();
        if (LaneChangeInProgress || RoofRotationInProgress)
            DropOntoNearerWall();
        // AdjustCameraToLane leaves the camera alone for the middle lane of a two-sided stretch,
        // so the outer wall on the current side is named instead.
        if (allowTwoSides && targetLane == Enums.LANE.Middle)
            AdjustCameraToLane(Opposite(OtherWall));
        ForceStopAllMovement();
    }

    public override void ResumeRun()
    {
        base.ResumeRun();
        if (!allowTwoSides)
            MidWallEnded();
        ChangeMovementState(Enums.MOVEMENTSTATE.Running);
        SetCurrentLane(CurrentLane, false);
        SetWallRunAnimTrigger();
    }

    void DropOntoNearerWall()
    {
        // A tie goes to the target. With walls at 5.27 and -5.27, a death at X = 1 on the way from
        // right to left is 4.27 from the old wall and 6.27 from the new one, so he returns to the
        // right.
        if (MathF.Abs(GetXPosition(PreviousLane) - Position.X) < MathF.Abs(GetXPosition(targetLane) - Position.X))
            targetLane = PreviousLane;
        SetCurrentLane(targetLane, false);
        PreviousLane = RequestedLane = targetLane;
        Position = new Vector3(GetXPosition(targetLane), RunYPosition, Position.Z);
        AdjustCameraToLane(targetLane);
        SetWallRunAnimTrigger();
    }
}
