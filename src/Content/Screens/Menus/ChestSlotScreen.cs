/*
 * Builds the chest dialog from top to bottom. AddSlot makes the chest's place and its timer,
 * AddButtons the ways to open it, and AddQueue a line with one cell for each of three chest kinds.
 * Each helper adds to the same panel and stores what it makes in the screen's fields, through
 * which pictures, counts and times are filled in later.
 */
using static GubboRun.Game.ResLoad;

namespace GubboRun.Content;

/// <summary>The chest on the timer, its three ways to open, and the queue below.</summary>
static class ChestSlotScreen
{
    const float ButtonsY = -770f;

    public static UiCanvas_AvailableChests Build()
    {
        var screen = Scaffold.Dialog<UiCanvas_AvailableChests>(GUIPANEL.UiCanvas_AvailableChests);
        screen.GrayscaleMaterial = UiMaterials.Greyscale;
        var content = screen.Content;
        content.SceneObject.Add<Animator>();

        var panel = content.AddDialog("CHESTS", 900f, 1300f).At(0f, -40f);
        AddSlot(screen, panel);
        AddButtons(screen, panel);
        AddQueue(screen, panel);
        panel.AddCloseButton(Loc.ID.Button_ClosePanel);
        return screen;
    }

    static void AddSlot(UiCanvas_AvailableChests screen, Image panel)
    {
        var slot = panel.AddImage(Skins.Disc, 440f, 440f).Tinted(Palette.PaperShade).At(Anchor.Top, 0f, -330f);

        // Any chest covers this, so it shows only in an empty slot.
        slot.AddInkText("Finish the\ndaily missions\nto win a chest", 34f).Tinted(Palette.LockedShade).At(0f, -10f);
        // It has no picture yet. It must come after the hint, since later children are drawn in
        // front and the chest is what hides the text.
        screen.ChestToOpenImage = slot.AddIcon(null, 380f).Named("Chest");
        screen.ChestToOpenImage.Playing(MenuParts.Throb("loop_UI_pulsing_01", 1.1f));

        screen.ChestOpeningTimerText = panel.AddPill(Catalog.Sprite(Images.Icon_Clock), "", 420f);
        // AddPill returns the label inside the pill, so the holder is moved; placing the label
        // would shift the text and leave the clock and the pill behind.
        screen.ChestOpeningTimerText.Holder().At(Anchor.Top, 10f, -600f);

        // The empty slot's dashes and colons are small and close: outlined, they run together into one dark bar.
        (screen.ChestOpeningTimerText.FontSize, screen.ChestOpeningTimerText.OutlineWidth) = (60f, 0f);
    }

    static void AddButtons(UiCanvas_AvailableChests screen, Image panel)
    {
        // With a width of 380 and centres at -200 and 200, the two buttons cover -390 to -10 and
        // 10 to 390, which leaves a gap of 20.
        screen.FreeOpenButton = panel.AddButton(Tone.Coin, 380f, Skins.ButtonHeight, Loc.ID.Button_FreeChest).At(Anchor.Top, -200f, ButtonsY);
        screen.FreeOpenButton.AddCaption(Symbols.Video, "FREE", 60f);
        screen.BuyOpenButton = panel.AddButton(Tone.Action, 380f, Skins.ButtonHeight, Loc.ID.Button_BuyChest).At(Anchor.Top, 200f, ButtonsY);
        screen.OpenChestInstanlyCostText = screen.BuyOpenButton.AddCaption(Catalog.Sprite(Images.Icon_Coin), "", 60f);
        // At 520 wide it covers -260 to 260 on the same line and overlaps both buttons above, so
        // it starts hidden and should be shown when they are not.
        screen.OpenNowButton = panel.AddButton("OPEN", Tone.Go, 520f, Skins.ButtonHeight, Loc.ID.Button_OpenNowChest)
            .At(Anchor.Top, 0f, ButtonsY).Hidden();
    }

    static void AddQueue(UiCanvas_AvailableChests screen, Image panel)
    {
        panel.AddInkText("Waiting in line", 42f).At(Anchor.Bottom, 0f, 380f);
        // Three cells of 244 and two gaps of 24 take 780 of the 800; a fourth kind would not fit
        // at this size.
        var queue = panel.AddLine(800f, 260f, 24f).At(Anchor.Bottom, 0f, 205f);
        (screen.GoodChestImage, screen.GoodChestCountText) = QueuedKind(queue, Images.Chest_01_Closed);
        (screen.BetterChestImage, screen.BetterChestCountText) = QueuedKind(queue, Images.Chest_02_Closed);
        (screen.BestChestImage, screen.BestChestCountText) = QueuedKind(queue, Images.Chest_03_Closed);
    }

    /// <summary>
    /// Returns the picture and the count as a pair, so that the caller can store both in the fields
    /// for that kind. The cell itself is not kept, so it holds its place in the line whatever
    /// happens to its contents.
    /// </summary>
    static (Image Picture, Label Count) QueuedKind(RectTransform queue, Images chest)
    {
        var cell = queue.AddRow(244f, 260f);
        return (cell.AddIcon(chest, 170f).At(0f, 32f), cell.AddInkText("", 52f).At(Anchor.Bottom, 0f, 46f));
    }
}
