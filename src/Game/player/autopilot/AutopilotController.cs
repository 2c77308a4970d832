/*
 * Steers a runner or a mission object from two sources each frame. CheckHits sweeps a sphere along
 * the active controller's movement and obeys the AI triggers it meets. Every few frames, unless
 * time stands still or only triggers count, the lane checks measure the free distance ahead and
 * slide, jump or change lane when it is too short. With useSequences set, the runner check hands
 * over to StartSequence instead of choosing a single move. Where both targets exist, triggers go
 * to the runner alone.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

/// <summary>
/// Steers the chased mission object, or the player's runner, by the road's AI triggers and by looking ahead in the path grid.
/// </summary>
public partial class AutopilotController : Component
{
    public const float minSafeDistance = 5f;

    const float MissionObjectSafeDistance = 10f;
    const float FullSwipe = MainCharacterController.FullSwipe;

    public bool onlyFollowTriggers;
    public BasicRunnerController? basicRunner;
    public MissionObject? missionObject;
    public MainCharacterController.SafeLane safeLane;

    /// <summary>Frames from one look ahead to the next.</summary>
    public int interval = 3;
    public SphereCollider? sphereCollider;
    /// <summary>
    /// Only this many entries at the start of Hits belong to the latest sweep; those behind may be
    /// left from earlier ones.
    /// </summary>
    public int HitCount;
    [NotCopied] public Hit[] Hits = new Hit[10];
    public int CollisionMask;

    public void CheckHits()
    {
        if (!sphereCollider.Exists)
            return;

        var movement = Player.ActiveController.Movement;
        HitCount = Physics.SweepSphere(Transform.Position, sphereCollider.Radius, movement.Normalized, movement.Length(), Hits,
            CollisionMask);
        foreach (var hit in Hits.AsSpan(0, HitCount))
        {
            if (hit.Collider.SceneObject.Layer == Gval.layer_Trigger && hit.Collider.Get<LevelTrigger>() is { } trigger)
                Obey(trigger.GlobalType);
        }
    }

    /// <summary>
    /// The parameter hides the constant of the same name, so the caller's distance decides. With a
    /// runner the measurement starts from the look-ahead point, otherwise from the component's own
    /// position. A distance equal to the minimum counts as unsafe.
    /// </summary>
    public bool IsCurrentLaneSafe(float minSafeDistance)
    {
        var position = Transform.Position;
        var (row, col) = MainCharacterController.CellAt(position);
        var z = basicRunner.Exists ? Player.LookAheadZ(position) : position.Z;
        return MainCharacterController.LaneSafeDistanceLeft(row, col, z, true, 0) > minSafeDistance;
    }

    public void CheckBestLaneMissionObject()
    {
        var chased = missionObject;
        // A move under way is left to finish, since a fresh choice each time would interrupt it
        // with another.
        if (!chased.Exists || chased.JumpInProgress || chased.SlideInProgress || chased.LaneChangeInProgress || chased.OnHighGround
            || IsCurrentLaneSafe(MissionObjectSafeDistance))
            return;

        // The search asks for one unit less than the safety check, 9 against 10.
        safeLane = Player.GetSafestLane(Transform, chased.currentLane, MissionObjectSafeDistance - 1);
        if (safeLane.isBad || !chased.Enabled)
            return;

        // Sliding and jumping come before a lane change, and only one of them is carried out per
        // check.
        if (safeLane.needToSlide)
            chased.Slide(FullSwipe);
        else if (safeLane.needToJump)
            chased.Jump(FullSwipe);
        else if (safeLane.lane != chased.currentLane)
            chased.ChangeLane(safeLane.lane);
    }

    public void CheckBestLaneBasicRunner()
    {
        var runner = basicRunner;
        if (!runner.Exists || !runner.Enabled || runner.MovementState != Enums.MOVEMENTSTATE.Running || !runner.HasMovementControl)
            return;

        // The distance grows with forward speed: a Z movement of 10 gives 10 * 4 + 5 = 45, or 135
        // with random actions.
        var distance = (runner.Movement.Z * 4 + minSafeDistance) * (randomizeActions ? 3 : 1);
        if (IsCurrentLaneSafe(distance))
            return;

        if (useSequences)
        {
            // Does nothing while an earlier sequence is still running, so repeated unsafe checks
            // do not pile up routines.
            StartSequence(distance);
            return;
        }

        safeLane = Player.GetSafestLane(Transform, runner.CurrentLane, distance - 1);
        if (safeLane.isBad)
            return;

        // Slides and jumps go out even during a lane change; only another lane change has to wait
        // for the present or pending one.
        if (safeLane.needToSlide)
            runner.Slide(FullSwipe);
        else if (safeLane.needToJump)
            runner.Jump(FullSwipe);
        else if (!runner.LaneChangeInProgress && !runner.LaneChangeRequestPending)
            runner.ChangeLane(safeLane.lane, false);
    }

    protected override void OnCreate()
    {
        // References set beforehand are kept, and the lookup fills only the empty ones. The mask,
        // in contrast, is overwritten.
        basicRunner ??= Get<BasicRunnerController>();
        missionObject ??= Get<MissionObject>();
        CollisionMask = Gval.LayerMask_Obstacle | Gval.LayerMask_Trigger | Gval.LayerMask_Collectable | Gval.LayerMask_Ramp;
    }

    protected override void OnStart() => sphereCollider ??= Player.BasicRunner.StandCollider;

    /// <summary>
    /// Sequences run on the shared scheduler and not on this component, so they are stopped
    /// explicitly here and in OnDestroy.
    /// </summary>
    protected override void OnDisable() => StopExecuting();

    protected override void OnDestroy() => StopExecuting();

    protected override void OnFrame()
    {
        CheckHits();
        // An interval of 3 lets frames 0, 3 and 6 through. It must not be zero, as the remainder
        // would then throw. Triggers are checked before this line, so they work on each frame.
        if (Time.FrameCount % interval != 0 || Time.Scale <= 0 || onlyFollowTriggers)
            return;

        CheckBestLaneBasicRunner();
        CheckBestLaneMissionObject();
    }

    void Obey(GLOBALTYPE trigger)
    {
        switch (trigger)
        {
            case GLOBALTYPE.AI_Jump_Trigger when basicRunner.Exists:
                basicRunner.Jump(FullSwipe);
                break;
            case GLOBALTYPE.AI_Jump_Trigger when missionObject.Exists:
                missionObject.Jump(FullSwipe);
                break;
            case GLOBALTYPE.AI_Slide_Trigger when basicRunner.Exists:
                basicRunner.Slide(FullSwipe);
                break;
            case GLOBALTYPE.AI_Slide_Trigger when missionObject.Exists:
                missionObject.Slide(FullSwipe);
                break;
            case GLOBALTYPE.AI_Left_Trigger:
                StepAside(-1);
                break;
            case GLOBALTYPE.AI_Right_Trigger:
                StepAside(1);
                break;
        }
    }

    void StepAside(int direction)
    {
        // Lanes run from -1 to 1. From lane 0 a step of -1 gives -1; from -1 it gives -2, which is
        // clamped back to -1, so the outermost lane is requested again.
        var lane = (Enums.LANE)Math.Clamp((int)ClosestLane(Transform.Position.X) + direction, -1, 1);
        if (basicRunner.Exists)
            basicRunner.ChangeLane(lane, false);
        else if (missionObject.Exists)
            missionObject.ChangeLane(lane);
    }
}
