using System.Collections;
using static Lumora.Skills.BaseSkill;

namespace Lumora.Skills;

/// <summary>Where a run of a skill group stands: a state byte and a record for each skill, and the routines they attached.</summary>
public class SkillGroupActivationBase
{
    public const byte BitDone = 128;
    public const byte BitCleanup = 64;
    public const byte MaskInternal = BitDone | BitCleanup;
    public const byte BitConditional = 32;
    public const byte BitReserved = 16;
    public const byte MaskInternalAll = MaskInternal | BitConditional | BitReserved;
    public const byte MaskProjectSpecific = 15;

    public UPDATE_STATUS status = UPDATE_STATUS.YieldFrame;
    public byte groupIndex;
    public byte skillIndex;
    public byte lastRoutineBlocking;
    public byte frameProcessed;
    public ushort callerGroupActivationId;
    public ushort groupActivationId;
    public byte[] skillActivationEnded;
    public ItemAssetActivations itemAssetActivations;
    public BitArray? skillsEnabled;
    public SkillActivationBase?[] skillActivations;
    public List<Routine>? routines;

    public SkillGroupActivationBase(ItemAssetActivations owner, byte groupIndex)
    {
        itemAssetActivations = owner;
        this.groupIndex = groupIndex;
        var skillCount = GetSkillGroup().Skills.Count;
        skillActivationEnded = new byte[skillCount];
        skillActivations = new SkillActivationBase?[skillCount];
    }

    public bool IsRunning => status < UPDATE_STATUS.Done;

    /// <summary>The group that is starting this one. It is known only while that call lasts.</summary>
    public SkillGroupActivation? CallerSkillGroup =>
        callerGroupActivationId == 0 ? null : itemAssetActivations.skillGroupActivations?[callerGroupActivationId - 1];

    public SkillGroup GetSkillGroup() => itemAssetActivations.itemAsset.SkillGroups[groupIndex];

    public BaseSkill GetSkill(byte skillIndex) => GetSkillGroup().Skills[skillIndex];

    public byte GetState(byte skillIndex) => (byte)(skillActivationEnded[skillIndex] & MaskProjectSpecific);

    public void SetState(byte skillIndex, byte value) =>
        skillActivationEnded[skillIndex] = (byte)((skillActivationEnded[skillIndex] & MaskInternalAll) | (value & MaskProjectSpecific));

    public bool HasBits(int skillIndex, byte bits) => (skillActivationEnded[skillIndex] & bits) == bits;

    public void SetBits(int skillIndex, byte bits) => skillActivationEnded[skillIndex] |= bits;

    /// <summary>Whether the skill is both done and cleaned up.</summary>
    public bool IsFinished(int skillIndex) => HasBits(skillIndex, MaskInternal);

    /// <summary>Marks the skill as done and cleaned up, and runs its end hook.</summary>
    public void Finish(int skillIndex)
    {
        SetBits(skillIndex, MaskInternal);
        GetSkill((byte)skillIndex).SkillExecutionEnded(this, (byte)skillIndex);
    }

    /// <summary>Attaches a routine. The group steps it once a frame, beginning with the next frame.</summary>
    public void AddRoutine(Routine routine, bool blocking, byte skillIndex)
    {
        if (lastRoutineBlocking == 1)
        {
            var problem = blocking ? "multiple blocking routines. itemAsset " : "Cannot start routine while there is one blocking ";
            Log.WriteError(problem + itemAssetActivations.GetDebugString(this));
            return;
        }

        lastRoutineBlocking = (byte)(blocking ? 1 : 0);
        routines ??= new List<Routine>(3);
        routines.Add(routine);
    }

    /// <summary>Steps every routine once, newest first. False while a blocking one is unfinished; only the newest can block.</summary>
    public bool AllRoutinesDone()
    {
        var running = routines;
        if (running is null || running.Count == 0)
            return true;

        var newest = running.Count - 1;
        if (!StepRoutine(running, newest))
            lastRoutineBlocking = 0;
        for (var i = newest - 1; i >= 0; i--)
            StepRoutine(running, i);
        return lastRoutineBlocking == 0;
    }

    public void DropRoutines()
    {
        routines?.Clear();
        routines = null;
    }

    public virtual void ExecutionEnded()
    {
        if (routines is not null)
        {
            foreach (var routine in routines)
                Log.WriteError($"Killing routine {routine} {itemAssetActivations.GetDebugString(this)}");
            routines = null;
        }

        for (var i = 0; i < skillActivationEnded.Length; i++)
        {
            if (HasBits(i, BitCleanup))
                continue;
            SetBits(i, BitCleanup);
            GetSkill((byte)i).SkillExecutionEnded(this, (byte)i);
        }
    }

    /// <summary>The record of the nearest earlier skill that offers all of the data, or else the data that the item was started with.</summary>
    public SkillActivationBase? FindSkillActivation(SkillData flags, byte skillIndex, bool printError, byte maxDepth)
    {
        for (var i = skillIndex - 1; i >= Math.Max(0, skillIndex - maxDepth); i--)
        {
            if (skillActivations[i] is { } record && (GetSkill((byte)i).SkillDataProvided() & flags) == flags)
                return record;
        }

        if ((itemAssetActivations.skillDataProvided & flags) == flags)
            return itemAssetActivations.groupActivationData;

        if (printError)
            Log.WriteError($"{itemAssetActivations.GetDebugString(this, skillIndex)} no data found for {flags}");
        return null;
    }

    public int GetConditionals(byte skillIndex, byte maxDepth)
    {
        var mask = 0;
        for (var i = 0; i < Math.Min(maxDepth, skillIndex); i++)
        {
            if (HasBits(i, BitConditional))
                mask |= 1 << i;
        }
        return mask;
    }

    public void Debug(string message, byte skillIndex, SkillExecuterBase.DebugFlags flags)
    {
    }

    public void Debug(string message, SkillExecuterBase.DebugFlags flags)
    {
    }

    static bool StepRoutine(List<Routine> running, int index)
    {
        // A routine may have killed all skills, and with them this list.
        if (index >= running.Count)
            return false;

        var routine = running[index];
        if (routine.MoveNext())
            return true;
        running.Remove(routine);
        return false;
    }
}
