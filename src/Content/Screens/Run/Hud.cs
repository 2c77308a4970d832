/*
 * Builds the screen shown during a run, and apart from it the ring of a power-up. Build makes one
 * "Widgets" node near the top, and the helpers put the bars, counters and letters of the different
 * goals on it, each in a hidden holder kept in a field of the screen. The stunt view, the stunt
 * slider and the daily banner hang on the content instead. The helpers only build and wire;
 * showing and filling the parts is left to the screen.
 */
using static GubboRun.Game.ResLoad.EffectPrefabs;

namespace GubboRun.Content;

/// <summary>The HUD of a run. Nothing on it takes touches, or it would eat swipes.</summary>
static class Hud
{
    /// <summary>Where the mission's widget is, from the top of the screen.</summary>
    public const float WidgetY = -250f;

    const float BarWidth = 620f;
    const float BarHeight = 54f;
    const float RingSize = 150f;

    public static UiCanvas_GamePlay Build()
    {
        var hud = Scaffold.Full<UiCanvas_GamePlay>(GUIPANEL.UiCanvas_GamePlay);
        // Opening this screen must leave input on, as the run is steered while it is up.
        hud.disableInputsWhenOpened = false;
        // The widgets of all goals share this spot and would overlap, so only the current goal's
        // should be shown.
        var widgets = hud.Content.AddNode("Widgets", Widgets.ScreenWidth, 0f).At(Anchor.Top, 0f, WidgetY).GivingWayToTheRunner();
        AddRunBar(hud, widgets);
        AddTimedBar(hud, widgets);
        AddCounters(hud, widgets);
        AddLetters(hud, widgets);
        AddFreeRunBar(hud, widgets);
        AddStuntView(hud);
        AddStuntSlider(hud);
        AddDailyBanner(hud);

        // Six rings of 150 with five gaps of 20 fill the 1000 exactly.
        hud.PowerUpIndicatorsHolder = hud.Content.AddLine(1000f, RingSize, 20f).Docked(Anchor.BottomLeft, 48f, 90f).Named("PowerUps");
        hud.PowerUpIndicatorsHolder.Get<HorizontalLayout>()!.Alignment = Anchor.Left;
        hud.FlashPanel = hud.AddColor("Flash", Color.Clear).Disabled().Rect();
        // The first clip's Position keys run from 0 to 1 along x, with a rise of 0.1 halfway,
        // while the second clip moves straight up by 120. The two are on different scales and
        // cannot be swapped.
        hud.FlightAnimationCurves =
        [
            new ClipBuilder("CollectableFlyStraight", 0.5f)
                .Position("", (0f, 0f, 0f, 0f), (0.25f, 0.5f, 0.1f, 0f), (0.5f, 1f, 0f, 0f)).Scale("", (0f, 1f), (0.15f, 1f), (0.5f, 0.45f)),
            new ClipBuilder("NearMissAppearAndFloat", 1f)
                .Move("", (0f, 0f, 0f, 0f), (0.4f, 0f, 85f, 0f), (1f, 0f, 120f, 0f)).Scale("", (0f, 0.4f), (0.14f, 1.15f), (0.26f, 1f)),
        ];
        // Ordered by rising timing: 0, 0.5, 0.85. The score multipliers rise with it, from 0.4 to
        // 0.6, from 0.6 to 0.9, and then a flat 1.
        hud.stuntThresholds =
        [
            Grade(0f, 0.4f, 0.6f, Palette.White, Effect_Trick_Trail_BASIC, Effect_Trick_Performed_BASIC),
            Grade(0.5f, 0.6f, 0.9f, Palette.Energy, Effect_Trick_Trail_GREAT, Effect_Trick_Performed_GREAT),
            Grade(0.85f, 1f, 1f, Palette.Coin, Effect_Trick_Trail_PERFECT, Effect_Trick_Performed_PERFECT),
        ];
        return hud;
    }

    public static SceneObject PowerUpRing()
    {
        var root = Widgets.Root("PowerUpIndicator", RingSize, RingSize).PoppingIn();
        root.AddImage(Skins.Disc, RingSize, RingSize).Tinted(Palette.Ink.Alpha(0.85f));
        var ring = root.AddImage(Skins.Ring, RingSize - 8f, RingSize - 8f).Tinted(Palette.Energy);
        (ring.Fill, ring.Material) = (FillMode.Radial, UiMaterials.Fill());
        // The icon is made after the disc and the ring, so it is drawn over them.
        root.SceneObject.Add<PowerUpIndicator>(indicator => (indicator.FillImage, indicator.PowerUpIcon) = (ring, root.AddIcon(null, 98f)));
        return root.SceneObject;
    }

    static UiCanvas_GamePlay.StuntThreshold Grade(
        float timing, float from, float to, Color color, ResLoad.EffectPrefabs trail, ResLoad.EffectPrefabs performed) => new()
        {
            value = timing,
            scoreMultStart = from,
            scoreMultEnd = to,
            text = "Missed",
            textColor = color,
            trailEffectType = trail,
            performedEffectType = performed,
        };

    static void AddRunBar(UiCanvas_GamePlay hud, RectTransform widgets)
    {
        var fill = widgets.AddBar(BarWidth, BarHeight, Palette.Go);
        // This bar does without the material that the other bars keep. MarkerFill, added below,
        // ties the fill to the runner's marker instead.
        fill.Material = null;
        hud.MissionRunBar = fill.Holder().Named("RunBar").Hidden();
        hud.MissionRunBar.AddIcon(ScreenArt.FullStar, 104f).At(Anchor.Right, 0f, 4f);
        // A point without size at the left end of the bar. Moving it carries the icon along, and
        // the icon keeps its own lift of 14.
        hud.MissionRunIndicator = hud.MissionRunBar.AddNode("Runner", 0f, 0f).At(Anchor.Left, 0f, 0f);
        hud.MissionRunIndicator.AddIcon(Catalog.Sprite("Loader_Gubbo"), 120f).At(0f, 14f);
        hud.MissionRunBar.SceneObject.Add<MarkerFill>(follower => (follower.marker, follower.fill) = (hud.MissionRunIndicator, fill));
    }

    static void AddTimedBar(UiCanvas_GamePlay hud, RectTransform widgets)
    {
        hud.MissionRadialFillHolder = widgets.AddNode("Timed").Hidden();
        hud.MissionRefillTimedBar = hud.MissionRadialFillHolder.AddBar(500f, BarHeight, Palette.Energy, 1f);
        // The bar goes left and the pill right to sit side by side: the bar covers -380 to 120,
        // and the pill, 230 wide around 300, starts at 185.
        hud.MissionRefillTimedBarIcon = hud.MissionRefillTimedBar.Holder().At(-130f, 0f).AddIcon(null, 112f).At(Anchor.Left, 0f, 0f);
        hud.MissionRefillTimeLeftText = hud.MissionRadialFillHolder.AddPill(Catalog.Sprite(ResLoad.Images.Icon_Clock), "", 230f);
        hud.MissionRefillTimeLeftText.Holder().At(300f, 0f);
    }

    static void AddCounters(UiCanvas_GamePlay hud, RectTransform widgets)
    {
        hud.MissionCollectTargetText = widgets.AddPill(null, "", 320f);
        var pill = hud.MissionCollectBarHolder = hud.MissionCollectTargetText.Holder().At(16f, 0f).Named("Collect").Hidden();
        // The pill's icon is still child 0 here. This must come before the bar image is moved to
        // index 0 below, or it would resize that image instead.
        hud.MissionCollectTargetIcon = pill.GetChild(0).Get<Image>()!.Sized(124f, 124f);
        hud.MissionCollectBarImage = pill.AddImage(Skins.Rounded(36f), 0f, 0f).Stretched(6f).Tinted(Palette.GoShade);
        hud.MissionCollectBarImage.Material = UiMaterials.Fill(0f);
        // Puts the bar behind the icon and the amount, which it would otherwise cover.
        hud.MissionCollectBarImage.Transform.SiblingIndex = 0;

        hud.MissionStuntPointsTargetText = widgets.AddPill(Catalog.Sprite(ResLoad.Images.Icon_Trick), "", 440f);
        hud.MissionStuntPointsHolder = hud.MissionStuntPointsTargetText.Holder().At(16f, 0f).Named("StuntPoints").Hidden();
    }

    static void AddLetters(UiCanvas_GamePlay hud, RectTransform widgets)
    {
        hud.MissionLettersHolder = widgets.AddNode("Letters").Hidden();
        hud.LetterBoxesLayout = hud.MissionLettersHolder.AddLine(1000f, 110f, 8f);
        // Stands beside the line and not in it, so the template takes no place among the letters.
        hud.LetterBoxTemplate = hud.MissionLettersHolder.AddLetterBox(Skins.Panel(ScreenArt.Night, 26f), 94f).Rect();
    }

    static void AddFreeRunBar(UiCanvas_GamePlay hud, RectTransform widgets)
    {
        hud.FreeRunTargetHolder = widgets.AddNode("FreeRun").Hidden();
        hud.FreeRunTargetBarImage = hud.FreeRunTargetHolder.AddBar(BarWidth - 60f, BarHeight, Palette.Energy);
        // Moved left because the prize and its count stick out on the right. The bar, 560 wide,
        // ends at 250, where the prize is centred, and the count reaches 250 + 114 + 65 = 429.
        var bar = hud.FreeRunTargetBarImage.Holder().At(-30f, 0f);
        hud.FreeRunTargetText = bar.AddText("Energy checkpoint", 32f).At(0f, -56f);
        hud.EnergyMaxedText = bar.AddText("ENERGY FULL", 34f).Hidden();
        var prize = bar.AddIcon(ResLoad.Images.Icon_Energy, 110f).At(Anchor.Right, 0f, 0f);
        hud.FreeRunTargetsReachedText = prize.AddText("x0", 52f, 130f).At(114f, 0f).Aligned(TextAlignment.Left);
    }

    /// <summary>The banners copy this view and find the score as child 0 of child 2.</summary>
    static void AddStuntView(UiCanvas_GamePlay hud)
    {
        // The outer node holds the position, so the view itself rests at (0, 0) and can be moved
        // without knowing where it belongs.
        var view = hud.stuntView = hud.Content.AddNode("StuntPlace", 0f, 0f).At(0f, 340f).AddNode("StuntView", 940f, 260f).GivingWayToTheRunner();
        hud.stuntJudgmentText = view.AddText("", 52f).At(0f, 140f).Disabled();
        hud.stuntNameText = view.AddText("", 76f).At(0f, 56f).Disabled();
        // Has to stay the third child of the view, with the score as its own first child. A part
        // added earlier in either would shift the places that the banners look up.
        hud.stuntTextHolder = view.AddLine(940f, 120f, 14f).At(0f, -52f).Hidden();
        hud.stuntScoreText = hud.stuntTextHolder.AddText("", 92f).Hugging();
        hud.stuntTextHolder.AddIcon(ResLoad.Images.Icon_Trick, 104f);
    }

    /// <summary>Ramp stunts time themselves, so the slider stays out of sight.</summary>
    static void AddStuntSlider(UiCanvas_GamePlay hud)
    {
        hud.stuntSlider = hud.Content.AddImage(Skins.Outlined(Palette.Coin, 24f), 48f, 460f).At(Anchor.Right, -80f, 0f).Hidden().Rect();
        hud.stuntSliderHandle = hud.stuntSlider.AddImage(Skins.Outlined(Palette.White, 18f), 92f, 36f).Rect();
    }

    static void AddDailyBanner(UiCanvas_GamePlay hud)
    {
        var banner = hud.Content.AddTile(Tone.Paper, 470f, 160f).Docked(Anchor.TopRight, 40f, -400f).Named("DailyBanner").Hidden().GivingWayToTheRunner();
        hud.RewardQueueTemplate = banner.Rect();
        // Has the same centre as the icon and is added before it, so the rays show behind it.
        hud.RewardQueueGlow = banner.AddRays(280f, Palette.Coin).At(Anchor.Left, 84f, 6f);
        hud.RewardQueueIcon = banner.AddIcon(null, 112f).At(Anchor.Left, 84f, 6f);
        hud.RewardQueueText = banner.AddInkText("", 54f, 260f).At(52f, 6f);
        hud.RewardQueueCheckmark = banner.AddIcon(ResLoad.Images.Icon_Checkmark, 76f).At(Anchor.TopLeft, 12f, -12f);
        hud.RewardQueueAnimation = banner.SceneObject.Add<ClipPlayer>();
        // The banner is docked 40 past the right edge, so 430 of its 470 show. A start 480 to the
        // right hides it completely, and the overshoot of 14 to the left opens no gap at the edge,
        // as it is less than those 40.
        hud.RewardQueueAnimation.Clip = new ClipBuilder("SlideIn", 0.3f).Move("", (0f, 480f, 0f, 0f), (0.2f, -14f, 0f, 0f), (0.3f, 0f, 0f, 0f));
    }
}
