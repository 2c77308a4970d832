/*
 * DoExecution queues a single routine and reports Done in the same call. The routine checks the
 * asset, then starts its OnActivate group and polls it once a frame before the next start.
 */
namespace Lumora.Skills;

/// <summary>Triggers another item a number of times, waiting each time until its first group has ended.</summary>
public class ActivateItem : BaseSkill
{
    public int countActivations = 1;
    public ItemAsset? itemAsset;

    public override bool BlockExecution() => true;

    public override UPDATE_STATUS DoExecution(SkillGroupActivation groupActivation, byte skillIndex)
    {
        groupActivation.AddRoutine(Activate(groupActivation.itemAssetActivations.skillExecuter!), true, skillIndex);
        return UPDATE_STATUS.Done;
    }

    Routine Activate(SkillExecuter executer)
    {
        if (!itemAsset.Exists)
        {
            Log.WriteError("No item asset");
            yield break;
        }

        // A negative index means that the asset has no such group, so nothing is started.
        if (itemAsset.GetSkillGroupIndex(ITEMACTION.OnActivate, 0) < 0)
        {
            Log.WriteError("No OnActivate skill group found " + itemAsset.Name);
            yield break;
        }

        for (var i = 0; i < countActivations; i++)
        {
            var group = executer.ActivateNewItemAssetSkills(itemAsset, ITEMACTION.OnActivate, null, SkillData.None).FirstGroup;
            // A null group counts as ended, so the loop goes straight on.
            while (group is { IsRunning: true })
                yield return Wait.Frame;
        }
    }
}
