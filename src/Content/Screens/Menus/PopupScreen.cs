/*
 * Builds the popup frame and, separately, the add-on for each popup type. Addon creates a
 * full-size root, picks a filling method by type and lets it add a panel and wire the fields that
 * this type uses. Offer starts the dialogs with fixed wording and a close button, Titled those
 * whose title is set by code and which can only be confirmed; SaveFailed builds its own. The text
 * and image slots of PopupAddon have no fixed place: it depends on the type.
 */
using Enums;
using static GubboRun.Game.ResLoad;

namespace GubboRun.Content;

/// <summary>The popup's empty frame and its thirteen add-ons. Code overwrites every wired text, so fixed wording is left unwired.</summary>
static class PopupScreen
{
    const float Width = 860f;
    const float TextWidth = 740f;
    const float ButtonY = 150f;

    public static UiCanvas_Popup Build()
    {
        var popup = Scaffold.Dialog<UiCanvas_Popup>(GUIPANEL.UiCanvas_Popup);
        // The darkening image is taken by position, so it has to remain the first child of the
        // dialog that Scaffold makes.
        popup.BGDarken = popup.Transform.GetChild(0).Get<Image>()!;
        popup.AddonHolder = popup.Content.AddNode("AddonHolder");
        popup.Grayscale = UiMaterials.Greyscale;
        return popup;
    }

    public static PopupAddon Addon(PopupType type)
    {
        var addon = Widgets.Root(type.ToString(), Widgets.ScreenWidth, Widgets.ScreenHeight).SceneObject.Add<PopupAddon>();
        // A type with no line of its own falls through to RewardInfo, so a newly added type gets
        // that layout without any error.
        Action<PopupAddon> fill = type switch
        {
            PopupType.OutOfCoins => OutOfCoins,
            PopupType.SaveBonus => SaveBonus,
            PopupType.OutOfEnergy => OutOfEnergy,
            PopupType.OutOfEnergy_NoFreeRun => WaitForEnergy,
            PopupType.UpdateAvailable => UpdateAvailable,
            PopupType.ClaimReward => ClaimReward,
            PopupType.ClaimRewardLocation => NewSite,
            PopupType.SiteUnlockInfo => SiteInfo,
            PopupType.GeneralUnlockInfo or PopupType.ChestTeaseInfo => Explanation,
            PopupType.SaveFailed => SaveFailed,
            _ => RewardInfo,
        };
        fill(addon);
        return addon;
    }

    static void OutOfCoins(PopupAddon addon)
    {
        // Offer measures the wording from the bottom and the picture from the top. At a height of
        // 1000 the wording is centred 650 down, which leaves room at 500 for the amount.
        var panel = Offer(addon, "NOT ENOUGH COINS", Catalog.Sprite(Images.Icon_Coins_03), "Watch a video and\nget some more!", 1000f);
        addon.UpperText = panel.AddText("", 84f).Tinted(Palette.Coin).At(Anchor.Top, 0f, -500f);
        addon.OKButton = VideoButton(panel);
    }

    static void SaveBonus(PopupAddon addon)
    {
        var panel = Offer(addon, "KEEP YOUR BONUS?", null, "Watch a video to keep it\nfor your next run.", 1060f);
        // The picture is found by the name that Picture gives it, since Offer returns only the
        // panel. Its sprite is null here and has to be set by code, like the text below it.
        addon.PopupImage = panel.Transform.Find("Picture")!.Get<Image>();
        addon.BottomText = panel.AddText("", 52f).Sized(TextWidth, 130f).Tinted(Palette.Coin).At(Anchor.Top, 0f, -550f);
        addon.OKButton = VideoButton(panel);
    }

    static void OutOfEnergy(PopupAddon addon)
    {
        var panel = Offer(addon, "OUT OF ENERGY", Catalog.Sprite(Images.Icon_Energy), "Free runs cost nothing\nand win energy back!", 940f);
        addon.OKButton = OkButton(panel, "FREE RUN");
    }

    static void WaitForEnergy(PopupAddon addon)
    {
        var panel = Offer(addon, "OUT OF ENERGY", Catalog.Sprite(Images.Icon_Energy), "More energy arrives in", 880f);
        // The countdown takes the place of the button: this type has no OKButton and can only be
        // closed. TimerUpdater gets the label to write to.
        var countdown = panel.AddPill(Catalog.Sprite(Images.Icon_Clock), "", 380f);
        countdown.Holder().At(Anchor.Bottom, 10f, 200f);
        addon.SceneObject.Add<TimerUpdater>().textToUpdate = countdown;
    }

    static void UpdateAvailable(PopupAddon addon)
    {
        var panel = Offer(addon, "UPDATE AVAILABLE", Catalog.Sprite(Images.Emoji_Gubbo_Face_Excited), "A new version of\nGubbo Run is ready.", 940f);
        addon.OKButton = OkButton(panel, "UPDATE");
    }

    /// <summary>It has no close button: over the results, closing as well as confirming would load the menu twice.</summary>
    static void ClaimReward(PopupAddon addon)
    {
        var panel = Titled(addon, 920f);
        addon.ExtraGameObject = panel.AddRays(640f, Palette.Coin).At(Anchor.Top, 0f, -340f).SceneObject;
        addon.PopupImage = panel.AddIcon(null, 360f).At(Anchor.Top, 0f, -330f);

        // A reward has a name or an amount, never both.
        addon.UpperText = panel.AddInkText("", 72f, TextWidth).At(Anchor.Top, 0f, -590f);
        addon.BottomText = panel.AddText("", 96f, TextWidth).At(Anchor.Top, 0f, -590f);
        // The rays reach from 20 to 660 below the panel's top and were added after the ribbon, so
        // they would be drawn over it where they meet. The ribbon can be moved to the front only
        // once they exist.
        KeepRibbonInFront(addon);
    }

    static void NewSite(PopupAddon addon)
    {
        var panel = Titled(addon, 1020f);
        addon.PopupImage = SitePicture(panel);
        addon.SecondPopupImage = addon.PopupImage.AddIcon(null, 150f).At(Anchor.BottomLeft, 90f, 0f).Hidden();
        // The badge goes in the third slot here but in the second in SiteInfo, because this type
        // also has a corner icon. Both hang on the site picture and move with it.
        addon.ThirdPopupImage = SiteBadge(addon.PopupImage);
        addon.UpperText = panel.AddInkText("", 68f, TextWidth).At(Anchor.Top, 0f, -700f);
    }

    static void SiteInfo(PopupAddon addon)
    {
        var panel = Titled(addon, 1020f);
        addon.PopupImage = SitePicture(panel);
        addon.SecondPopupImage = SiteBadge(addon.PopupImage);
        addon.UpperText = addon.PopupImage.AddText("", 48f).At(Anchor.Top, 0f, -60f);
        addon.BottomText = panel.AddInkText("", 68f, TextWidth).At(Anchor.Top, 0f, -700f);
    }

    static void Explanation(PopupAddon addon)
    {
        var panel = Titled(addon, 1040f);
        addon.PopupImage = Picture(panel, null);
        // The box spans 485 to 715 below the top, between the picture's disc, which ends at 475,
        // and the line at 750.
        addon.UpperText = panel.AddInkText("", 46f).Wrapped().Sized(TextWidth, 230f).At(Anchor.Top, 0f, -600f);
        addon.BottomText = panel.AddInkText("", 40f, TextWidth).At(Anchor.Top, 0f, -750f);
    }

    /// <summary>The title and the whole wording come from code: the same notice tells of a save that failed and of one that was refused.</summary>
    static void SaveFailed(PopupAddon addon)
    {
        var panel = addon.AddDialog("", Width, 1300f, out var title);
        addon.HeaderText = title;
        Picture(panel, Catalog.Sprite(Images.Troubled_Gubbo));
        addon.UpperText = panel.AddBodyText(44f, TextWidth, 490f, 270f);
        addon.OKButton = OkButton(panel, "OK");
    }

    static void RewardInfo(PopupAddon addon)
    {
        var panel = Titled(addon, 900f);
        addon.PopupImage = Picture(panel, null);
        addon.UpperText = panel.AddInkText("", 40f, TextWidth).At(Anchor.Top, 0f, -490f);
        addon.BottomText = panel.AddInkText("", 76f, TextWidth).At(Anchor.Top, 0f, -555f);
    }

    /// <summary>A dialog of fixed wording that can be declined.</summary>
    static Image Offer(PopupAddon addon, string title, Sprite? picture, string wording, float height)
    {
        var panel = addon.AddDialog(title, Width, height);
        Picture(panel, picture);
        panel.AddInkText(wording, 50f, TextWidth).At(Anchor.Bottom, 0f, 350f);
        addon.CancelButton = panel.AddCloseButton(Loc.ID.Button_ClosePopupClicked);
        return panel;
    }

    /// <summary>A dialog whose title comes from code, with one button to confirm it.</summary>
    static Image Titled(PopupAddon addon, float height)
    {
        var panel = addon.AddDialog("", Width, height, out var title);
        addon.HeaderText = title;
        addon.OKButton = OkButton(panel, "OK");
        return panel;
    }

    /// <summary>
    /// Works only once HeaderText is set, which Titled does and Offer does not. Only the drawing
    /// order changes, not the position.
    /// </summary>
    static void KeepRibbonInFront(PopupAddon addon) => addon.HeaderText!.Holder().SetAsLastSibling();

    /// <summary>
    /// The disc goes in first so that the icon, 290 on a disc of 360, is drawn over it. The icon
    /// alone is returned, for callers whose sprite comes from code.
    /// </summary>
    static Image Picture(Image panel, Sprite? sprite)
    {
        panel.AddImage(Skins.Disc, 360f, 360f).Tinted(Palette.PaperShade).At(Anchor.Top, 0f, -295f);
        return panel.AddIcon(sprite, 290f).At(Anchor.Top, 0f, -295f).Named("Picture");
    }

    static Image SitePicture(Image panel) =>
        panel.AddImage(null, 720f, 440f).At(Anchor.Top, 0f, -340f).With(picture => picture.Material = UiMaterials.RoundedOutlined);

    static Image SiteBadge(Image picture) => picture.AddIcon(null, 170f).At(Anchor.Bottom, 0f, 0f).Hidden();

    static InputListener OkButton(Image panel, string caption) =>
        panel.AddButton(caption, Tone.Go, 520f, Skins.ButtonHeight, Loc.ID.Button_Popup_OK).At(Anchor.Bottom, 0f, ButtonY);

    /// <summary>
    /// This button is stored in OKButton too, but raises Button_PopupWatchAd instead of
    /// Button_Popup_OK, so the two kinds of confirmation arrive as different commands.
    /// </summary>
    static InputListener VideoButton(Image panel) =>
        panel.AddButton(Tone.Coin, 560f, Skins.ButtonHeight, Loc.ID.Button_PopupWatchAd).At(Anchor.Bottom, 0f, ButtonY)
            .With(button => button.AddCaption(Symbols.Video, "WATCH", 66f));
}
