/*
 * Brings the game back to the menu and decides which screen opens there. loadMenu stores a request
 * in the two override fields, stops a level that is still being set up and starts the load.
 * MenuLoading_LoadingScreenActivated then removes what the run left behind, and MenuLoading_Done
 * restores the menu, settles the selected character and lets OpenFirstScreen act on the request.
 * The request is used once: it is reset as MenuLoading_Done ends, even when that fails.
 */
using System.Globalization;

namespace GubboRun.Game;

public partial class Main
{
    const string InvalidArgument = "Invalid override argument on menu loaded. Arg was: ";

    /// <summary>What to do once the menu has loaded.</summary>
    public GAMESTATE OverrideGameStateOnMenuLoaded = GAMESTATE.MainMenu;

    /// <summary>A screen number, or the argument of the start command.</summary>
    public string OverrideGameStateOnMenuLoadedArg = "";

    /// <summary>Asking for the plain menu does not cancel an earlier, more particular request.</summary>
    public void loadMenu(string arg, GAMESTATE overrideState = GAMESTATE.MainMenu)
    {
        // A request turned down here leaves the stored one untouched, since this test comes before
        // the fields are written.
        if (IsAlreadyLeaving(RequestFor(arg, overrideState)))
            return;

        if (overrideState != GAMESTATE.MainMenu)
            OverrideGameStateOnMenuLoaded = overrideState;

        OverrideGameStateOnMenuLoadedArg = arg;
        var level = LevelController.instance;
        if (level.Exists && level.InitializeCoroutine is { } setUp)
        {
            // Setting up the level may still be in progress; it is stopped before the menu load
            // begins, so that it does not go on working on a level that is being left.
            setUp.Kill();
            level.InitializeCoroutine = null;
        }

        loadMenu();
    }

    /// <summary>
    /// The screen travels as a decimal number in text, because the argument is a string;
    /// OpenWithoutHome parses it back.
    /// </summary>
    public void loadMenuMissionCompleted() => loadMenu(GUIPANEL.UiCanvas_MissionJournal.ToString("D"), GAMESTATE.MenuWithoutHome);

    public override void ClearRunValues()
    {
        base.ClearRunValues();
        LevelGenerationSeed = 0;
        ResLoad.instance.ClearLaneObjectCache();
    }

    public void DestroyCharacter()
    {
        if (!Gval.PlayerTransform.Exists)
            return;

        // The shadow is found through the character, so it has to go first; once the character is
        // destroyed there is nothing left to look it up from.
        ShadowOf(Gval.PlayerTransform)?.SceneObject.Destroy();
        Tools.Destroy(Gval.PlayerTransform.SceneObject);
        Gval.PlayerTransform = null;
    }

    public void DestroyLoadingScreenObjects()
    {
        for (var i = LoadingScreenObjects.Count - 1; i >= 0; i--)
        {
            // An entry may have been destroyed by other means since it was added, so it is checked
            // first. The list is emptied afterwards either way, ready for the next run.
            if (LoadingScreenObjects[i].Exists)
                Tools.Destroy(LoadingScreenObjects[i].SceneObject);
        }

        LoadingScreenObjects.Clear();
    }

    protected override void RunValueClearer_Done()
    {
        // This forgets the handles without stopping anything they refer to; default means that no
        // handle is held.
        GameUtil.SlowMotionHandle = default;
        AudioSystem.instance.BGMusicHandle = default;
        AudioSystem.instance.LoopingSoundLoadHandle = default;
    }

    protected override Routine? MenuLoading_LoadingScreenActivated()
    {
        base.MenuLoading_LoadingScreenActivated();

        // A flight's sound ends with the next change of music, but with the music off there is none.
        AudioSystem.instance.ClearLoopingEffectSound();
        DestroyCharacter();
        DestroyLoadingScreenObjects();
        CameraController.instance.CutToMiddleCamera();
        UIController.instance.ResetCurrencyView();
        HideBusyIndicator();
        if (TutorialSystem.instance.Exists)
            TutorialSystem.instance.CancelAllTutorials();

        return null;
    }

    protected override Routine? MenuLoading_Done()
    {
        try
        {
            UIController.instance.ResetCurrencyView();
            DataHandler.instance.CheckMissionTimer();
            CameraController.instance.RestoreBlends();
            CameraController.instance.EnableMenuCameras();
            PlayMusic(BackgroundMusic.Menu);
            if (Analytics.Instance.Exists && Analytics.Instance.runOngoing)
                Log.WriteError("runOngoing not handled correctly");

            SelectMenuCharacter();
            var awaited = OpenFirstScreen(OverrideGameStateOnMenuLoadedArg);
            // OpenFirstScreen names the screen to wait for. The load goes on at once when there is
            // none, or when that screen is neither active nor loading any more.
            return awaited != GUIPANEL.None && Panels.isPanelActiveOrLoading(awaited) ? _WaitPanelActive(awaited) : null;
        }
        finally
        {
            // In a finally block, so an exception above cannot leave an old request to steer the
            // next menu load. The return value is worked out before this runs, so the reset does
            // not affect it.
            OverrideGameStateOnMenuLoaded = GAMESTATE.MainMenu;
            OverrideGameStateOnMenuLoadedArg = "";
            CurveController.Reset();
        }
    }

    // A screen may close itself as it opens; waiting on would leave the menu behind the overlay for ever.
    static Routine _WaitPanelActive(GUIPANEL panel)
    {
        while (!Panels.isPanelActive(panel) && Panels.isPanelActiveOrLoading(panel))
            yield return Wait.Frame;
    }

    static void SelectMenuCharacter()
    {
        var data = DataHandler.instance;
        // The three steps below build on each other: a new unlock may replace the selection, a
        // costume is then swapped for the character beneath it, and the result is checked for
        // being unlocked. Checking earlier would miss a locked character found under a costume.
        var justUnlocked = UiCanvas_Home.characterUnlockedInPreviousMission;
        var isSimplified = ResLoad.instance.generalConfigsAsset.CheckFlag(GeneralConfigsAsset.BOOLEANFLAGS.SimplifiedUIFlow);
        if (isSimplified && justUnlocked != Enums.Character.None)
            data.SelectedCharacter = justUnlocked;

        // Cleared even when the simplified flow is off, so an unlock counts for one return to the
        // menu.
        UiCanvas_Home.characterUnlockedInPreviousMission = Enums.Character.None;

        // A costume lasts for one run, and so does a character borrowed with a video.
        var underCostume = ResLoad.instance.GetCharacterInfo(data.SelectedCharacter).CopyValuesFrom;
        if (underCostume != Enums.Character.None)
        {
            data.SelectedCharacter = underCostume;
            data.TrySetCharacterEquippedAccessory(underCostume, Enums.AccessoryType.None);
        }

        if (!data.IsCharacterUnlocked(data.SelectedCharacter))
            data.SelectedCharacter = Enums.Character.Gubbo;
    }

    static GUIPANEL OpenCharacterSelect()
    {
        MainMenuCamera.instance.ShowMenuCharacter(true);
        var mission = ResLoad.instance.missionsAsset.Missions[DataHandler.instance.SelectedMissionIndex];
        var missionType = ResLoad.instance.missionsInfoAsset.GetMissionType(mission.MissionGoal);
        var args = UiCanvas_CharacterSelect.GetArgs((int)GUIPANEL.UiCanvas_Home, (int)missionType, false);
        Panels.ShowGuiPanelAsync(GUIPANEL.UiCanvas_CharacterSelect, args);
        return GUIPANEL.UiCanvas_CharacterSelect;
    }

    static GUIPANEL OpenWithoutHome(string arg)
    {
        // No argument is a valid request: no screen is opened and there is nothing to wait for.
        if (string.IsNullOrEmpty(arg))
            return GUIPANEL.None;

        // Both ends are excluded, as None and COUNT are not screens. A bad number is logged and
        // Home opens instead, with an empty argument so that the same text is not parsed and
        // reported again.
        if (!TryParseNumber(arg, out var number) || number is <= (int)GUIPANEL.None or >= (int)GUIPANEL.COUNT)
        {
            Log.WriteError(InvalidArgument + arg.ToStringQuoted());
            return OpenHome("");
        }

        var panel = (GUIPANEL)number;
        if (panel == GUIPANEL.UiCanvas_MissionJournal)
        {
            var lastMission = ResLoad.instance.missionsAsset.Missions.Length - 1;
            // The count of completed missions is also the index of the next one. With 10 missions,
            // 4 completed select index 4, the fifth; all 10 completed would give 10, so it is held
            // at 9.
            DataHandler.instance.SelectedMissionIndex = Math.Min(DataHandler.instance.GetCompletedMissionsCount(), lastMission);
        }

        Panels.ShowGuiPanelAsync(panel);
        MainMenuCamera.instance.ShowMenuCharacter(true);
        return panel;
    }

    static GUIPANEL OpenHome(string arg)
    {
        var next = 0;
        // TryParse leaves 0 in next when it fails, so bad text is logged and Home still opens,
        // just as with no argument.
        if (!string.IsNullOrEmpty(arg) && !TryParseNumber(arg, out next))
            Log.WriteError(InvalidArgument + arg);

        Panels.ShowGuiPanelAsync(GUIPANEL.UiCanvas_Home, UiCanvas_Home.GetArgs((GUIPANEL)next));
        MainMenuCamera.instance.ShowMenuCharacter(true);
        // This is the screen passed to Home as its argument, not Home itself, so the menu load
        // waits for that one.
        return (GUIPANEL)next;
    }

    /// <summary>
    /// The invariant culture keeps the reading of these numbers independent of the player's
    /// language settings.
    /// </summary>
    static bool TryParseNumber(string text, out int number) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out number);

    /// <summary>Returns the screen that the menu load should wait for.</summary>
    GUIPANEL OpenFirstScreen(string arg) => OverrideGameStateOnMenuLoaded switch
    {
        GAMESTATE.RestartMission => OpenCharacterSelect(),
        GAMESTATE.Game => StartRunAgain(arg),
        GAMESTATE.MenuWithoutHome => OpenWithoutHome(arg),
        _ => OpenHome(arg),
    };

    GUIPANEL StartRunAgain(string arg)
    {
        // The state is put back to the main menu before the start command is raised, so the
        // command runs as if given from there. The argument is handed on unparsed, unlike in the
        // other cases.
        SetGameState(GAMESTATE.MainMenu);
        MainMenuCamera.instance.ShowMenuCharacter(true);
        EventHandler.instance.eventReceived(Loc.ID.Button_StartGame, arg);
        return GUIPANEL.None;
    }
}
