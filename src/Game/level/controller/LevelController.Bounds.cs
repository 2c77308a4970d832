/*
 * Notices when the running character has dropped below its block or risen far above it, and puts
 * it back on the road. PlayerMovedForward reports each advance to CheckPlayerOutOfBounds, which
 * sums the distance run outside the height band. Past the limit, the site is restarted and a
 * queued job moves the character.
 */
using Enums;

namespace GubboRun.Game;

public partial class LevelController
{
    const float BoundsBelowBlock = 0.1f;
    const float BoundsAboveBlock = 10;
    const float OutOfBoundsWarpDistance = 20;

    public void CheckPlayerOutOfBounds(int moved)
    {
        var character = MainCharacterController;
        if (CurrentGameMode == GameMode.SuperHero || !character.Exists || character.BasicRunner.LaneHeightChangeInProgress
            || character.MyState != 0)
            return;

        var player = character.Transform.Position;
        var block = GetBlockFromPositionZ(player.Z, RotatingWithJunction);
        if (block.Exists && !block.MyBlockTemplate.TransitionBlock && block.MyBlockPromise?.MyJunction != null)
        {
            CheckHeightAgainst(block, player, moved);
        }
        else if (ActiveBlocks.Count == 0)
        {
            // Without a block there is no height to compare with, so the restart happens at once
            // and in the current site.
            Log.WriteError("No active blocks");
            PlayerOutsideOfBounds(CurrentSite);
        }
    }

    /// <summary>Starts the road afresh in the given site and puts the character back on it.</summary>
    public void PlayerOutsideOfBounds(Site site)
    {
        ChangeSite(site, false, false, 0, null);
        MyJobQueue.AddToQueue(new MovePlayerBackToBounds(), false);
    }

    void CheckHeightAgainst(Block block, Vector3 player, int moved)
    {
        // With the block at 5, a player Y from 4.9 to 15 is in bounds and clears the sum.
        var blockY = block.Transform.Position.Y;
        if (blockY <= player.Y + BoundsBelowBlock && blockY >= player.Y - BoundsAboveBlock)
        {
            PlayerOutsideOfBoundsDistance = 0;
            return;
        }

        // Once a warp is queued the sum is negative infinity, which adding cannot change; the job
        // or an in-bounds check sets it back to 0. Otherwise 20 units do not warp yet, and 21 do.
        PlayerOutsideOfBoundsDistance += moved;
        if (PlayerOutsideOfBoundsDistance <= OutOfBoundsWarpDistance)
            return;

        // No second warp until the first has been carried out.
        PlayerOutsideOfBoundsDistance = float.NegativeInfinity;
        Log.WriteError($"Player out of bounds {player} Warping to ground");
        PlayerOutsideOfBounds(block.MyBlockTemplate.Site);
    }

    /// <summary>Puts the character on a safe spot once the road under it has been planned again.</summary>
    public class MovePlayerBackToBounds : JobQueue.JobBase
    {
        public override UPDATE_STATUS Update(JobQueue jobQueue)
        {
            instance.PlayerOutsideOfBoundsDistance = 0;
            instance.MainCharacterController.MoveToSafeContinueSpot();
            return UPDATE_STATUS.Done;
        }
    }
}
