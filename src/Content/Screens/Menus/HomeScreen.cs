/*
 * Builds the home canvas and wires its widgets to it. Build calls one helper for each group of
 * buttons, and each helper adds its widgets to the shared content node and stores them in fields
 * of the same UiCanvas_Home. Several widgets start hidden or with empty text and wait for other
 * code to show or fill them. The tiles open panels through one common event, with the panel's
 * number as its argument.
 */
using static GubboRun.Game.ResLoad;

namespace GubboRun.Content;

/// <summary>Home has no backdrop: its buttons frame the stage and keep clear of the three characters.</summary>
static class HomeScreen
{
    const float TileSize = 164f;
    const float SideX = 118f;
    const float UpperTileY = -320f, LowerTileY = -550f;

    public static UiCanvas_Home Build()
    {
        var home = Scaffold.Full<UiCanvas_Home>(GUIPANEL.UiCanvas_Home);
        var content = home.Content;
        AddCharacterButtons(home, content);
        AddProgressTiles(home, content);
        AddSideTiles(home, content);
        AddRunButtons(home, content);
        home.SettingsButton = content.AddIconButton(Symbols.Gear, Tone.Action, Loc.ID.Button_Settings).At(Anchor.TopRight, -98f, -92f);
        return home;
    }

    /// <summary>The stage is seen from the front, so its slot 1 is on the right.</summary>
    static void AddCharacterButtons(UiCanvas_Home home, RectTransform content)
    {
        // Each side button spans 217 to 517 from the centre and the hero button 190 to either
        // side, so a gap of 27 keeps their touch areas apart.
        var right = CharacterButton(content, 300f, 420f).At(367f, 10f);
        var left = CharacterButton(content, 300f, 420f).At(-367f, 10f);
        var hero = CharacterButton(content, 380f, 540f).At(0f, -30f);
        // The order is that of the slots, not of the calls above: index 0 is the hero, 1 the right
        // and 2 the left.
        home.characterButtons = [hero, right, left];
        home.CharacterNotificationImage = hero.AddBadge().At(Anchor.Bottom, 150f, -40f).Hidden();
    }

    /// <summary>
    /// Only the button is returned, so its three texts have to be reached through its children, in
    /// the order added here. The first two are 14 units apart and would overlap if both had
    /// wording.
    /// </summary>
    static InputListener CharacterButton(RectTransform content, float width, float height)
    {
        var button = content.AddImage(null, width, height).Raises(Loc.ID.Button_Character);
        button.AddText("", 52f).At(Anchor.Bottom, 0f, -44f);
        button.AddText("", 38f).At(Anchor.Bottom, 0f, -30f);
        button.AddText("", 52f).At(Anchor.Bottom, 0f, -82f).Tinted(Palette.Coin);
        return button.Hidden();
    }

    /// <summary>These four appear together after the first mission, so the screen knows only their holder.</summary>
    static void AddProgressTiles(UiCanvas_Home home, RectTransform content)
    {
        var row = content.AddLine(Widgets.ScreenWidth, TileSize, 76f).At(Anchor.Bottom, 0f, 490f).Named("Progress");
        // This listener sits on the row, not on the Missions tile, so hiding its object hides all
        // four tiles. It is given no command here; the tiles carry their own.
        home.MissionJournalButton = row.SceneObject.Add<InputListener>();
        Tile(row, "Missions", Catalog.Sprite(Images.Icon_Patrol_Flag), GUIPANEL.UiCanvas_MissionJournal);
        Tile(row, "Daily", Catalog.Sprite(Images.Icon_DailyMission), GUIPANEL.UiCanvas_DailyMissions);
        Tile(row, "Chests", Catalog.Sprite(Images.Icon_TreasureChest_Closed), GUIPANEL.UiCanvas_AvailableChests);
        Tile(row, "Town", Catalog.Sprite(Images.Icon_Repair), GUIPANEL.UiCanvas_MissionArea);
    }

    /// <summary>The lower tiles come first, so that a hand on an upper one lies over them.</summary>
    static void AddSideTiles(UiCanvas_Home home, RectTransform content)
    {
        home.LoginCalendarButton = Tile(content, "Calendar", Catalog.Sprite(Images.Icon_Calendar), GUIPANEL.UiCanvas_LoginCalendar)
            .At(Anchor.TopLeft, SideX, LowerTileY);
        home.WheelOfFortuneButton = Tile(content, "Wheel", Catalog.Sprite("Menu_Wheel"), GUIPANEL.UiCanvas_WheelOfFortune)
            .At(Anchor.TopRight, -SideX, LowerTileY);
        home.ShopButton = Tile(content, "Shop", Catalog.Sprite(Images.Mission_Progress_Icon_Reward), GUIPANEL.UiCanvas_Shop)
            .At(Anchor.TopLeft, SideX, UpperTileY);
        home.LeaderboardsButton = Tile(content, "Ranking", Catalog.Sprite(Images.Icon_Tropy), GUIPANEL.UiCanvas_Leaderboards)
            .At(Anchor.TopRight, -SideX, UpperTileY);

        (home.WheelOfFortuneNotificationImage, home.WoF_Hint_Positioner) = MarkAndHint(home.WheelOfFortuneButton, side: -1f);
        (home.ShopNotificationIcon, home.ShopHintPositioner) = MarkAndHint(home.ShopButton, side: 1f);
        (home.LeaderboardsNotificationIcon, home.LeaderboardsHintPositioner) = MarkAndHint(home.LeaderboardsButton, side: -1f);
    }

    /// <summary>
    /// Each tile raises the same Event_OpenPanel, so only the argument, the enum value written as a
    /// decimal number, tells which panel is meant.
    /// </summary>
    static InputListener Tile(RectTransform parent, string caption, Sprite? icon, GUIPANEL opens)
    {
        var tile = parent.AddIconButton(icon, Tone.Title, Loc.ID.Event_OpenPanel, opens.Argument(), TileSize);
        tile.AddText(caption, 34f, 220f).At(Anchor.Bottom, 0f, -18f);
        return tile;
    }

    /// <param name="side">1 for a hand that reaches in from the right, -1 from the left.</param>
    static (Image Mark, RectTransform Positioner) MarkAndHint(InputListener tile, float side)
    {
        var mark = tile.AddBadge().Hidden();
        var positioner = tile.AddNode("Hint", 0f, 0f).At(side * 48f, -10f);
        // A scale of -1 in x mirrors whatever is placed under the node, so one hand drawing can
        // serve both edges. Tiles on the right use -1, because there the hand has to come from the
        // middle of the screen.
        positioner.LocalScale = new Vector3(side, 1f, 1f);
        return (mark, positioner);
    }

    static void AddRunButtons(UiCanvas_Home home, RectTransform content)
    {
        var row = content.AddLine(Widgets.ScreenWidth, 270f, 22f).At(Anchor.Bottom, 0f, 190f).Named("Run");
        // The row is 270 tall and this button 226, so lowering it by 22, half the difference, puts
        // its foot level with the mission button's.
        home.FreeRunButton = row.AddButton(Tone.Action, 360f, 226f, Loc.ID.Button_Menu_FreeRun).At(0f, -22f);
        home.FreeRunButton.AddCaption("FREE\nRUN", 60f);
        home.FreeRunNotificationImage = home.FreeRunButton.AddBadge().Hidden();

        var mission = home.MissionButton = row.AddButton(Tone.Go, 612f, 270f, Loc.ID.Button_Menu_Mission);
        home.MissionNumberText = mission.AddText("MISSION 1", 84f, 540f).At(0f, 44f);
        mission.AddIconText(Catalog.Sprite(Images.Icon_Energy), "1", 60f).Holder().At(0f, -54f);
        home.energyText = mission.AddText("", 40f, 160f).At(Anchor.Right, -110f, -54f).Hidden();
        home.energyTimerText = mission.AddText("", 34f, 180f).At(Anchor.Left, 120f, -54f).Hidden();
    }
}
