namespace Lumora.Skills;

/// <summary>The record of a skill that creates an object.</summary>
public class SkillActivation(SkillGroupActivation groupActivation, byte skillIndex)
    : SkillActivationBase(groupActivation, skillIndex), ISkillData_Instance
{
    public Transform? Instance;
    public int Level;

    public Transform? Get() => Instance;

    public void Set(Transform? value) => Instance = value;
}
