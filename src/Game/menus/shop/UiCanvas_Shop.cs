/*
 * Offers the free item and shows what a purchase brought. A click on the item either claims it at
 * once or starts a video, and AdWatched completes that second path; both end in ClaimFreeItem.
 * ShowBoughtPurchase chooses a popup by the first reward. A character unlock also sets
 * closeAfterPopup, so that RewardPopupClosed redraws the stage and closes the shop, which leads
 * back to the home panel.
 */
using static GubboRun.Game.Menus;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>The shop's one item: free when its timer has run out, or sooner for a video.</summary>
public partial class UiCanvas_Shop : GUIPanel
{
    const float AdPollSeconds = 1f;

    float adPollTimer = AdPollSeconds;
    bool closeAfterPopup;

    public override void init(object?[]? args, AsyncLoad?[]? linkedLoads)
    {
        TopBar.SetEnergyVisible(false);
        PopulateShop();
    }

    public override void show()
    {
        if (SecondsToFreeShopItem <= 0)
            Saved.setInt(IntValues.Hint_Shop_Seen_Count, 1);
    }

    public void FreeItem_Clicked(string? arg)
    {
        if (PendingIndex < 0 || FreeItems.Length == 0)
            return;

        // With ads disabled the timer is ignored, so a click with 40 seconds left still claims.
        // With ads enabled but none available, the click does nothing.
        if (SecondsToFreeShopItem <= 0 || !AdsEnabled)
            ClaimFreeItem();
        else if (Main.instance.IsAdAvailable)
            WatchVideo(AdPlacement.free_shop_item);
    }

    public void AdWatched() => ClaimFreeItem();

    public void ShowBoughtPurchase(IReadOnlyList<Structs.Value> rewards, IReadOnlyList<Structs.Value>? chestRewards)
    {
        if (rewards.Count == 0)
        {
            Log.WriteError("No rewards to show");
            return;
        }

        var (type, amount) = rewards[0];
        // For an unlock the amount is the character's number, so it is checked against the enum's
        // range before the cast.
        if (type == GLOBALTYPE.Reward_UnlockCharacter && amount is > 0 and < (int)Enums.Character.COUNT)
            ShowNewCharacter((Enums.Character)amount);
        else if (type == GLOBALTYPE.Currency_Coins)
            ShowCoinsPopup(amount);
        else if (ResLoad.instance.currenciesAsset.IsChest(type) && chestRewards is { Count: > 0 })
            ShowChestOpening(type, [.. chestRewards]);
    }

    public void RewardPopupClosed()
    {
        if (!closeAfterPopup)
            return;
        ShowModel(Data.SelectedCharacter);
        Stage?.ResetCharacters();
        closeButton_Clicked();
    }

    public override void closeButton_Clicked() => Panels.CloseGUIPanel(GUIPANEL.UiCanvas_Shop);

    protected override void closing()
    {
        TopBar.SetEnergyVisible(true);
        Panels.ShowGuiPanelAsync(GUIPANEL.UiCanvas_Home);
    }

    protected override void OnFrame()
    {
        // Counts down from one second: with frames of 0.4 s it reads 0.6, 0.2, then -0.2, and the
        // third frame polls.
        adPollTimer -= Time.Delta;
        if (adPollTimer >= 0f)
            return;
        CheckAdAvailability();
        adPollTimer = AdPollSeconds;
    }

    void ClaimFreeItem()
    {
        Data.HandlePurchase(PendingIndex, true, false, Analytics.CURRENCY_SOURCE.shop_free);
        // The purchase uses the pending index, so the saved one is cleared only afterwards.
        // PendingIndex is then read again below, after the availability check.
        Saved.setInt(IntValues.Shop_FreeItemIndex, NothingPending);
        Data.checkFreeItemAvailability();
        if (!AdItem.Exists || !IsShowable(PendingIndex))
            return;

        ShowItem(AdItem, FreeItems[PendingIndex]);
        ShowCountdown(AdItem, Math.Max(0, SecondsToFreeShopItem));
    }

    void ShowNewCharacter(Enums.Character character)
    {
        closeAfterPopup = true;
        Data.SelectedCharacter = character;
        AsyncLoad[] icon = [Characters.GetCharacterIconAsync(character)];
        Panels.ShowGUIPopupAsync(Enums.PopupType.ClaimReward, "Character unlocked", Characters.GetCharacterName(character), "", icon, true);
    }
}
