/*
 * Counts time in a record made for each activation, so the skill itself holds only settings.
 */
namespace Lumora.Skills;

/// <summary>Lasts a given time.</summary>
public class WaitSkill : BaseSkill
{
    /// <summary>
    /// RotateInstanceSkill and WaitRoutinesDoneSkill use this timer too.
    /// </summary>
    public class WaitSkillActivation(SkillGroupActivation groupActivation, byte skillIndex)
        : SkillActivationBase(groupActivation, skillIndex)
    {
        public float elapsed;
    }

    public float Duration = 1f;
    public bool Unscaled;

    public override SkillActivationBase CreateActivation(SkillGroupActivation groupActivation, byte skillIndex) =>
        new WaitSkillActivation(groupActivation, skillIndex);

    public override UPDATE_STATUS DoExecution(SkillGroupActivation groupActivation, byte skillIndex)
    {
        var record = (WaitSkillActivation)groupActivation.skillActivations[skillIndex]!;
        // Tested before time is added, so a Duration of 0 ends at once, and 1 second with frames
        // of 0.4 yields three times.
        if (record.elapsed >= Duration)
            return UPDATE_STATUS.Done;

        record.elapsed += Unscaled ? Time.UnscaledDelta : Time.Delta;
        return UPDATE_STATUS.YieldFrame;
    }
}
