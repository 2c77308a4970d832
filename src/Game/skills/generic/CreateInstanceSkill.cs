/*
 * Takes the place from an earlier skill, stores it in its own record for skills that follow, and
 * creates the object from the template on the first run only. The record's state guards the
 * creation, and SkillExecutionEnded destroys the object.
 */
namespace Lumora.Skills;

/// <summary>Creates an object at the activation position. It lives until the group ends.</summary>
public class CreateInstanceSkill : BaseSkill
{
    const byte Created = 1;

    public GLOBALTYPE globalType;
    public SceneObject EffectTemplate = null!;

    public override SkillData SkillDataProvided() => SkillData.Instance | SkillData.ActivationPosition;

    public override SkillData SkillDataRequired() => SkillData.ActivationPosition;

    public override SkillActivationBase CreateActivation(SkillGroupActivation groupActivation, byte skillIndex) =>
        new SkillActivationInstancePosition(groupActivation, skillIndex);

    public override UPDATE_STATUS DoExecution(SkillGroupActivation groupActivation, byte skillIndex)
    {
        if (groupActivation.FindSkillActivation(SkillDataRequired(), skillIndex, true, SearchDepth) is not ISkillData_ActivationPosition source)
            return UPDATE_STATUS.Done;

        var record = (SkillActivationInstancePosition)groupActivation.skillActivations[skillIndex]!;
        // Refreshed on each run, even after the object exists, so the stored place can move on
        // while the object stays where it is.
        record.activationPos = source.GetPosition();
        record.activationForward = source.GetForward();
        if (record.State != 0)
            return UPDATE_STATUS.Done;

        // A parent is optional. Without one the object is attached to the skill executer's
        // transform.
        var parent = (groupActivation.FindSkillActivation(SkillData.Parent, skillIndex, false, SearchDepth) as ISkillData_Parent)?.Get();
        record.State = Created;
        record.Instance = Template.Copy(EffectTemplate, record.activationPos, Quaternion.LookRotation(record.activationForward)).Transform;
        record.Instance.SetParent(parent.Exists ? parent : groupActivation.itemAssetActivations.skillExecuter!.Transform);
        return UPDATE_STATUS.Done;
    }

    public override void SkillExecutionEnded(SkillGroupActivationBase groupActivation, byte skillIndex) =>
        DestroyInstance(groupActivation, skillIndex);
}
