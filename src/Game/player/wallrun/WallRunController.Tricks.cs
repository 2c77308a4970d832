/*
 * Performs the two stunts of the wall run: the run over the roof and the bounce off the tunnel's
 * bottom. PerformRoofRotation and PerformBottomBounce are endless routines that poll their request
 * flags and play one motion at a time each. A motion steers through Movement, frame by frame. A
 * force stop ends it early but still settles him on a wall, while clearing its InProgress flag
 * from outside abandons it without settling.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class WallRunController
{
    const float BounceFallShare = 0.25f;
    const float BounceX = 2.25f;
    const float BounceDepth = 2f;

    public bool RoofRotationInProgress;
    public bool RoofRotationRequestPending;
    public bool RoofRotationInterruptionPending;
    public bool RoofRotationForceStopPending;
    public bool BottomBounceInProgress;
    public bool BottomBounceRequestPending;
    public bool BottomBounceForceStopPending;

    Enums.LANE OtherWall => CurrentSide == Side.RightSide ? Enums.LANE.Left : Enums.LANE.Right;

    public void RequestRoofRotation()
    {
        LaneChangeRequestPending = false;
        RoofRotationRequestPending = true;
    }

    public Routine PerformRoofRotation()
    {
        while (true)
        {
            RoofRotationInterruptionPending = RoofRotationForceStopPending = false;
            // A request made during another motion is kept, and starts once InMotion is false.
            if (RoofRotationRequestPending && !InMotion)
            {
                RoofRotationRequestPending = false;
                if (allowTwoSides)
                {
                    // From the middle wall the jump goes to the outer wall on the same side, and
                    // from an outer wall to the middle one.
                    JumpToLane(CurrentLane == Enums.LANE.Middle ? Opposite(OtherWall) : Enums.LANE.Middle);
                }
                else
                {
                    foreach (var wait in RunOverRoof())
                        yield return wait;
                }
            }

            yield return Wait.Frame;
        }
    }

    public Routine PerformBottomBounce()
    {
        var bouncedBefore = false;
        while (true)
        {
            BottomBounceForceStopPending = false;
            if (!BottomBounceRequestPending)
            {
                // Only a bounce requested before the last one ended is shortened: with a duration
                // of 1 s it takes 0.25 s. A pass without a request restores the full length.
                bouncedBefore = false;
                yield return Wait.Frame;
                continue;
            }

            BottomBounceRequestPending = false;
            foreach (var wait in BounceOffBottom(Settings.BottomBounceDuration * (bouncedBefore ? BounceFallShare : 1)))
                yield return wait;
            bouncedBefore = true;
        }
    }

    /// <summary>
    /// Relies on the left and right lanes being numbered as negatives of each other.
    /// </summary>
    static Enums.LANE Opposite(Enums.LANE wall) => (Enums.LANE)(-(int)wall);

    IEnumerable<Wait> RunOverRoof()
    {
        RoofRotationInProgress = true;
        var direction = CurrentLane == Enums.LANE.Right ? 1 : -1;
        // With a RunAngle of 15 the right wall starts at 15 degrees and ends at 165, and the left
        // wall the other way round; 90 is the top of the roof.
        var startAngle = 90 - direction * (90 - RunAngle);
        var clock = new ReversibleProgress();
        clock.Start(Settings.RoofRotationDuration);
        targetLane = OtherWall;
        // From here on CurrentLane and CurrentSide name the far wall although he has yet to cross,
        // so OtherWall now means the wall he is leaving.
        SetCurrentLane(targetLane, true);
        Rig.ActivateWallRunMiddleCamera();
        while (!clock.IsOver)
        {
            yield return Wait.Frame;
            if (!RoofRotationInProgress)
                yield break;
            if (RoofRotationForceStopPending)
                break;
            if (RoofRotationInterruptionPending && clock.TryReverse())
                HeadBack();

            var progress = clock.Advance();
            var angle = Maths.Lerp(startAngle, 180 - startAngle, progress);
            // The offset counts only below the horizontal. With a RunAngle of -15 it shrinks from
            // the full WallOffset at -15 degrees to zero at 0; with 15 it is zero all the way
            // over.
            Offset = MathF.Max(0, MathF.Abs(angle - 90) - 90) / MathF.Abs(RunAngle) * Settings.WallOffset;
            SteerTo(PointOnTunnel(angle));
            // The target is set along with the roll, so that the easing in OnFrame does not pull
            // against it. From the right wall the roll goes from 54 to 306 degrees, which is the
            // same as -54, the left wall's roll.
            MyTransform.Rotation = targetRotation = Quaternion.Euler(0, 0,
                direction * Maths.Lerp(RollDegrees, 360 - RollDegrees, progress));
            if (progress > 0.5f)
                AdjustCameraToCurrentLane();
        }

        RoofRotationInProgress = false;
        SettleOnWall();
    }

    IEnumerable<Wait> BounceOffBottom(float duration)
    {
        BottomBounceInProgress = MainController.IsInvulnerable = true;
        MyAnimator.SetTrigger(DropId);
        var start = Position;
        var bottom = new Vector3(Maths.Sign(start.X) * BounceX, GroundY + WaterLevel - BounceDepth, 0);
        SetCurrentLane(OtherWall, true);
        var end = new Vector3(GetXPosition(CurrentLane), RunYPosition, 0);
        // A bounce begun at the height of the running line gets the full arc; one begun halfway
        // between the bottom and that line gets half, 2.5 of the default 5.
        var arcHeight = Settings.BottomBounceCurveHeight * Maths.Clamp01((start.Y - bottom.Y) / (end.Y - bottom.Y));
        var clock = new ReversibleProgress();
        clock.Start(duration);
        while (!clock.IsOver)
        {
            yield return Wait.Frame;
            if (!BottomBounceInProgress || BottomBounceForceStopPending)
                break;

            var progress = clock.Advance();
            var rise = Maths.InverseLerp(BounceFallShare, 1, progress);
            SteerTo(progress < BounceFallShare
                ? Maths.Lerp(start, bottom, progress / BounceFallShare)
                : Maths.Lerp(bottom, end, rise) + Vector3.Up * Settings.BottomBounceCurve.Evaluate(rise) * arcHeight);
            if (progress > 0.5f)
                AdjustCameraToCurrentLane();
        }

        MainController.IsInvulnerable = false;
        if (BottomBounceInProgress)
            SettleOnWall();
        BottomBounceInProgress = false;
    }

    void SteerTo(Vector3 point)
    {
        // Z is left alone, so the run forward goes on during the stunt.
        Movement.X = point.X - Position.X;
        Movement.Y = point.Y - Position.Y;
    }

    void SettleOnWall()
    {
        Offset = Settings.WallOffset;
        Movement.X = GetXPosition(CurrentLane) - Position.X;
        LaneChangeEnded();
        SetWallRunAnimTrigger();
    }
}
