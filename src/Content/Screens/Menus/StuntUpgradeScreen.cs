/*
 * Builds the upgrade card for a single stunt and wires its picture, level bar, points, price and
 * button to the screen. The wired texts are left empty and the badge hidden, for code to fill in
 * and show. The green and grey button skins are handed over so that the button's look can be
 * swapped.
 */
using static GubboRun.Game.ResLoad;

namespace GubboRun.Content;

/// <summary>One stunt on a card of its own.</summary>
static class StuntUpgradeScreen
{
    public static UiCanvas_StuntUpgrade Build()
    {
        var screen = Scaffold.Full<UiCanvas_StuntUpgrade>(GUIPANEL.UiCanvas_StuntUpgrade, Tone.Action);
        var panel = screen.Content.AddDialog("", 880f, 1140f, out screen.StuntNameText).At(0f, -40f);
        screen.StuntImage = panel.AddIcon(null, 420f).At(Anchor.Top, 0f, -340f);
        screen.StuntUpgradeAnimation = screen.StuntImage.Playing(MenuParts.Bounce("stunt_upgrade"));

        screen.StuntLevelFillImage = panel.AddBar(700f, 84f, Palette.Go);
        // The text hangs on the bar's holder and not on the fill, so it keeps its place whatever
        // the fill does.
        screen.StuntLevelText = screen.StuntLevelFillImage.Holder().At(Anchor.Top, 0f, -640f).AddText("", 46f);
        screen.StuntMaxPointText = panel.AddRow(700f).At(Anchor.Top, 0f, -775f).AddInkText("", 50f, 660f);

        screen.UpgradeStuntButton = panel.AddButton(Tone.Go, 640f, Skins.ButtonHeight, Loc.ID.Button_UpgradeStunt).At(Anchor.Bottom, 0f, 160f);
        screen.StuntPriceText = screen.UpgradeStuntButton.AddCaption(Catalog.Sprite(Images.Icon_Coin), "", 60f);
        screen.UpgradeStuntButtonNotificationIcon = screen.UpgradeStuntButton.AddBadge().Hidden();
        screen.GreenButton = Skins.Button(Tone.Go);
        screen.GrayButton = Skins.Button(Tone.Locked);
        screen.AddOwnCloseButton();
        return screen;
    }
}
