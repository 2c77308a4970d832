/*
 * Builds the shop screen and one hidden item card as a template. The card hangs beside the list,
 * not in it; the list's content node is handed over separately as ShopItemsLayout. The golden and
 * grey looks of the buy button are also given to the screen, made for the button's own height of
 * 200.
 */
using static GubboRun.Game.ResLoad;

namespace GubboRun.Content;

/// <summary>The shop: one large card for the free item.</summary>
static class ShopScreen
{
    public static UiCanvas_Shop Build()
    {
        var shop = Scaffold.Full<UiCanvas_Shop>(GUIPANEL.UiCanvas_Shop, Tone.Action);
        var content = shop.Content;
        content.AddHeading("SHOP");
        shop.ShopItemsLayout = content.AddList(1000f, 1480f, 40f, padding: 150f).Docked(Anchor.Top, 0f, -340f).Content;
        shop.ShopTemplate = Card(content);
        shop.GoldenButtonImage = Skins.Button(Tone.Coin, 200f);
        shop.GrayButtonImage = Skins.Button(Tone.Locked, 200f);
        shop.GoldenTextColor = Palette.White;
        shop.AddOwnCloseButton();
        return shop;
    }

    static ShopItemTemplate Card(RectTransform content)
    {
        var panel = content.AddPanel(800f, 1120f).Named("Item");
        var card = panel.SceneObject.Add<ShopItemTemplate>();
        panel.AddRays(720f, Palette.Coin).At(0f, 130f);
        panel.AddImage(Skins.Button(Tone.Danger, 120f), 440f, 120f).At(Anchor.Top, 0f, 0f).AddText("FREE GIFT", 54f).At(0f, 6f);
        card.ItemNameText = panel.AddInkText("", 70f, 700f).At(Anchor.Top, 0f, -140f);
        card.Image = panel.AddIcon(null, 400f).At(0f, 130f);
        card.AmountText = panel.AddText("", 92f).At(0f, -90f).Hidden();

        card.TimerLayoutText = panel.AddPill(Catalog.Sprite(Images.Icon_Clock), "", 600f);
        // The holder wraps clock and text together, so hiding ItemTimerLayout removes the whole
        // pill.
        card.ItemTimerLayout = card.TimerLayoutText.Holder().At(Anchor.Bottom, 10f, 345f);

        card.BuyButton = panel.AddButton(Tone.Coin, 520f, 200f, Loc.ID.Button_Shop_FreeItemClicked).At(Anchor.Bottom, 0f, 165f);
        card.BuyButtonText = card.BuyButton.AddCaption(Symbols.Video, "", 62f);
        card.BuyButtonText.Sized(0f, 170f);
        // The video symbol is taken as the first child of the caption's holder, so this line
        // depends on AddCaption placing the picture before the text.
        card.BuyButtonItemImage = card.BuyButtonText.Holder().GetChild(0).Get<Image>()!.Sized(110f, 110f);
        card.BuyButtonAnim = card.BuyButton.Playing(MenuParts.Throb("shop_button_attention", 1.06f));
        return card.Hidden();
    }
}
