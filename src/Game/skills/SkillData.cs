namespace Lumora.Skills;

/// <summary>The kinds of data that a skill can offer to the skills after it.</summary>
[Flags]
public enum SkillData
{
    None = 0,
    Source = 1,
    ActivationPosition = 2,
    TargetInstance = 4,
    TargetInstanceList = 8,
    TargetPosition = 16,
    TargetPositionList = 32,
    Parent = 64,
    Routine = 128,
    Instance = 256,
    Instance_Projectile = 512,
    Instance_ParticleSystem = 1024,
}
