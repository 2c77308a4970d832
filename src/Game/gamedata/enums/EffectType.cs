namespace Enums;

/// <summary>How an obstacle reacts as the runner comes close. Compound values name their stages in order.</summary>
public enum EffectType : byte
{
    None = 0,
    ParticleEffect = 1,
    Animation = 2,
    ParticleEffectAndAnimation = 3,
    AnimationAndParticleEffect = 4,
    AnimationParticleAnimation = 5,
    AnimationIdle = 6,
    AnimationIdleAndReact = 7,
    AnimationIdleAndParticleEffect = 8,
    AnimationAndInteractAnimation = 9,
    InteractAnimation = 10,
}
