/*
 * Brings up the game's screens and shoots them, some over Home and some in the course of a real
 * run. Watch does the work: it shoots a screen at first sight and again when settled, and adds
 * what moved to the list that fails the tour at its end. Visit opens a screen itself and goes back
 * to Home, while ShootWhenOpen passes an empty opener because a tap or call just before has opened
 * the screen. RunScreens and MenuScreens both start from Home and end there.
 */
using Enums;

namespace GubboRun.Playtest;

public sealed partial class Tour
{
    /// <summary>The screens that are shot on their own, over Home.</summary>
    public static readonly GUIPANEL[] PlainMenuScreens =
    [
        GUIPANEL.UiCanvas_Home, GUIPANEL.UiCanvas_Settings, GUIPANEL.UiCanvas_MissionArea, GUIPANEL.UiCanvas_QuitMenu,
        GUIPANEL.UiCanvas_MissionJournal, GUIPANEL.UiCanvas_AvailableChests, GUIPANEL.UiCanvas_RateMe, GUIPANEL.UiCanvas_DailyMissions,
        GUIPANEL.UiCanvas_LoginCalendar, GUIPANEL.UiCanvas_CharacterSelect, GUIPANEL.UiCanvas_CharacterUpgrade,
        GUIPANEL.UiCanvas_WheelOfFortune, GUIPANEL.UiCanvas_Leaderboards, GUIPANEL.UiCanvas_Shop, GUIPANEL.UICanvas_SpecialOffer,
    ];

    void Comic()
    {
        game.WaitFor(GUIPANEL.UiCanvas_IntroComic);
        // Three taps, each left to settle before the next, and then a single shot of the comic as
        // they leave it.
        for (var picture = 1; picture < 4; picture++)
        {
            game.Tap(Loc.ID.Event_ComicIntroPanelClicked);
            game.Settle();
        }
        Shoot(GUIPANEL.UiCanvas_IntroComic);
    }

    void MenuScreens()
    {
        foreach (var screen in PlainMenuScreens)
            Visit(screen);
        var onStage = MainMenuCamera.instance.MenuCharacterController.charModels![^1].currentCharacter;
        // This screen and the next two are shown with arguments, which is why they are not in the
        // plain list.
        Visit(GUIPANEL.UiCanvas_SingleRunUnlock, UiCanvas_SingleRunUnlock.GetArgs((int)GUIPANEL.UiCanvas_Home, 0, (int)onStage));
        var stunt = ResLoad.instance.characterInfoAsset.GetCharacterStunts(Character.Gubbo)[0].StuntType;
        Visit(GUIPANEL.UiCanvas_StuntUpgrade, UiCanvas_StuntUpgrade.GetArgs((int)Character.Gubbo, (int)stunt, 0));
        Visit(GUIPANEL.UiCanvas_MissionRewards, UiCanvas_MissionRewards.GetArgs(
            UiCanvas_MissionRewards.ChestClaimType.ExtraChest, GLOBALTYPE.Chest_Best, [new(GLOBALTYPE.Currency_Coins, 500)]));

        // The popup has an opening call of its own, so Visit can't be used and its two halves,
        // watching and closing, are done by hand.
        GUIPanels.instance.ShowGUIPopupAsync(PopupType.OutOfEnergy, "", "", "");
        ShootWhenOpen(GUIPANEL.UiCanvas_Popup);
        Close(GUIPANEL.UiCanvas_Popup);
    }

    void RunScreens()
    {
        // With no other site open, the run starts in plain view from the menu's street.
        Shortcuts.SetSitesOpen(false);
        DataHandler.instance.SelectedMissionIndex = 4;
        game.Tap(Loc.ID.Button_Menu_Mission);
        ShootWhenOpen(GUIPANEL.UiCanvas_MissionTargetInfo);
        PauseOverRunStart();
        var pilot = new Pilot(game);
        pilot.RunUntil(() => Gval.PlayerTransform.Position.Z > 300f, 60f);
        Shoot(GUIPANEL.UiCanvas_GamePlay);

        // Stops scaled time so that the run stands still behind the tutorial. It has to be set
        // back to 1 before the pilot runs on.
        Time.Scale = 0f;
        game.JumpTo(GUIPANEL.UiCanvas_Tutorial, UiCanvas_Tutorial.GetArgs(UiCanvas_Tutorial.TutorialType.Glove));
        Shoot(GUIPANEL.UiCanvas_Tutorial);
        GUIPanels.instance.CloseGUIPanel(GUIPANEL.UiCanvas_Tutorial);
        Time.Scale = 1f;

        pilot.RunUntil(() => game.IsOpen(GUIPANEL.UiCanvas_MissionTargetReched), 120f);
        // Gives the banner a second to come in while the pilot keeps steering, since the run goes
        // on beneath it: opened at 40.0, it is shot at the first check after 41.0.
        var bannerUp = Time.Now + 1f;
        pilot.RunUntil(() => Time.Now > bannerUp, 5f);
        Shoot(GUIPANEL.UiCanvas_MissionTargetReched);

        game.Tap(Loc.ID.Button_ShowPauseMenu);
        ShootWhenOpen(GUIPANEL.UiCanvas_PauseMenu);
        game.Tap(Loc.ID.Button_Panel_CloseButton_Clicked);
        game.WaitUntil(() => !game.IsOpen(GUIPANEL.UiCanvas_PauseMenu));
        RunEndScreens();
    }

    /// <summary>The pause menu covers the card that starts a run.</summary>
    void PauseOverRunStart()
    {
        game.Tap(Loc.ID.Button_ShowPauseMenu);
        game.WaitFor(GUIPANEL.UiCanvas_PauseMenu);
        // Named by hand, because RunScreens shoots the pause menu again later and the usual name
        // would put both pictures in the same file.
        Shoot($"screen-{(int)GUIPANEL.UiCanvas_PauseMenu:00}-PauseMenu-RunStart");
        game.Tap(Loc.ID.Button_Panel_CloseButton_Clicked);
        game.WaitUntil(() => !game.IsOpen(GUIPANEL.UiCanvas_PauseMenu));
    }

    void RunEndScreens()
    {
        LevelController.instance.MainCharacterController.ZeroEnergy(MainCharacterController.EndGameSituation.Collision);
        ShootWhenOpen(GUIPANEL.UiCanvas_ContinueRun);
        game.Tap(Loc.ID.Button_ContinueRun_Close);
        game.WaitFor(GUIPANEL.UiCanvas_GameOver);
        game.StepSeconds(5f);
        // Other screens may have opened over the game over screen in those five seconds. They are
        // closed from the top down until it is uncovered.
        while (game.TopScreen != GUIPANEL.UiCanvas_GameOver)
            GUIPanels.instance.CloseGUIPanel(game.TopScreen, closeImmediate: true);
        game.StepSeconds(3f);
        Shoot(GUIPANEL.UiCanvas_GameOver);

        game.JumpTo(GUIPANEL.UiCanvas_MissionCompleted);
        game.StepSeconds(5f);
        Shoot(GUIPANEL.UiCanvas_MissionCompleted);
        Main.instance.loadMenu();
        game.ReachHome();
    }

    void Visit(GUIPANEL screen, object?[]? args = null)
    {
        Watch(screen, () => GUIPanels.instance.ShowGuiPanelAsync(screen, args));
        Close(screen);
    }

    /// <summary>Shoots a screen in the first frame in which it is drawn and once it has settled, and notes what moved in between.</summary>
    void Watch(GUIPANEL screen, Action open)
    {
        // The first picture is taken inside this call, by the callback; the settled one follows
        // it. Moved is read only after both.
        var sight = game.WatchFirstSight(screen, open, _ => Shoot($"{ShotName(screen)}-first"));
        Shoot(screen);
        firstSights++;
        jumbled.AddRange(sight.Moved().Select(moved => $"{screen}: {moved}"));
    }

    void Close(GUIPANEL screen)
    {
        // Home is itself among the screens visited, so the jump back is needed even after closing
        // it.
        GUIPanels.instance.CloseGUIPanel(screen, closeImmediate: true);
        game.JumpTo(GUIPANEL.UiCanvas_Home);
        game.ReachHome();
    }

    /// <summary>For a screen that something done just before opens.</summary>
    void ShootWhenOpen(GUIPANEL screen) => Watch(screen, static () => { });

    void Shoot(GUIPANEL screen) => Shoot(ShotName(screen));

    /// <summary>
    /// Keeps what follows the last underscore, so the prefixes UiCanvas_ and UICanvas_ both drop
    /// out, and pads the number to two digits.
    /// </summary>
    static string ShotName(GUIPANEL screen) => $"screen-{(int)screen:00}-{screen.ToString().Split('_')[^1]}";
}
