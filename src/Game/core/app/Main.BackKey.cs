/*
 * Turns a press of the back key into one action on the open screens, chosen by game state and by
 * how many panels are active. handleEscapeButton picks the run or the menu chain; the chains are
 * built from small helpers that return true once they have acted, so the || operators stop there.
 * The order of the rules is therefore behaviour: moving one changes which screen reacts when
 * several are open.
 */
using Lumora.Input;

namespace GubboRun.Game;

// The back key does what the close button of the topmost screen would. In each chain below the first rule that applies wins.
public partial class Main
{
    static GUIPanels Panels => GUIPanels.instance;

    public override void handleEscapeButton()
    {
        // While a panel or the menu is still loading, the key is dropped and not counted as used
        // input; past this point it is counted, even if no rule applied.
        if (!EventHandler.instance.Exists || !Panels.Exists || Panels.ongoingPanelLoad != GUIPANEL.None || menuIsLoading)
            return;

        if (RuntimeStatisticsValues.GameState == GAMESTATE.Game)
            GoBackInRun(Panels.activePanelCount);
        else if (RuntimeStatisticsValues.GameState == GAMESTATE.MainMenu)
            GoBackInMenu(Panels.activePanelCount);

        InputHandler.instance.inputUsedForFrame++;
    }

    static bool GoBackInRun(int open)
    {
        var hudIsOpen = Panels.isPanelActive(GUIPANEL.UiCanvas_GamePlay);
        // The run pauses only from a bare HUD, or from the HUD with the mission target beside it.
        // With the HUD and the pause menu open the count is 2, so the rule for the pause menu
        // closes that first.
        var onlyHudAndTarget = hudIsOpen && (open == 1 || (open == 2 && Panels.isPanelActive(GUIPANEL.UiCanvas_MissionTargetInfo)));
        return (open is 2 or 3 && PressClose(GUIPANEL.UiCanvas_PauseMenu))
            || (onlyHudAndTarget && Pause())
            || PressClose(GUIPANEL.UiCanvas_Leaderboards)
            || Press<UiCanvas_GameOver>(screen => screen.CloseClicked())
            || (open == 2 && Press<UiCanvas_ContinueRun>(screen => screen.CloseClicked()))
            || (open == 1 && Press<UiCanvas_MissionCompleted>(screen => screen.ButtonMissionCompleted()))
            || Press<UiCanvas_Popup>(screen => screen.ClosePopupClicked());
    }

    static bool GoBackInMenu(int open) =>
        Raise(GUIPANEL.UiCanvas_MissionRewards, Loc.ID.Button_Chests) || GoBackFromStack(open) || CloseDialog() || AskToQuit();

    /// <summary>
    /// False means that nothing here matched, and GoBackInMenu goes on to the dialogs. With Home
    /// alone the count is 1 but none of the three screens is open, so the key ends up at AskToQuit.
    /// </summary>
    static bool GoBackFromStack(int open) => open switch
    {
        3 => Panels.isPanelActive(GUIPANEL.UiCanvas_DailyMissions) && Close(GUIPANEL.UiCanvas_AvailableChests),
        2 => Close(GUIPANEL.UiCanvas_AvailableChests)
            || Close(GUIPANEL.UICanvas_SpecialOffer)
            || Raise(GUIPANEL.UiCanvas_IntroComic, Loc.ID.Event_ComicIntroPanelClicked)
            || Close(GUIPANEL.UiCanvas_LoginCalendar)
            || Close(GUIPANEL.UiCanvas_DailyMissions),
        1 => Raise(GUIPANEL.UiCanvas_MissionJournal, Loc.ID.Button_CloseJournal)
            || PressClose(GUIPANEL.UiCanvas_Shop)
            || Raise(GUIPANEL.UiCanvas_Settings, Loc.ID.Event_OpenPanel, GUIPANEL.UiCanvas_Home.ToString("D")),
        _ => false,
    };

    /// <summary>
    /// The quit menu has to be tried here, before AskToQuit: a second press then closes it instead
    /// of asking for it again.
    /// </summary>
    static bool CloseDialog() =>
        Press<UiCanvas_Popup>(screen => screen.ClosePopupClicked())
        || Press<UiCanvas_CharacterSelect>(screen => screen.CloseButtonClicked())
        || PressClose(GUIPANEL.UiCanvas_CharacterUpgrade)
        || PressClose(GUIPANEL.UiCanvas_StuntUpgrade)
        || PressClose(GUIPANEL.UiCanvas_SingleRunUnlock)
        || PressClose(GUIPANEL.UiCanvas_Leaderboards)
        || PressClose(GUIPANEL.UiCanvas_WheelOfFortune)
        || Press<UiCanvas_GameOver>(screen => screen.CloseClicked())
        || Press<UiCanvas_RateMe>(screen => screen.RateMeNoClicked())
        || Close(GUIPANEL.UiCanvas_QuitMenu);

    static bool AskToQuit()
    {
        Panels.ShowGUIPanel(GUIPANEL.UiCanvas_QuitMenu);
        return true;
    }

    static bool Pause()
    {
        UiCanvas_PauseMenu.Open();
        return true;
    }

    static bool Press<T>(Action<T> button)
        where T : GUIPanelBase => IfOpen(Panels.GetInstance<T>(), button);

    /// <summary>
    /// Runs the screen's own close button handler, with whatever else that does; Close below goes
    /// to the panel manager directly and skips the handler.
    /// </summary>
    static bool PressClose(GUIPANEL panel) => IfOpen(Panels.GetInstance(panel), screen => screen.closeButton_Clicked());

    static bool Close(GUIPANEL panel) => IfOpen(Panels.GetInstance(panel), _ => Panels.CloseGUIPanel(panel));

    static bool Raise(GUIPANEL panel, Loc.ID command, string argument = "") =>
        IfOpen(Panels.GetInstance(panel), _ => EventHandler.instance.eventReceived(command, argument));

    /// <summary>
    /// A null screen counts as not open. The result says that the action was called, not that the
    /// screen has gone.
    /// </summary>
    static bool IfOpen<T>(T? screen, Action<T> act)
        where T : GUIPanelBase
    {
        if (screen is null)
            return false;

        act(screen);
        return true;
    }
}
