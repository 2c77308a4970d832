/*
 * Writes to the runtime addition of the item's matching stats, leaving their other values
 * untouched.
 */
namespace Lumora.Skills;

/// <summary>Changes a stat of its own item. The item is shared, so the change lasts until the game is closed.</summary>
public class ModifyStatSkill : BaseSkill
{
    public enum Action
    {
        Increment = 0,
        Set = 1,
        Multiply = 2,
        Divide = 3,
    }

    public STATTYPE statType;
    public Action action;
    public float value;

    public override UPDATE_STATUS DoExecution(SkillGroupActivation groupActivation, byte skillIndex)
    {
        // Taken by reference so that the change reaches the item's own entry. The loop does not
        // stop at a match, so duplicate entries of the type all change.
        foreach (ref var stat in groupActivation.itemAssetActivations.itemAsset.stats.AsSpan())
        {
            if (stat.statType == statType)
                Apply(ref stat.value.runtimeValueAdd);
        }
        return UPDATE_STATUS.Done;
    }

    /// <summary>
    /// Works on the addition alone, not on the stat's total. With an addition of 4 and a value of
    /// 2, the actions give 6, 2, 8 and 2 in enum order.
    /// </summary>
    void Apply(ref float addition)
    {
        switch (action)
        {
            case Action.Increment:
                addition += value;
                break;
            case Action.Set:
                addition = value;
                break;
            case Action.Multiply:
                addition *= value;
                break;
            case Action.Divide:
                addition /= value;
                break;
            default:
                LogUnhandledCase((int)action, action.ToString());
                break;
        }
    }
}
