using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public partial class BasicRunnerController
{
    // Lifts the ground probe clear of an obstacle's top.
    const float TakeOffLift = 0.2f;
    const float RampJumpBonus = 0.5f;
    const float StraightUp = 90f;

    /// <summary>What is still to come of the take-off's lift: a frame too short for all of it at his pace leaves the rest to the next.</summary>
    float liftLeft;

    /// <summary>He is still lifting off the ground in a take-off, and the ground under him is not his footing.</summary>
    bool LiftingOff => JumpInProgress && liftLeft > 0f;

    public bool JumpInProgress;
    public bool JumpRequestPending;
    public bool JumpInterruptionPending;

    /// <summary>Degrees at which the jump climbs; 0 or less means that it descends.</summary>
    public float JumpAngle;

    /// <summary>A jump that has taken off outside the routine, which carries it on from the next frame.</summary>
    JumpArc? takingOff;

    public Routine PerformJump()
    {
        while (true)
        {
            JumpInterruptionPending = false;
            if (takingOff is not { } arc)
            {
                if (!CanTakeOff())
                {
                    yield return Wait.Frame;
                    continue;
                }

                arc = TakeOff(null);
            }
            else
            {
                // It took off in a frame of its own, and climbs on in this one.
                Advance(ref arc);
            }

            (takingOff, JumpInProgress) = (null, true);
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
        if (!JumpRequestPending || MovementState is not (Enums.MOVEMENTSTATE.Running or Enums.MOVEMENTSTATE.ClimbingRamp)
            || LaneChangeInProgress)
            return false;

        CheckHighGround();
        return OnHighGround || Position.Y <= BottomHeight;
    }

    /// <summary>
    /// A jump that takes off now, outside the jump's own routine, as a glove's throw does in the hit's frame: he is jumping from
    /// this frame on, whatever a swipe asks next, and the routine carries the jump on from the next frame, cutting short one of his own.
    /// </summary>
    void BeginJump(float peak) => takingOff = TakeOff(peak);

    /// <summary>Takes off in a plain jump, or in one that peaks at a height.</summary>
    JumpArc TakeOff(float? peak)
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
        if (peak is { } top)
            (height, duration) = GloveThrow.JumpTo(top, Position.Y + TakeOffLift, height, duration);
        var arc = new JumpArc
        {
            Curve = curve,
            Height = height,
            Duration = duration,
            StartY = Position.Y,
            Fall = height * Steepest(curve) / duration,
            PreviousTime = Time.Now,
        };
        // He has left the ground, and lifts off it as fast as his rises go and no faster: what a short frame has no room for, the
        // arc's next steps take.
        OnHighGround = false;
        liftLeft = TakeOffLift;
        Position += Vector3.Up * TakeLift(0f);
        return arc;
    }

    void StepJump(ref JumpArc arc)
    {
        // The take-off's own frame has had its lift.
        var height = arc.Height * arc.Curve.Evaluate(arc.Progress);
        Movement.Y += height - arc.PreviousHeight + (arc.Progress > 0 ? TakeLift(height - arc.PreviousHeight) : 0f);
        arc.PreviousHeight = height;

        // The first step has no rise yet, and must not pass for the descent that a glide may start from.
        JumpAngle = arc.Progress == 0 || Movement.Z < 0.001f ? StraightUp : MathF.Atan2(Movement.Y, Movement.Z) * Maths.RadToDeg;
    }

    bool ContinueJump(ref JumpArc arc)
    {
        // A jump that took off meanwhile, as a throw's in the middle of a jump, carries him on in its own arc.
        if (JumpInterruptionPending || MenuIsLoading || takingOff is not null)
            return false;

        if ((Position.Y > BottomHeight || liftLeft > 0f) && !OnHighGround)
        {
            ChangeMovementState(Enums.MOVEMENTSTATE.Jumping);
            Advance(ref arc);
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

    /// <summary>
    /// As much of the take-off's lift as the fastest of his rises leaves room for in this frame, beside a rise of its own and what
    /// has lifted him since the frame began, as the step up onto a top that the take-off looks for first.
    /// </summary>
    float TakeLift(float rising)
    {
        var risen = MathF.Max(Position.Y - StartPosition.Y, 0f);
        var lift = Math.Clamp(FastestPace.Up * Time.Delta - MathF.Max(rising, 0f) - risen, 0f, liftLeft);
        liftLeft -= lift;
        return lift;
    }

    static void Advance(ref JumpArc arc)
    {
        arc.Progress += (Time.Now - arc.PreviousTime) / arc.Duration;
        arc.PreviousTime = Time.Now;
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
    }
}
