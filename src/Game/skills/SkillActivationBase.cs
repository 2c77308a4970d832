/*
 * Gives a skill access to its own place in a run; the flags and state are not stored here but in
 * the group's byte for skillIndex.
 */
namespace Lumora.Skills;

/// <summary>The state of one skill in one run of its group.</summary>
public class SkillActivationBase(SkillGroupActivation skillGroupActivation, byte skillIndex)
{
    public byte skillIndex = skillIndex;
    public byte VisualOnly;
    public SkillGroupActivation skillGroupActivation = skillGroupActivation;

    public ItemAsset MyItemAsset => skillGroupActivation.itemAssetActivations.itemAsset;

    public BaseSkill MySkill => skillGroupActivation.GetSkill(skillIndex);

    public bool ExecutionEnded => skillGroupActivation.HasBits(skillIndex, SkillGroupActivationBase.BitDone);

    public bool CleanupDone => skillGroupActivation.HasBits(skillIndex, SkillGroupActivationBase.BitCleanup);

    public byte State
    {
        get => skillGroupActivation.GetState(skillIndex);
        // Only the low four bits are stored, so 18 becomes 2 and the done and cleanup bits stay
        // untouched.
        set => skillGroupActivation.SetState(skillIndex, value);
    }
}
