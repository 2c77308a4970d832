/*
 * Builds the game-over dialog and stores its changeable parts in fields of UiCanvas_GameOver.
 * Build makes one hidden node for the results and calls AddSheet three times for the panel, rows
 * and coin button that the layouts have in common. Each Sheet then goes to its own Add method,
 * which copies the parts into that layout's fields and adds what the layout needs besides, such as
 * stars or an energy row. The layouts start hidden, and no method here shows one or fills in the
 * figures.
 */
namespace GubboRun.Content;

/// <summary>The results of a run, in three layouts: a won mission, a free run and a lost mission.</summary>
static class ResultsScreen
{
    const float PanelWidth = 900f;
    const float PanelHeight = 760f;
    const float PanelY = -110f;
    const float RowWidth = 780f;
    /// <summary>
    /// The panel's lower edge is at -110 - 380 = -490 and the buttons' upper edge at -650 + 95 =
    /// -555, which leaves 65 units between them. A taller panel needs one of the two moved.
    /// </summary>
    const float ButtonsY = -650f;
    const float ButtonHeight = 190f;
    const float CrestY = 540f;
    /// <summary>
    /// Has to outlast the last star, which settles at 1.26 s, and the caption's fade, which starts
    /// at 1.3 s.
    /// </summary>
    const float CelebrationSeconds = 1.5f;

    /// <summary>The parts that all three layouts have.</summary>
    sealed record Sheet(
        RectTransform Layout, Label Header, RectTransform Rows, Label Coins, Label StuntScore, Label Rank, Label StuntBonus, Label CoinBonus,
        InputListener DoubleCoins, Label Multiplier);

    public static UiCanvas_GameOver Build()
    {
        var screen = Scaffold.Dialog<UiCanvas_GameOver>(GUIPANEL.UiCanvas_GameOver);
        // Scaffold.Dialog has just set this to true, so the line has to come after that call.
        screen.manualBackgroundClose = false;
        screen.Grayscale = UiMaterials.Greyscale;

        // The level stays bright until the flash; after it the shared background does the darkening.
        screen.Transform.GetChild(0).Get<Image>()!.Color = Color.Clear;

        // The layouts, the tap area and the home button hang from this node, so a layout that is
        // switched on stays unseen until this node is shown too.
        var shown = screen.PanelActivatedRect = screen.Content.AddNode("Results").Hidden();
        // Added ahead of the layouts, so that their buttons lie above it and get their taps first.
        // It starts disabled and raises the same command as the NEXT button.
        screen.ClickToContinueRect = shown.AddNode("ClickToContinue").SceneObject.Add<CanvasRaycastTarget>().Disabled();
        screen.ClickToContinueRect.Raises(Loc.ID.Button_RunClicked).With(tap => (tap.muteClickAudio, tap.tapAnywhere) = (true, TapAnywhere.Card));
        AddMissionComplete(screen, AddSheet(shown, "MissionCompleted", "MISSION COMPLETE", bareMultiplier: true));
        AddFreeRun(screen, AddSheet(shown, "FreeRun", "GREAT JOB", bareMultiplier: false));
        AddTryAgain(screen, AddSheet(shown, "TryAgain", "TRY AGAIN", bareMultiplier: false));
        // One button next to the layouts instead of one in each. At 190 wide around -385 it ends
        // at -290, and the button rows of the free run and the lost mission start at -270.
        screen.CloseButton = shown.AddIconButton(Symbols.Home, Tone.Action, Loc.ID.Button_RestartRunCloseClicked, size: ButtonHeight)
            .At(-385f, ButtonsY).Rect();
        // Hangs from the screen and not from the results node, so it can show while the results
        // are still hidden. Being added last, it covers them.
        screen.FlashPanel = screen.AddColor("Flash", Color.Clear).Hidden().Rect();
        return screen;
    }

    /// <summary>
    /// Makes one hidden layout. The column stacks its children in the order they are added: coins,
    /// coin bonus, stunts, stunt bonus, button.
    /// </summary>
    static Sheet AddSheet(RectTransform parent, string name, string title, bool bareMultiplier)
    {
        var layout = parent.AddNode(name).Hidden();
        layout.AddRays(1300f, Palette.Coin.Lighter(0.5f).Alpha(0.3f)).At(0f, CrestY - 100f);
        // The paper catches the taps that land on it, so they do not fall through to what lies
        // behind.
        var panel = layout.AddPanel(PanelWidth, PanelHeight).At(0f, PanelY).With(paper => paper.IsHitTarget = true);
        var header = panel.AddRibbon(title);
        var rows = panel.AddColumn(RowWidth, 620f, 30f).At(0f, -22f);
        var coins = AddRow(rows, ResLoad.Images.Icon_Coin, "Coins");
        var coinBonus = AddBonusLine(rows);
        var stunts = AddRow(rows, ResLoad.Images.Icon_Trick, "Stunt score");
        var stuntBonus = AddBonusLine(rows);

        // Child 1 is the name, since AddRow adds icon, name and value in that order. It moves up
        // by 20 to make room for the rank below it.
        stunts.Holder().GetChild(1).At(Anchor.Left, 130f, 20f);
        var rank = stunts.Holder().AddInkText("", 32f, 330f).Tinted(Palette.TitleShade).Aligned(TextAlignment.Left).Docked(Anchor.Left, 130f, -28f);

        var doubleCoins = rows.AddButton(Tone.Coin, 600f, 150f, Loc.ID.Button_DoubleCoinsWithAd);
        var caption = doubleCoins.AddCaption(Symbols.Video, "COINS", 56f);
        // The caption's holder is the line with the icon and the word, so the multiplier follows
        // them and the button reads "COINS x2".
        var multiplier = AddMultiplier(caption.Holder(), bareMultiplier);
        // The arguments go by position and seven of the ten are labels, so two swapped ones would
        // still compile. The stunt bonus comes before the coin bonus here, the reverse of their
        // order in the column.
        return new Sheet(layout, header, rows, coins, stunts, rank, stuntBonus, coinBonus, doubleCoins, multiplier);
    }

    /// <summary>
    /// The multiplier's label, which reads "x2" in every layout. A won mission writes the bare number, so its "x" is a label of its own,
    /// set as close to the number as within one text.
    /// </summary>
    static Label AddMultiplier(RectTransform caption, bool bare)
    {
        const float Size = 56f;
        if (!bare)
            return caption.AddText("", Size).Hugging();

        var sign = caption.AddLine(0f, Size * 1.3f, 0f).Named("Multiplier");
        // The line is created with a width of 0. The fitter widens it to its two labels, so that
        // the caption around it reserves the right room.
        sign.SceneObject.Add<SizeFitter>(fitter => fitter.FitsWidth = true);
        sign.AddText("x", Size).Hugging();
        // Only the number's label is returned: writing "2" shows "x2", while writing "x2" would
        // show "xx2".
        return sign.AddText("", Size).Hugging();
    }

    /// <summary>An icon, a name and a value. Returns the value's label.</summary>
    static Label AddRow(RectTransform rows, ResLoad.Images icon, string name)
    {
        // Callers get back to this row through the Holder of the returned label, to place more
        // parts in it or to store it.
        var row = rows.AddRow(RowWidth);
        row.AddIcon(icon, 92f).At(Anchor.Left, 68f, 0f);
        row.AddInkText(name, 46f, 330f).Aligned(TextAlignment.Left).Docked(Anchor.Left, 130f, 0f);
        return row.AddInkText("+0", 60f, 280f).Aligned(TextAlignment.Right).Docked(Anchor.Right, -34f, 0f);
    }

    /// <summary>
    /// Being 68 narrower than the row leaves 34 at each side, so the text ends in line with the
    /// row's value, which is docked 34 from the edge.
    /// </summary>
    static Label AddBonusLine(RectTransform rows) =>
        rows.AddInkText("", 32f, RowWidth - 68f).Tinted(Palette.GoShade).Aligned(TextAlignment.Right).Hidden();

    /// <summary>A button with a word over the name of the mission that it leads to. Returns the mission's label.</summary>
    static Label AddMissionButton(RectTransform layout, string verb, Tone tone, Loc.ID command, float x, float width, bool costsEnergy)
    {
        var button = layout.AddButton(tone, width, ButtonHeight, command).At(x, ButtonsY);
        button.AddText(verb, 64f, width - 60f).At(0f, 38f);
        // With an icon the label shares a holder with it, and the holder is what gets moved below.
        // Moving the label alone would leave the icon behind.
        var mission = costsEnergy ? button.AddIconText(Catalog.Sprite(ResLoad.Images.Icon_Energy), "", 38f) : button.AddText("", 38f, width - 60f);
        (costsEnergy ? mission.Holder() : mission.Rect()).At(0f, -30f);
        return mission;
    }

    static void AddMissionComplete(UiCanvas_GameOver screen, Sheet sheet)
    {
        screen.MissionCompletedRect = sheet.Layout;
        screen.MissionCompletedHeaderText = sheet.Header;
        screen.MissionCompleted_CoinsGainedText = sheet.Coins;
        screen.MissionCompleted_YourRewardRect = sheet.Coins.Holder();
        screen.MissionCompleted_StuntScoreGainedText = sheet.StuntScore;
        screen.MissionCompleted_StuntScoreRect = sheet.StuntScore.Holder();
        screen.MissionCompleted_StuntRankText = sheet.Rank;
        (screen.MissionCompleted_RunBonusStuntText, screen.MissionCompleted_RunBonusStuntRect) = (sheet.StuntBonus, sheet.StuntBonus.Rect());
        (screen.MissionCompleted_RunBonusCoinsText, screen.MissionCompleted_RunBonusCoinsRect) = (sheet.CoinBonus, sheet.CoinBonus.Rect());
        (screen.MissionCompleted_DoubleCoinsButton, screen.MissionCompleted_DoubleCoinsButtonMultiplyText) = (sheet.DoubleCoins, sheet.Multiplier);
        // REPLAY covers x from -480 to -100 and NEXT from -70 to 480, so a new width for either
        // needs a new x as well.
        screen.MissionCompleted_RestartissionButtonText =
            AddMissionButton(sheet.Layout, "REPLAY", Tone.Action, Loc.ID.Button_RestartRunClicked, -290f, 380f, true);
        screen.MissionCompleted_NextMissionButtonText =
            AddMissionButton(sheet.Layout, "NEXT", Tone.Go, Loc.ID.Button_RunClicked, 205f, 550f, false);
        // The celebration clip finds this label by its name, so the two have to change together.
        screen.TapToContinueText = sheet.Layout.AddText("Tap to continue", 40f).At(0f, ButtonsY - 190f).Named("TapToContinue");
        AddStars(screen, sheet.Layout);
    }

    static void AddStars(UiCanvas_GameOver screen, RectTransform layout)
    {
        var stars = screen.MissionCompleted_StarsRect = layout.AddNode("Stars", PanelWidth, 360f).At(0f, CrestY);
        // Sides -1, 0 and 1 become Star0 to Star2. Star0 sits at (-255, -50) turned by 14, Star1
        // at (0, 30) upright and Star2 at (255, -50) turned by -14.
        var slots = Enumerable.Range(-1, 3)
            .Select(side => stars.AddNode($"Star{side + 1}", 0f, 0f).At(side * 255f, side == 0 ? 30f : -50f).Turned(side * -14f)).ToArray();
        // Empty stars go in before the full ones, so a full star covers the empty one in its slot.
        screen.MissionCompleted_EmptyStars =
            [.. slots.Select((slot, i) => slot.AddIcon(ScreenArt.EmptyStar, i == 1 ? 300f : 230f).Hidden().Rect())];
        screen.MissionCompleted_Stars = [.. slots.Select((slot, i) => slot.AddIcon(ScreenArt.FullStar, i == 1 ? 300f : 230f).Hidden().Rect())];

        var clip = new ClipBuilder("Celebration", CelebrationSeconds).Fade("TapToContinue", (0f, 0f), (1.3f, 0f), (CelebrationSeconds, 1f));
        for (var i = 0; i < slots.Length; i++)
        {
            // The stars pop up in turn, at 0.3, 0.58 and 0.86 s, and each settles 0.4 s later. The
            // key at 0 keeps a slot invisible until then. The slot is what scales, so empty and
            // full stars move alike.
            var start = 0.3f + (0.28f * i);
            clip.Scale($"Stars/Star{i}", (0f, 0f), (start, 0f), (start + 0.2f, 1.35f), (start + 0.4f, 1f));
        }

        screen.MissionCompleteDirector = layout.SceneObject.Add<SequencePlayer>(director =>
        {
            director.Sequence = new Sequence(CelebrationSeconds) { Tracks = [new SequenceTrack("Results", clip)] };
            director.PlaysOnEnable = true;
            // The name has to match the track's. The clip's paths, such as "Stars/Star0", start
            // from the object bound here. As the layout begins hidden, showing it is what starts
            // the sequence.
            director.Bind("Results", layout.SceneObject);
        });
    }

    static void AddFreeRun(UiCanvas_GameOver screen, Sheet sheet)
    {
        screen.FreeRunRect = sheet.Layout;
        screen.FreeRunHeaderText = sheet.Header;
        screen.FreeRunRect_CoinsGainedText = sheet.Coins;
        screen.FreeRunRect_StuntScoreGainedText = sheet.StuntScore;
        screen.FreeRunRect_StuntRankText = sheet.Rank;
        (screen.FreeRunRect_RunBonusStuntText, screen.FreeRunRect_RunBonusStuntRect) = (sheet.StuntBonus, sheet.StuntBonus.Rect());
        (screen.FreeRunRect_RunBonusCoinsText, screen.FreeRunRect_RunBonusCoinsRect) = (sheet.CoinBonus, sheet.CoinBonus.Rect());
        (screen.FreeRunRect_DoubleCoinsButton, screen.FreeRunRect_DoubleCoinsButtonMultiplyText) = (sheet.DoubleCoins, sheet.Multiplier);
        sheet.Layout.AddIcon(ResLoad.Images.Gubbo_Happy, 420f).At(0f, CrestY + 20f);

        screen.FreeRunRect_EnergyGainedText = AddRow(sheet.Rows, ResLoad.Images.Icon_Energy, "Energy");
        sheet.Rows.Get<VerticalLayout>()!.Spacing = 16f;
        // AddRow has put the energy row after the button, so the button moves from index 4 to 5,
        // back to the end. The spacing shrinks from 30 to 16 to fit the extra row.
        sheet.DoubleCoins.Transform.SiblingIndex = sheet.Rows.ChildCount - 1;
        // Narrowed to 150, the value covers x from 206 to 356 of the row and the button -30 to
        // 190. At its first width of 280 it would start at 76, under the button.
        screen.FreeRunRect_DoubleEnergyButton = screen.FreeRunRect_EnergyGainedText.Sized(150f, 70f).Holder()
            .AddButton(Tone.Coin, 220f, 100f, Loc.ID.Button_DoubleEnergyWithAd).At(80f, 0f);
        screen.FreeRunRect_DoubleEnergyButton.AddCaption(Symbols.Video, "x2", 44f);

        sheet.Layout.AddButton("RUN\nAGAIN", Tone.Action, 310f, ButtonHeight, Loc.ID.Button_RestartRunClicked).At(-115f, ButtonsY)
            .GetInChildren<Label>()!.FontSize = 54f;
        screen.FreeRunRect_NextMissionButtonText = AddMissionButton(sheet.Layout, "PLAY", Tone.Go, Loc.ID.Button_RunClicked, 270f, 420f, true);
    }

    static void AddTryAgain(UiCanvas_GameOver screen, Sheet sheet)
    {
        screen.TryAgainRect = sheet.Layout;
        screen.TryAgainHeaderText = sheet.Header;
        screen.TryAgainRect_CoinsGainedText = sheet.Coins;
        screen.TryAgainRect_StuntScoreGainedText = sheet.StuntScore;
        screen.TryAgainRect_StuntRankText = sheet.Rank;
        (screen.TryAgainRect_RunBonusStuntText, screen.TryAgainRect_RunBonusStuntRect) = (sheet.StuntBonus, sheet.StuntBonus.Rect());
        (screen.TryAgainRect_RunBonusCoinsText, screen.TryAgainRect_RunBonusCoinsRect) = (sheet.CoinBonus, sheet.CoinBonus.Rect());
        (screen.TryAgainRect_DoubleCoinsButton, screen.TryAgainRect_DoubleCoinsButtonMultiplyText) = (sheet.DoubleCoins, sheet.Multiplier);
        sheet.Layout.AddIcon(ResLoad.Images.Troubled_Gubbo, 420f).At(0f, CrestY + 20f);
        // Spans -270 to 480, the room that PLAY and RUN AGAIN share in the free run.
        screen.TryAgainRect_MissionButtonText = AddMissionButton(sheet.Layout, "RETRY", Tone.Go, Loc.ID.Button_RunClicked, 105f, 750f, true);
    }
}
