/*
 * Builds the two banners over a running game and the target that states what a mission asks for.
 * RunStart and StarBanner each leave an empty MissionInfoHolder, as high as the root that Target
 * makes for one mission type. Target creates the parts for value, letters and progress whatever
 * the type, so the fields of MissionTargetInfo are set even where a part stays hidden.
 */
namespace GubboRun.Content;

/// <summary>The two banners that name a mission's target, and the target itself for each type of mission.</summary>
static class TargetScreens
{
    const float CardWidth = 800f;
    const float TargetHeight = 220f;
    /// <summary>
    /// The value line and the row of letter boxes share this height, so they take each other's
    /// place and are not meant to show together.
    /// </summary>
    const float ValueY = -34f;

    public static UiCanvas_MissionTargetInfo RunStart()
    {
        var screen = Scaffold.Overlay<UiCanvas_MissionTargetInfo>(GUIPANEL.UiCanvas_MissionTargetInfo);

        // Between the HUD and the hero's ears.
        var card = screen.Content.AddPanel(CardWidth, 320f).At(Anchor.Top, 0f, -555f).PoppingIn().GivingWayToTheRunner();
        screen.Background = card.Rect();
        screen.MissionNumberText = card.AddRibbon("Mission", 620f);
        screen.MissionInfoHolder = card.AddNode("Target", CardWidth, TargetHeight).At(0f, -34f);
        return screen;
    }

    /// <summary>It shows while the player is still running, so it keeps to the sky above the road.</summary>
    public static UiCanvas_MissionTargetReched StarBanner()
    {
        var screen = Scaffold.Overlay<UiCanvas_MissionTargetReched>(GUIPANEL.UiCanvas_MissionTargetReched);
        var card = screen.Content.AddPanel(CardWidth, 310f).At(Anchor.Top, 0f, -535f).PoppingIn().GivingWayToTheRunner();
        screen.VisibleDuration = 2.5f;
        screen.MissionInfoHolder = card.AddNode("Target", CardWidth, TargetHeight).At(0f, -18f);
        screen.YouWinText = card.AddText("YOU WIN!", 92f).At(0f, ValueY - 22f).Hidden();

        // Sides -1, 0 and 1 put the slots at x = -160, 0 and 160, turned by 10, 0 and -10.
        var slots = Enumerable.Range(-1, 3)
            .Select(side => card.AddNode("Star", 150f, 150f).At(Anchor.Top, side * 160f, 10f).Turned(side * -10f)).ToArray();
        screen.EmptyStars = [.. slots.Select(slot => slot.AddIcon(ScreenArt.EmptyStar, 150f).Rect())];
        // At 156 against 150, a full star hides the rim of the empty one beneath it. The clip
        // below finds it by the name "Full".
        screen.FullStars = [.. slots.Select(slot => slot.AddIcon(ScreenArt.FullStar, 156f).Named("Full").Hidden().Rect())];

        // The clip is also what fills the first star.
        AnimationClip land = new ClipBuilder("StarWon", 0.7f)
            .Active("Full", (0f, true))
            .Scale("Full", (0f, 0f), (0.3f, 1.7f), (0.52f, 0.9f), (0.7f, 1f))
            .Turn("Full", (0f, 0f, 0f, 140f), (0.45f, 0f, 0f, 0f));
        // Each slot has its own player, but one clip serves all three, because "Full" is looked up
        // below the slot that plays it.
        screen.StarAnimations = [.. slots.Select(slot => slot.SceneObject.Add<ClipPlayer>(player => player.Clip = land))];
        return screen;
    }

    public static SceneObject Target(Enums.MissionType type)
    {
        var root = Widgets.Root($"MissionType_{type}", CardWidth - 70f, TargetHeight);
        var info = root.SceneObject.Add<MissionTargetInfo>();
        info.HeaderText = root.AddText(Instruction(type), 50f).At(0f, 64f);

        // Lays out picture, text and progress bar side by side, in the order they are added here
        // and in AddProgress.
        var value = root.AddLine(root.Size.X, 120f, 18f).At(0f, ValueY);
        info.TargetImage = value.AddIcon(null, 110f).Hidden();
        info.TargetText = (type == Enums.MissionType.None ? value.AddInkText("Go the distance!", 70f) : value.AddInkText("", 92f)).Hugging();
        // For these two types the picture depends on the mission and not on the type. The image is
        // hidden at first, so MissionIcon looks up its sprite when the image is shown.
        if (type is Enums.MissionType.Collect or Enums.MissionType.Get_StuntPoints)
            info.TargetImage.SceneObject.Add<MissionIcon>();

        AddLetters(info, root);
        AddProgress(info, value, type == Enums.MissionType.Grind);
        return root.SceneObject;
    }

    /// <summary>
    /// None and any type without an arm of its own get the last text.
    /// </summary>
    static string Instruction(Enums.MissionType type) => type switch
    {
        Enums.MissionType.Run => "Run",
        Enums.MissionType.Refill_Timed => "Keep the bar filled for",
        Enums.MissionType.Collect => "Collect",
        Enums.MissionType.Collect_Letters => "Collect the letters",
        Enums.MissionType.Grind => "Gather over several runs",
        Enums.MissionType.Get_StuntPoints => "Score stunt points",
        _ => "Earn coins and energy",
    };

    static void AddLetters(MissionTargetInfo info, RectTransform root)
    {
        const float Corner = 24f;
        info.LetterBoxLayout = root.AddLine(root.Size.X, 100f, 4f).At(0f, ValueY).Hidden();
        // The box is a hidden template. The silver and gold skins below use the same corner, so
        // either can replace its sprite without changing the shape.
        info.LetterBoxTemplateBG = root.AddLetterBox(Skins.Panel(new Tone(Color.Hex("#e59a5c"), Color.Hex("#b0622f")), Corner), 76f);
        info.LetterBoxTemplate = info.LetterBoxTemplateBG.Rect();
        info.SilverLetterBox = Skins.Panel(new Tone(Color.Hex("#c4d2e8"), Color.Hex("#8797b8")), Corner);
        info.GoldLetterBox = Skins.Panel(Tone.Coin, Corner);
    }

    static void AddProgress(MissionTargetInfo info, RectTransform line, bool isUsed)
    {
        // AddBar returns the fill, and its holder is the whole bar. The text goes on the holder,
        // and hiding the holder takes bar and text away together. For types other than Grind the
        // bar exists but stays hidden.
        info.TargetFillImage = line.AddBar(360f, 60f, Palette.Go);
        info.TargetProgressText = info.TargetFillImage.Holder().AddText("", 38f);
        info.TargetFillImage.Holder().SetShown(isUsed);
    }
}
