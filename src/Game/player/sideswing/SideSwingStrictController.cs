/*
 * Plays each swing as a timed routine: out to SwingMainAngle, back to SwingRecoveryAngle and then
 * to rest. Swipes, hits and the balloon's own moves all start it through Swing, and IsSwinging
 * keeps a second one from starting meanwhile. OnFrame twirls the body, sends the balloon off when
 * its wait is over and steps the shared pendulum while a swing is on. OnCreate measures the rope
 * and OnEnable hangs him on it, and RaiseBalloon in OnStart needs the results of both.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

/// <summary>The side swing as a scripted motion in three phases. No game mode selects it yet.</summary>
public class SideSwingStrictController : BalloonSwingController
{
    const string SwingTag = "Swing";

    [NotCopied] public SideSwingStrictSettings Settings = null!;
    public float RopeLength = 5;
    public float SwingXDistance = 3;
    public RangedFloat HardDampeningThreshold = new(0.5f, 0.8f);
    public float HangRotationAcceleration = 10;
    public float SwingPhase1Duration = 0.35f;
    public float SwingPhase2Duration = 0.45f;
    public float SwingPhase3Duration = 0.2f;
    public float SwingMainAngle = 30;
    public float SwingRecoveryAngle = 10;
    public float SwingProgress;

    /// <summary>Runs from 0 to 3, one unit for each phase.</summary>
    public Curve SwingProgressCurve = new();
    public bool PerformingBalloonMovement;

    protected override float Rope => RopeLength;

    protected override RangedFloat TwirlInterval => Settings.HangRotationChangeInterval;

    public override void InitSettings(BaseMovementSettings settings)
    {
        base.InitSettings(settings);
        Settings = (SideSwingStrictSettings)settings;
    }

    public void Swing(float direction)
    {
        if (IsSwinging)
            return;

        Scheduler.Shared.Run(PerformSwing(Maths.Sign(direction)), Phase.Frame, SwingTag);
        TwirlWithSwing(direction);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        MeasureRope();
        // With a rope of 5 and a distance of 3, the angle is about 0.64 radians and the height 5 -
        // 4 = 1. The distance must not exceed the rope, or neither has a value.
        TopAngle = MathF.Asin(SwingXDistance / RopeLength);
        SwingHeight = RopeLength - MathF.Sqrt(RopeLength * RopeLength - SwingXDistance * SwingXDistance);
    }

    protected override void OnEnable() => HangOnRope();

    protected override void OnDisable() => MainController.MyAnimator.SetBool("Hang", false);

    protected override void OnStart()
    {
        base.OnStart();
        RaiseBalloon(Balloon.LocalScale.Y);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!PerformingBalloonMovement && Time.Now > BalloonMovementNextChangeTime)
        {
            // The balloon alternates: from either side it returns to the middle, and from the
            // middle it goes to a random side.
            BalloonXTargetPosition = MathF.Abs(BalloonXPosition) > 0.001f ? 0 : Tools.randBool() ? BalloonLaneX : -BalloonLaneX;
            Run(MoveBalloon());
        }

        Twirl(HangRotationAcceleration);
        if (IsSwinging)
            StepPendulum(Settings.Gravity, Settings.DampeningFactor, HardDampeningThreshold);
    }

    /// <summary>
    /// The swipe's length plays no part: each swipe that is accepted starts the same full swing.
    /// </summary>
    protected override void SwingBySwipe(float direction, float swipeDistance) => Swing(direction);

    protected override void SwingAwayFrom(LaneObject obstacle)
    {
        // A killed routine never reaches the line that clears IsSwinging, so it is cleared here,
        // or Swing would refuse the new swing away from the obstacle.
        Scheduler.Shared.Kill(SwingTag);
        IsSwinging = false;
        Swing(Position.X - obstacle.ObstacleCenter.X);
        // This comes after Swing, whose own twirl it replaces.
        TwirlFromCollision(Settings.CollisionPush);
    }

    Routine PerformSwing(float direction)
    {
        IsSwinging = true;
        SwingStart = Time.Now;
        while ((SwingProgress = Time.Now - SwingStart) <= SwingPhase1Duration + SwingPhase2Duration + SwingPhase3Duration)
        {
            SwingTo(direction * AngleAt(SwingProgress) * Maths.DegToRad);
            yield return Wait.Frame;
        }

        // The loop ends past the last phase without landing on its end exactly, so he is brought
        // to rest straight below the pivot here.
        SwingTo(0);
        IsSwinging = false;
    }

    float AngleAt(float seconds)
    {
        // The phases join only if the curve is 0 at 0, 1 at 1, 0 at 2 and 1 at 3, since phase 2
        // reads it inverted. At 0.575 seconds, phase 2 is half done and reads the curve at 1.5,
        // where a value of 0.5 gives 20 degrees.
        if (seconds <= SwingPhase1Duration)
            return Maths.Lerp(0, SwingMainAngle, SwingProgressCurve.Evaluate(seconds / SwingPhase1Duration));

        seconds -= SwingPhase1Duration;
        return seconds <= SwingPhase2Duration
            ? Maths.Lerp(SwingMainAngle, SwingRecoveryAngle, 1 - SwingProgressCurve.Evaluate(1 + seconds / SwingPhase2Duration))
            : Maths.Lerp(SwingRecoveryAngle, 0, SwingProgressCurve.Evaluate(2 + (seconds - SwingPhase2Duration) / SwingPhase3Duration));
    }

    Routine MoveBalloon()
    {
        PerformingBalloonMovement = true;
        // Swing would ignore the call below while another swing is on, so the balloon waits for
        // that one to end.
        while (IsSwinging)
            yield return Wait.Frame;

        var startX = BalloonXPosition;
        // The body swings against the balloon's way, and the balloon arrives as the first phase of
        // that swing ends.
        Swing(-Maths.Sign(BalloonXTargetPosition - startX));
        for (var startTime = Time.Now; Time.Now - startTime < SwingPhase1Duration;)
        {
            MoveBalloonTo(Maths.Lerp(startX, BalloonXTargetPosition, (Time.Now - startTime) / SwingPhase1Duration));
            yield return Wait.Frame;
        }

        MoveBalloonTo(BalloonXTargetPosition);
        PerformingBalloonMovement = false;
        // The wait is drawn only after the move is done, so it is the time the balloon rests
        // between moves.
        BalloonMovementNextChangeTime = Time.Now + Draw(Settings.BalloonMovementChangeInterval);
    }

    /// <summary>The scripted swing's tuning.</summary>
    public class SideSwingStrictSettings : MovementSettings
    {
        public float MaxSwipeThreshold = 200;
        public float CollisionPush = 15;
        public float SwingStartSpeed = 10;
        public float Gravity = 10;
        public float DampeningFactor = 1;
        public RangedFloat BalloonMovementChangeInterval = new(2, 5);
        public RangedFloat HangRotationChangeInterval = new(2, 5);
    }
}
