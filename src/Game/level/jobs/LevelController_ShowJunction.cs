/*
 * Registers an alternative route on a junction's promise for each direction in which it branches.
 * Update takes the directions from DirectionsOf, which maps the block type to them, and places the
 * routes by the offset in the site's level data.
 */
using Enums;

namespace JobQueueJobs;

/// <summary>Gives a junction that has been placed the routes along which its branches are laid.</summary>
public static class LevelController_ShowJunction
{
    public static JobQueue.JobBase.UPDATE_STATUS Update(JobQueue jobQueue, BlockPromise blockPromise)
    {
        var offset = LevelData.TemplateOf(blockPromise.Template.Site).BlockOffsetAfterJunction;
        // The offset's Z counts from the junction, so 30 with a junction at 200 gives 230; its X
        // is passed on unchanged.
        foreach (var direction in DirectionsOf(blockPromise.Template, "Unknow blockType for junction!"))
            blockPromise.CreateAlternativeRoute(direction, offset.X, offset.Z + blockPromise.Position.Z);
        return JobQueue.JobBase.UPDATE_STATUS.Done;
    }

    internal static MovementDirection[] DirectionsOf(BlockInfo.BlockTemplate design, string notAJunctionMessage)
    {
        switch (design.BlockType)
        {
            case BlockType.Junction_LeftAndRight:
                return [MovementDirection.Left, MovementDirection.Right];
            case BlockType.Junction_Right:
                return [MovementDirection.Right];
            case BlockType.Junction_Left:
                return [MovementDirection.Left];
            // The empty array lets Update create no route and still report Done.
            default:
                Log.WriteError(notAJunctionMessage);
                return [];
        }
    }
}
