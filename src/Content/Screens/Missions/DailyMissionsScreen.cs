/*
 * Builds the dialog of the daily missions and hands its parts to the screen through fields. The
 * panel holds an empty column for the missions, a hidden row that serves as their template, and a
 * footer with the chest. Icons, texts and progress are left blank here, and the marks that depend
 * on a mission's state start hidden.
 */
namespace GubboRun.Content;

/// <summary>The day's three missions above the chest that they earn.</summary>
static class DailyMissionsScreen
{
    const float RowWidth = 850f;
    const float RowHeight = 230f;

    public static UiCanvas_DailyMissions Build()
    {
        var screen = Scaffold.Dialog<UiCanvas_DailyMissions>(GUIPANEL.UiCanvas_DailyMissions);
        var panel = screen.Content.AddDialog("DAILY MISSIONS", 940f, 1280f).At(0f, -60f);
        panel.AddCloseButton(Loc.ID.Button_ClosePanel);
        // Three rows of 230 with two gaps of 28 take 746 of the 760, so a taller row or a fourth
        // one would not fit.
        screen.DailyMissionsLayout = panel.AddColumn(RowWidth, 760f, 28f).At(0f, 135f);
        screen.DailyMissionTemplate = AddRow(panel);

        var footer = panel.AddNode("Footer", RowWidth, 300f).At(0f, -420f);
        footer.AddRays(380f, Palette.Coin).At(-260f, 0f);
        screen.ChallengesChestImage = footer.AddIcon(ResLoad.Images.Chest_03_Closed, 240f).At(-260f, 0f);
        // Starts disabled, so a tap on the chest opens nothing until the listener is enabled.
        screen.OpenChestsPanelInputListener = screen.ChallengesChestImage.Raises(Loc.ID.Event_OpenPanel, "13").Disabled();
        screen.ChallengesDoneMarkImage = screen.ChallengesChestImage.AddDoneMark(92f).At(Anchor.TopRight, -20f, -30f).Pulsing().Hidden();
        footer.AddInkText("Finish all three\nto win a chest!", 48f, 500f).At(150f, 60f);
        screen.NewChallengesText = footer.AddInkText("\n", 38f, 500f).Tinted(Palette.TitleShade).At(150f, -70f);
        return screen;
    }

    static DailyMissionTemplate AddRow(Image panel)
    {
        // A child of the panel and not of the column, so the template takes up no place among the
        // missions.
        var row = panel.AddRow(RowWidth, RowHeight).Hidden();
        var template = row.SceneObject.Add<DailyMissionTemplate>();
        template.MissionIcon = row.AddIcon(null, 136f).At(Anchor.Left, 108f, 28f);
        template.EasyIndicatorArrow = AddDifficulty(row, "EASY", Palette.Go);
        template.MediumIndicatorArrow = AddDifficulty(row, "MEDIUM", Palette.Coin);
        template.HardIndicatorArrow = AddDifficulty(row, "HARD", Palette.Danger);
        template.MissionDescriptionText = row.AddInkText("\n", 40f, 480f).Wrapped().Aligned(TextAlignment.Left).Docked(Anchor.Left, 218f, 44f);
        template.MissionProgressFillImage = row.AddBar(480f, 58f, Palette.Go);
        // AddBar returns the fill, and Holder the bar around it. The bar is what gets placed, and
        // the text goes on it so that it does not depend on the fill.
        template.MissionProgressText = template.MissionProgressFillImage.Holder().Docked(Anchor.Left, 214f, -56f).AddText("", 36f);
        template.CancelMissionImage = row.AddButton(Tone.Action, 130f, 100f, Loc.ID.Button_CancelDailyMission)
            .With(skip => skip.AddCaption("SKIP", 34f).Sized(110f, 60f)).At(Anchor.Right, -80f, 0f).Hidden().Rect();
        // Shares its place with the skip button. Both start hidden, and only one should be shown
        // at a time.
        template.MissionDoneImage = row.AddDoneMark(104f).At(Anchor.Right, -80f, 0f).Hidden().Rect();
        return template;
    }

    /// <summary>
    /// The three tags of a row lie on the same spot below the icon, so show just the one that fits
    /// the mission.
    /// </summary>
    static RectTransform AddDifficulty(Image row, string name, Color color) =>
        row.AddImage(Skins.Outlined(color, 27f), 180f, 54f).With(tag => tag.AddText(name, 30f)).At(Anchor.Left, 108f, -72f).Hidden().Rect();
}
