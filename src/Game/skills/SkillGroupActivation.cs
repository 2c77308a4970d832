namespace Lumora.Skills;

/// <summary>One run of one skill group.</summary>
public class SkillGroupActivation(ItemAssetActivations owner, byte groupIndex) : SkillGroupActivationBase(owner, groupIndex);
