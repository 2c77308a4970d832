/*
 * Keeps a chased object ahead of the player and closes the gap as the mission's distance is
 * covered. InitMissionObj runs once, finds the parts, applies the goal's start behaviour and works
 * out the distance. After that CalcPosition runs each frame: it probes the ground, derives Z from
 * the distance left, sets the height by floating or following the ground, then adds Movement.
 * Movement is shared with the jump routine and is cleared after each use. Once the distance left
 * falls below endingDistModifier, isReached is set and the idle triggers stop.
 */
using Enums;

namespace GubboRun.Game;

/// <summary>What the runner chases in a run mission. Its lead shrinks as the mission's distance is used up.</summary>
[StepOrder(StepOrders.Followers)]
public partial class MissionObject : Component
{
    /// <summary>
    /// Added to the mission's target, so that some lead is left when the target is met. A target of
    /// 500 gives 520 to travel, and the object counts as reached once more than 500 are covered.
    /// </summary>
    const float EndingDistance = 20f;
    const float ClearanceOverObstacles = 0.5f;

    public MissionGoal missionGoal;
    public MissionType missionType;
    public float distFromPlayer = 50f;
    public float heightModifier;
    public Animator animator = null!;

    /// <summary>An idle trigger, fired now and then during the chase.</summary>
    public string animTriggerName = "";
    public TimelineType missionEndTimeline;
    public Transform? propParent;
    public Transform? prop;
    public Transform[] startProps = [];
    public BasicRunnerController.BasicRunnerSettings settings = new();

    // The goal sets these, unless it has no start behaviour.
    public float fallingSpeed = 0.99f;
    public float raycastOffset = 2f;
    public float fixedDistanceMod;
    public bool floatOverObjects;

    public float endingDistModifier;
    public float heightModifierFromRaycast;
    public float startAnimDuration;
    public AutopilotController autopilot = null!;
    public float totalDistanceRan;
    public Vector3 Movement;
    public Renderer[] renderers = [];
    public float distToTravelMax;
    public float distToTravel;
    public float targetLaneX;
    public float speed;
    public Transform? player;
    public Vector3 targetPos;
    public float groundPosY;
    public bool isReached;
    public bool hasBeenInitialized;

    [NotCopied]
    public Mission? mission;

    static LevelController Level => LevelController.instance;

    static MovementController PlayerMode => Level.MainCharacterController.ActiveController;

    static GeneralConfigsAsset General => ResLoad.instance.GeneralConfigs;

    public void InitMissionObj()
    {
        // The method is public and OnStart calls it too; a second run would reset the distance and
        // register the repeating call again.
        if (hasBeenInitialized)
            return;

        FindParts();
        // Reset before the start behaviour is applied, because the money sack goal overwrites it
        // with the length of its clip.
        startAnimDuration = 0f;
        endingDistModifier = EndingDistance;
        totalDistanceRan = 0f;
        speed = General.BasicRunnerSettings.MovementSpeed / 10f;
        ApplyStartBehaviour();

        player = Level.MainCharacterController.Transform;
        targetLaneX = 0f;
        mission = GameUtil.GetCurrentMission;
        // endingDistModifier has to be set by now, as it is part of the total.
        distToTravelMax = distToTravel = endingDistModifier + mission!.GetNextTarget();

        // Brings the distance left up to date. The position it works out is replaced on the next
        // line by the starting one in the middle lane.
        CalcPosition();
        Transform.Position = new Vector3(0f, heightModifier, distFromPlayer);
        Movement = Vector3.Zero;

        CallRepeating(nameof(CheckMissionObject), 1f, 1f);
        isReached = false;
        hasBeenInitialized = true;
    }

    public void CalcPosition()
    {
        if (!player.Exists)
            return;

        var ground = ProbeGround();
        var stride = PlayerMode.Movement.Z;
        // Distance run while energy is paused doesn't count, so the lead doesn't shrink in a run
        // mission during that time.
        if (!Level.energyController.paused)
            totalDistanceRan += stride;

        var isRunMission = Main.instance.RuntimeStatisticsValues.MissionType == MissionType.Run;
        // Run missions count the strides added up above; the others take the player's Z as the
        // distance covered.
        distToTravel = distToTravelMax - (isRunMission ? totalDistanceRan : player.Position.Z);
        // The lead shrinks in proportion to the distance left. With distFromPlayer 50 and 520 to
        // travel, it is 50 at the start, 25 at 260 and about 1.9 at 20.
        var z = player.Position.Z + distFromPlayer * distToTravel / distToTravelMax;

        if (floatOverObjects)
            Float(ground, z, stride);
        else
            FollowGround(ground);

        // fixedDistanceMod is added after the shrinking lead and so stays whole to the end.
        // Movement is cleared next, or the same step would be applied again in the following
        // frame.
        Transform.Position = Transform.Position with { Z = z + fixedDistanceMod } + Movement;
        Movement = Vector3.Zero;

        if (distToTravel < endingDistModifier)
        {
            isReached = true;
            heightModifierFromRaycast = 0f;
        }
    }

    public void CheckMissionObject()
    {
        // Called once a second, it fires on about half of the calls.
        if (!isReached && Rng.Value >= 0.5f && animTriggerName.Length > 0)
            animator.SetTrigger(animTriggerName);
    }

    public void EnableVisuals(bool enable)
    {
        foreach (var renderer in renderers)
        {
            if (renderer.Exists)
                renderer.Enabled = enable;
        }
    }

    protected override void OnStart() => InitMissionObj();

    protected override void OnAfterFrame() => CalcPosition();

    void FindParts()
    {
        // Parts that are already assigned are kept; only missing ones are looked up. The autopilot
        // must be found one way or the other, since it is switched off below without a check.
        if (!animator.Exists)
            animator = GetInChildren<Animator>()!;
        if (!autopilot.Exists)
            autopilot = Get<AutopilotController>()!;
        if (renderers.Length == 0)
            renderers = [.. GetAllInChildren<Renderer>()];

        // The level switches it on once the start animation is over.
        autopilot.Enabled = false;
    }

    void ApplyStartBehaviour()
    {
        switch (missionGoal)
        {
            case MissionGoal.Run_Catch_Balloon:
                StartFloating(extraLead: 2f);
                break;
            case MissionGoal.Run_Catch_Paper or MissionGoal.Run_Catch_Drone:
                StartFloating(extraLead: 5f);
                break;
            case MissionGoal.Run_Catch_Ferret:
                StartRunning("Run");
                break;
            case MissionGoal.Run_Catch_Ferret_Money_Sack:
                StartRunning("MoneySackStart");
                animator.Play("MoneySack", 0.01f, 0);
                animator.SetBool("MoneySack", true);
                startAnimDuration = animator.GetAnimationClipLength("Ferret_Robber_Mission_Start_Money_Sack");
                break;
        }
    }

    void StartFloating(float extraLead)
    {
        animator.SetTrigger("Forward");
        fallingSpeed = 0.99f;
        raycastOffset = 2f;
        floatOverObjects = true;
        fixedDistanceMod = extraLead;
    }

    /// <summary>
    /// Runners follow the ground and take the shared runner settings, which time their jumps and
    /// slides; floating goals keep the component's own settings.
    /// </summary>
    void StartRunning(string trigger)
    {
        animator.SetTrigger(trigger);
        fallingSpeed = 0.95f;
        raycastOffset = 2f;
        floatOverObjects = false;
        fixedDistanceMod = 10f;
        settings = General.BasicRunnerSettings;
    }

    /// <summary>Looks down a little ahead of the object, so that it rises before it reaches an obstacle.</summary>
    Hit? ProbeGround()
    {
        // With heightModifier 1 and raycastOffset 2, the line starts 3 above and 5 ahead of the
        // object and drops 7, ending 4 below it. No hit gives null.
        var from = Transform.Position + new Vector3(0f, heightModifier + raycastOffset, heightModifier + 2f * raycastOffset);
        var to = from + Vector3.Down * (3f * heightModifier + 2f * raycastOffset);
        return Physics.Linecast(from, to, out var hit, Gval.LayerMask_Ground) ? hit : null;
    }

    void Float(Hit? ground, float z, float stride)
    {
        // Only box colliders raise the object: a box 2 high lifts it by 2.5. Past the box the lift
        // fades by fallingSpeed each frame, so at 0.99 about 0.92 is left after 100 frames. Below
        // 0.001 it is left alone.
        if (ground?.Collider is BoxCollider box)
            heightModifierFromRaycast = box.Size.Y + ClearanceOverObstacles;
        else if (heightModifierFromRaycast >= 0.001f)
            heightModifierFromRaycast *= fallingSpeed;

        targetPos = new Vector3(targetLaneX, heightModifier + heightModifierFromRaycast + LevelController.GetGroundYPos, z);
        // Covers a share of the remaining way, clamped so that it can't overshoot. Only X and Y
        // matter here, because CalcPosition sets Z afterwards.
        Transform.Position = Maths.Lerp(Transform.Position, targetPos, Maths.Clamp01((stride + speed) * Time.Delta));
    }

    void FollowGround(Hit? ground)
    {
        // Where the probe finds nothing, the bottom layer serves as the ground. This is updated
        // during a jump too, though the jump alone decides the height then.
        groundPosY = ground?.Point.Y ?? LevelController.GetLayerYPos(LAYER.Bottom);
        if (JumpInProgress)
            return;

        var position = Transform.Position;
        // Rising ground is matched at once, so the object doesn't sink into it. Falling takes
        // time: a DropSpeed of 10, with either sign, gives 0.2 in a frame of 0.02 seconds. A step
        // that lands below the ground is lifted back in the next frame.
        if (groundPosY > position.Y)
            Transform.Position = position with { Y = groundPosY };
        else if (groundPosY < position.Y)
            Movement.Y = -MathF.Abs(settings.DropSpeed) * Time.Delta;
    }
}
