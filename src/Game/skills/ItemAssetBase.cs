/*
 * Holds an item's stats and skill groups and looks them up by linear search, where the first match
 * wins over later duplicates.
 */
namespace Lumora.Skills;

/// <summary>An ability as data: stats, and groups of skills that run when the item is triggered.</summary>
public class ItemAssetBase : ExtendedStructArrayScriptableObject
{
    public struct ItemStat
    {
        public STATTYPE statType;
        public SKILLTYPE skillType;
        public LevelableFloat value;
    }

    public ItemStat[] stats = [];
    public List<SkillGroup> SkillGroups = [];
    public Loc.ID itemName;
    public Loc.ID itemDescription;
    public GLOBALTYPE globalType;

    /// <summary>
    /// A missing stat gives a default struct, recognisable by its statType None.
    /// </summary>
    public ItemStat GetStatValues(STATTYPE statType)
    {
        var index = IndexOfStat(statType);
        return index < 0 ? default : stats[index];
    }

    /// <summary>
    /// A result of 0 can mean a missing stat as well as a real zero.
    /// </summary>
    public float TryGetStatFlatValue(STATTYPE statType, int level)
    {
        var index = IndexOfStat(statType);
        return index < 0 ? 0f : stats[index].value.GetValueAtLevel(level);
    }

    /// <summary>
    /// Pass the last result plus one to find the next group with the same action; -1 means there
    /// are no more.
    /// </summary>
    public int GetSkillGroupIndex(ITEMACTION actionType, int startIndex)
    {
        for (var i = startIndex; i < SkillGroups.Count; i++)
        {
            if (SkillGroups[i].Action == actionType)
                return i;
        }
        return -1;
    }

    int IndexOfStat(STATTYPE statType)
    {
        for (var i = 0; i < stats.Length; i++)
        {
            if (stats[i].statType == statType)
                return i;
        }
        return -1;
    }
}
