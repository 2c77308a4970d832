/*
 * Clears the road behind the player by taking blocks off the front of ActiveBlocks. Each Update
 * removes at most one and asks to be called again until RemoveFirst refuses or the list is empty.
 * CouldPoolFirst holds the distance rule and is static, so it can be asked without a job.
 */
namespace JobQueueJobs;

/// <summary>Removes the blocks that the player has left behind, the oldest first and one for each step.</summary>
public class LevelController_CheckActivesForPooling(bool forcePoolEverything, bool expectNotActivatedBlocks) : LevelJob
{
    public const float minDistanceBackwards = 50;

    public bool ForcePoolEverything = forcePoolEverything;
    public bool ExpectNotActivatedBlocks = expectNotActivatedBlocks;

    /// <summary>
    /// A block that ends at Z 300 may go once the player is beyond 350.
    /// </summary>
    public static bool CouldPoolFirst() =>
        Gval.PlayerTransform.Exists
        && Level.ActiveBlocks is [var first, ..]
        && first.Activated()
        && Gval.PlayerTransform.Position.Z > first.EndZ + minDistanceBackwards;

    public override UPDATE_STATUS Update(JobQueue jobQueue)
    {
        if (RemoveFirst() && Level.ActiveBlocks.Count > 0)
            return UPDATE_STATUS.CallAgain;

        // Back to idle: the driver queues this same job again.
        State = 0;
        return UPDATE_STATUS.Done;
    }

    bool RemoveFirst()
    {
        if (!Level.CurrentSiteTemplate.Exists || !Gval.PlayerTransform.Exists || Level.ActiveBlocks is not [var first, ..])
            return false;
        if (!ForcePoolEverything && !CouldPoolFirst())
            return false;

        // ForcePoolEverything lifts only the distance rule: a first block that is not activated
        // stops the clearing, and the blocks behind it stay.
        if (!first.Activated())
        {
            if (!ExpectNotActivatedBlocks)
                Log.WriteError($"First block not instantiated. ForcePoolEverything {ForcePoolEverything}");
            return false;
        }

        first.Block.Remove();
        Level.ActiveBlocks.RemoveAt(0);
        return true;
    }
}
