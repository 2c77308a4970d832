/*
 * Computes the body's speed and runs its two phases per frame. OnFrame records where the body
 * starts and sets the forward displacement; OnAfterFrame resolves contacts against that
 * displacement before the position changes, so anything that adds to Movement has to do so in
 * between. The speed is built in a chain of properties from BaseSettings, the speed step and two
 * modifiers. The nested settings hold the speeds and remember their first values, so that they can
 * be overridden repeatedly.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

/// <summary>
/// The body under every movement mode. Each frame it steps forward, sweeps its collider along the step, reports what it meets
/// and only then moves.
/// </summary>
[StepOrder(StepOrders.MovingBody)]
public abstract partial class MovingObject : Component
{
    /// <summary>
    /// Limits one frame's forward step after a long frame: at speed 40, half a second would give 20
    /// and is cut to 10.
    /// </summary>
    const float MaxStepMetres = 10f;

    [NotCopied] public BaseMovementSettings BaseSettings = null!;

    /// <summary>This frame's displacement. The frame step sets the forward part and the mode's routines add the rest.</summary>
    public Vector3 Movement;
    public Vector3 MovementMultiplier = Vector3.One;
    public float SpeedUpModifier = 1;
    public float GeneralSpeedModifier = 1;
    public Vector3 StartPosition;
    public Vector3 EndPosition;
    public Vector3 StartCenterPosition;
    public Vector3 EndCenterPosition;
    [NotCopied] public Transform MyTransform = null!;
    public int HistorySize = 10;
    [NotCopied] public Queue<Vector3> MovementHistoryQueue = new();

    /// <summary>
    /// Divides by one less than the number of steps, so that the last step reaches the maximum:
    /// from 20 to 40 in 5 steps gives 5 per step, and step 4 gives 40. The number of steps must not
    /// be 1.
    /// </summary>
    public float SpeedIncreasePerStep => (BaseSettings.MaxMovementSpeed - BaseSettings.MovementSpeed) / (Config.SpeedIncreaseSteps - 1);

    public float SpeedIncreased => SpeedIncreasePerStep * SpeedStep;

    public float BaseMovementSpeed => BaseSettings.MovementSpeed + SpeedIncreased;

    public float TargetMovementSpeed => BaseMovementSpeed * SpeedUpModifier;

    public float CurrentMovementSpeed => TargetMovementSpeed * GeneralSpeedModifier;

    /// <summary>
    /// Relative to the settings' speed without the step increase. A base of 20 raised to 30 by the
    /// steps, with both modifiers at 1, gives 1.5.
    /// </summary>
    public float SpeedModifiedMult => CurrentMovementSpeed / BaseSettings.MovementSpeed;

    protected Vector3 Position
    {
        get => MyTransform.Position;
        set => MyTransform.Position = value;
    }

    /// <summary>
    /// Keeps a reference, so later overrides on the same settings object change this body's speed
    /// at once. The speed properties fail until it has been set.
    /// </summary>
    public virtual void InitSettings(BaseMovementSettings settings) => BaseSettings = settings;

    public abstract void OnEnter(Hit hit);

    public abstract void OnExit(Collider collider);

    public abstract void OnStay(Hit hit);

    public abstract void CheckHighGround();

    protected override void OnCreate() => MyTransform = Transform;

    protected override void OnFrame()
    {
        StartPosition = Position;
        // Queued before the centre is refreshed, so the history holds the starts of earlier frames
        // and not this one's.
        MovementHistoryQueue.Enqueue(StartCenterPosition);
        if (MovementHistoryQueue.Count > HistorySize)
            MovementHistoryQueue.Dequeue();
        StartCenterPosition = GetCenterInWorld();
        Movement = new Vector3(0, 0, HasMovementControl ? MathF.Min(MaxStepMetres, Time.Delta * CurrentMovementSpeed) : 0);
    }

    protected override void OnAfterFrame()
    {
        // FixMovement comes after the hits so that they are judged by the earlier overlaps, and
        // before the move so that its zeroed Y takes effect. The contacts are remembered last,
        // once exits have been reported.
        CollidedOnThisFrame = false;
        Sweep();
        ProcessHits();
        ReportExits();
        FixMovement();
        CheckHighGround();
        MoveAndBook();
        RememberContacts();
        EndPosition = Position;
        EndCenterPosition = GetCenterInWorld();
    }

    /// <summary>The speeds and the world curve that every movement mode has.</summary>
    public class BaseMovementSettings
    {
        public CurveController.CurveSettings CurveSettings = new();
        public float MovementSpeed = 20;
        public float MaxMovementSpeed = 40;
        public float HitInterruptDuration = 0.1f;

        // The speeds as they were before the first override, so that overrides never compound.
        [NonSerialized] public float OrigMovementSpeed = float.NaN;
        [NonSerialized] public float OrigMaxMovementSpeed = float.NaN;

        public void OverrideMovementSpeed(float mult) => MovementSpeed = Original(ref OrigMovementSpeed, MovementSpeed) * mult;

        public void OverrideMaxMovementSpeed(float mult) => MaxMovementSpeed = Original(ref OrigMaxMovementSpeed, MaxMovementSpeed) * mult;

        public void OverrideMovementSpeedAbs(float value)
        {
            // Called only to save the first speed, which must happen before the assignment
            // overwrites it.
            Original(ref OrigMovementSpeed, MovementSpeed);
            MovementSpeed = value;
        }

        public void OverrideMaxMovementSpeedAbs(float value)
        {
            Original(ref OrigMaxMovementSpeed, MaxMovementSpeed);
            MaxMovementSpeed = value;
        }

        public float MovementSpeedMult() => float.IsNaN(OrigMovementSpeed) ? 1 : MovementSpeed / OrigMovementSpeed;

        /// <summary>
        /// NaN marks a speed that was never overridden. From 20, a multiplier of 1.5 gives 30 and a
        /// following 2 gives 40, not 60. A speed assigned directly after the first override is
        /// ignored by the next multiplier.
        /// </summary>
        static float Original(ref float saved, float current)
        {
            if (float.IsNaN(saved))
                saved = current;
            return saved;
        }
    }
}
