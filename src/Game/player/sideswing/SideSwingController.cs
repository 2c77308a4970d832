/*
 * Lets the character swing as a pendulum that is stepped in every frame, under a balloon that
 * drifts between targets. Swipes and hits only change SwingSpeed, and StepPendulum turns that into
 * movement, so pushes add up with whatever swing is under way. InitSettings has to come before
 * OnStart, because the rope's length and the other tuning are read from Settings.
 */
namespace GubboRun.Game;

/// <summary>The side swing as a free pendulum. No game mode selects it yet.</summary>
public class SideSwingController : BalloonSwingController
{
    [NotCopied] public SideSwingSettings Settings = null!;
    public float SwingDistance = 5;
    public float BalloonMovementSpeed;

    protected override float Rope => Settings.RopeLength;

    protected override RangedFloat TwirlInterval => Settings.HangRotationChangeInterval;

    public override void InitSettings(BaseMovementSettings settings)
    {
        base.InitSettings(settings);
        Settings = (SideSwingSettings)settings;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Both calls come before RaiseBalloon, which adds the pivot's offset from MeasureRope to
        // the position from HangOnRope.
        HangOnRope();
        MeasureRope();
        SwingHeight = Settings.Gravity * 0.5f * Settings.SwingDuration * Settings.SwingDuration;
        TopAngle = MathF.Acos(1 - SwingHeight / Rope);
        SwingDistance = Rope * MathF.Sin(TopAngle);
        RaiseBalloon(Balloon.LocalScale.X);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Time.Now > BalloonMovementNextChangeTime)
            PickBalloonTarget();
        Twirl(Settings.HangRotationAcceleration);
        // The speed carries over from one target to the next, so the balloon eases in only once:
        // at 0.5 it takes two seconds to reach 1.
        BalloonMovementSpeed = Maths.MoveTowards(BalloonMovementSpeed, Settings.BalloonTargetSpeed,
            Settings.BalloonAcceleration * Time.Delta);
        MoveBalloonTo(Maths.MoveTowards(BalloonXPosition, BalloonXTargetPosition, BalloonMovementSpeed * Time.Delta));
        StepPendulum(Settings.Gravity, Settings.DampeningFactor, Settings.HardDampeningThreshold);
    }

    protected override void SwingBySwipe(float direction, float swipeDistance)
    {
        // A swipe of 100 against a threshold of 200 gives half of the start speed, 5 of 10, and
        // anything beyond 200 gives no more. It is added to the speed, so a swipe against the
        // swing brakes it.
        var speed = direction * Maths.Clamp01(swipeDistance / Settings.MaxSwipeThreshold) * Settings.SwingStartSpeed;
        SwingSpeed += speed;
        SwingStart = Time.Now;
        IsSwinging = true;
        TwirlWithSwing(speed);
    }

    protected override void SwingAwayFrom(LaneObject obstacle)
    {
        var offset = Position.X - obstacle.ObstacleCenter.X;
        // The push is strongest at the obstacle's middle: 0.5 off the centre of one 2 wide gives
        // (1 - 0.25) * 15 = 11.25. A swing at speed 4 then leaves at 15.25, on the side where he
        // is, whichever way he came.
        var push = (1 - MathF.Abs(offset / obstacle.ObstacleSize.X)) * Settings.CollisionPush;
        SwingSpeed = Maths.Sign(offset) * (push + MathF.Abs(SwingSpeed));
        TwirlFromCollision(Settings.CollisionPush);
    }

    void PickBalloonTarget()
    {
        var previous = BalloonXTargetPosition;
        // Draws until the target differs from the last one, so that each pick sends the balloon
        // somewhere new.
        while (MathF.Abs(BalloonXTargetPosition - previous) <= 0.001f)
            BalloonXTargetPosition = Rng.Range(-1, 2) * BalloonLaneX;
        BalloonMovementNextChangeTime = Time.Now + Draw(Settings.BalloonMovementChangeInterval);
    }

    /// <summary>The free swing's tuning.</summary>
    public class SideSwingSettings : MovementSettings
    {
        public float RopeLength = 5;
        public float MaxSwipeThreshold = 200;
        public float CollisionPush = 15;
        public float SwingDuration = 2;
        public float SwingStartSpeed = 10;
        public float Gravity = 10;
        public float BalloonTargetSpeed = 1;
        public float BalloonAcceleration = 0.5f;
        public RangedFloat BalloonMovementChangeInterval = new(2, 5);
        public float DampeningFactor = 8;
        public RangedFloat HardDampeningThreshold = new(0.5f, 0.8f);
        public RangedFloat Dampening = new(1, 5);
        public float HangRotationAcceleration = 10;
        public RangedFloat HangRotationChangeInterval = new(2, 5);
    }
}
