/*
 * The first run creates the effect and notes its duration, and later runs count time until that
 * has passed. Done leaves the object in the scene, and SkillExecutionEnded destroys it. The record
 * carries the object, its emitter and the timer between frames.
 */
namespace Lumora.Skills;

/// <summary>Creates a particle effect and lasts as long as it plays.</summary>
public class ParticleEffectSkill : BaseSkill
{
    public class ParticleEffectActivation(SkillGroupActivation groupActivation, byte skillIndex)
        : SkillActivation(groupActivation, skillIndex)
    {
        public ParticleEmitter? particleSystem;
        /// <summary>
        /// Stays 0 when the effect has no emitter.
        /// </summary>
        public float particleSystemDuration;
        public float elapsed;
    }

    const byte Created = 1;

    public SceneObject EffectTemplate = null!;

    public override SkillData SkillDataProvided() => SkillData.Instance;

    public override SkillActivationBase CreateActivation(SkillGroupActivation groupActivation, byte skillIndex) =>
        new ParticleEffectActivation(groupActivation, skillIndex);

    public override UPDATE_STATUS DoExecution(SkillGroupActivation groupActivation, byte skillIndex)
    {
        var record = (ParticleEffectActivation)groupActivation.skillActivations[skillIndex]!;
        if (record.State == 0)
            Create(record, groupActivation.itemAssetActivations.skillExecuter!.Transform);

        // Ends early if the emitter is missing or has been destroyed. For a duration of 1 and
        // frames of 0.4, three calls yield and the fourth is done.
        if (record.State != Created || !record.particleSystem.Exists || record.elapsed >= record.particleSystemDuration)
            return UPDATE_STATUS.Done;

        record.elapsed += Time.Delta;
        return UPDATE_STATUS.YieldFrame;
    }

    public override void SkillExecutionEnded(SkillGroupActivationBase groupActivation, byte skillIndex) =>
        DestroyInstance(groupActivation, skillIndex);

    void Create(ParticleEffectActivation record, Transform parent)
    {
        var effect = Template.Copy(EffectTemplate);
        // Marks the record so that later runs go on timing this effect and do not create another.
        record.State = Created;
        record.Instance = effect.Transform;
        record.Instance.SetParent(parent);
        record.particleSystem = effect.Get<ParticleEmitter>();
        if (record.particleSystem.Exists)
            record.particleSystemDuration = record.particleSystem.Duration;

        // The skill decides when the effect ends, so it must not remove itself.
        var player = effect.Get<EffectPlayer>();
        if (player.Exists)
            player.Enabled = false;
    }
}
