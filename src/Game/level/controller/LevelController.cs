using System.Text;
using Enums;
using JobQueueJobs;

namespace GubboRun.Game;

/// <summary>
/// The level scene's single controller. It owns what a run's world is made of: the planned and live blocks, the queue that
/// builds them, the pools, the seeded random streams and the link to the player.
/// </summary>
public partial class LevelController : Component
{
    public const float MinimumDistanceAvailableDefault = 50;
    public const int PlayerCheckDistanceInterval = 20;
    public const int GameSpeedUpDistance = 1800;
    public const float CoinMaterialAnimationElapsedReset = 1.075f;

    public static LevelController instance = null!;

    // Wired by the level scene.
    public Transform? StartingPosition;
    public Transform Level = null!;
    public Transform BonusLevel = null!;
    public Transform? BlockPool;
    public Transform? SpecialBlockPool;
    public Transform JunctionRotator = null!;
    public Background levelBackground = null!;
    public Texture FirstPersonCoinTexture = null!;
    public EnergyController energyController = null!;
    public Transform? Balloon;
    public CutSceneCameraController CutSceneCameraController = null!;
    public Material FlashMaterial = null!;
    public Transform SceneDirectionalLight = null!;
    public CurveController curveController = null!;

    // Found or made by the set-up.
    [NotCopied] public SceneObject MainCamera = null!;
    [NotCopied] public TargetFollower RunningCameraDolly = null!;
    [NotCopied] public SimpleTargetFollower TransitionCameraDolly = null!;
    [NotCopied] public MainCharacterController MainCharacterController = null!;
    public MissionObject? missionObject;
    public List<string> MissionPrefabPaths = [];
    [NotCopied] public MeshCombinerHarvo MyMeshCombiner = null!;
    public Transform? BlockPrefab;
    public JobQueue MyJobQueue = null!;
    public LevelController_CheckActivesForPooling MyJobCheckActivesForPooling = null!;
    [NotCopied] public MersenneTwister[] randGens = new MersenneTwister[(int)RANDOMGENS.COUNT];
    public int InitializeState;
    public RoutineHandle? InitializeCoroutine;

    // Pools and coin materials.
    [NotCopied] public SceneObject goEffects = null!;
    public ObjectPool?[] EffectPools = new ObjectPool?[(int)ResLoad.EffectPrefabs.MAX];
    public Int16SmallDictionary<ObjectPool> DictObjectPools = new(10);
    [NotCopied] public Material CoinMaterial = null!;
    [NotCopied] public Material CoinMaterial10x = null!;
    public Texture? DefaultCoinTex;
    public float CoinMaterialAnimationElapsed;
    public readonly int BillboardFlipbook_AnimationElapsedId = ShaderGlobals.Id("_AnimationElapsed");

    // The road.
    [NotCopied] public SiteTemplate CurrentSiteTemplate = null!;
    public List<BlockPromise> ActiveBlocks = new(10);
    public BlockPromise? lastBlockPromise;
    public Block? currentBlock;
    public int ActivatedBlocksCounter;
    public byte BlockGenSpeedIncrease = 1;
    public float CurrentGroundY;
    public float BlockGenYPosition;
    public float zPosForNextBlock;
    public float MinimumDistanceAvailable = MinimumDistanceAvailableDefault;
    public int forceInstantiateLanePieces;
    public bool RotatingWithJunction;
    public SiteFlags unlockedSitesFlag;
    public Site nextOptionalSiteEntrance;
    public PowerupSpawnLimit[] PowerupSpawnLimits = new PowerupSpawnLimit[(int)POWERUPSPAWNGROUP.COUNT];

    /// <summary>Nothing is planned until the player is past this Z. Negative infinity means no hold.</summary>
    public float BlockGenerationOnHoldUntil = float.NegativeInfinity;

    // Distances and delays that time the planners.
    public int checkPlayerPosDistanceCounter;
    public int checkSiteChangeDistanceCounter;
    public int checkActivesForPoolingDistanceCounter;
    public int speedUpDistanceCounter;
    public int nextStartBlockIncreasesSpeedPlayer;
    public float siteDistanceTimer;
    public float siteDistanceTimerOnHold;
    public float PlayerOutsideOfBoundsDistance;
    public float checkCurrentBlockDelay;
    public float stuntBlockSpawnCounter = 200;

    /// <summary>The free run's next checkpoint: 0 none, 1 decided, 2 spawned.</summary>
    public int checkpointSpawned;

    // Fog and backgrounds.
    public SiteTemplate? SiteTemplateForFog;
    public SiteTemplate? NextSiteTemplateForFog;
    public float SiteCustomColorEffect = 1;
    public Int16SmallDictionary<Texture> SiteBackgroundTextures = new(5);

    // The run.
    public GameMode CurrentGameMode;
    public bool RunEnding;
    public bool RunEndingFlashActive;
    public StringBuilder averageFpsString = new(1000);
    public string? reasonOfDeath;
    public Vector3 reasonOfDeathOffset;

    /// <summary>True once the per-frame driver runs. Setting it, to any value, declares the set-up done.</summary>
    public bool InitializeDone
    {
        get => InitializeState >= SetUpStage.Done;
        set => InitializeState = SetUpStage.Done;
    }

    static float PlayerZ => Gval.PlayerTransform!.Position.Z;

    public void GetCameraReferences()
    {
        var application = Main.instance.Transform;
        TransitionCameraDolly = application.GetChild(0).Get<SimpleTargetFollower>()!;
        RunningCameraDolly = application.GetChild(1).Get<TargetFollower>()!;
        MainCamera = CameraController.instance.Transform.GetChild(0).SceneObject;
    }

    public static void CheckAndClearObjectPool(ObjectPool? pool) => pool?.Clear();

    protected override void OnCreate()
    {
        CurrentGroundY = 0;
        if (instance.Exists)
            Log.WriteError("multiple instances of LevelController");
        instance = this;

        if (!LoadingBase.fastStartup)
        {
            CurrentGameMode = Main.instance.StartingGameMode;
            GetCameraReferences();
        }

        if (MainCamera.Exists)
            MainBase.ActiveCamera = MainCamera.Get<Camera>();
        SceneObject.Add<RunnerSightline>();
        InitializeCoroutine = StartRoutine(Initialize(null));
    }

    protected override void OnStart()
    {
        if (!energyController.Exists)
            Log.WriteError("Energy component wasn't found!");
    }

    protected override void OnDestroy()
    {
        for (var i = 0; i < DictObjectPools.Count; i++)
            CheckAndClearObjectPool(DictObjectPools.Values[i]);

        // A run that is given up in mid-flight never lands, and both of these outlive the level.
        JobQueueJobs.RestartLevelGeneration.PausedState1 = false;
        if (CameraController.instance.Exists)
            CameraController.instance.spaceBackground.SetActive(false);
    }

    /// <summary>The values that <see cref="InitializeState"/> passes through.</summary>
    public static class SetUpStage
    {
        public const int Building = 1000;
        public const int IntroFinished = 9000;
        public const int Done = 10000;
        public const int PoolsFilled = 10010;
        public const int Finished = 10020;
    }
}
