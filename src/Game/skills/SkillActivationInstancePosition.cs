namespace Lumora.Skills;

/// <summary>The record of a skill that offers an object together with the place and direction it started from.</summary>
public class SkillActivationInstancePosition(SkillGroupActivation groupActivation, byte skillIndex)
    : SkillActivationBase(groupActivation, skillIndex), ISkillData_Instance, ISkillData_ActivationPosition
{
    public Transform? Instance;
    public Vector3 activationPos;
    public Vector3 activationForward;

    public Transform? Get() => Instance;

    public void Set(Transform? value) => Instance = value;

    public Vector3 GetPosition() => activationPos;

    public Vector3 GetForward() => activationForward;

    public void SetPosition(Vector3 value) => activationPos = value;

    public void SetForward(Vector3 value) => activationForward = value;
}
