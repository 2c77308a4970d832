/*
 * Keeps the tuning values as public fields with defaults and offers a few lookups over them. The
 * lookups do not throw for a key that has no entry: they log an error and return null or a fixed
 * price. Spawn groups are found by position and stunt prices by search, so only the first table
 * depends on its order. On/off switches share one integer, BooleanFlags, which CheckFlag reads.
 * The nested settings start as new objects and the arrays as empty ones, so they can be read
 * before any data is loaded.
 */
namespace GubboRun.Game;

/// <summary>The game's central tuning. The server can replace it, and an A/B-test group can adjust a run-time copy of it.</summary>
public partial class GeneralConfigsAsset : SerializedScriptableObject
{
    /// <summary>
    /// Returned by both price lookups below, so that a miss never reads as a price of zero.
    /// </summary>
    const int FallbackPrice = 1000;

    public string ConfigVersionName = "";
    public bool AbTestApplied;
    /// <summary>
    /// PreSerialize and PostSerialize match groups to their missions by index, so do not reorder or
    /// resize this array between the two calls.
    /// </summary>
    public AbTestGroup[] AbTestGroups = [];
    public float JunctionRotationTime;
    public float LaneWidth;
    public float LayerHeight = 5;
    public SwipeSettings swipeSettings = new();
    public float FullHitThreshold;
    public float EnergyFromBattery = 0.5f;
    public float MagnetPullRange = 30;
    public float MagnetPullSpeedMoreThanPlayerSpeed = 10;
    public float DoubleCoinsMaxDistance = 20;
    public float DoubleCoinsSpawnAnimationSpeed = 1;
    /// <summary>
    /// One bit for each BOOLEANFLAGS value. It is a plain int, so test it through CheckFlag and
    /// combine values with a bitwise or.
    /// </summary>
    public int BooleanFlags;
    public int MaxPower = 3;
    public int SpeedIncreaseSteps = 5;
    public int RunSpeedIncreaseDistance = 1800;
    public int MissionEnergyStartValue = 5;
    /// <summary>
    /// With the defaults, going from empty to full takes 5 points x 600 seconds = 3000 seconds, or
    /// 50 minutes.
    /// </summary>
    public int MissionEnergyMax = 5;

    /// <summary>Seconds for each point of energy regained.</summary>
    public long MissionEnergyRecoveryInterval = 600;
    public int ChestTimerInHours = 3;
    public int OpenChestInstantlyCost = 200;
    public int ResourceBaseCost = 1000;
    public float CharacterScale = 1;
    public float StuntBlockSpacing = 400;
    public float ResumeRunCutOffDistance = 40;
    public int CoinsFromAd = 200;
    public int gameEndAdMultiplier;
    public int RunCountForForcedAd;
    public int OfferFirstTimeShownAfterMission;
    public int OfferShowMissionInterval;
    public int singleRunBonusCoins = 3000;
    public int ShowHintsCount = 5;
    public DestructionRangeSettings destructionRange = new();

    /// <summary>The length of each leg of a free run, counted from the checkpoint before it.</summary>
    public int[] FreeRunDistanceTargets = [];
    public int[] RateMeCheckMissionsCompleted = [];
    /// <summary>
    /// Ordered by group number without gaps: index 0 is group Default (1), index 1 is
    /// MissionCollectable (2), and so on.
    /// </summary>
    public PowerupSpawnGroupSettings[] DefaultSpawnGroupSettings = [];
    public BasicRunnerController.BasicRunnerSettings BasicRunnerSettings = new();
    public WallRunController.WallRunSettings WallRunSettings = new();
    public SuperHeroController.SuperHeroSettings SuperHeroSettings = new();
    public StuntVehicleSettings stuntVehicleSettings = new();
    public RunBonuses runBonuses = new();
    public Shop shop = new();
    public Color[] ObjectRandomizeColorPalette = [];
    public Structs.Value[] LoginRewards = [];
    public int FreeMysteryChestTimerInHours;
    public WheelOfFortuneSettings WheelOfFortune = new();
    public StuntPrices stuntPrices = new();
    public NearMissSettings nearMiss = new();
    public DestructionCoinSettings destructionCoinSettings = new();
    public CharacterUnlocks characterUnlocks = new();
    public LeaderboardSettings leaderboardSettings = new();
    public SiteValues siteValues = new();
    public UiSettings uiSettings = new();
    public GameplayUiSettings gameplayUiSettings = new();
    public MissionSettings missionSettings = new();

    public override short SerializedVersion() => 4;

    public override bool DrawCustomInspector() => true;

    /// <summary>
    /// True only if all bits of the argument are set. With BooleanFlags at 96 (32 + 64),
    /// MissionEnergyDisabled (32) gives true and TightEnergy (128) gives false. None has no bits to
    /// miss, so it gives true whatever is stored.
    /// </summary>
    public bool CheckFlag(BOOLEANFLAGS flag) => (BooleanFlags & (int)flag) == (int)flag;

    /// <summary>
    /// Group numbers start at 1 and the array at 0, hence the minus one: HealthCollectable (3)
    /// reads index 2. None and groups past the end of the array give null, so the caller must
    /// handle it.
    /// </summary>
    public PowerupSpawnGroupSettings? GetPowerupSpawnGroupSettings(Enums.POWERUPSPAWNGROUP group)
    {
        if (group > Enums.POWERUPSPAWNGROUP.None && (int)group <= DefaultSpawnGroupSettings.Length)
            return DefaultSpawnGroupSettings[(int)group - 1];

        Log.WriteError($"POWERUPSPAWNGROUP oob {group:D} {group}");
        return null;
    }

    /// <summary>
    /// Returns the first entry for the type, with all its levels. Null means that the table has no
    /// such entry.
    /// </summary>
    public CharacterStuntLevel? FindStuntPrices(Enums.StuntType type)
    {
        foreach (var prices in stuntPrices.stuntLevels)
        {
            if (prices.StuntType == type)
                return prices;
        }

        Log.WriteError($"Stunt prices not found {type:D} {type}");
        return null;
    }

    /// <summary>Always the fallback price: characters are priced by <see cref="characterUnlocks"/>.</summary>
    public int FindCharacterPrice(Enums.Character character)
    {
        // The argument only reaches the log. Each call writes an error, so this is no place to ask
        // for a price routinely.
        Log.WriteError($"Character price not found for {character:D} {character}");
        return FallbackPrice;
    }

    /// <summary>Always the fallback price: stunts are priced by <see cref="FindStuntPrices"/>.</summary>
    public int FindStuntPrice(Enums.StuntType type, int level)
    {
        Log.WriteError($"Stunt price not found for {type:D} {type}");
        return FallbackPrice;
    }

    /// <summary>
    /// The values are stored as bits in BooleanFlags, so renumbering one changes what existing
    /// config data switches on. Bits 0 to 30 are all taken, which leaves only the sign bit of the
    /// int.
    /// </summary>
    [Flags]
    public enum BOOLEANFLAGS
    {
        None = 0,
        Dummy = 1 << 0,
        MeshCombineAllowSleeps = 1 << 1,
        ObjectBatchingEnabled = 1 << 2,
        ObjectBatchingCombine = 1 << 3,
        ObjectBatchingColors = 1 << 4,
        MissionEnergyDisabled = 1 << 5,
        MissionEnergyDecreaseOnLossOnly = 1 << 6,
        TightEnergy = 1 << 7,
        ResetDailyMissionProgressShownEveryRun = 1 << 8,
        KeepBlockRandomizationListBetweenRuns = 1 << 9,
        CollectableCurvesScaleWithSpeed = 1 << 10,
        DisableMirroredBlocks = 1 << 11,
        CanPauseDuringStunt = 1 << 12,
        HideNearMissText = 1 << 13,
        ShowStuntFailText = 1 << 14,
        ShowStuntFailScore = 1 << 15,
        PerMissionHealthSpawnDistance = 1 << 16,
        PerMissionMinMaxSpeed = 1 << 17,
        ApplyMinSpeedImmediately = 1 << 18,
        SimplifiedUIFlow = 1 << 19,
        ForcedAds = 1 << 20,
        EnableNearMiss = 1 << 21,
        DontSpawnExtraHealth = 1 << 22,
        EnableDestructionRange = 1 << 23,
        EnableInstakill = 1 << 24,
        NoRandomizeTransitionOrder = 1 << 25,
        UseOneStarMissions = 1 << 26,
        ShowLeaderboardOnApplicationStart = 1 << 27,
        SpeedPerStar = 1 << 28,
        ShowLeaderboardAfterMission = 1 << 29,
        ShowLeaderboardAfterFreeRun = 1 << 30,
    }
}
