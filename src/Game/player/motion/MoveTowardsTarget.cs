/*
 * Moves one object at a time with a routine whose handle, moveTowards, also marks it as busy: a
 * request made during a flight is ignored. Start launches one of three flights, TakeOff switches
 * the colliders off, and each frame checks that the object still exists. A flight to a fixed point
 * ends in Arrive, which may turn it into a pull towards the player; otherwise Finish puts the
 * object on its goal, tries to have it collected and cleans up. HandleDestroyComponent is the
 * common cleanup, and Start makes it ready to run again.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

/// <summary>Flies a lane object, usually a coin, to the player, to a point or along an arc. Its colliders are off on the way.</summary>
public class MoveTowardsTarget(Transform myTransform)
{
    /// <summary>
    /// Serves both as the distance at which a flight counts as arrived and as the reach within
    /// which an item is collected.
    /// </summary>
    public const float minDist = 0.9f;

    const float HopScale = 1.5f;
    const float HopSpeed = 10f;
    /// <summary>
    /// For this first part of the hop the lift applies in full; after it, only if the target is not
    /// above the object.
    /// </summary>
    const float RisingHopShare = 0.25f;
    const float Acceleration = 60f;
    const float GainPerFrame = 1.01f;
    /// <summary>
    /// A small object starts its arc at this scale and adds the progress to it, so it is at full
    /// size from 0.7 on.
    /// </summary>
    const float SmallestScale = 0.3f;

    public RoutineHandle moveTowards;
    public Transform? target;
    public LaneObject? MyLaneObject;
    /// <summary>
    /// Keeps the cleanup from running twice for one flight.
    /// </summary>
    public bool cleaned;
    public bool expectToBeKilled;

    public bool isMovingTowardsTarget => moveTowards.IsValid;

    public void PerformMoveTowardsTarget(Transform target, float speed, float jumpHeightModifier)
    {
        if (isMovingTowardsTarget)
            return;

        // The player has already passed the object, so it is let go instead of chased: a player at
        // 50 leaves a coin at 48 behind. The cleanup is needed because a coin coming from Arrive
        // still has its colliders off.
        if (target.Position.Z > myTransform.Position.Z)
        {
            HandleDestroyComponent();
            return;
        }

        this.target = target;
        Start(MoveTowards(target, speed));
    }

    public void PerformMoveTowardsTarget(Vector3 targetPos, float speed, float jumpHeightModifier)
    {
        if (!isMovingTowardsTarget)
            Start(MoveTowards(targetPos, speed, jumpHeightModifier));
    }

    public void PerformMoveTowardsInParabola(Vector3 targetPos, float speed, float arcHeight, LaneObject myLaneObject)
    {
        if (!isMovingTowardsTarget)
            Start(ParabolaMovement(targetPos, speed, arcHeight, myLaneObject));
    }

    /// <summary>Ends the flight, if any, and gives the object its scale and colliders back.</summary>
    public void HandleDestroyComponent()
    {
        if (cleaned)
            return;

        // Set before the work, so that a call coming back in during the cleanup returns at once.
        cleaned = true;
        expectToBeKilled = false;
        if (myTransform.Exists)
            myTransform.LocalScale = Vector3.One;
        Kill(ref moveTowards);
        if (MyLaneObject.Exists)
            MyLaneObject.EnableColliders(true);
        MyLaneObject = null;
    }

    /// <summary>Puts a collectable that has arrived on the player, whose next sweep collects it.</summary>
    public void TryCollectingLaneObject()
    {
        if (!MyLaneObject.Exists || !MyLaneObject.IsActiveAndEnabled || !MyLaneObject.IsCollectable || !myTransform.Exists)
            return;

        var playerPosition = Player.MyTransform.Position;
        // A flight to a fixed point may end far from the player; such an item stays where it
        // landed.
        if (Vector3.Distance(myTransform.Position, playerPosition) > minDist)
            return;

        var mode = Player.ActiveController;
        // The active mode is switched on if it was off, so that it is there to make the sweep.
        if (mode.Exists && (!mode.Enabled || mode.ControlState != Enums.CONTROLSTATE.FullControl))
            mode.Enabled = true;
        MyLaneObject.Transform.Position = playerPosition;
    }

    public void PrintDestroyedError() => Log.WriteError("Component transform has been destroyed");

    public void SetDebugString()
    {
    }

    void Start(Routine flight)
    {
        // A collected item on its way to the HUD, or one back in its pool, is no longer the road's: nothing moves it to the runner.
        if (myTransform.Get<LaneObject>() is { InPlay: false })
            return;

        // Reset before the flight runs, or its cleanup would be skipped and the colliders would
        // stay off.
        cleaned = false;
        moveTowards = Run(flight);
    }

    Routine MoveTowards(Transform followed, float speed)
    {
        yield return Wait.Frame;
        if (!CanFlyOn())
            yield break;

        TakeOff(myTransform.Get<LaneObject>());
        var settings = Config.BasicRunnerSettings;
        // The hop's time depends on the settings and not on the distance: a JumpDistance of 8
        // gives 0.8 seconds.
        var hopDuration = settings.JumpDistance / HopSpeed;
        float hopProgress = 0, previousHop = 0, previousTime = Time.Now;
        while (true)
        {
            if (hopProgress < 1)
            {
                var hop = settings.JumpHeight * HopScale * settings.JumpCurve.Evaluate(hopProgress);
                // Adds only the change since the last frame, so the hop lies on top of the pull:
                // from a height of 1 to 1.4 it lifts by 0.4.
                myTransform.Position += Vector3.Up * (hop - previousHop);
                previousHop = hop;
                hopProgress += (Time.Now - previousTime) / hopDuration;
                previousTime = Time.Now;
            }

            myTransform.Position = Maths.MoveTowards(myTransform.Position, followed.Position, speed * Time.Delta);
            if (HasReached(followed.Position))
                break;

            yield return Wait.Frame;
            if (!CanFlyOn())
                yield break;
        }

        Finish(followed.Position);
    }

    Routine MoveTowards(Vector3 targetPos, float speed, float jumpHeightModifier)
    {
        yield return Wait.Frame;
        if (!CanFlyOn())
            yield break;

        TakeOff(myTransform.Get<LaneObject>());
        var settings = Config.BasicRunnerSettings;
        // Taken from the starting speed: 20 units at speed 10 give 2 seconds. The speed grows on
        // the way, so the object can arrive before its hop is over.
        var hopDuration = Vector3.Distance(myTransform.Position, targetPos) / speed;
        float hopProgress = 0, previousHop = 0;
        while (true)
        {
            var lift = 0f;
            if (hopProgress < 1)
            {
                var hop = settings.JumpHeight * HopScale * jumpHeightModifier * settings.JumpCurve.Evaluate(hopProgress);
                if (hopProgress < RisingHopShare || targetPos.Y <= myTransform.Position.Y)
                    lift = hop - previousHop;
                // Kept up to date even when the lift is left out, so that a later lift does not
                // make up for the skipped part in one jump.
                previousHop = hop;
                hopProgress += Time.Delta / hopDuration;
            }

            myTransform.Position = Maths.MoveTowards(myTransform.Position, targetPos, speed * Time.Delta) + Vector3.Up * lift;

            // The gain per frame goes on through a pause, and an infinite speed times no time is not a number.
            speed = MathF.Min((speed + Acceleration * Time.Delta) * GainPerFrame, float.MaxValue);
            if (HasReached(targetPos))
                break;

            yield return Wait.Frame;
            if (!CanFlyOn())
                yield break;
        }

        Arrive(targetPos);
    }

    Routine ParabolaMovement(Vector3 targetPos, float speed, float arcHeight, LaneObject myLaneObject)
    {
        // Before the first wait, unlike the other flights, so the colliders are off from the
        // moment this one runs.
        TakeOff(myLaneObject);
        yield return Wait.Frame;
        if (WasDestroyed())
            yield break;

        var start = myTransform.Position;
        var duration = Vector3.Distance(start, targetPos) / speed;
        for (var elapsed = Time.Delta; ; elapsed += Time.Delta)
        {
            var t = elapsed / duration;
            // The added height is 0 at both ends and arcHeight in the middle: for 3 it is 2.25 at
            // a quarter and 3 at half way. Past the end, a plain step leads to the target.
            myTransform.Position = t <= 1
                ? Maths.Lerp(start, targetPos, t) + Vector3.Up * 4 * arcHeight * t * (1 - t)
                : Maths.MoveTowards(myTransform.Position, targetPos, speed * Time.Delta);
            if (myTransform.LocalScale.X < 1)
                myTransform.LocalScale = Vector3.One * MathF.Min(1, t + SmallestScale);
            // Time alone also ends the arc, and Arrive closes whatever gap is left.
            if (HasReached(targetPos) || elapsed >= duration)
                break;

            yield return Wait.Frame;
            if (WasDestroyed())
                yield break;
        }

        Arrive(targetPos);
    }

    void TakeOff(LaneObject? laneObject)
    {
        MyLaneObject = laneObject;
        if (laneObject.Exists)
            laneObject.EnableColliders(false);
    }

    bool HasReached(Vector3 point) => Vector3.Distance(myTransform.Position, point) <= minDist;

    bool WasDestroyed()
    {
        if (myTransform.Exists)
            return false;

        PrintDestroyedError();
        HandleDestroyComponent();
        return true;
    }

    /// <summary>
    /// Whenever this is false the cleanup has already run, so a flight only has to stop. An object
    /// switched off during the wait ends its flight too.
    /// </summary>
    bool CanFlyOn()
    {
        if (WasDestroyed())
            return false;
        if (myTransform.SceneObject.ActiveInHierarchy)
            return true;

        HandleDestroyComponent();
        return false;
    }

    void Arrive(Vector3 point)
    {
        if (!MagnetSkill.MagnetActive || !MyLaneObject.Exists || MyLaneObject.ObjectType != Enums.LaneObjectType.Collectable_Coin)
        {
            Finish(point);
            return;
        }

        expectToBeKilled = true;
        // The handle is dropped, not killed, because this code still runs inside that flight. If
        // it stayed valid, the next call would take the object for busy and return.
        moveTowards = default;
        // The margin is added to the player's own speed, so that the coin gains on a player who
        // runs away from it: 12 and 8 give 20.
        PerformMoveTowardsTarget(Player.MyTransform, Player.GetMovementSpeed() + Config.MagnetPullSpeedMoreThanPlayerSpeed, 1);
    }

    void Finish(Vector3 point)
    {
        myTransform.Position = point;
        // Comes before the cleanup, which forgets MyLaneObject.
        TryCollectingLaneObject();
        HandleDestroyComponent();
    }
}
