using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class BasicRunnerController
{
    // Lifts the ground probe clear of an obstacle's top.
    const float TakeOffLift = 0.2f;
    const float RampJumpBonus = 0.5f;
    const float StraightUp = 90f;

    public bool JumpInProgress;
    public bool JumpRequestPending;
    public bool JumpInterruptionPending;

    /// <summary>Degrees at which the jump climbs; 0 or less means that it descends.</summary>
    public float JumpAngle;

    public Routine PerformJump()
    {
        while (true)
        {
            JumpInterruptionPending = false;
            if (!CanTakeOff())
            {
                yield return Wait.Frame;
                continue;
            }

            var arc = TakeOff();
            do
            {
                StepJump(ref arc);
                yield return Wait.Frame;
            }
            while (ContinueJump(ref arc));

            JumpInProgress = false;
        }
    }

    bool CanTakeOff()
    {
        if (thrown.TakesOff)
            return !IsDead && HasMovementControl;
        if (!JumpRequestPending || MovementState is not (Enums.MOVEMENTSTATE.Running or Enums.MOVEMENTSTATE.ClimbingRamp)
            || LaneChangeInProgress)
            return false;

        CheckHighGround();
        return OnHighGround || Position.Y <= BottomHeight;
    }

    JumpArc TakeOff()
    {
        JumpInProgress = true;
        JumpRequestPending = false;
        GlideInProgress = false;

        // A lane change's hop would pull him back to where it began.
        LaneChangeJumpOn = false;
        if (MovementState == Enums.MOVEMENTSTATE.Sliding)
            StopSlide();
        ChangeMovementState(Enums.MOVEMENTSTATE.Jumping);

        var (height, distance, curve) = PogostickSkill.PogostickActive
            ? (Settings.PogostickJumpHeight, Settings.PogostickJumpDistance, Settings.PogostickJumpCurve)
            : (Settings.JumpHeight, Settings.JumpDistance, Settings.JumpCurve);
        if (IsOnRamp)
            height *= (1 - Position.Y / (rampHeight + GroundHeight)) * RampJumpBonus + 1;

        var duration = JumpSeconds(distance);
        var ofAThrow = thrown.TakesOff;
        (height, duration) = thrown.TakeOff(Position.Y + TakeOffLift, curve, height, duration);
        var arc = new JumpArc
        {
            Curve = curve,
            Height = height,
            Duration = duration,
            StartY = Position.Y,
            Fall = height * Steepest(curve) / duration,
            PreviousTime = Time.Now,
            OfAThrow = ofAThrow,
        };
        Position += Vector3.Up * TakeOffLift;
        return arc;
    }

    void StepJump(ref JumpArc arc)
    {
        var height = arc.Height * arc.Curve.Evaluate(arc.Progress);
        Movement.Y += height - arc.PreviousHeight;
        arc.PreviousHeight = height;

        // The first step has no rise yet, and must not pass for the descent that a glide may start from.
        JumpAngle = arc.Progress == 0 || Movement.Z < 0.001f ? StraightUp : MathF.Atan2(Movement.Y, Movement.Z) * Maths.RadToDeg;
    }

    bool ContinueJump(ref JumpArc arc)
    {
        // A throw in the middle of a jump carries him on in a jump of its own, and a stop of that jump waits until he is clear of what
        // threw him.
        if ((JumpInterruptionPending && !(arc.OfAThrow && thrown.HoldsUp)) || MenuIsLoading || thrown.TakesOff)
            return false;

        if (Position.Y > BottomHeight && !OnHighGround)
        {
            ChangeMovementState(Enums.MOVEMENTSTATE.Jumping);
            arc.Progress += (Time.Now - arc.PreviousTime) / arc.Duration;
            arc.PreviousTime = Time.Now;
            if (arc.Progress < 1)
                return true;

            // Past its end the arc goes on down to the height that it began from as fast as it came down, never faster, and it
            // never lifts him: a continue's move to a safe spot may have put him elsewhere meanwhile, and he comes down from there.
            var gap = MathF.Min(arc.StartY - Position.Y, 0);
            Movement.Y = StepToHeight(Position.Y + gap, 0, arc.Fall);
            arc.PreviousHeight = arc.Height * arc.Curve.Evaluate(arc.Progress);
            if (Movement.Y > gap + LandedHeight)
                return true;
        }

        CheckHighGround();
        return false;
    }

    struct JumpArc
    {
        public Curve Curve;
        public float Height;
        public float Duration;
        public float StartY;

        /// <summary>Units a second: the arc's steepest way down.</summary>
        public float Fall;
        public float Progress;
        public float PreviousHeight;
        public float PreviousTime;
        public bool OfAThrow;
    }
}
