using static GubboRun.Game.Loc.ID;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

public partial class EventHandler
{
    const float CollectableCardDelay = 3f;

    /// <summary>Commands that are accepted and do nothing.</summary>
    static readonly Loc.ID[] IdleCommands =
    [
        loc_none, Event_ChangeCameraMore, Button_SelectMission, Button_MissionsMenu, Button_MissionPanelClose, Event_SkipBriefingAppear,
        Event_CharacterMenuSelectClicked, Button_UpgradePowerUp, Button_CloseCharacterUpgrade, Button_ChangeJournalPage,
        Button_Journal_Show_MissionArea, Button_SiteUnlockInfo, Button_SelectAccessory, Button_OpenChestPanel, Button_OpenFreeMysteryChest,
        Button_UnlockAccessory, Button_AccessoryUnlockInfo, Button_Journal_SelectMission, Button_CharacterUnlockInfo,
    ];

    /// <summary>The newest open screen of a class. A command for a screen that is not open does nothing.</summary>
    static T? Open<T>()
        where T : GUIPanelBase => Panels.GetInstance<T>();

    void AddGeneralCommands()
    {
        On(Button_Menu, BackToMenu);
        On(Button_StartGame, StartGame);
        On(Button_ClosePanel, (_, _, pressed) => CloseScreenHolding(pressed));
        On(Button_BackToMenu, () => Main.instance.loadMenu("", GAMESTATE.MainMenu));
        OnNumber(Event_OpenPanel, OpenScreen);
        On(Event_ClosePanel, CloseScreen);
        OnNumber(Button_Panel_CloseButton_Clicked, PressCloseButton);
        On(Button_CloseApplication, () => MainBase.quit());
        On(Button_VirtualBackButton, () => Main.instance.handleEscapeButton());
        On(Button_Popup_OK, () => Open<UiCanvas_Popup>()?.PopupOkClicked(true));
        On(Button_ClosePopupClicked, () => Open<UiCanvas_Popup>()?.ClosePopupClicked());
        On(Button_PopupWatchAd, () => Open<UiCanvas_Popup>()?.WatchAdClicked());
        On(Button_ShowFreeMysteryChestPopup, ShowMysteryChestPopup);
        On(Button_Unlock_Cape, ShowCapePopup);
    }

    void AddRunCommands()
    {
        On(Button_ShowPauseMenu, UiCanvas_PauseMenu.Open);
        On(Button_ContinueRun_AdButton, () => Open<UiCanvas_ContinueRun>()?.AdButtonClicked());
        On(Button_ContinueRun_Close, () => Open<UiCanvas_ContinueRun>()?.CloseClicked());
        On(Button_ContinueRun, () => Open<UiCanvas_ContinueRun>()?.ContinueRunClicked());
        On(Button_RunClicked, PressRunButton);
        On(Button_RestartRunClicked, RestartRun);
        On(Button_RestartRunCloseClicked, () => Open<UiCanvas_GameOver>()?.CloseClicked());
        On(Button_DoubleCoinsWithAd, () => Open<UiCanvas_GameOver>()?.DoubleCoinsWithAd_Clicked());
        On(Button_DoubleEnergyWithAd, () => Open<UiCanvas_GameOver>()?.DoubleEnergyWithAd_Clicked());
        On(Event_Mission_Collectable_Tutorial, () => ShowCardSoon(UiCanvas_Tutorial.TutorialType.CollectHammer));
        On(Event_Mission_Letter_Tutorial, () => ShowCardSoon(UiCanvas_Tutorial.TutorialType.CollectLetter));
        On(Event_Mission_StuntTutorial, StartStuntTutorial);
    }

    void AddMissionCommands()
    {
        On(Event_Open_MissionsArea, () => Log.WriteError("legacy event"));
        On(Event_FixMissionAsset, () => MissionFixes.instance?.TestFixes());
        On(Event_MissionCompletePanelClicked, () => Open<UiCanvas_MissionCompleted>()?.PanelClicked());
        On(Button_MissionCompleted, () => Open<UiCanvas_MissionCompleted>()?.ButtonMissionCompleted());
        OnNumber(Event_ChangeStampCardVisibility, value => Open<UiCanvas_MissionArea>()?.StampCardVisible(value == 1, false));
        On(Button_TryToDoRepairs, Repair);
        OnNumber(Button_BuyResources, resource => BuyMissingAmount((GLOBALTYPE)resource));
        On(Button_Chests, () => Open<UiCanvas_MissionRewards>()?.PanelClicked());
        On(Button_CloseJournal, () => Open<UiCanvas_MissionJournal>()?.PanelCloseButtonClicked());
        On(Button_Joural_MissionClicked, cell => Open<UiCanvas_MissionJournal>()?.MissionClicked(cell));
        OnNumber(Button_CancelDailyMission, slot => Open<UiCanvas_DailyMissions>()?.SkipDailyMission(slot));
    }

    void AddMenuCommands()
    {
        On(Button_Settings, () => Panels.ShowGUIPanel(GUIPANEL.UiCanvas_Settings));
        On(Button_ToggleMusic, ToggleMusic);
        On(Button_ToggleEffects, ToggleEffects);
        On(Button_Menu_FreeRun, () => Open<UiCanvas_Home>()?.ButtonStartFreeRunClicked());
        On(Button_Menu_Mission, () => Open<UiCanvas_Home>()?.ButtonStartMissionClicked());
        On(Button_FreeChest, () => Open<UiCanvas_AvailableChests>()?.FreeOpenButtonClicked());
        On(Button_BuyChest, () => Open<UiCanvas_AvailableChests>()?.BuyOpenButtonClicked());
        On(Button_OpenNowChest, () => Open<UiCanvas_AvailableChests>()?.OpenNowButtonClicked());
        On(Button_RateMeYes, () => Open<UiCanvas_RateMe>()?.RateMeYesClicked());
        On(Button_RateMeNo, () => Open<UiCanvas_RateMe>()?.RateMeNoClicked());
        On(Event_ComicIntroPanelClicked, () => Open<UiCanvas_IntroComic>()?.PanelClicked());
        On(Button_SpinWheelOfFortune, () => Open<UiCanvas_WheelOfFortune>()?.SpinWheelButtonClicked());
        On(Button_Shop_FreeItemClicked, item => Open<UiCanvas_Shop>()?.FreeItem_Clicked(item));
    }

    void AddCharacterCommands()
    {
        On(Event_MainMenuCharacterClicked, CheckStageArguments);
        On(Button_Character, PressCharacter);
        On(Button_UnlockCharacter, UnlockCharacter);
        On(Button_SelectCharacter, character => Open<UiCanvas_CharacterSelect>()?.SelectCharacterClicked(character));
        On(Button_CharacterSelect_CloseButton, () => Open<UiCanvas_CharacterSelect>()?.CloseButtonClicked());
        On(Button_OpenRuntimeBonus, slot => Open<UiCanvas_CharacterSelect>()?.OpenRuntimeBonus(slot, false));
        On(Button_ChangeCharacter, direction => Open<UiCanvas_CharacterUpgrade>()?.ChangeCharacterClicked(direction));
        On(Button_ViewStunt, stunt => Open<UiCanvas_CharacterUpgrade>()?.UpgradeStuntClicked(stunt));
        On(Button_UpgradeStunt, () => Open<UiCanvas_StuntUpgrade>()?.UpgradeStunt());
        On(Button_GetForOneRun, () => Open<UiCanvas_SingleRunUnlock>()?.GetForOneRunClicked());
    }
}
