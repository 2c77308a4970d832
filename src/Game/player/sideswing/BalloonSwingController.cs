/*
 * Holds the pendulum, rope, balloon and twirl that both side-swing modes build on, while each mode
 * decides what a swipe or a hit does to the swing. Angles count from straight below the pivot,
 * positive to the right. SwingTo and MoveBalloonTo don't place the body: they add their change to
 * Movement, so that swing and drift combine. MeasureRope must run before StepPendulum and
 * RaiseBalloon, which use the values it derives, and HangOnRope before RaiseBalloon, which builds
 * on the position it sets.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

/// <summary>What the two side-swing modes share: the character hangs on a rope under a drifting balloon, twirling, and swings.</summary>
public abstract class BalloonSwingController : MovementController
{
    protected const float BalloonLaneX = 3f;

    public float SwingHeight;
    /// <summary>
    /// Minus infinity until the first swing, so that no swing seems to have just begun.
    /// </summary>
    public float SwingStart = float.NegativeInfinity;
    public float TopAngle;
    public float Circumference;
    public Vector3 SwingCenter;

    /// <summary>Metres a second along the arc, positive to the right.</summary>
    public float SwingSpeed;
    public float CurrentRadAngle;

    // These three are relative to the pivot.
    public Vector3 CurrentPosition;
    public Vector3 NextPosition;
    public Vector3 BasePosition;
    public bool IsSwinging;
    public float BalloonXPosition;
    public float BalloonXTargetPosition;
    public float BalloonMovementNextChangeTime;
    public Transform Balloon = null!;
    public Vector3 BalloonPosition;
    public SceneObject RopeObject = null!;
    public float HangRotationSpeed = 10;
    public float HangRotationTargetSpeed = 10;
    public float HangRotationNextChangeTime;
    public Vector3 HangRotation;
    public float Unit2Rad;

    protected abstract float Rope { get; }

    protected abstract RangedFloat TwirlInterval { get; }

    public override CurveController.CurveSettings GetCurveSettings() => BaseSettings.CurveSettings;

    /// <summary>
    /// The swipe is counted even where the mode then ignores it, as the scripted swing does while
    /// one is under way.
    /// </summary>
    public override void MoveRight(float swipeDistance)
    {
        Count(RUNTIMESTAT.CountSwipeRight);
        SwingBySwipe(1, swipeDistance);
    }

    public override void MoveLeft(float swipeDistance)
    {
        Count(RUNTIMESTAT.CountSwipeLeft);
        SwingBySwipe(-1, swipeDistance);
    }

    public override void HeadOnCollision(LaneObject obstacle)
    {
        SwingAwayFrom(obstacle);
        MainController.HeadOnCollision(obstacle);
    }

    public override void SideCollision(LaneObject obstacle)
    {
        SwingAwayFrom(obstacle);
        MainController.SideCollision();
    }

    protected override void EnterMovementState(Enums.MOVEMENTSTATE nextState) => MovementState = nextState;

    public override JobQueue.JobBase.UPDATE_STATUS CheckStartStatus() => JobQueue.JobBase.UPDATE_STATUS.Done;

    public override bool Hold() => true;

    public override void Jump(float swipeDistance) { }

    public override void Slide(float swipeDistance) { }

    public override void Release() { }

    public override void ForceStopAllMovement() { }

    public override void InterruptAllMovement() { }

    public override void Pause() { }

    public override void Resume() { }

    protected abstract void SwingBySwipe(float direction, float swipeDistance);

    protected abstract void SwingAwayFrom(LaneObject obstacle);

    protected override void OnStart() => Log.WriteError("unused controller");

    protected override void OnAfterFrame()
    {
        base.OnAfterFrame();
        // The balloon's x comes from BalloonXPosition alone, not from the swinging body, its
        // height stays as it was, and only its z follows the runner.
        Balloon.Position = new Vector3(BalloonXPosition, Balloon.Position.Y, Position.Z);
    }

    protected static float Draw(RangedFloat range) => Rng.Range(range.MinValue, range.MaxValue);

    protected void MeasureRope()
    {
        Circumference = MathF.Tau * Rope;
        // This comes to 1 / Rope: on a 5 metre rope, a metre along the arc is 0.2 radians.
        Unit2Rad = MathF.Tau / Circumference;
        BalloonPosition = SwingCenter = Vector3.Up * Rope;
        CurrentPosition.Y = -Rope;
        BalloonXTargetPosition = Rng.Range(-BalloonLaneX, BalloonLaneX);
    }

    protected void HangOnRope()
    {
        CurrentLayer = Enums.LAYER.Middle;
        PreviousLane = Enums.LANE.Middle;
        Position = new Vector3(LaneX(Enums.LANE.Middle), LevelController.GetLayerYPos(Enums.LAYER.Middle), Position.Z);
        // His up axis points down, away from the pivot, and SwingTo keeps it pointing away at
        // every angle.
        MyTransform.Rotation = Quaternion.LookRotation(Vector3.Forward, Vector3.Down);
        BasePosition = NextPosition = CurrentPosition = Vector3.Down * Rope;
        RopeObject.SetActive(true);
        RopeObject.Transform.Position = Position;
        RopeObject.Transform.LocalScale = new Vector3(1, Rope, 1);
        RopeObject.Transform.Rotation = Quaternion.Identity;
        MainController.MyAnimator.SetBool("Hang", true);
    }

    protected void RaiseBalloon(float balloonSize)
    {
        Balloon.SceneObject.SetActive(true);
        Balloon.Position = BalloonPosition + Position + Vector3.Up * balloonSize / 2;
        HangRotation = MainController.Visuals.LocalEulerAngles;
    }

    protected void MoveBalloonTo(float x)
    {
        // The body gets the same shift as the balloon, so this must read the old BalloonXPosition
        // before the next line overwrites it.
        Movement.X += x - BalloonXPosition;
        BalloonXPosition = x;
    }

    protected void Twirl(float acceleration)
    {
        // Only the target flips here, and the speed then eases through zero towards it: from 10 to
        // -10 at an acceleration of 10 takes two seconds.
        if (Time.Now > HangRotationNextChangeTime)
            SetTwirl(-HangRotationTargetSpeed, HangRotationSpeed);
        HangRotationSpeed = Maths.MoveTowards(HangRotationSpeed, HangRotationTargetSpeed, acceleration * Time.Delta);
        HangRotation.Y += HangRotationSpeed * Time.Delta;
        MainController.Visuals.LocalEulerAngles = HangRotation;
    }

    protected void TwirlWithSwing(float direction)
    {
        var target = Maths.Sign(direction) * MathF.Abs(HangRotationTargetSpeed);
        // The spin starts at ten times its target and Twirl slows it down from there: a target of
        // 10 starts at 100.
        SetTwirl(target, 10 * target);
    }

    /// <summary>
    /// The twirl takes its direction from SwingSpeed as it stands at the call: a speed of 4 with a
    /// push of 15 starts the spin at 120 and lets it ease to 4.
    /// </summary>
    protected void TwirlFromCollision(float collisionPush) => SetTwirl(SwingSpeed, SwingSpeed * collisionPush * 2);

    protected void SwingTo(float radians)
    {
        NextPosition = new Vector3(MathF.Sin(radians), -MathF.Cos(radians), 0) * Rope;
        // The change is measured from CurrentPosition, so several calls in one frame add up to the
        // last angle alone. On a 5 metre rope, 30 degrees lies 2.5 to the right of the pivot and
        // 4.33 below it.
        Movement += NextPosition - CurrentPosition;
        CurrentPosition = NextPosition;
        MyTransform.Rotation = Quaternion.LookRotation(Vector3.Forward, CurrentPosition);
    }

    protected void StepPendulum(float gravity, float dampeningFactor, RangedFloat hardThreshold)
    {
        CurrentRadAngle += Unit2Rad * SwingSpeed * Time.Delta;
        SwingTo(CurrentRadAngle);

        var pull = Vector3.Down * gravity;
        var along = CurrentPosition.Normalized;
        // Without its part along the rope, the pull is gravity times the sine of the angle, 5 at
        // 30 degrees with a gravity of 10. The sign of x turns it towards the bottom from either
        // side.
        SwingSpeed -= Maths.Sign(CurrentPosition.X) * (pull - along * Vector3.Dot(pull, along)).Length() * Time.Delta;
        if (Maths.Sign(SwingSpeed) != Maths.Sign(CurrentRadAngle))
            return;

        // Only the way out is damped, and hard near the top.
        var reach = MathF.Abs(CurrentPosition.X);
        // With a threshold of 0.5 to 0.8, a reach of 0.6 of the rope gives (0.6 - 0.5) / 0.2 =
        // 0.5, which halves the speed in this step, and from 0.7 on it gives 1, which stops the
        // way out.
        var hard = Maths.Clamp01((reach / Rope - hardThreshold.MinValue) / (1 - hardThreshold.MaxValue));
        SwingSpeed = (1 - hard) * Maths.Sign(SwingSpeed) * (MathF.Abs(SwingSpeed) - (reach + dampeningFactor) * Time.Delta);
    }

    void SetTwirl(float targetSpeed, float speed)
    {
        HangRotationTargetSpeed = targetSpeed;
        HangRotationSpeed = speed;
        HangRotationNextChangeTime = Time.Now + Draw(TwirlInterval);
    }
}
