/*
 * Flies a body by a Velocity kept from frame to frame, which OnFrame turns into Movement. In free
 * flight gravity changes the velocity, while in a swing it follows from the steps along a circle
 * around SwingCenter. Hold starts a swing, and Release or passing the end angle stops it, after
 * which flight goes on with the last velocity. Lane changes run beside this as routines that add
 * to Movement.X. InitSettings must come before the rest, as the swing, flight and lane changes
 * read Settings.
 */
using Enums;
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

/// <summary>Flying between roofs, and swinging on a rope while a finger is held down. Unfinished.</summary>
public class RoofSwingController : PrototypeMovementController
{
    public class RoofSwingSettings : MovementSettings
    {
        public float SwingStartAngle = -45f;
        public float SwingEndAngle = 45f;
        public float LaneChangeDuration = 1f;
        public float Gravity = 5f;

        /// <summary>The height of the rope's anchors.</summary>
        public float RoofYPos = 40f;

        // Between these heights, rising is slowed down to nothing.
        public float YSoftLimit = 10f;
        /// <summary>
        /// Must lie above YSoftLimit, because LimitHeight divides by the span between the two.
        /// </summary>
        public float YHardLimit = 25f;
    }

    public RoofSwingSettings Settings = null!;
    public float Circumference;
    public float Radius;
    public float SwingSpeed;
    public Vector3 Velocity;
    public Vector3 SwingCenter;

    /// <summary>0 is straight below the anchor, and negative is behind it.</summary>
    public float CurrentRadAngle;

    // On the swing's circle, relative to the anchor.
    public Vector3 CurrentPosition;
    public Vector3 NextPosition;

    public bool IsSwinging;
    public SceneObject RopeObject = null!;
    /// <summary>
    /// Radians for each unit travelled along the circle, which comes to 1 / Radius: 0.05 for a
    /// radius of 20.
    /// </summary>
    public float Unit2Rad;

    public override void InitSettings(BaseMovementSettings settings)
    {
        base.InitSettings(settings);
        Settings = (RoofSwingSettings)settings;
    }

    public override CurveController.CurveSettings GetCurveSettings() => Settings.CurveSettings;

    public override void MoveRight(float swipeDistance) => Sidestep(LANE.Right, RUNTIMESTAT.CountSwipeRight);

    public override void MoveLeft(float swipeDistance) => Sidestep(LANE.Left, RUNTIMESTAT.CountSwipeLeft);

    public override void Jump(float swipeDistance)
    {
    }

    public override void Slide(float swipeDistance)
    {
    }

    public override bool Hold()
    {
        StartSwing();
        return true;
    }

    public override void Release() => EndSwing();

    public override void HeadOnCollision(LaneObject obstacle)
    {
        ForceStopAllMovement();
        MainController.HeadOnCollision(obstacle);
    }

    public override void SideCollision(LaneObject obstacle)
    {
        ForceStopAllMovement();
        MainController.SideCollision();
    }

    public void ChangeLane(LANE nextLane)
    {
        Scheduler.Shared.Run(PerformLaneChange(LevelController.GetLaneXPos(nextLane, 1)));
        // Set at once and not on arrival, so the next Sidestep counts from the lane that the body
        // is heading for.
        PreviousLane = nextLane;
    }

    public Routine PerformLaneChange(float endX)
    {
        var (startX, startTime) = (Transform.Position.X, Time.Now);
        while (!StepSideways(startX, endX, startTime, Settings.LaneChangeDuration))
            yield return Wait.Frame;
    }

    public void StartSwing()
    {
        // The rope is placed, scaled and aimed from the body's present position before it is
        // shown.
        CalculateSwingVariables();
        IsSwinging = true;
        RopeObject.SetActive(true);
    }

    public void EndSwing()
    {
        IsSwinging = false;
        RopeObject.SetActive(false);
    }

    public void CalculateSwingVariables()
    {
        // Puts the anchor above and ahead so that the body already lies on the circle. At height
        // 20 with a roof at 40 and a start at -45 degrees, the anchor is 20 up and 20 ahead, and
        // the radius is about 28.3. A start angle close to 90 degrees either way makes the radius
        // enormous.
        var drop = MathF.Abs(Settings.RoofYPos - Transform.Position.Y);
        CurrentRadAngle = Settings.SwingStartAngle * Maths.DegToRad;
        SwingCenter = Transform.Position + new Vector3(0f, drop, MathF.Abs(drop * MathF.Tan(CurrentRadAngle)));
        Radius = MathF.Abs(drop / MathF.Cos(CurrentRadAngle));
        Circumference = Radius * MathF.Tau;
        Unit2Rad = MathF.Tau / Circumference;
        // Gives the first step of the swing its starting point. A value left from an earlier swing
        // would show up as a huge velocity.
        UpdateSwingPosition(CurrentRadAngle, out CurrentPosition);
        // Takes over the whole speed of the flight, whatever its direction.
        SwingSpeed = Velocity.Length();

        RopeObject.Transform.LocalScale = new Vector3(1f, Radius, 1f);
        RopeObject.Transform.Position = GetCenterInWorld();
        // Comes after the rope has been moved, since the aim is taken from the rope's own
        // position.
        AimRope();
    }

    /// <summary>
    /// Angle 0 gives a point one radius straight down, and positive angles lead forward along Z. X
    /// stays 0, so a swing has no sideways part.
    /// </summary>
    public void UpdateSwingPosition(float angleRad, out Vector3 position) =>
        position = new Vector3(0f, -MathF.Cos(angleRad), MathF.Sin(angleRad)) * Radius;

    protected override void OnEnable()
    {
        CurrentLayer = LAYER.Middle;
        PreviousLane = LANE.Middle;
        Transform.Position =
            new Vector3(LevelController.GetLaneXPos(LANE.Middle, 1), LevelController.GetLayerYPos(LAYER.Middle), Transform.Position.Z);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Velocity = Vector3.Forward * CurrentMovementSpeed;
    }

    protected override void OnFrame()
    {
        Movement = Vector3.Zero;
        // Swing divides by the frame's time, so a frame without any must stop here, with Movement
        // already cleared.
        if (Time.Delta <= 0f)
            return;

        if (IsSwinging)
            Swing();
        else
            Velocity += Vector3.Down * (Settings.Gravity * Time.Delta);
        Level.RunningCameraDolly.TriggerAll(false);
        Movement = Velocity * Time.Delta;
        LimitHeight();
    }

    protected override void OnAfterFrame()
    {
        base.OnAfterFrame();
        if (Transform.Position.Y < 0f)
            EndRun();
        AimRope();
    }

    /// <summary>
    /// Moves one lane at a time: a swipe to the right from the left lane leads to the middle.
    /// Swipes during a swing, or towards the lane already held, are neither counted nor followed.
    /// </summary>
    void Sidestep(LANE side, RUNTIMESTAT swipes)
    {
        if (IsSwinging || PreviousLane == side)
            return;
        RuntimeStatisticsBase.Add(swipes, 1);
        ChangeLane(PreviousLane == LANE.Middle ? side : LANE.Middle);
    }

    void Swing()
    {
        // At speed 10, with 0.05 radians per unit and a frame of 0.02 seconds, the angle grows by
        // 0.01.
        CurrentRadAngle += Unit2Rad * SwingSpeed * Time.Delta;
        UpdateSwingPosition(CurrentRadAngle, out NextPosition);
        // Dividing the step by the frame's time lets OnFrame multiply by it again, which lands the
        // body on the circle.
        Velocity = (NextPosition - CurrentPosition) / Time.Delta;
        // Raises a slow velocity to the running speed and keeps its direction. SwingSpeed and the
        // angle aren't raised with it.
        if (Velocity.Length() < CurrentMovementSpeed)
            Velocity = Velocity.Normalized * CurrentMovementSpeed;
        CurrentPosition = NextPosition;

        // Gravity brakes the swing on its way down as well as on its way up.
        SwingSpeed -= Settings.Gravity * MathF.Abs(MathF.Sin(CurrentRadAngle)) * Time.Delta;
        // Tested after Velocity is set, so the flight that follows leaves along the last step of
        // the swing.
        if (CurrentRadAngle > Settings.SwingEndAngle * Maths.DegToRad)
            EndSwing();
    }

    /// <summary>
    /// Must follow the assignment of Movement, which it trims while leaving Velocity to gravity.
    /// With limits of 10 and 25, a rise that would reach 16 keeps 1 - 6 / 15 = 0.6 of its movement.
    /// Falling between the limits isn't slowed.
    /// </summary>
    void LimitHeight()
    {
        var height = Transform.Position.Y + Movement.Y;
        if (height > Settings.YHardLimit)
            Movement.Y = 0f;
        else if (height > Settings.YSoftLimit && Movement.Y > 0f)
            Movement.Y *= 1f - (height - Settings.YSoftLimit) / (Settings.YHardLimit - Settings.YSoftLimit);
    }

    void AimRope() => RopeObject.Transform.Rotation = Quaternion.FromTo(Vector3.Up, SwingCenter - RopeObject.Transform.Position);
}
