/*
 * Gives the player's code static shortcuts to singletons, lane and ground measures, statistics,
 * routines, sounds, effects, templates and panels. Nothing is cached here: every property looks
 * its object up again at each access, so a replaced level is seen at once. Several shortcuts build
 * on one another, as Hud goes through Meters and Meters through Level, so they work only while the
 * whole chain behind them exists.
 */
namespace GubboRun.Game;

/// <summary>Short names for the managers and level measures that all of the player's code works with.</summary>
internal static class RunContext
{
    public static LevelController Level => LevelController.instance;

    public static MainCharacterController Player => Level.MainCharacterController;

    public static GeneralConfigsAsset Config => ResLoad.instance.GeneralConfigs;

    public static CharacterInfoAsset Characters => ResLoad.instance.characterInfoAsset;

    public static RuntimeStatistics Stats => Main.instance.RuntimeStatisticsValues;

    public static DataHandler Progress => DataHandler.instance;

    public static EnergyController Meters => Level.energyController;

    public static UiCanvas_GamePlay Hud => Meters.gameplayCanvas;

    public static CameraController Rig => CameraController.instance;

    public static TargetFollower Dolly => Level.RunningCameraDolly;

    public static bool MenuIsLoading => Main.instance.menuIsLoading;

    public static float GroundHeight => LevelController.GetGroundYPos;

    public static float BottomHeight => LevelController.GetLayerYPos(Enums.LAYER.Bottom);

    /// <summary>
    /// This reads the same statistics that Count adds to, so the step is a running count and not a
    /// speed.
    /// </summary>
    public static int SpeedStep => Stats.GetValue(RUNTIMESTAT.SpeedIncreaseCount);

    public static float LaneX(Enums.LANE lane) => LevelController.GetLaneXPos(lane, 1);

    public static Enums.LANE ClosestLane(float x) => LevelController.GetClosestLane(x);

    public static void Count(RUNTIMESTAT statistic) => RuntimeStatisticsBase.Add(statistic, 1);

    public static RoutineHandle Run(Routine routine) => Scheduler.Shared.Run(routine);

    /// <summary>
    /// The handle is passed by reference so that the caller's own field is cleared along with the
    /// routine. A second call then acts on a default handle and not on a routine that has already
    /// ended.
    /// </summary>
    public static void Kill(ref RoutineHandle handle)
    {
        handle.Kill();
        handle = default;
    }

    public static void PlaySound(AudioEffectClips clip, bool force = false) => AudioSystem.instance.playEffectClip(clip, force);

    public static EffectPlayer? PlayEffect(ResLoad.EffectPrefabs effect, Vector3 position, Transform? follow, float duration = 0) =>
        Level.PlayEffect(effect, position, follow, null, duration, false);

    public static AsyncLoad LoadTemplateAsync(string path) => ResLoad.RequestTemplate(path);

    public static SceneObject? LoadTemplate(string path) =>
        ResLoad.LoadBundleAsset<SceneObject>(path, ResLoad.PrefabExtension, ResLoad.projectBundleResourcesPath);

    /// <summary>
    /// The result is null when the load holds no asset yet or one of another type, so callers must
    /// check it.
    /// </summary>
    public static SceneObject? TemplateOf(AsyncLoad load) => load.asset as SceneObject;

    public static void ShowWaitScreen(bool visible, LoadingScreenReason reason) =>
        LoadingScreenBase._instance.SetTransparentLoadingScreenVisible(visible, reason);

    public static bool WaitScreenVisible => LoadingScreenBase._instance.transparentLoadingScreenVisible;

    public static void ShowPanel(GUIPANEL panel, object?[]? args = null) => GUIPanels.instance.ShowGuiPanelAsync(panel, args, null, null);
}
