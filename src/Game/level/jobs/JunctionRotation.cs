/*
 * The job waits until the blocks are activated, then Begin takes the branch, fixes the pivot and
 * records where each block stands. Each frame after that, TurnTo places the blocks for the time
 * passed. End sets the exact final pose and lets the player continue, and JunctionRotationDone is
 * queued to tidy up.
 */
using Enums;

namespace JobQueueJobs;

/// <summary>The player always runs along +Z, so a turn is the world's: all blocks swing about the junction's inner corner.</summary>
public class JunctionRotation(MovementDirection JunctionDirection, BlockPromise blockPromise, Site site) : LevelJob
{
    const byte Starting = 0, Turning = 1;
    const float ShortestPlausibleTurn = 0.1f;

    /// <summary>
    /// The three arrays share one index. They are a snapshot, so a block that joins ActiveBlocks
    /// during the turn is not swung with the rest.
    /// </summary>
    BlockPromise?[] transformsToRotate = [];
    Vector3[] startPositions = [];
    Quaternion[] startRotations = [];
    Quaternion fromAngle;
    Quaternion toAngle;
    Vector3 rotatorPos;
    float inTime;
    float rTime;

    static MovementController Runner => Level.MainCharacterController.ActiveController;

    /// <summary>
    /// Comes from the site of the junction's own block, not from the site that the run goes on in.
    /// </summary>
    Vector3 BranchOffset => LevelData.TemplateOf(blockPromise.Template.Site).BlockOffsetAfterJunction;

    public override UPDATE_STATUS Update(JobQueue jobQueue)
    {
        if (State == Starting)
        {
            // The turn needs each promise's Block for its start pose, so nothing is recorded
            // before they are there.
            if (!Level.AllBlocksActivated())
                return UPDATE_STATUS.YieldFrame;
            Begin();
            State = Turning;
        }

        if (rTime < inTime)
        {
            rTime += Time.Delta;
            // The last frame may overshoot inTime, so the share is capped at 1.
            TurnTo(Quaternion.Lerp(fromAngle, toAngle, MathF.Min(1, rTime / inTime)));
            return UPDATE_STATUS.YieldFrame;
        }

        End();
        jobQueue.AddToQueue(new JunctionRotationDone(blockPromise).SetRandomIndex(RandomIndex), false);
        return UPDATE_STATUS.Done;
    }

    void Begin()
    {
        Level.ChangeCurrentSiteTemplate(LevelData.TemplateOf(site));
        // The turn lasts as long as running the offset's X takes: 12 units at speed 8 give 1.5
        // seconds.
        inTime = BranchOffset.X / Runner.BaseMovementSpeed;
        // The world turns against the branch: one that leaves at 90 degrees needs -90 to end up
        // along +Z. TakeBranch also moves JunctionRotator, so it must run before rotatorPos is
        // read.
        var degrees = new Vector3(0, -TakeBranch(), 0);
        fromAngle = Level.Transform.Rotation;
        toAngle = Quaternion.Euler(Level.JunctionRotator.EulerAngles + degrees);
        rotatorPos = Level.JunctionRotator.Position;
        RecordStartPoses();
    }

    /// <summary>Returns the branch's angle.</summary>
    float TakeBranch()
    {
        // Any other direction gives no angle and leaves the pivot, the lane and the junction's
        // route untouched.
        if (JunctionDirection is not (MovementDirection.Right or MovementDirection.Left))
            return 0;

        var lane = JunctionDirection == MovementDirection.Right ? LANE.Right : LANE.Left;
        var junction = blockPromise.MyJunction!;
        var cornerZ = junction.AlternativeRouteStartZPos(JunctionDirection) - BranchOffset.Z;
        Level.BlockGenYPosition = junction.AlternativeRouteBlockGenY(JunctionDirection);
        Level.JunctionRotator.Position = new Vector3((int)lane * BranchOffset.X, Level.CurrentGroundY, cornerZ);
        Runner.TakeJunctionLane(lane);
        junction.AlternativeRouteTaken(JunctionDirection);
        return junction.AlternativeRouteDirectionYAngle(JunctionDirection);
    }

    void RecordStartPoses()
    {
        var count = Level.ActiveBlocks.Count;
        transformsToRotate = new BlockPromise?[count];
        startPositions = new Vector3[count];
        startRotations = new Quaternion[count];
        for (var i = 0; i < count; i++)
        {
            var promise = Level.ActiveBlocks[i];
            // The entry stays null, and TurnTo and End pass over it.
            if (!promise.Activated())
            {
                Log.WriteError($"BlockPromise not yet handled {i} max {count}");
                continue;
            }

            transformsToRotate[i] = promise;
            startPositions[i] = promise.Block.Transform.Position;
            startRotations[i] = promise.Block.Transform.LocalRotation;
        }
    }

    void TurnTo(Quaternion turn)
    {
        for (var i = 0; i < transformsToRotate.Length; i++)
        {
            if (transformsToRotate[i]?.Block is not { } block)
                continue;

            // Works from the start pose, not the last frame's, so rounding does not build up. With
            // the pivot at (4, 0, 100) and a turn of -90 degrees about Y, a block that began at
            // (14, 0, 100) ends at (4, 0, 110).
            block.Transform.Position = rotatorPos + turn * (startPositions[i] - rotatorPos);
            block.Transform.LocalRotation = startRotations[i] * turn;
        }

        Level.RotateAllCollectables();
    }

    void End()
    {
        Level.JunctionRotator.Rotation = toAngle;
        TurnTo(toAngle);
        foreach (var promise in transformsToRotate)
        {
            // TurnTo moves only the blocks, so the promises get their new positions here, once the
            // final pose is set.
            if (promise?.Block is { } block)
                promise.Position = block.Transform.Position;
        }

        // An offset X of 0 makes inTime 0, so no frame is spent turning. This only logs; the
        // blocks already have their final pose.
        if (rTime < ShortestPlausibleTurn)
        {
            Log.WriteError($"Pause, something went wrong. InTime: {inTime}  CurrentSiteTemplate.site: {site}"
                + $" CurrentSiteTemplate.BlockOffsetAfterJunction.x: {BranchOffset.X} Speed: {Runner.BaseMovementSpeed}");
        }

        PathSliceBuilder.Instance.ResetToNewYHeight(Level.CurrentGroundY);
        Level.MainCharacterController.Continue();
    }
}
