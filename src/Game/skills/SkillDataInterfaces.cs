namespace Lumora.Skills;

/// <summary>Offers whatever caused the activation.</summary>
public interface ISkillData_Source
{
    object? Get();

    void Set(object? value);
}

/// <summary>Offers the place and the direction that a skill acts from.</summary>
public interface ISkillData_ActivationPosition
{
    Vector3 GetPosition();

    Vector3 GetForward();

    void SetPosition(Vector3 value);

    void SetForward(Vector3 value);
}

/// <summary>Offers the object that a skill has created.</summary>
public interface ISkillData_Instance
{
    Transform? Get();

    void Set(Transform? value);
}

/// <summary>Offers a parent for the objects that later skills create.</summary>
public interface ISkillData_Parent
{
    Transform? Get();

    void Set(Transform? value);
}

/// <summary>Offers the objects that later skills act on.</summary>
public interface ISkillData_TargetInstanceList
{
    List<Transform>? Get();

    void Set(List<Transform>? value);
}
