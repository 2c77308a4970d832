/*
 * Draws the shop's free item and grants its rewards. checkFreeItemAvailability stores the item's
 * index and the time when its wait ends. HandlePurchase reads neither of these: its caller passes
 * the index, which must be valid for PossibleFreeItems. Each reward goes through GrantShopReward,
 * and the panel is shown only if at least one was granted.
 */
using Structs;
using static GubboRun.Game.Analytics;

namespace GubboRun.Game;

// The shop's free item, which can be claimed after a wait. Its time is local seconds.
public partial class DataHandler
{
    /// <summary>Draws the next free item if none is waiting. Returns whether the index was valid before.</summary>
    public bool checkFreeItemAvailability()
    {
        var items = Config.shop.PossibleFreeItems;
        bool hadItem = userData.getInt(IntValues.Shop_FreeItemIndex) >= 0;
        // A new draw happens when the index is negative or the timer is 0. With an index of -1,
        // the first call stores an item yet returns false, and the next call returns true.
        if (items.Length == 0 || (hadItem && userData.getInt(IntValues.Shop_FreeItemTimer) != 0))
            return hadItem;

        int index = Dice.Range(0, items.Length - 1);
        userData.setInt(IntValues.Shop_FreeItemIndex, index);
        // The wait is added to the current time, so 4 hours store a moment 14400 seconds ahead.
        userData.setInt(IntValues.Shop_FreeItemTimer, Tools.getSecondsSinceEpochNow() + items[index].availabilityInHours * SecondsPerHour);
        return hadItem;
    }

    /// <summary>Grants a free item and has the shop show it. Nothing is sold for money.</summary>
    public void HandlePurchase(int itemIndex, bool freeItem, bool specialOffer, CURRENCY_SOURCE source)
    {
        if (!freeItem)
            return;

        Value[] rewards = [.. Config.shop.PossibleFreeItems[itemIndex].itemValues];
        Value[] chestContents = [];
        bool grantedAny = false;
        // The |= operator still calls the method once grantedAny is true. A short-circuiting ||
        // would skip the remaining rewards.
        foreach (var reward in rewards)
            grantedAny |= GrantShopReward(reward, source, ref chestContents);
        if (!grantedAny)
            return;

        if (OpenPanel<UiCanvas_Shop>() is { } shop)
            shop.ShowBoughtPurchase(rewards, chestContents.Length == 0 ? null : chestContents);
        else
            Log.WriteError("The shop is not open to show the purchase");
    }

    bool GrantShopReward(Value reward, CURRENCY_SOURCE source, ref Value[] chestContents)
    {
        bool isFree = source == CURRENCY_SOURCE.shop_free;
        // The amount is checked as a character number before the cast. A number that fails the
        // check falls through to the tests below.
        if (reward.Type == GLOBALTYPE.Reward_UnlockCharacter && IsCharacterNumber(reward.Amount))
        {
            // An unexpected source is only logged; the unlock goes ahead with the debug window as
            // its reason.
            if (!isFree && source != CURRENCY_SOURCE.debug_window)
                Log.WriteError($"Invalid source: {source}");
            var reason = isFree ? CHARACTER_UNLOCK_REASON.shop_free : CHARACTER_UNLOCK_REASON.debug_window;
            return TryToUnlockCharacter((Enums.Character)reward.Amount, reason);
        }

        if (reward.Type == GLOBALTYPE.Currency_Coins)
        {
            CoinsGiven(reward.Amount, source, updateAnalytics: true);
            return true;
        }

        if (!IsChestTypeValid(reward.Type))
            return false;

        if (!isFree)
            Log.WriteError($"Invalid source: {source}");
        chestContents = OpenChest(reward.Type, isFree ? CHEST_GAIN_REASON.shop_free : CHEST_GAIN_REASON.debug_window);
        return true;
    }
}
