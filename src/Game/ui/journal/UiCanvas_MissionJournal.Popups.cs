/*
 * Opens the popups that tell the player about a mission's reward. ShowClaimedRewardPopup announces
 * a reward just received and makes the claim sequence wait, while ShowRewardInfo previews one that
 * is still out of reach. Both choose the popup by the cell's reward type and pass pictures as
 * loads that may still be running.
 */
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

public partial class UiCanvas_MissionJournal
{
    public void ShowClaimedRewardPopup(int missionIndex)
    {
        if (CurrentCell is { largeElement: false } current)
            current.SetRewardShown(false);
        // The flag is raised only if a popup was really requested; otherwise the claim routine
        // would wait for a window that never closes.
        if (Cell(missionIndex) is { } cell && AnnounceReward(cell))
            rewardsWindowOpen = true;
        somethingClaimed = false;
    }

    /// <summary>
    /// Returns false when there is nothing to announce: no reward, a type not handled here, or a
    /// character marked with skipReward.
    /// </summary>
    static bool AnnounceReward(MissionElementTemplate cell)
    {
        if (cell.rewardType == GLOBALTYPE.Reward_UnlockSite)
            AnnounceSite(cell.Site);
        else if (cell.rewardType == GLOBALTYPE.Reward_UnlockCharacter && !cell.skipReward)
            AnnounceCharacter(cell.Character);
        else if (IsChest(cell.rewardType))
            ShowCollectRewardPopup(1, ResLoad.GetImageWithGlobalTypeAsync(cell.rewardType));
        else if (cell.rewardType == GLOBALTYPE.Currency_Coins)
            ShowCollectRewardPopup(cell.rewardValue, ResLoad.GetImageAsync(ResLoad.Images.Icon_Coins));
        else
            return false;
        return true;
    }

    static void AnnounceSite(Enums.Site site)
    {
        var themes = Loader.themeInfoAsset;
        // The pictures go by position, and the empty load keeps the site's icon in third place.
        Panels.ShowGUIPopupAsync(
            Enums.PopupType.ClaimRewardLocation, "Site unlocked", themes.GetSiteName(site), "",
            [themes.GetSitePreviewImageAsync(site), UiAssets.EmptyLoad(), themes.GetSiteIconAsync(site)]);
    }

    static void AnnounceCharacter(Enums.Character character)
    {
        var characters = Loader.characterInfoAsset;
        Panels.ShowGUIPopupAsync(
            Enums.PopupType.ClaimReward, "Character unlocked", characters.GetCharacterName(character), "",
            [characters.GetCharacterIconAsync(character)], true);
        // A character that is now unlocked is selected right away and the player is created anew
        // with it; otherwise the popup is all that happens.
        if (!Data.IsCharacterUnlocked(character))
            return;

        Data.SelectedCharacter = character;
        LevelController.InstantiatePlayer(Data.SelectedCharacter, Enums.AccessoryType.None, true);
    }

    /// <summary>Tells what waits at a mission that has not been reached yet.</summary>
    static void ShowRewardInfo(MissionElementTemplate cell)
    {
        if (cell.rewardType == GLOBALTYPE.Reward_UnlockSite)
        {
            var themes = Loader.themeInfoAsset;
            Panels.ShowGUIPopupAsync(
                Enums.PopupType.SiteUnlockInfo, Title(cell), "", themes.GetSiteName(cell.Site),
                [themes.GetSitePreviewImageAsync(cell.Site), themes.GetSiteIconAsync(cell.Site)]);
        }
        else if (cell.rewardType == GLOBALTYPE.Reward_UnlockCharacter)
        {
            var characters = Loader.characterInfoAsset;
            Panels.ShowGUIPopupAsync(
                Enums.PopupType.CharacterUnlockInfo, Title(cell), "", characters.GetCharacterName(cell.Character),
                [characters.GetCharacterIconAsync(cell.Character)]);
        }
        else if (IsChest(cell.rewardType) || cell.rewardType == GLOBALTYPE.Currency_Coins)
        {
            // Chests and coins share one popup and differ only in the picture; a value of 50 reads
            // "x50".
            var picture = IsChest(cell.rewardType)
                ? ResLoad.GetImageWithGlobalTypeAsync(cell.rewardType)
                : ResLoad.GetImageAsync(ResLoad.Images.Icon_Coins);
            Panels.ShowGUIPopupAsync(Enums.PopupType.RewardInfo, "MISSION " + (cell.missionIndex + 1), "", "x" + cell.rewardValue, [picture]);
        }
    }
}
