namespace GubboRun.Game;

// The ways between menu and level. These routines belong to the component: the run-value clearer kills the shared scheduler's.
public abstract partial class MainBase
{
    /// <summary>The progress at which a held scene load stops.</summary>
    internal const float SceneReadyProgress = 0.9f;

    public bool runValueCleanOngoing;

    protected static float MenuFadeSeconds => ResLoadBase._instance.GeneralConfigs.uiSettings.MenuLoadingScreenFadeDuration;

    public static bool ReadyToActivateScene() =>
        !(LoadingScreenBase._instance.Exists && LoadingScreenBase._instance.darkenLerpEnabled) && !_instance.runValueCleanOngoing;

    public static Routine LoadScene(string scene) => LoadingBase.LoadsScenesAtOnce ? LoadSceneAtOnce(scene) : LoadSceneInBackground(scene);

    public void loadLevel()
    {
        var state = RuntimeStatisticsBaseValues.GameState;
        if (state != GAMESTATE.MainMenu)
        {
            Log.WriteError($"Bad GameState to enter level {state:D} {state}");
            return;
        }

        SetGameState(GAMESTATE.LoadingScreen);
        GUIPanelsBase._instance.SetGraphicsRaycaster(false, GUIPANEL.None, false);
        StartRoutine(LevelLoading());
    }

    public virtual void loadMenu()
    {
        if (IsAlreadyLeaving(RequestFor("", GAMESTATE.MainMenu)))
            return;

        menuIsLoading = true;
        ClearRunValues();
        GUIPanelsBase._instance.SetGraphicsRaycaster(false, GUIPANEL.None, false);
        StartRoutine(MenuLoading());
    }

    /// <summary>
    /// The first way to the menu wins. A second one, such as a tap on the results' Restart while their OK already leads to the journal,
    /// would start a second load beside the first, and the two would end in a run under the menu. What spends anything on its way to
    /// the menu asks here before it does.
    /// </summary>
    public bool IsAlreadyLeaving(string request)
    {
        if (!menuIsLoading)
            return false;

        if (!quitting)
            Log.WriteWarning($"The menu is already loading; ignored {request}");
        return true;
    }

    protected static string RequestFor(string arg, GAMESTATE overrideState) => $"a request for {overrideState} {arg.ToStringQuoted()}";

    public virtual void ClearRunValues()
    {
        if (LevelController.instance.Exists)
            LevelController.instance.LeaveRun();
        Scheduler.Shared.Run(RunValueClearer());
    }

    /// <summary>At start-up the loader's own picture covers the wait.</summary>
    public virtual bool MenuLoading_UseLoadingScreenScene() => !LoadingBase._instance.Exists;

    public virtual Routine MenuLoading()
    {
        FadeToBlack();
        if (MenuLoading_UseLoadingScreenScene())
        {
            SetGameState(GAMESTATE.LoadingScreen);
            yield return Run(LoadScene("LoadingScreen"));
        }

        while (!ReadyToActivateScene())
            yield return Wait.Frame;

        if (MenuLoading_LoadingScreenActivated() is { } tidyingUp)
            yield return Run(tidyingUp);

        yield return Wait.Frame;
        yield return Run(LoadScene("MainMenu"));

        SetGameState(GAMESTATE.MainMenu);
        if (MenuLoading_Done() is { } opening)
            yield return Run(opening);

        menuIsLoading = false;
        Time.Scale = 1f;
        // The fade reveals the screens that the menu opens as they stand, never the bare street nor rows that are about to change.
        while (GUIPanelsBase._instance.IsBringingScreensIn || !ResLoadBase._instance.myJobQueue.AllDone())
            yield return Wait.Frame;

        RevealMenu();
    }

    protected static void FadeToBlack()
    {
        var overlay = LoadingScreenBase._instance;
        if (!overlay.Exists)
            return;

        overlay.ShowLoading(show: true, withoutFade: true);
        overlay.LerpLoadingDarken(0f, 1f, MenuFadeSeconds, hideWhenDone: false);
    }

    // Each of these four steps may return a routine for the load to wait for.
    protected virtual Routine? LevelLoading_Start()
    {
        GUIPanelsBase._instance.CloseAllGUIPanels(GUIPANEL.None, closeImmediate: false);
        return null;
    }

    protected virtual Routine? LevelLoading_Done() => null;

    protected virtual Routine? MenuLoading_LoadingScreenActivated()
    {
        GUIPanelsBase._instance.CloseAllGUIPanels(GUIPANEL.None, closeImmediate: true);
        return null;
    }

    protected virtual Routine? MenuLoading_Done() => null;

    protected virtual void RunValueClearer_Done()
    {
    }

    static Routine LoadSceneAtOnce(string scene)
    {
        while (!ReadyToActivateScene())
            yield return Wait.Frame;

        ResLoadBase._instance.ClearCaches();
        ResLoadBase.LoadBundledScene(scene);
        yield return Wait.Frame;
    }

    static Routine LoadSceneInBackground(string scene)
    {
        var load = ResLoadBase.LoadBundledSceneAsync(scene);
        load.AllowActivation = false;
        yield return Wait.Frame;

        ResLoadBase._instance.ClearCaches();
        while (load.Progress < SceneReadyProgress || !ReadyToActivateScene())
            yield return Wait.Frame;

        load.AllowActivation = true;
        while (!load.IsDone)
            yield return Wait.Frame;
    }

    static void RevealMenu()
    {
        if (!LoadingScreenBase._instance.Exists)
            return;

        if (LoadingBase._instance.Exists)
            LoadingBase._instance.DestroyLoadingCanvas();

        LoadingScreenBase._instance.LerpLoadingDarken(1f, 0f, MenuFadeSeconds, hideWhenDone: true);
    }

    Wait Run(Routine routine) => Wait.For(StartRoutine(routine));

    Routine LevelLoading()
    {
        yield return Wait.Frame;
        if (LevelLoading_Start() is { } leavingMenu)
            yield return Run(leavingMenu);

        RuntimeStatisticsBaseValues.SaveAndClearRuntimeStatistics(clear: true, negateFromSave: false);
        yield return Run(LoadScene("LoadingScreen"));

        if (!LoadingBase.fastStartup)
        {
            UserDataInstance.SaveToDatabase(0, 0, null, executeAsync: true);
            yield return Wait.Frame;

            // Better now than in the middle of the run.
            GC.Collect();
            yield return Wait.Frame;
        }

        yield return Run(LoadScene("Level"));
        if (!quitting && LevelLoading_Done() is { } enteringLevel)
            yield return Run(enteringLevel);
    }

    Routine RunValueClearer()
    {
        runValueCleanOngoing = true;
        if (skillExecuter.Exists)
        {
            skillExecuter.KillAllSkills();
            yield return Wait.Frame;
        }

        RunValueClearer_Done();
        runValueCleanOngoing = false;
        Scheduler.Shared.KillAll();
    }
}
