/*
 * Polls the group's routine list once a frame and counts the time waited in a record borrowed from
 * WaitSkill.
 */
namespace Lumora.Skills;

/// <summary>Holds the group until its routines have ended, or a time-out has passed.</summary>
public class WaitRoutinesDoneSkill : BaseSkill
{
    public float Timeout = 15f;
    public bool Unscaled;

    public override bool BlockExecution() => true;

    public override SkillActivationBase CreateActivation(SkillGroupActivation groupActivation, byte skillIndex) =>
        new WaitSkill.WaitSkillActivation(groupActivation, skillIndex);

    public override UPDATE_STATUS DoExecution(SkillGroupActivation groupActivation, byte skillIndex)
    {
        var record = (WaitSkill.WaitSkillActivation)groupActivation.skillActivations[skillIndex]!;
        // Tested before the list, so a Timeout of 0 reports an error on the first call.
        if (record.elapsed >= Timeout)
        {
            Log.WriteError($"{groupActivation.itemAssetActivations.GetDebugString(groupActivation, skillIndex)} timeout passed {Timeout}");
            return UPDATE_STATUS.Done;
        }

        // A missing list and an empty one both mean that nothing is left to wait for. Ended
        // routines must leave the list, or the wait lasts until the time-out.
        if (groupActivation.routines is not { Count: > 0 })
            return UPDATE_STATUS.Done;

        record.elapsed += Unscaled ? Time.UnscaledDelta : Time.Delta;
        return UPDATE_STATUS.YieldFrame;
    }
}
