/*
 * Carries a loaded level through to a running player, spread over many frames. Initialize chains
 * the stages: scene and player, level generation, first road, intro, start of the run, and
 * clearing away the menu's stage. PrepareGeneration creates MyJobQueue, so jobs can be queued and
 * pumped only from then on. The clock stands still from PrepareScene until the landing or
 * StartRunning resumes it. InitializeState moves through Building, IntroFinished, PoolsFilled and
 * Finished as the stages pass.
 */
using Enums;
using JobQueueJobs;

namespace GubboRun.Game;

public partial class LevelController
{
    const int FramesBeforeSignalSources = 10;
    /// <summary>
    /// Added to the far edge of the menu's stage, so the stage is cleared only when the player is
    /// this far beyond it.
    /// </summary>
    const float PastMenuStageDistance = 10;

    /// <summary>
    /// Takes the level from freshly loaded to a running player, one step a frame. Without a template the run starts in the site
    /// that it was started for. The per-frame driver is idle meanwhile, so the routine pumps the job queue wherever it waits.
    /// </summary>
    public Routine Initialize(SiteTemplate? template)
    {
        foreach (var wait in PrepareScene())
            yield return wait;

        // Must be read before the next line fills in a default, after which a test could no longer
        // be told from a normal run.
        var isTestingSite = template.Exists;
        template ??= LevelData.TemplateOf(LevelData.Stats.levelStartingSite);
        foreach (var wait in PrepareGeneration(template, isTestingSite))
            yield return wait;
        foreach (var wait in BuildFirstRoad())
            yield return wait;

        CreateEffectPools();
        // Queued after BuildFirstRoad has waited for an empty queue, so these coins do not delay
        // the first road. LeaveMenuStage waits for this job.
        var lastCoinJob = QueueCollectablePool(LaneObjectType.Collectable_Coin, CoinsPooledLater);
        foreach (var wait in PlayIntro())
            yield return wait;
        foreach (var wait in StartRunning())
            yield return wait;
        foreach (var wait in LeaveMenuStage(isTestingSite ? template : null, lastCoinJob))
            yield return wait;
    }

    /// <summary>Creates what the set-up needs once: the effects' holder, the seeded streams and the private materials.</summary>
    public void AwakeDelayed()
    {
        // The holder doubles as the mark that this has run. A second call would otherwise reseed
        // the streams and copy the flash material from its own copy.
        if (goEffects.Exists)
            return;

        goEffects = new SceneObject("effects");
        InitRunBackground();
        SeedStreams();
        MyJobCheckActivesForPooling = new LevelController_CheckActivesForPooling(false, false);
        FlashMaterial = ResLoadBase.InstantiateMaterial(FlashMaterial);
        Analytics.Instance.ClearRunValues();
        AnimatorExtensions.ClearLists();
    }

    /// <summary>
    /// An open or loading pause menu keeps its hold on the clock, and the scale is then left as it
    /// is.
    /// </summary>
    static void ResumeTimeUnlessPaused()
    {
        if (!GUIPanels.instance.isPanelActiveOrLoading(GUIPANEL.UiCanvas_PauseMenu))
            Time.Scale = 1;
    }

    void Pump() => UpdateMyJobQueue(0);

    void SeedStreams()
    {
        var main = Main.instance;
        // A seed of 0 means none is chosen, so one is taken from the clock, below
        // LevelGenerationSeedMax, and kept in Main for later runs.
        if (main.LevelGenerationSeed == 0)
            main.LevelGenerationSeed = (uint)Tools.getSecondsSinceEpoch() % (uint)LevelData.Features.LevelGenerationSeedMax;
        // Each stream gets the seed plus its own index, as in 500, 501 and 502 for a seed of 500.
        // The same seed thus repeats a level while its streams still differ from each other.
        for (var stream = 0u; stream < randGens.Length; stream++)
            randGens[stream] = new MersenneTwister(main.LevelGenerationSeed + stream);
    }

    IEnumerable<Wait> PrepareScene()
    {
        // Stops the game while it is being set up. What must still move, such as the camera, has
        // to ignore the time scale.
        Time.Scale = 0;
        yield return Wait.Frame;

        initPlayerInstance();
        foreach (var wait in PrepareIntro())
            yield return wait;
        CameraController.instance.camrigBrain.IgnoreTimeScale = true;
        yield return Wait.Frame;

        curveController.ChangeCurveSettings(MainCharacterController.ActiveController.GetCurveSettings());
        // The effect pools later hang under the holder that this creates, so it has to come before
        // them.
        AwakeDelayed();
        yield return Wait.Frame;
    }

    IEnumerable<Wait> PrepareGeneration(SiteTemplate template, bool isTestingSite)
    {
        // Holds the collector off during set-up, until LeaveMenuStage gives it a finite delay.
        RenderTimeCollector.instance.startDelay = float.PositiveInfinity;
        RenderTimeCollector.instance.reset(true, true);
        averageFpsString.Clear();
        MyJobQueue = new JobQueue();
        NoteUnlockedSites();
        if (isTestingSite)
            NextSiteTemplateForFog = null;
        ChangeFogSiteTemplate(template, Site.None);

        var blockLoad = ResLoad.RequestTemplate("Prefabs/Block");
        // The body comes first, so at least one frame passes even if the template is ready at
        // once.
        do
        {
            yield return Wait.Frame;
        }
        while (!blockLoad.isDone);

        BlockPrefab = blockLoad.transform;
        StartInSite(template);
        yield return Wait.Frame;

        InitPowerUpLimits();
        InitMissionSpeed();
        yield return Wait.Frame;

        LevelData.Stats.GameState = GAMESTATE.Game;
        MyMeshCombiner = SceneObject.Add<MeshCombinerHarvo>();
        yield return Wait.Frame;
    }

    /// <summary>
    /// Bits are only added here, and a site that is not unlocked does not clear one.
    /// </summary>
    void NoteUnlockedSites()
    {
        for (var site = Site.Gubville_Streets; site < Site.COUNT; site++)
        {
            if (DataHandler.instance.IsSiteUnlocked(site))
                unlockedSitesFlag |= site.ToFlag();
        }
    }

    void StartInSite(SiteTemplate template)
    {
        zPosForNextBlock += Main.instance.StartingLevelGenZPos;
        // The template's height counts in layers, so 2 means two LayerHeights up. The landing and
        // the path scanner take the ground from this value, so it is set before either uses it.
        CurrentGroundY = BlockGenYPosition = template.startingHeight * LayerHeight;
        SiteTemplateForFog = NextSiteTemplateForFog = template;

        // The scanner started before the ground height was known.
        PathSliceBuilder.Instance.ResetToNewYHeight(CurrentGroundY);

        var isPredefined = LevelData.PredefinedMission != null;
        var keepLists = LevelData.Configs.CheckFlag(GeneralConfigsAsset.BOOLEANFLAGS.KeepBlockRandomizationListBetweenRuns);
        // Each site's template is begun, not just the starting one, and this is done before one of
        // them is made current.
        foreach (var site in ResLoad.instance.SiteTemplates)
        {
            if (site.Exists)
                site.BeginRun(isPredefined, keepLists);
        }

        ChangeCurrentSiteTemplate(template);
        ChangeFogSiteTemplate(template, template.site);
        SiteCustomColorEffect = 1;
    }

    void InitMissionSpeed()
    {
        if (GameUtil.GetCurrentMission is not { } mission || !LevelData.Configs.CheckFlag(GeneralConfigsAsset.BOOLEANFLAGS.PerMissionMinMaxSpeed))
            return;

        var speed = mission.GetMinSpeed(mission.completion);
        // A mission speed of 0 means unset, and the general mission settings are used instead. The
        // result must fit in a byte.
        BlockGenSpeedIncrease = (byte)(speed != 0 ? speed : LevelData.Configs.missionSettings.GetMinSpeed(mission.completion));
        // The statistic counts increases, one less than the speed: a speed of 4 is recorded as 3.
        RuntimeStatisticsBase.Set(RUNTIMESTAT.SpeedIncreaseCount, BlockGenSpeedIncrease - 1);
    }

    IEnumerable<Wait> BuildFirstRoad()
    {
        QueueCollectablePools();
        if (LevelData.Stats.MissionType != MissionType.None)
        {
            QueueMissionItemPool();
            foreach (var wait in LoadMissionObjects())
                yield return wait;
        }

        InitializeState = SetUpStage.Building;
        // Queued behind the coin pool whose prefab it reads. The loop then pumps until the
        // material exists, so the road is planned only after that.
        MyJobQueue.AddToQueue(new MethodCall(CreateCoinMaterials), false);
        while (!CoinMaterial.Exists)
        {
            Pump();
            yield return Wait.Frame;
        }

        PlanFreshRoad((byte)RANDOMGENS.Default, "activating too many blocks");
        // The load runs alongside the road's jobs, and CutToLandingSpot waits for whatever remains
        // of it.
        if (LevelData.Stats.levelStartType == LevelStartType.TeleportToTargetSite)
            landingEffectLoad = ResLoad.RequestTemplate("Prefabs/Effects/Effect_SuperHero_Landing_Land");
        while (!MyJobQueue.AllDone())
        {
            Pump();
            CheckEnablePathSliceBuilder();
            yield return Wait.Frame;
        }

        // Covers a queue that was already empty, when the loop above makes no pass.
        CheckEnablePathSliceBuilder();
    }

    /// <summary>Plans the current site's starting block and the road behind it, and starts the distance counters from there.</summary>
    internal void PlanFreshRoad(byte randomIndex, string shortRoadMessage)
    {
        const int MostTries = 22;
        var start = LoadAndActivateStartingBlock.Update(
            MyJobQueue, randomIndex, false, CurrentSiteTemplate, 0, MovementDirection.Forward, null, 0);
        // Lifts any earlier hold on block generation, so that the road can be filled at once.
        BlockGenerationOnHoldUntil = float.NegativeInfinity;
        // A missing starting block counts as length 0. MostTries caps the blocks tried, and the
        // message is for a road that stays too short.
        var distance = BlockPlanner.FillRoad(
            start?.Distance() ?? 0,
            MostTries,
            () => LevelController_ActivateNextBlock.Update(
                MyJobQueue, randomIndex, true, CurrentSiteTemplate, MovementDirection.Forward, null, true),
            shortRoadMessage);
        ResetCheckPosDistanceCounter(distance);
        SetSiteDistanceTimer(CurrentSite, distance);
    }

    IEnumerable<Wait> StartRunning()
    {
        var character = MainCharacterController;
        character.Get<ViewPoint>()!.Enabled = true;
        SetMainCharacterLightingValues();
        InitializeState = SetUpStage.IntroFinished;
        ResumeTimeUnlessPaused();
        // A mission with a start animation keeps the runner waiting until it ends, and its props
        // are sent off before he is enabled.
        if (missionObject.Exists && missionObject.startAnimDuration > 0)
        {
            yield return Wait.Seconds(missionObject.startAnimDuration);
            SendMissionObjectOff(missionObject);
        }

        character.trackStuntLaneMisses = false;
        character.EnableCharacter();
        InitializeDone = true;
        // Undoes the setting from PrepareScene, so that camera and animators follow the game's
        // clock again and stop when it is paused.
        CameraController.instance.camrigBrain.IgnoreTimeScale = false;
        character.MyAnimator.UseUnscaledTime = false;
        if (character.CapeAnimator.Exists)
            character.CapeAnimator.UseUnscaledTime = false;
        character.MyAnimator.SetTrigger(MovementController.RunId);
        character.SetCapeTrigger(MovementController.RunId);

        for (var frame = 0; frame < FramesBeforeSignalSources; frame++)
            yield return Wait.Frame;
        // Handed to the shared scheduler, so this routine goes on without waiting for the load.
        Scheduler.Shared.Run(CameraController.instance.LoadSignalSources());
    }

    /// <summary>The menu's stage is the floor at first. It goes, piece by piece, once the player has left it.</summary>
    IEnumerable<Wait> LeaveMenuStage(SiteTemplate? testingSite, JobQueue.JobBase lastCoinJob)
    {
        // Also ends when the player object is gone, so the routine cannot wait forever for someone
        // who no longer runs.
        while (Gval.PlayerTransform.Exists && PlayerZ < MainMenuCamera.GubBaseWorldPosFarZ + PastMenuStageDistance)
            yield return Wait.Frame;

        if (testingSite.Exists)
        {
            NextSiteTemplateForFog = null;
            ChangeFogSiteTemplate(testingSite, Site.None);
        }

        CheckChangeSiteTimer();
        // PoolsFilled may be announced only when the second half of the coins is made.
        while (!lastCoinJob.IsDone)
            yield return Wait.Frame;

        InitializeState = SetUpStage.PoolsFilled;
        var leftovers = Main.instance.LoadingScreenObjects;
        // Destroys at most one object a frame to spread the cost. The list may shrink between
        // frames, so the index is checked again on each pass.
        for (var i = leftovers.Count - 1; i >= 0; i--)
        {
            if (i < leftovers.Count && leftovers[i].Exists)
                leftovers[i].SceneObject.Destroy();
            yield return Wait.Frame;
        }

        leftovers.Clear();
        RenderTimeCollector.instance.startDelay = 1;
        MainCharacterController.EnableShadow(MainCharacterController.Transform.Position);
        CameraController.instance.DisableMenuCameras();
        // Cleared only at the very end, just before the state becomes Finished.
        InitializeCoroutine = null;
        InitializeState = SetUpStage.Finished;
    }
}
