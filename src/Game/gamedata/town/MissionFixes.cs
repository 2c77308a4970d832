namespace GubboRun.Game;

/// <summary>The town that is rebuilt between missions: it places the building stages that the repairs done so far call for.</summary>
public partial class MissionFixes : Component
{
    /// <summary>With this many levels done, the work moves from the house to the basement.</summary>
    const int FirstBasementLevel = 8;

    public static MissionFixes instance = null!;

    public Transform BuildDustParticleEffect = null!;
    public Vector3 ParticleEffectOffset;
    [NotCopied] public MissionFixesAsset MissionFixesAsset = null!;
    public Transform[] FixingPositions = [];
    public Transform RepairablesPosition = null!;

    /// <summary>The ground between the house and the basement.</summary>
    public RepairableObject groundAnimator = null!;

    /// <summary>Completed missions are waiting to be stamped.</summary>
    public bool ShowCard;

    [NotCopied]
    public readonly Dictionary<Enums.RepairableType, Repair> Repairs = [];

    static int DoneCount => DataHandler.instance.GetMissionFixedDoneCount();

    static CameraController Rig => CameraController.instance;

    static UiCanvas_MissionArea? TownScreen => GUIPanels.instance.GetInstance<UiCanvas_MissionArea>();

    static bool HasUnclaimedMissions => DataHandler.instance.GetCompletedMissionsCount() != DataHandler.instance.GetClaimedMissionsCount();

    MissionFixesAsset.RepairableLevel[] Levels => MissionFixesAsset.RepairableLevels;

    bool IsFinished => DoneCount >= Levels.Length;

    /// <summary>Looks at where the work is going on. True when that has just moved the view down to the basement.</summary>
    public bool CheckMetaCamera()
    {
        if (DoneCount < FirstBasementLevel || IsFinished)
        {
            Rig.ActivateMetaSurfaceCamera();
            return false;
        }

        bool wasOnSurface = Rig.ActiveCamera == Rig.menuCameras.MetaSurface;
        Rig.ActivateMetaBasementCamera();
        return wasOnSurface;
    }

    /// <summary>Brings the stages up to the current level. True when a new one is being built in a sequence.</summary>
    public bool CheckRepairables(bool animateNew, RepairableObject? disappearObj)
    {
        foreach (var repair in Repairs.Values)
        {
            if (!repair.Instance.IsPlayingIdleLoop() && repair.Instance != disappearObj)
                repair.Instance.SceneObject.SetActive(false);
        }

        bool building = false;
        foreach (var action in Levels[Math.Min(DoneCount, Levels.Length - 1)].LevelActions)
        {
            bool show = action.RepairAction == MissionFixesAsset.RepairAction.Show;
            if (show && !Repairs.ContainsKey(action.RepairableType) && PlaceStage(action.RepairableType) is { } placed)
            {
                building |= animateNew;
                if (animateNew)
                    PlayNewBuildSequence(placed, disappearObj);
                else
                    ShowFinished(placed);
            }

            if (!building && Repairs.TryGetValue(action.RepairableType, out var repair))
                repair.Instance.SceneObject.SetActive(show);
        }

        return building;
    }

    public void CheckRepairablesAnims(bool animate, RepairableObject? disappearObj)
    {
        if (!CheckRepairables(animate, disappearObj))
            TownScreen?.SceneObject.SetActive(true);
    }

    /// <summary>Buys the next level and plays its building.</summary>
    public bool TryToDoRepairs()
    {
        if (!DataHandler.instance.TryToBuyNextRepairablesLevel())
            return false;

        var replaced = Levels[DoneCount - 1].LevelActions
            .Select(action => Repairs.GetValueOrDefault(action.RepairableType)?.Instance)
            .LastOrDefault(stage => stage.Exists && stage.HasDisappearAnim());
        CheckRepairablesAnims(!IsFinished, replaced);
        if (IsFinished)
            Play(EndSequence());
        return true;
    }

    protected override void OnCreate()
    {
        if (instance.Exists)
            Log.WriteError("multiple instances of MissionFixes");
        instance = this;
        TargetFixesCount = DoneCount;
        ShowCard = HasUnclaimedMissions;
        if (!MissionFixesAsset.Exists)
            MissionFixesAsset = ResLoad.instance.MissionFixesAsset;
    }

    protected override void OnStart()
    {
        CheckMetaCamera();
        if (DoneCount >= FirstBasementLevel)
            groundAnimator.AppearInstantly();
    }

    protected override void OnDestroy()
    {
        Scheduler.Shared.Kill(nameof(MissionFixes));
        if (instance == this)
            instance = null!;
    }

    static RoutineHandle Play(Routine routine) => Scheduler.Shared.Run(routine, Phase.Frame, nameof(MissionFixes));

    RepairableObject? PlaceStage(Enums.RepairableType type)
    {
        if (ResLoad.GetRepairableObject(type) is not { } template)
            return null;

        var stage = PlaceInTown(template).Get<RepairableObject>()!;
        Repairs[type] = new Repair { RepairableType = type, Instance = stage };
        return stage;
    }

    Transform PlaceInTown(Transform template) =>
        Template.Copy(template, RepairablesPosition.Position, Quaternion.Identity, RepairablesPosition);

    void ShowFinished(RepairableObject stage)
    {
        stage.AppearInstantly();
        if (IsFinished)
            stage.SetPoweredUp();
    }

    /// <summary>A stage that stands in the town.</summary>
    public class Repair
    {
        public bool Enabled = true;
        public Enums.RepairableType RepairableType;
        public RepairableObject Instance = null!;
    }
}
