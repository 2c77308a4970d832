/*
 * Builds two full screens that show a 3D model among their widgets. Each gets its cameras from
 * ModelStage, which also binds the screen's canvas to the panel camera, and then adds its widgets.
 * Rewards are not listed here: both screens hand over empty layouts and a tile template.
 */
namespace GubboRun.Content;

/// <summary>The chest screen, and the celebration of a won mission.</summary>
static class RewardScreens
{
    /// <summary>
    /// The foot of the chest in canvas units from the middle of the screen. The camera, the rays
    /// and the shadow all take it, so they move together.
    /// </summary>
    const float ChestY = -530f;
    static readonly Vector2 TileSize = new(220f, 250f);

    public static UiCanvas_MissionRewards Chest()
    {
        var screen = Scaffold.Full<UiCanvas_MissionRewards>(GUIPANEL.UiCanvas_MissionRewards, ScreenArt.Night);

        // As a full screen it would close the shop, which would then open Home over the chest.
        screen.dialogPanel = screen.manualBackgroundClose = true;
        screen.panelInteraction = PanelInteraction.HideOthersWhileVisible;
        var stage = ModelStage.AddTo(screen, ChestY, unitsPerMetre: 295f);
        (screen.PanelCamera, screen.ChestCamera, screen.ChestHolder) = (stage.PanelCamera.Transform, stage.ModelCamera.Transform, stage.Holder);

        var content = screen.Content;
        content.AddRays(1500f, Palette.Coin.Lighter(0.4f).Alpha(0.45f)).At(0f, ChestY + 220f);
        content.AddImage(Skins.Disc, 760f, 170f).Tinted(Palette.Ink.Alpha(0.4f)).At(0f, ChestY);
        content.AddRibbon("TREASURE!", 720f).Holder().At(Anchor.Top, 0f, -170f);
        content.AddText("Tap to continue", 52f).At(Anchor.Bottom, 0f, 180f).Pulsing(0.06f);
        screen.Rewards = content.AddGrid(4, 2, TileSize, 22f).At(0f, 410f);
        // Four tiles of 220 with three gaps of 22 take 946 of the 1000.
        screen.Rewards_2 = content.AddLine(1000f, TileSize.Y, 22f).At(0f, 20f);
        screen.RewardTemplate = content.AddRewardTile(TileSize);
        // Added last, so it lies over the tiles and takes the tap wherever it falls.
        content.AddTapArea(Loc.ID.Button_Chests);
        return screen;
    }

    public static UiCanvas_MissionCompleted MissionCompleted()
    {
        var screen = Scaffold.Full<UiCanvas_MissionCompleted>(GUIPANEL.UiCanvas_MissionCompleted, Tone.Title);
        var stage = ModelStage.AddTo(screen, 0f, unitsPerMetre: 300f);
        (screen.PanelCamera, screen.CharacterCamera) = (stage.PanelCamera, stage.ModelCamera);
        // Clears depth but not colour, so what was drawn before stays visible behind the
        // transparent background.
        screen.PanelCamera.ClearMode = ClearMode.DepthOnly;
        // The model has to be on this layer, or the camera leaves it out.
        screen.CharacterCamera.CullingMask = Layers.Mask("MainCharacter");
        // With the raycaster off, CONTINUE takes no taps until it is enabled again.
        screen.GraphicRaycaster = screen.Get<Raycaster>()!.Disabled();
        // Relies on the scaffold putting the background first; another first child would be tinted
        // or missing here.
        screen.BGImage = screen.Transform.GetChild(0).Get<Image>()!.Tinted(Palette.White.Alpha(0f));

        var results = screen.GoodJobHolder = screen.Content.AddNode("GoodJob").FadingIn().Hidden();
        results.AddRibbon("GOOD JOB!", 760f).Holder().At(Anchor.Top, 0f, -160f);
        screen.StuntScoresRect = results.AddLine(1000f, 100f, 70f).At(Anchor.Top, 0f, -320f);
        screen.StuntScoreAmountText = screen.StuntScoresRect.AddPill(Catalog.Sprite(ResLoad.Images.Icon_Trick), "0", 340f);
        screen.StuntCoinsText = screen.StuntScoresRect.AddPill(Catalog.Sprite(ResLoad.Images.Icon_Coin), "0");

        // Gives 187 by 212.5, so five tiles with four gaps of 14 take 991 of the 1000.
        var tile = TileSize * 0.85f;
        screen.RewardTemplate = results.AddRewardTile(tile);
        screen.UnlocksRect = results.AddNode("Unlocks", 1000f, 300f).At(Anchor.Top, 0f, -540f).Hidden();
        screen.UnlocksRect.AddText("Unlocked", 48f).At(0f, 120f);
        screen.UnlocksLayout = screen.UnlocksRect.AddLine(1000f, tile.Y, 14f).At(0f, -30f);

        // The lower part of the picture is where the character stands.
        screen.RewardsText = results.AddText("Rewards", 48f).At(Anchor.Top, 0f, -750f).Hidden();
        screen.RewardsLayout = results.AddLine(1000f, tile.Y, 14f).At(Anchor.Top, 0f, -900f);
        // Belongs to the content and not to the results, so hiding those does not hide it.
        screen.Content.AddButton("CONTINUE", Tone.Go, 620f, 170f, Loc.ID.Button_MissionCompleted).At(Anchor.Bottom, 0f, 150f);
        return screen;
    }
}
