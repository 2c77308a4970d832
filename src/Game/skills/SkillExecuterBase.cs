/*
 * Keeps the list of triggered items and drives it. ActivateNewItemAssetSkills adds an entry and
 * starts its matching groups; OnFrame then steps each entry through ProcessItemActivations, and
 * Step ends a group once its Process reports Done or above. An entry without running groups is
 * removed and passed to Cleanup, after which it can no longer be stepped. KillAllSkills and
 * OnDestroy empty the list without waiting for the skills.
 */
using static Lumora.Skills.BaseSkill;

namespace Lumora.Skills;

/// <summary>Triggers items and steps their running skill groups once a frame.</summary>
public abstract class SkillExecuterBase : Component
{
    [Flags]
    public enum DebugFlags
    {
        Unsorted = 1,
        GroupActivation = 2,
        SkillStarted = 4,
        SkillEnd = 8,
        GroupTerminate = 16,
        SkillDataEmpty = 32,
        Everything = -1,
    }

    [NotCopied]
    public Scheduler? scheduler;

    [NotCopied]
    public List<ItemAssetActivations> itemAssetActivations = new(2);

    /// <summary>Starts every group of the item that the action triggers. Their first skills run inside this call.</summary>
    public ItemAssetActivations ActivateNewItemAssetSkills(
        ItemAsset itemAsset, ITEMACTION action, SkillActivationBase? sharedSkillActivationData, SkillData skillDataProvided)
    {
        // The cast means that only SkillExecuter and its subclasses can trigger items; another
        // subclass of this base would throw here.
        var activations = new ItemAssetActivations(itemAsset, (SkillExecuter)this)
        {
            groupActivationData = sharedSkillActivationData,
            skillDataProvided = skillDataProvided,
        };
        // Listed before its groups start, so that FindItemAssetActivations can already find it
        // while the first skills run.
        itemAssetActivations.Add(activations);

        for (int i = 0, count = itemAsset.SkillGroups.Count; i < count; i++)
        {
            if (itemAsset.SkillGroups[i].Action == action)
                activations.AddSkillGroupExecution((byte)i, 0, null);
        }
        return activations;
    }

    /// <summary>The oldest activation of the item with this type.</summary>
    public virtual ItemAssetActivations? FindItemAssetActivations(GLOBALTYPE globalType)
    {
        foreach (var activations in itemAssetActivations)
        {
            if (activations.itemAsset.globalType == globalType)
                return activations;
        }
        return null;
    }

    /// <summary>Ends everything at once. End hooks run; the remaining steps of routines never do.</summary>
    public virtual void KillAllSkills()
    {
        for (int i = 0, count = itemAssetActivations.Count; i < count; i++)
        {
            var activations = itemAssetActivations[i];
            var groups = activations.skillGroupActivations!;
            for (int g = 0, groupCount = groups.Count; g < groupCount; g++)
            {
                if (groups[g].IsRunning)
                    Kill(groups[g]);
            }
            Cleanup(activations);
        }
        itemAssetActivations.Clear();
    }

    /// <summary>Steps one item's running groups. True when none was running any more and the item was removed.</summary>
    public bool ProcessItemActivations(int index)
    {
        var activations = itemAssetActivations[index];
        var groups = activations.skillGroupActivations!;
        var anyStepped = false;
        // The count is taken once, so a group added during a step is not visited until the next
        // frame.
        for (int i = 0, count = groups.Count; i < count; i++)
        {
            if (!groups[i].IsRunning)
                continue;
            // Set even if this step ends the group, so removal comes one frame later: a last group
            // that ends in frame 5 has its item removed in frame 6.
            anyStepped = true;
            Step(activations, groups[i]);
        }

        if (anyStepped)
            return false;
        // Removed first, so end hooks that Cleanup still runs no longer find this item in the
        // list.
        itemAssetActivations.RemoveAt(index);
        Cleanup(activations);
        return true;
    }

    /// <summary>
    /// Finishes skills that still lack a bit, logging each as an error unless the game is quitting,
    /// and then cuts the links to groups and executer. Whoever kept the object from
    /// ActivateNewItemAssetSkills sees IsDone turn true and must expect the group list to be null.
    /// </summary>
    public void Cleanup(ItemAssetActivations activations)
    {
        var groups = activations.skillGroupActivations!;
        for (int g = 0, count = groups.Count; g < count; g++)
        {
            var group = groups[g];
            for (var i = 0; i < group.skillActivationEnded.Length; i++)
            {
                if (group.IsFinished(i))
                    continue;
                group.Finish(i);
                if (!MainBase.quitting)
                    Log.WriteError("Cleanup not done " + activations.GetDebugString(group, (byte)i));
            }
        }

        groups.Clear();
        activations.skillGroupActivations = null;
        activations.skillExecuter = null;
        activations.status = UPDATE_STATUS.Done;
    }

    public void Debug(string message, DebugFlags flags)
    {
    }

    protected override void OnFrame()
    {
        // Backwards, so that a removal shifts only items that have had their step, and new items wait for the next frame.
        for (var i = itemAssetActivations.Count - 1; i >= 0; i--)
            ProcessItemActivations(i);
    }

    protected override void OnDestroy()
    {
        if (itemAssetActivations.Count > 0 && !MainBase.quitting)
            Log.WriteError("Ongoing ItemAssetActivations " + itemAssetActivations.Count);

        // Cleanup leaves this list alone, so it is emptied separately afterwards.
        for (var i = itemAssetActivations.Count - 1; i >= 0; i--)
            Cleanup(itemAssetActivations[i]);
        itemAssetActivations.Clear();
    }

    static void Step(ItemAssetActivations activations, SkillGroupActivation group)
    {
        var result = activations.Process(group);
        if (result >= UPDATE_STATUS.Done)
        {
            // Ending the group now would make ExecutionEnded throw away the blocking routine and
            // log it as killed.
            if (group.lastRoutineBlocking != 0)
                result = UPDATE_STATUS.YieldFrame;
            else
                group.ExecutionEnded();
        }
        // Assigned last, so IsRunning is still true while the end hooks run.
        group.status = result;
    }

    /// <summary>
    /// Runs the end hook of each skill that lacks a bit, even one that never started. Both bits are
    /// then set and the routines dropped, which leaves ExecutionEnded no hook to repeat and no
    /// routine to report.
    /// </summary>
    static void Kill(SkillGroupActivation group)
    {
        for (var i = 0; i < group.skillActivations.Length; i++)
        {
            if (!group.IsFinished(i))
                group.Finish(i);
        }
        group.DropRoutines();
        group.ExecutionEnded();
    }
}
