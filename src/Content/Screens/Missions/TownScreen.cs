/*
 * Builds the town's panel: level and description at the top, and at the bottom a panel with
 * resource slots, the requirement and one of two buttons. The level, the texts and the amounts are
 * left blank here, and AddSlot makes the hidden slot that serves as a template.
 */
namespace GubboRun.Content;

/// <summary>The town's control panel. It keeps to the top and the bottom, so that the house shows between them.</summary>
static class TownScreen
{
    /// <summary>
    /// The argument for Event_OpenPanel. The corner button and NEXT MISSION both pass it, so they
    /// lead to the same panel.
    /// </summary>
    const string Home = "1";
    const float SlotWidth = 180f;

    public static UiCanvas_MissionArea Build()
    {
        var screen = Scaffold.Full<UiCanvas_MissionArea>(GUIPANEL.UiCanvas_MissionArea);
        screen.panelBackground = Enums.GUIBACKGROUND.UIBackground_SolidLightBlue;
        screen.BackButton = screen.AddCornerClose(Loc.ID.Event_OpenPanel, Home).Rect();
        screen.LevelText = screen.Content.AddRibbon("", 760f);
        // LevelText is the text on the ribbon; its holder is the ribbon itself, which is what has
        // to be moved.
        screen.LevelText.Holder().At(Anchor.Top, 0f, -238f);
        screen.DescriptionText = screen.Content.AddText("", 44f, 1000f).At(Anchor.Top, 0f, -350f);

        var panel = screen.Content.AddPanel(1020f, 530f).Docked(Anchor.Bottom, 0f, 20f);
        // Has room for five slots: 5 × 180 + 4 × 10 = 940 of 960.
        screen.ResourcesHolder = panel.AddLine(960f, 290f, 10f).At(0f, 88f);
        screen.ResourceTemplate = AddSlot(screen.ResourcesHolder);

        var requirement = panel.AddRow(440f, 140f).At(-250f, -148f);
        var box = requirement.AddImage(Skins.Outlined(Palette.White, 36f), 72f, 72f).At(Anchor.Left, 60f, 0f);
        screen.MissionCheckmark = box.AddDoneMark(72f).Hidden().Rect();
        screen.CompleteMissionText = requirement.AddInkText("\n", 40f, 300f).Wrapped().Aligned(TextAlignment.Left).Docked(Anchor.Left, 118f, 0f);

        // Lies exactly where the next button does. This one starts hidden and the other visible,
        // so whoever shows one must hide the other.
        var repair = panel.AddButton(Tone.Go, 480f, 156f, Loc.ID.Button_TryToDoRepairs).At(232f, -148f).Hidden();
        repair.AddCaption(Catalog.Sprite(ResLoad.Images.Icon_Repair), "REPAIR", 62f);
        screen.FixButton = repair.Rect();
        var collect = panel.AddButton(Tone.Action, 480f, 156f, Loc.ID.Event_OpenPanel, Home).At(232f, -148f);
        collect.AddCaption("NEXT MISSION", 46f).Wrapped();
        screen.CollectMoreButton = collect.Rect();
        return screen;
    }

    /// <summary>The screen finds a slot's parts by position: picture, amount, mark and buy button.</summary>
    static RectTransform AddSlot(Transform holder)
    {
        var slot = holder.AddRow(SlotWidth, 290f).Named("Resource").Hidden();
        // This and the next three parts become children 0 to 3. Add any new part after them, or
        // the screen will pick up the wrong ones.
        slot.AddIcon(null, 116f).At(0f, 76f);
        slot.AddInkText("", 40f, SlotWidth - 14f).At(0f, -12f);
        slot.AddDoneMark(76f).At(0f, -90f);
        var buy = slot.AddButton(Tone.Coin, SlotWidth - 6f, 92f, Loc.ID.Button_BuyResources).At(0f, -94f);
        buy.AddCaption(Catalog.Sprite(ResLoad.Images.Icon_Coin), "", 30f);
        return slot.Rect();
    }
}
