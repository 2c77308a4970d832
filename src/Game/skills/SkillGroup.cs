namespace Lumora.Skills;

/// <summary>An ordered list of skills and the action that starts it.</summary>
public class SkillGroup
{
    [Flags]
    public enum SkillGroupFlags : byte
    {
        None = 0,
        KeepEarlierSkillGroupActivation = 2,
        NoCleanupOnGroupEnd = 4,
        MAX = 128,
    }

    public ITEMACTION Action;
    public int GlobalTypeFlags = -1;
    public SkillData requiredSkillData;
    public SkillGroupFlags skillGroupFlags;
    public byte allowedTriggerGroups;
    public List<BaseSkill> Skills = [];
    public string description = "";
}
