/*
 * Runs the game's start-up as one chain of stages, from the first scene to the open menu. OnCreate
 * resets the flags and the bar's weights and keeps the object across scene loads; OnStart sets up
 * events and logging and starts StartUp. The stages lean on each other's results: the save is read
 * only after the database, the init scene and the features are there, and the network starts after
 * that. Subclasses adapt single steps through the virtual methods, as Loading does to read the
 * save. Finish clears the instance and destroys the loader with its canvas.
 */
using System.Diagnostics.CodeAnalysis;
using Lumora.Input;
using Network;

namespace GubboRun.Game;

/// <summary>The object of the first scene: brings up bundles, database, managers and saved progress, loads the menu and goes away.</summary>
public partial class LoadingBase : Component
{
    const int ErrorReportBudget = 10;

    /// <summary>
    /// Set by OnCreate and cleared by Finish. The attribute permits assigning null while readers
    /// see a type that is not nullable.
    /// </summary>
    [AllowNull]
    public static LoadingBase _instance = null;

    /// <summary>
    /// Skips the logo, the warm-ups and the forced collection, and loads the init scene in one
    /// call. OnCreate and Finish both reset it, so it has to be set between them to count.
    /// </summary>
    public static bool fastStartup;
    public static bool useAssetBundles;

    public SceneObject? logos;
    public Transform? MyMainCamera;
    public bool printLoadTimes;

    /// <summary>Set by the network session when it registers an account during start-up.</summary>
    public bool newAccountCreated;

    public bool logoAnimationOngoing;

    internal static bool LoadsScenesAtOnce => fastStartup || !useAssetBundles;

    public static void loadTranslations()
    {
        // Without the file every text reads as its id's name, which is still a game that can be played.
        var translations = ResLoadBase.LoadBundleAsset<TextAsset>("XFiles/translations", ResLoadBase.TextExtension, 0);
        Loc.instantiate(translations?.Text ?? "");
        Loc.instance!.loadLang(Loc.instance.getLangId("English"));
    }

    /// <summary>Holding three fingers down through start-up asks for the debug window alone.</summary>
    public static bool CheckDebugWindowOnlyMode() => InputHandler.instance.Exists && InputHandler.instance.touchCount > 2;

    public static void tryCreateReporter()
    {
    }

    public static bool CheckIfNeedToLoadScene(string nextScene) => false;

    /// <summary>
    /// True makes Connect hold start-up until the session can send packets; false lets the menu
    /// open while the connection is still being made.
    /// </summary>
    public virtual bool ForcedOnline() => false;

    /// <summary>
    /// LoadSavedProgress asks this every frame and goes on at the first true.
    /// </summary>
    protected virtual bool InitSceneAllDone() => true;

    /// <summary>May return a routine for start-up to wait for.</summary>
    protected virtual Routine? LoadingDone()
    {
        // Only switches sound off; a setting that is on leaves the audio system as it is.
        if (!DataHandler.instance.isMusicEnabled)
            AudioSystem.instance.enableMusic(false);

        if (!DataHandler.instance.isEffectSoundsEnabled)
            AudioSystem.instance.enabledSounds(false);

        return null;
    }

    protected virtual Routine ApplySettingsFromDatabase()
    {
        yield return Wait.Frame;
    }

    protected override void OnCreate()
    {
        _instance = this;
        Log.ExceptionsToLog = ErrorReportBudget;
        useAssetBundles = true;
        fastStartup = false;
        UpdateLoadInfos();
        LoaderCanvas?.KeepAcrossScenes();
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        CreateEventSystem();
        CurrentProgress = LoadProgress.Start;
        TimeEnterState = Now;
        MyMainCamera = SceneObject.FindWithTag(Camera.MainTag)?.Transform;
        MainBase.mainThread = Thread.CurrentThread;
        // Removing first keeps the same handler from being attached twice; removing one that is
        // absent does nothing.
        EngineLog.Written -= HandleLog;
        EngineLog.Written += HandleLog;
        StartRoutine(StartUp());
    }

    static void CreateEventSystem()
    {
        // Made anew on each start. It survives scene loads, so ApplicationReload has to destroy
        // the old one.
        var holder = new SceneObject("EventSystem");
        var events = holder.Add<DummyEventSystemBase>();
        events.dummyInputModule = holder.Add<DummyInputModuleBase>();
        MainBase.DummyEventSystemInstance = events;
        UiEvents.Current = events;
        holder.KeepAcrossScenes();
    }

    /// <summary>
    /// A stage that cannot go on asks the application to quit. No later stage may run then: it could open a session on an empty store.
    /// </summary>
    Routine StartUp()
    {
        if (!fastStartup)
            StartRoutine(PlayLogo());

        // The bundles load alongside the database. OpenDatabase waits for this handle at its end,
        // so the init scene is not asked for before they are done.
        var bundles = StartRoutine(ResLoadBase.LoadBuiltinAssetBundles());
        SceneObject.Tag = "";
        if (LoadingSlider.Exists)
            LoadingSlider.SceneObject.SetActive(true);

        // Building this array runs none of the stages: an iterator's body begins at its first
        // MoveNext, so each reads the shared instances only when its turn comes.
        Routine[] stages =
            [OpenDatabase(bundles), LoadInitScene(), LoadFeaturesAndTexts(), LoadSavedProgress(), Connect(), OpenMenu(), Finish()];
        foreach (var stage in stages)
        {
            // Stepping the stage by hand passes its waits on to the engine and brings control back
            // here as soon as it ends, for the check on quitting.
            while (stage.MoveNext())
                yield return stage.Current;

            if (MainBase.quitting)
                yield break;
        }
    }

    /// <summary>
    /// The caller must yield the result; otherwise the routine runs alongside instead of being
    /// waited for.
    /// </summary>
    Wait Run(Routine routine) => Wait.For(StartRoutine(routine));

    Routine PlayLogo()
    {
        if (logos?.Get<ClipPlayer>() is not { } animation)
            yield break;

        logoAnimationOngoing = true;
        animation.Play();
        // The loop also ends when the loading bar is gone, even if the clip still plays.
        while (LoadingSlider.Exists && animation.IsPlaying)
            yield return Wait.Frame;

        logoAnimationOngoing = false;
    }

    Routine OpenDatabase(RoutineHandle bundles)
    {
        var holder = new SceneObject("db");
        holder.KeepAcrossScenes();
        var database = holder.Add<Database>();
        yield return Run(database.load1());
        // This ends only the stage, before a failed first part is reported done or the second
        // begins; StartUp makes the same check and ends the rest.
        if (MainBase.quitting)
            yield break;

        LoadDone(LoadProgress.LoadDatabase1);
        yield return Run(database.load2());
        if (MainBase.quitting)
            yield break;

        LoadDone(LoadProgress.LoadDatabase2);
        yield return Wait.For(bundles);
    }

    Routine LoadInitScene()
    {
        // Detached first, so that it outlives the scene without depending on a parent.
        AudioHandler.Instance.Transform.SetParent(null);
        AudioHandler.Instance.SceneObject.KeepAcrossScenes();

        if (LoadsScenesAtOnce)
        {
            ResLoadBase.LoadBundledScene("init");
        }
        else
        {
            var loadScene = ResLoadBase.LoadBundledSceneAsync("init");
            // Holding activation back splits the load into two timed steps. The wait is therefore
            // for the ready mark and not for IsDone, which is waited for once activation is
            // allowed.
            loadScene.AllowActivation = false;
            while (loadScene.Progress < MainBase.SceneReadyProgress)
                yield return Wait.Frame;

            LoadDone(LoadProgress.InitSceneLoadDone);
            loadScene.AllowActivation = true;
            while (!loadScene.IsDone)
                yield return Wait.Frame;
        }

        yield return Wait.Frame;
    }

    Routine LoadFeaturesAndTexts()
    {
        if (ResLoadBase.LoadBundleAsset<FeatureOnOffAssetBase>("XFiles/Features", ResLoadBase.DataExtension, 0) is not { } features)
        {
            // Unlike missing translations, missing features stop the start: Connect reads from
            // them whether there is networking.
            MainBase.quit();
            yield break;
        }

        SettingsBase._instance.featuresAssetBase = features;
        if (!fastStartup)
        {
            InputHandler.instance.Warmup();
            yield return Run(ResLoadBase._instance.ShaderWarmup.WarmupShaders());
        }

        loadTranslations();
    }

    Routine LoadSavedProgress()
    {
        while (!InitSceneAllDone())
            yield return Wait.Frame;

        Database.instance.Transform.SetParent(ResLoadBase._instance.Transform);
        yield return Run(ApplySettingsFromDatabase());
    }

    Routine Connect()
    {
        // Reported only here, so this step's time also covers the features, the texts and the
        // saved progress.
        LoadDone(LoadProgress.InitSceneActivated);
        var session = NetworkPacketHandler._instance;
        // Having no session ends this stage alone; start-up goes on to the menu.
        if (!session.Exists)
            yield break;

        if (!SettingsBase._instance.featuresAssetBase.networking)
        {
            Tools.Destroy(session.SceneObject);
            NetworkPacketHandler._instance = null;
            yield break;
        }

        session.startConnecting();
        while (ForcedOnline() && !session.canSendPackets())
            yield return Wait.Frame;
    }

    Routine OpenMenu()
    {
        SettingsBase._instance.saveDataLoaded(justLaunched: true, saveChanged: true);
        Log.SetCustomMetaData();
        LoadDone(LoadProgress.ConnectedToServer);
        // MenuLoading runs as a routine of MainBase, not of this object, which is destroyed soon
        // after.
        yield return Wait.For(MainBase._instance.StartRoutine(MainBase._instance.MenuLoading()));
        yield return Wait.Frame;
    }

    Routine Finish()
    {
        if (!fastStartup)
        {
            // Done while the loading canvas is still up, so the pause does not fall into the open
            // menu.
            GC.Collect();
            yield return Wait.Frame;
        }

        if (LoadingDone() is { } lastStep)
            yield return Run(lastStep);

        // Reset only after LoadingDone, because Loading reads it there to decide whether to start
        // the menu music.
        fastStartup = false;
        _instance = null;
        LoadDone(LoadProgress.MainMenuActivated);
        if (printLoadTimes)
            PrintActualLoadTimes();

        // Done has no weight, so this leaves SliderValue alone and just marks the end.
        LoadDone(LoadProgress.Done);
        Tools.Destroy(SceneObject);
        DestroyLoadingCanvas();
    }
}
