/*
 * Looks up a source and a target record, each in this group or in the caller, and writes the pose
 * of the source's object into an activation position. With modifyOriginal the source's own
 * position is brought up to date first, and a failure there ends the skill. After that the pose
 * goes either into this skill's own record, when provideCopy is set, or into the target. The flags
 * also decide which data the source must offer.
 */
namespace Lumora.Skills;

/// <summary>Passes a place and a direction on between skills, within its group or from and to the group that started it.</summary>
public class CopyActivationPositionSkill : BaseSkill
{
    public bool provideCopy;
    public bool findSourceFromCaller;
    public bool findTargetFromCaller;
    public bool modifyOriginal = true;
    public bool copyPositionFromInstance = true;
    public bool copyForwardFromInstance = true;

    public override SkillData SkillDataProvided() => provideCopy ? SkillData.ActivationPosition : SkillData.None;

    public override SkillData SkillDataRequired()
    {
        var required = SkillData.None;
        if (modifyOriginal || provideCopy)
            required |= SkillData.ActivationPosition;
        if (modifyOriginal || copyPositionFromInstance || copyForwardFromInstance)
            required |= SkillData.Instance;
        return required;
    }

    /// <summary>
    /// DoExecution casts this record under the same flag, so the two conditions must stay in step.
    /// </summary>
    public override SkillActivationBase? CreateActivation(SkillGroupActivation groupActivation, byte skillIndex) =>
        provideCopy ? new SkillActivationInstancePosition(groupActivation, skillIndex) : null;

    public override UPDATE_STATUS DoExecution(SkillGroupActivation groupActivation, byte skillIndex)
    {
        var caller = groupActivation.CallerSkillGroup;
        if ((findSourceFromCaller || findTargetFromCaller) && caller is null)
        {
            Log.WriteError("No caller group");
            return UPDATE_STATUS.Done;
        }

        // The search in the caller starts from the caller's own skillIndex, because this skill's
        // index belongs to a different list. The null check above covers both uses of caller.
        SkillActivationBase? Find(bool fromCaller, SkillData data) => fromCaller
            ? caller!.FindSkillActivation(data, caller.skillIndex, true, SearchDepth)
            : groupActivation.FindSkillActivation(data, skillIndex, true, SearchDepth);

        var source = Find(findSourceFromCaller, SkillDataRequired());
        // When both ends lie in the same group, the source is its own target and receives the pose
        // of its own object.
        var target = findSourceFromCaller == findTargetFromCaller ? source : Find(findTargetFromCaller, SkillData.ActivationPosition);

        if (modifyOriginal && !CopyOrReport(source, source))
            return UPDATE_STATUS.Done;

        if (provideCopy)
            FillCopy(source, (SkillActivationInstancePosition)groupActivation.skillActivations[skillIndex]!);
        else
            CopyOrReport(source, target);
        return UPDATE_STATUS.Done;
    }

    void FillCopy(SkillActivationBase? source, SkillActivationInstancePosition copy)
    {
        // Only the position is required when modifyOriginal and both copy flags are off. The
        // stored place is then copied as it is, and otherwise the object's pose is used. A missing
        // object leaves the copy unchanged without an error.
        if (SkillDataRequired() != SkillData.ActivationPosition)
        {
            var instance = (source as ISkillData_Instance)?.Get();
            if (instance.Exists)
                CopyPose(instance, copy);
        }
        else if (source is ISkillData_ActivationPosition place)
        {
            copy.activationPos = place.GetPosition();
            copy.activationForward = place.GetForward();
        }
    }

    bool CopyOrReport(SkillActivationBase? source, SkillActivationBase? target)
    {
        if (source is null || target is not ISkillData_ActivationPosition place)
        {
            Log.WriteError("no data found");
            return false;
        }

        var instance = (source as ISkillData_Instance)?.Get();
        if (!instance.Exists)
        {
            Log.WriteError("instance null");
            return false;
        }

        CopyPose(instance, place);
        return true;
    }

    void CopyPose(Transform instance, ISkillData_ActivationPosition target)
    {
        // A flag that is off leaves that half of the target as it was.
        if (copyForwardFromInstance)
            target.SetForward(instance.Forward);
        if (copyPositionFromInstance)
            target.SetPosition(instance.Position);
    }
}
