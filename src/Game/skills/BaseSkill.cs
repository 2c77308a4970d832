namespace Lumora.Skills;

/// <summary>One step of an item's skill group. Every activation shares it, so per-run state belongs in an activation record.</summary>
public abstract class BaseSkill : DataAsset
{
    public enum UPDATE_STATUS : byte
    {
        CallAgain = 0,
        YieldFrame = 1,
        Done = 2,
        Terminate = 3,
        AtEnd = 4,
    }

    /// <summary>Compares the conditional bits of the group's first skills with a value.</summary>
    public struct ConditionalCheck
    {
        public CompareFunction compareFunction;
        public byte maxDepth;
        public int value;

        public readonly bool Check(SkillGroupActivation groupActivation, byte skillIndex)
        {
            var mask = groupActivation.GetConditionals(skillIndex, maxDepth);
            switch (compareFunction)
            {
                case CompareFunction.Disabled or CompareFunction.Never:
                    return false;
                case CompareFunction.Less:
                    return mask < value;
                case CompareFunction.Equal:
                    return mask == value;
                case CompareFunction.LessEqual:
                    return mask <= value;
                case CompareFunction.Greater:
                    return mask > value;
                case CompareFunction.NotEqual:
                    return mask != value;
                case CompareFunction.GreaterEqual:
                    return mask >= value;
                case CompareFunction.Always:
                    return true;
                default:
                    LogUnhandledCase((int)compareFunction, compareFunction.ToString());
                    return false;
            }
        }
    }

    /// <summary>How many earlier skills are searched for data.</summary>
    protected const byte SearchDepth = 100;

    public byte Enabled = 1;
    public byte _BlockExecution;
    public SKILLTYPE skillType;

    /// <summary>Whether the group waits while this skill is unfinished, instead of running it beside the later ones.</summary>
    public virtual bool BlockExecution() => _BlockExecution != 0;

    public virtual SkillData SkillDataProvided() => SkillData.None;

    public virtual SkillData SkillDataRequired() => SkillData.None;

    public virtual SkillActivationBase? CreateActivation(SkillGroupActivation groupActivation, byte skillIndex) => null;

    public abstract UPDATE_STATUS DoExecution(SkillGroupActivation groupActivation, byte skillIndex);

    /// <summary>Cleans up after a run. It can be called twice, and for a skill that was never reached.</summary>
    public virtual void SkillExecutionEnded(SkillGroupActivationBase groupActivation, byte skillIndex)
    {
    }

    protected static void LogUnhandledCase(int number, string name) => Log.WriteError($"Unhandled case {number} {name}");

    /// <summary>Destroys the object that the skill's activation record holds, if there is one.</summary>
    protected static void DestroyInstance(SkillGroupActivationBase groupActivation, byte skillIndex)
    {
        if (groupActivation.skillActivations[skillIndex] is not ISkillData_Instance record)
            return;

        var instance = record.Get();
        if (instance.Exists)
            Tools.Destroy(instance.SceneObject);
        record.Set(null);
    }
}
