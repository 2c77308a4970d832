/*
 * Builds the shop's free tile and keeps its button up to date. PopulateShop clears the layout,
 * checks the saved item index against the configured items and adds at most one tile through
 * AddFreeTile. CheckAdAvailability then finds that tile through AdItem and sets its texts, timer
 * and button, and it can be called again whenever the state may have changed.
 */
using static GubboRun.Game.Menus;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

public partial class UiCanvas_Shop
{
    /// <summary>
    /// Lies below any valid index, so IsShowable rejects it.
    /// </summary>
    const int NothingPending = -1;

    public RectTransform ShopItemsLayout = null!;
    public ShopItemTemplate ShopTemplate = null!;
    public Sprite? GrayButtonImage;
    public Sprite? GoldenButtonImage;
    public Color GoldenTextColor;

    readonly List<ShopItemTemplate> shopTemplates = [];

    /// <summary>The free tile, if there is one.</summary>
    public ShopItemTemplate? AdItem => shopTemplates.Find(static tile => tile.freeItem);

    static GeneralConfigsAsset.ShopItem[] FreeItems => Config.shop.PossibleFreeItems;
    static int PendingIndex => Saved.getInt(IntValues.Shop_FreeItemIndex);

    /// <summary>
    /// Guarantees the first value and first image that ShowItem reads without checking. An index
    /// outside the list, including -1, is logged and refused.
    /// </summary>
    static bool IsShowable(int index)
    {
        if (FreeItems.ElementAtOrDefault(index) is { itemValues.Length: > 0, itemImages.Length: > 0 })
            return true;
        ReportInvalid(index);
        return false;
    }

    static void ReportInvalid(int index) => Log.WriteError($"Invalid item values for free shop item: {index}");

    static void ShowItem(ShopItemTemplate tile, GeneralConfigsAsset.ShopItem item)
    {
        int amount = item.itemValues[0].Amount;
        LoadImage(item.itemImages[0], tile.Image);
        tile.ItemNameText.Text = item.itemName;
        tile.AmountText.Text = $"x{amount}";
        // A single item shows no count: 5 appears as "x5", while "x1" stays hidden.
        tile.AmountText.SetShown(amount > 1);
    }

    static void ShowTimer(ShopItemTemplate tile)
    {
        // While seconds remain, the button offers to open early and carries the video sign; at
        // zero or below it becomes a plain claim.
        int seconds = SecondsToFreeShopItem;
        if (seconds > 0)
        {
            ShowCountdown(tile, seconds);
            return;
        }

        tile.BuyButtonText.Text = "CLAIM";
        tile.BuyButtonItemImage.Hide();
        tile.ItemTimerLayout.Hide();
    }

    static void ShowCountdown(ShopItemTemplate tile, int seconds)
    {
        tile.BuyButtonText.Text = "OPEN\nNOW";
        tile.BuyButtonItemImage.Show();
        tile.TimerLayoutText.Text = $"Opens in: {Countdown(seconds)}";
        tile.ItemTimerLayout.Show();
    }

    static void SetBuyButtonStatus(ShopItemTemplate tile, bool enable)
    {
        if (enable && tile.BuyButtonAnim.Exists)
        {
            tile.BuyButtonAnim.Play();
            return;
        }

        // The clip may stop partway through with the button at another size, so the scale is put
        // back to one. An enabled tile without a clip also ends up here.
        tile.BuyButtonAnim?.Stop();
        tile.BuyButton.Transform.LocalScale = Vector3.One;
    }

    void PopulateShop()
    {
        Tools.destroyChildren(ShopItemsLayout);
        // The list must be emptied along with the layout, or AdItem would return a destroyed tile.
        shopTemplates.Clear();

        // The list may have become shorter since the item was drawn.
        if (PendingIndex >= FreeItems.Length)
            Saved.setInt(IntValues.Shop_FreeItemIndex, NothingPending);
        if (!Data.checkFreeItemAvailability())
            return;

        // The first entry must have exactly one value and one image, though the pending item needs
        // only at least one of each. An empty list fails here too.
        if (FreeItems is not [{ itemValues.Length: 1, itemImages.Length: 1 }, ..])
            ReportInvalid(0);
        else if (IsShowable(PendingIndex))
            AddFreeTile(FreeItems[PendingIndex]);
    }

    void AddFreeTile(GeneralConfigsAsset.ShopItem item)
    {
        var tile = ShopTemplate.CopyUnder(ShopItemsLayout);
        // The flag and the insertion below must come before CheckAdAvailability, which finds the
        // tile only through AdItem.
        tile.freeItem = true;
        tile.BuyButton.SetArg2(Loc.ID.Button_Shop_FreeItemClicked);
        shopTemplates.Insert(0, tile);
        tile.Show();
        ShowItem(tile, item);
        CheckAdAvailability();
    }

    void CheckAdAvailability()
    {
        if (AdItem is not { } tile)
            return;

        ShowTimer(tile);
        // Claimable once the timer has run out, or earlier if an ad offer can be taken. Otherwise
        // the button is grey, disabled and still.
        bool canClaim = SecondsToFreeShopItem <= 0 || CanTakeAdOffer;
        tile.BuyButton.SetSprite(canClaim ? GoldenButtonImage : GrayButtonImage);
        tile.BuyButtonText.Color = canClaim ? GoldenTextColor : Color.Grey;
        tile.BuyButton.Enabled = canClaim;
        SetBuyButtonStatus(tile, canClaim);
    }
}
