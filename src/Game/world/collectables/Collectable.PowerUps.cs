/*
 * Turns a power-up into a running skill. GrantPowerUp counts the pick-up and chooses a StartSkill_
 * method by the item's type; these go through StartSkill, which looks up the item asset when none
 * is passed. ExecuteItemAssetSkills then activates the skill or rewinds its timer. The start
 * methods are static, so a skill can also be started without a collectable.
 */
using Enums;
using Lumora.Skills;

namespace GubboRun.Game;

public partial class Collectable
{
    public static void StartSkill_DoubleCoins(ItemAsset? itemAsset) => StartSkill(itemAsset, GLOBALTYPE.Skill_DoubleCoins);

    public static void StartSkill_Magnet(ItemAsset? itemAsset) => StartSkill(itemAsset, GLOBALTYPE.Skill_Magnet);

    public static void StartSkill_FirstPerson(ItemAsset? itemAsset) => StartSkill(itemAsset, GLOBALTYPE.Skill_FirstPerson);

    public static void StartSkill_Pogostick(ItemAsset? itemAsset) => StartSkill(itemAsset, GLOBALTYPE.Skill_Pogostick);

    public static void StartSkill_SuperPowers(ItemAsset? itemAsset) => StartSkill(itemAsset, GLOBALTYPE.Skill_SuperPowers);

    /// <summary>Starts the power-up, or restarts its timer when it is running.</summary>
    public static void ExecuteItemAssetSkills(ItemAsset itemAsset)
    {
        var executer = Main.instance.skillExecuter;
        // The null-conditional makes a skill that was never activated count as not running, so it
        // is started like one that has ended. For a running skill only the timer is touched: one
        // that is 4 seconds in goes back to 0, while a negative Elapsed is left alone.
        if (executer.FindItemAssetActivations(itemAsset.globalType)?.FirstGroup is not { IsRunning: true })
            executer.ActivateNewItemAssetSkills(itemAsset, ITEMACTION.OnActivate, null, SkillData.None);
        else if (itemAsset.SkillGroups[0].Skills[0] is GameSkill { Elapsed: >= 0f } running)
            running.Elapsed = 0f;
    }

    static void StartSkill(ItemAsset? itemAsset, GLOBALTYPE type)
    {
        itemAsset ??= ResLoad.instance.FindItemAsset(type);
        // When no asset is found, no skill starts, though GrantPowerUp still counts the pick-up.
        if (itemAsset.Exists)
            ExecuteItemAssetSkills(itemAsset);
    }

    void GrantPowerUp()
    {
        RuntimeStatisticsBase.Add(RUNTIMESTAT.CountPowerupsCollected, 1);
        // Grant sends just these five types here, so a new power-up needs a case in both switches.
        switch (CollectableType)
        {
            case LaneObjectType.Collectable_DoubleCoins:
                StartSkill_DoubleCoins(null);
                break;
            case LaneObjectType.Collectable_Magnet:
                StartSkill_Magnet(null);
                break;
            case LaneObjectType.Collectable_Pogostick:
                StartSkill_Pogostick(null);
                break;
            case LaneObjectType.Collectable_FirstPerson:
                StartSkill_FirstPerson(null);
                break;
            case LaneObjectType.Collectable_SuperPowers:
                StartSkill_SuperPowers(null);
                break;
        }
        DataHandler.instance.TryAddDailyMissionProgress(DailyMissionType.Collect_PowerUp, (int)CollectableType, 1);
    }
}
