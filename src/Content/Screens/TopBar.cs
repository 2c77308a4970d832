/*
 * Builds the bar's canvas in code and hands its parts to a UIController. Create makes the root
 * with that controller, nests the canvas in it, then lets the helpers add widgets to one shared
 * panel and store them in the controller's fields, which is how they are reached afterwards. Many
 * widgets, and at last the canvas itself, start hidden. Build puts the finished object into a
 * scene.
 */
namespace GubboRun.Content;

/// <summary>The counters and buttons along the top of the screen.</summary>
static class TopBar
{
    public const int SortOrder = 100;

    const float Y = -92f;
    const float FirstX = 62f;
    /// <summary>
    /// Energy, power and character tokens share this column, so two of them shown together would
    /// overlap.
    /// </summary>
    const float SecondX = 432f;

    public static void Build(SceneBuilder scene) => scene.Add(Create());

    public static SceneObject Create()
    {
        var root = Template.Create("UIController");
        var bar = root.Add<UIController>();
        var canvas = Widgets.ScreenRoot("UIResourceCanvas", SortOrder);
        canvas.SetParent(root.Transform, keepWorldPose: false);
        var panel = canvas.AddNode("CanvasPanel");

        bar.TopBarBackground = AddBackground(panel);
        AddCorner(bar, panel);
        AddEnergy(bar, panel);
        AddPower(bar, panel);
        bar.CharacterTokensCountText = AddCounter(panel, ResLoad.Images.Token_Character, "CharacterTokens", SecondX);
        bar.CharacterTokensHolder = bar.CharacterTokensCountText.Holder();
        bar.PowerUpTokensCountText = AddCounter(panel, ResLoad.Images.Token_Magnet, "PowerUpTokens", SecondX + 310f);
        bar.PowerUpTokensHolder = bar.PowerUpTokensCountText.Holder();
        // Pause and close are built at the same spot, both hidden; they are meant to be shown one
        // at a time.
        bar.PauseButton = AddCornerButton(panel, Symbols.Pause, Tone.Action, Loc.ID.Button_ShowPauseMenu);
        bar.CloseButton = AddCornerButton(panel, Symbols.Cross, Tone.Danger, Loc.ID.Button_CloseJournal);
        bar.SettingsButton = panel.AddNode("SettingsButton", 0f, 0f);
        bar.ConnectedToServerText = panel.AddText("\n", 30f).At(Anchor.Top, 0f, -220f).Hidden();

        bar.UIResourceCanvas = canvas.SceneObject.Add<UICanvas>(targets =>
        {
            targets.CanvasPanel = panel;
            // This target and the next two sit 22 in from the start of a pill's column, the same
            // inset as the coin shine. Power and energy coincide, as their pills do.
            targets.FlyTarget_Currency = panel.AddNode("FlyTarget_Currency", 0f, 0f).At(Anchor.TopLeft, FirstX + 22f, Y);
            targets.FlyTarget_Power = panel.AddNode("FlyTarget_Power", 0f, 0f).At(Anchor.TopLeft, SecondX + 22f, Y);
            targets.FlyTarget_Energy = panel.AddNode("FlyTarget_Energy", 0f, 0f).At(Anchor.TopLeft, SecondX + 22f, Y);
            targets.FlyTarget_MissionItem = panel.AddNode("FlyTarget_MissionItem", 0f, 0f).At(Anchor.Top, -120f, Hud.WidgetY);
        });

        // The first screen that wants the bar shows it.
        canvas.Hidden();
        return root;
    }

    static RectTransform AddBackground(RectTransform panel)
    {
        // Wider than the screen by 200 and raised by 100, so that the strip's side and top edges
        // stay out of view.
        var strip = panel.AddImage(Skins.Panel(Tone.Title), Widgets.ScreenWidth + 200f, Scaffold.TopBarHeight + 130f);
        return strip.Docked(Anchor.Top, 0f, 100f).With(image => image.IsHitTarget = true).Named("TopBarBackground").Hidden().Rect();
    }

    static T AtColumn<T>(T pill, float x) where T : Component => pill.Docked(Anchor.Left, 0f, 0f).At(Anchor.TopLeft, x, Y);

    /// <summary>
    /// Returns the number's label, not the pill; callers get the pill back with Holder().
    /// </summary>
    static Label AddCounter(RectTransform panel, ResLoad.Images icon, string name, float x)
    {
        var count = panel.AddPill(Catalog.Sprite(icon), "0", 250f);
        AtColumn(count.Holder(), x).Named(name).Hidden();
        return count;
    }

    static RectTransform AddCornerButton(RectTransform panel, Sprite symbol, Tone tone, Loc.ID command) =>
        panel.AddIconButton(symbol, tone, command).At(Anchor.TopRight, -98f, Y).Hidden().Rect();

    static void AddCorner(UIController bar, RectTransform panel)
    {
        bar.CoinSprite = Catalog.Sprite(ResLoad.Images.Icon_Coin)!;
        bar.StuntSprite = Catalog.Sprite(ResLoad.Images.Icon_Trick)!;
        // Starts and ends at 0: up to 1 at 0.12, down past rest to -0.4 at 0.3, settled from 0.5
        // on.
        bar.coinReceivedCurve = Curve.Smooth((0f, 0f), (0.12f, 1f), (0.3f, -0.4f), (0.5f, 0f), (1f, 0f));
        bar.CoinCountText = panel.AddPill(bar.CoinSprite, "0", 310f);
        bar.CoinsHolder = AtColumn(bar.CoinCountText.Holder(), FirstX).Named("Coins");
        // Child 0 is still the pill's own here. The shine below moves to that index, so reading it
        // later would pick up the shine instead.
        bar.topLeftCornerIndicatorImage = bar.CoinsHolder.GetChild(0).Get<Image>()!;
        bar.topLeftCornerIndicator = bar.topLeftCornerIndicatorImage.SceneObject;

        var shine = bar.CoinsHolder.AddImage(Skins.Rays, 260f, 260f).Tinted(Palette.Coin.Lighter(0.5f)).At(Anchor.Left, 22f, 0f).Transform;
        shine.SiblingIndex = 0;
        // Zero scale keeps the shine unseen, though active, until something scales it up.
        shine.LocalScale = Vector3.Zero;
        bar.topLeftCornerShine = shine.SceneObject;
    }

    static void AddEnergy(UIController bar, RectTransform panel)
    {
        bar.EnergyCountText = AddCounter(panel, ResLoad.Images.Icon_Energy, "Energy", SecondX);
        bar.EnergyHolder = bar.EnergyCountText.Holder();
        bar.EnergyTimerText = bar.EnergyHolder.AddText("", 34f, 190f).Docked(Anchor.Left, 0f, 0f)
            .At(Anchor.Right, 14f, 0f).Aligned(TextAlignment.Left).Hidden();
    }

    static void AddPower(UIController bar, RectTransform panel)
    {
        bar.PowerCountText = panel.AddPill(ScreenArt.Glove, "x0", 210f);
        bar.PowerIcon = AtColumn(bar.PowerCountText.Holder(), SecondX).Named("Power").Hidden();
        // The clip below finds its targets by child name, so 'Glove' and 'Loss' must match the
        // names used there.
        bar.PowerIcon.GetChild(0).Name = "Glove";
        // Transparent rather than hidden: the clip's tint makes it visible and fades it out again
        // by 0.9.
        var loss = bar.PowerIcon.AddText("-1", 64f, 110f).Tinted(Color.Clear).At(Anchor.Right, 56f, 0f).Named("Loss");
        loss.Transform.SiblingIndex = 1;

        var hit = new ClipBuilder("Hit", 0.9f)
            .Scale("Glove", (0f, 1f), (0.1f, 1.45f), (0.5f, 1f))
            .Turn("Glove", (0f, 0f, 0f, 0f), (0.1f, 0f, 0f, 18f), (0.22f, 0f, 0f, -14f), (0.34f, 0f, 0f, 8f), (0.5f, 0f, 0f, 0f))
            .Move("Loss", (0f, 0f, 10f, 0f), (0.9f, 0f, -40f, 0f))
            .Tint("Loss", (0f, Palette.Danger), (0.6f, Palette.Danger), (0.9f, Palette.Danger.Alpha(0f)));
        // 'Play' starts the hit from any state, and the hit returns to 'Rest' by itself; 'Reset'
        // cuts it short.
        var controller = new AnimatorController("PowerIcon").Triggers("Play", "Reset");
        controller.State("Rest");
        controller.State("Hit", hit).Then("Rest");
        bar.PowerIcon.SceneObject.Add<Animator>().Controller = controller.FromAny("Hit", 0f, "Play").FromAny("Rest", 0f, "Reset");
    }
}
