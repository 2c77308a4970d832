using Enums;

namespace JobQueueJobs;

/// <summary>Tidies up after a junction, one block for each step: switches off the ways not taken and lines up the one that was.</summary>
public class JunctionRotationDone(BlockPromise? blockPromise) : LevelJob
{
    const byte Starting = 0, Taken = 1;
    const float LeastForwardZ = 0.4f;
    const float LongestBranch = 1000;

    readonly float playerPosZ = PlayerZ;
    float zMin = float.PositiveInfinity;
    float zMax = float.NegativeInfinity;

    static float PlayerZ => Gval.PlayerTransform!.Position.Z;

    /// <summary>The job for a junction or an entrance that the player ran past.</summary>
    public static JunctionRotationDone Missed() => new(null) { State = Finished };

    public static void DisableBlock(Block block)
    {
        block.ReturnCollectablesToPool(checkMissedOnly: false);
        block.SceneObject.SetActive(false);
        block.MyStatus = block.MyBlockTemplate.Site == Level.CurrentSite ? ObjectStatus.ToBePooled : ObjectStatus.ToBeDestoyed;
    }

    public override UPDATE_STATUS Update(JobQueue jobQueue)
    {
        if (State == Starting)
        {
            Level.ResetPowerUpLimits();
            State = Taken;
        }

        if (Index < Level.ActiveBlocks.Count)
        {
            var promise = Level.ActiveBlocks[Index++];
            if (promise.Activated() && State == Taken)
                TidyAfterTurn(promise, promise.Block);
            else if (promise.Activated())
                TidyAfterMiss(promise, promise.Block);
            return UPDATE_STATUS.CallAgain;
        }

        if (State == Taken)
            ResumeGeneration();
        return UPDATE_STATUS.Done;
    }

    static void TidyAfterMiss(BlockPromise promise, Block block)
    {
        // A branch that was taken earlier is the road now, and goes only once it lies behind the player.
        var isUntakenBranch = promise.MyJunctionRoot != null && block.AlternativeRoute;
        if (promise.MyJunction == null && (isUntakenBranch || promise.EndZ < PlayerZ))
            DisableBlock(block);
    }

    void TidyAfterTurn(BlockPromise promise, Block block)
    {
        var transform = block.Transform;
        var facesForward = transform.Forward.Z > LeastForwardZ;
        if (!block.AlternativeRoute || promise.MyJunctionRoot != blockPromise || (!facesForward && promise != blockPromise))
        {
            DisableBlock(block);
            return;
        }

        // Rounding in the turn must not leave the lanes a hair off their X.
        transform.LocalPosition = transform.LocalPosition with { X = facesForward ? 0 : Level.JunctionRotator.LocalPosition.X };
        if (facesForward)
            transform.LocalRotation = Quaternion.Identity;

        block.SetAsDefaultRoute();
        promise.Position = transform.Position;
        zMin = MathF.Min(zMin, promise.Position.Z);
        zMax = MathF.Max(zMax, promise.EndZ);
    }

    void ResumeGeneration()
    {
        var branchLength = Math.Clamp(zMax - zMin, 0, LongestBranch);
        var runSinceTurn = PlayerZ - playerPosZ;
        Level.RotatingWithJunction = false;
        Level.SetSiteDistanceTimer(Level.CurrentSite, runSinceTurn + branchLength);
        Level.BlockGenerationOnHoldUntil = float.NegativeInfinity;
        Level.ResetCheckPosDistanceCounter(branchLength - runSinceTurn);
        Level.JunctionRotator.Position = Vector3.Zero;
        Level.JunctionRotator.Rotation = Quaternion.Identity;
        Level.CheckEnergyCheckpointMissed();
    }
}
