/*
 * Takes the player from the menu into a run. LevelLoading_Start chooses the site and, from it, the
 * start type, which both the coroutine and MoveGubBaseToLoadingScreenObjects read later. The
 * coroutine plays the departure, moves the player off the menu's stage, carries the menu's ground
 * along and destroys the stage last. The carried ground waits in LoadingScreenObjects until the
 * next menu load destroys it, and LevelLoading_Done starts the music, the mission and the HUD.
 */
namespace GubboRun.Game;

public partial class Main
{
    const float TeleportSeconds = 0.2f;
    const float TeleportStartZ = -5f;

    /// <summary>What was carried from the menu into the level; destroyed when the menu loads again.</summary>
    public List<Transform> LoadingScreenObjects = new(1);

    public float StartingLevelGenZPos;

    public Enums.Site GetRandomStartingSite()
    {
        var sites = Enum.GetValues<Enums.Site>()
            .Where(site => site is > Enums.Site.None and < Enums.Site.COUNT and not Enums.Site.Gubville_SpiderLair)
            .Where(site => DataHandler.instance.IsSiteUnlocked(site) && ResLoad.instance.SiteTemplates[(int)site].Exists)
            .ToList();
        // With no unlocked site that has a template, the run falls back to the streets.
        return sites.Count == 0 ? Enums.Site.Gubville_Streets : sites[RandomGenerator.Range(0, sites.Count - 1)];
    }

    /// <summary>Takes the menu's characters along into the level.</summary>
    public Routine LevelLoading_StartCoroutine(bool loadLevelAfterAnims)
    {
        var stage = MainMenuCamera.instance.MenuCharacterController;
        stage.CancelSwap();
        // The stage has to outlive a scene change, because with loadLevelAfterAnims false this
        // routine waits for the level to exist while still using the stage.
        stage.SceneObject.KeepAcrossScenes();
        Panels.GetInstance<UiCanvas_Home>()?.EnableCharacterButtons(false);

        // A menu character that is still loading holds up both ways of starting, so the stage is
        // not taken apart under a running load.
        while (stage.menuPrefabLoadHandle.IsValid || (!loadLevelAfterAnims && !LevelController.instance.Exists))
            yield return Wait.Frame;

        if (loadLevelAfterAnims)
            yield return Wait.Frame;

        EventHandler.instance.inputPressDelay = 0f;
        switch (RuntimeStatisticsValues.levelStartType)
        {
            case Enums.LevelStartType.TeleportToTargetSite:
                StartTeleport(stage);
                // The player rides on its slot for these 0.2 s and is detached afterwards. With
                // the second wait below, a teleport takes about 0.4 s before the ground is moved,
                // against 0.2 s for a running start.
                yield return Wait.RealSeconds(TeleportSeconds);
                TakePlayerOffStage(stage);
                FadeToBlack();
                break;
            case Enums.LevelStartType.RotateCameraAndRunToTargetSite:
                TakePlayerOffStage(stage);
                Gval.PlayerTransform.ResetTransform();
                break;
            default:
                Log.WriteError("Unhandled levelStartType " + RuntimeStatisticsValues.levelStartType);
                break;
        }

        if (loadLevelAfterAnims)
        {
            yield return Wait.RealSeconds(TeleportSeconds);
            MoveGubBaseToLoadingScreenObjects();
        }

        // Must stay last: the player has to be off the stage by now, or it would be destroyed with
        // it.
        Tools.Destroy(stage.SceneObject);
    }

    /// <summary>Carries the menu's ground into the level, which then starts building where that ground ends.</summary>
    public void MoveGubBaseToLoadingScreenObjects()
    {
        TakeRunBonus();

        var menu = MainMenuCamera.instance;
        menu.GubBase.SetParent(null);
        menu.GubBase.SceneObject.KeepAcrossScenes();
        LoadingScreenObjects.Add(menu.GubBase);

        // A teleported runner starts building at -5; a running start takes the depth of the menu's
        // ground instead. levelStartType must already be set when this runs.
        var teleports = RuntimeStatisticsValues.levelStartType == Enums.LevelStartType.TeleportToTargetSite;
        StartingLevelGenZPos = teleports ? TeleportStartZ : menu.GubBaseZDepth;
    }

    protected override Routine? LevelLoading_Start()
    {
        Panels.CloseGUIPanel(GUIPANEL.UiCanvas_Home);
        base.LevelLoading_Start();
        Panels.DestroyBackground();

        // The menu stands in the streets, so only there can the runner simply turn and go.
        var run = RuntimeStatisticsValues;
        // The old bonus is cleared here because TakeRunBonus, called later from the coroutine,
        // leaves the values alone when the selected character is not on offer.
        run.ClearRunBonus();
        // A mission with predefined blocks is tied to the streets; other runs draw a site. A draw
        // can also give the streets, and then uses the running start too.
        var isScripted = run.PlayMode == Enums.PLAYMODE.mission && GameUtil.GetCurrentMission is { PredefinedBlocks.Length: > 0 };
        run.levelStartingSite = isScripted ? Enums.Site.Gubville_Streets : GetRandomStartingSite();
        run.levelStartType = run.levelStartingSite == Enums.Site.Gubville_Streets
            ? Enums.LevelStartType.RotateCameraAndRunToTargetSite
            : Enums.LevelStartType.TeleportToTargetSite;

        return LevelLoading_StartCoroutine(loadLevelAfterAnims: true);
    }

    protected override Routine? LevelLoading_Done()
    {
        PlayMusic(BackgroundMusic.In_Game_Theme_1);
        CurveController.SetEditorEditModeKeyword(false);
        LevelController.instance.energyController.InitMission(RuntimeStatisticsValues.MissionType);
        Panels.ShowGuiPanelAsync(GUIPANEL.UiCanvas_GamePlay);
        return null;
    }

    static void StartTeleport(MenuCharController stage)
    {
        var slot = stage.characterTeleportSlots[0];
        slot.SetTrigger("Play");
        stage.PlayMenuEffect(ResLoad.EffectPrefabs.Effect_Teleport_Out, slot.Transform.Position);
        Gval.PlayerTransform.SetParent(slot.Transform);
    }

    static void TakePlayerOffStage(MenuCharController stage)
    {
        // Slot 0 is the one StartTeleport puts the player in; the remaining slots hold the
        // characters that stay behind.
        foreach (var slot in stage.characterTeleportSlots.Skip(1))
            LeaveOnStage(slot);

        var player = Gval.PlayerTransform;
        player.SetParent(null);
        player.SceneObject.KeepAcrossScenes();
        ShadowOf(player)?.SceneObject.KeepAcrossScenes();
    }

    /// <summary>The other characters stay to see the runner off, and the level opens at time scale 0.</summary>
    static void LeaveOnStage(Animator slot)
    {
        var ground = MainMenuCamera.instance.GubBase;
        slot.Transform.Root.SetParent(ground);
        foreach (var animator in slot.GetAllInChildren<Animator>())
            animator.UseUnscaledTime = true;

        // A shadow is handled apart from its character, here as in TakePlayerOffStage and
        // DestroyCharacter. Hung on the ground, it is carried and later destroyed with it.
        ShadowOf(slot)?.SetParent(ground);
    }

    static Transform? ShadowOf(Component character) =>
        character.GetInChildren<MainCharacterController>(includeInactive: true) is { Shadow.Exists: true } found ? found.Shadow.Transform : null;

    void TakeRunBonus()
    {
        var run = RuntimeStatisticsValues;
        var offered = BonusEntries(run.MissionType);
        var selected = DataHandler.instance.SelectedCharacter;
        // The position in the offer is not the index of the bonus: if the selected character is
        // entry 1 and that entry has RunBonusIndex 4, the bonus is runBonuses[4].
        var slot = Array.FindIndex(offered, entry => entry.BonusCharacter == selected);
        if (slot < 0)
            return;

        // A locked character gets the better value: it is the lure of a one-run unlock.
        var bonus = ResLoad.instance.generalConfigsAsset.runBonuses[offered[slot].RunBonusIndex];
        run.CurrentRunBonus.RunBounusType = bonus.RunBonusType;
        run.CurrentRunBonus.RunBonusValue = DataHandler.instance.IsCharacterUnlocked(selected) ? bonus.BasicValue : bonus.ImprovedValue;
    }
}
