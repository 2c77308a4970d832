/*
 * Groups tuning values into small records that hang off the fields of GeneralConfigsAsset. An
 * initializer here is the default; numbers without one stay zero until something sets them. Two
 * types also answer lookups: StuntVehicleSettings searches its vehicle table, and MissionSettings
 * picks a speed step by star. The tables start as empty arrays, so a loop over an unfilled one
 * does nothing instead of failing on null.
 */
namespace GubboRun.Game;

// The records that tune a run: input, spawning, stunts, sites and the HUD.
public partial class GeneralConfigsAsset
{
    public class SwipeSettings
    {
        public float SwipeThresholdCentimeter = 0.2f;
        public float SwipeThreshold = 40;
        public float HoldConfirmDelay = 0.1f;
        public bool SwipeCanInterruptHold;
        public float SwipeDownCmPerSecondThreshold = 2.5f;
        public float SwipeUpCmPerSecondThreshold = 2.5f;
        public float SwipeLeftRightCmPerSecondThreshold = 2.5f;
        public float CooldownAfterSwipeLeftRight = 0.35f;
        public float CooldownAfterSwipeDown = 0.4f;
        public float CooldownAfterSwipeUp = 0.5f;
        public int UiPixelDragThreshold = 30;
    }

    public class PowerupSpawnGroupSettings
    {
        /// <summary>
        /// GetPowerupSpawnGroupSettings finds a record by its place in the array and does not read
        /// this field, so the record for group n has to sit at index n - 1.
        /// </summary>
        public Enums.POWERUPSPAWNGROUP GroupType;
        public float PowerupSpawnDistance = 200;
        public float PowerupSpawnDistanceVariance = 50;
    }

    public class DestructionRangeSettings
    {
        public DestructionRange[] destructionRanges = [];
    }

    /// <summary>
    /// Being a struct, an entry is copied by foreach and by assignment; a change must go through
    /// the array index to reach the table.
    /// </summary>
    public struct DestructionRange
    {
        public Enums.Character character;
        public float range;
    }

    public class DestructionCoinSettings
    {
        public int CoinsFromDestroyedObstacles = 6;
        public float CoinSpawnDistance = 20;
        public float CoinSpeedModifier = 60;
        public float CoinHeightModifier = 3;
    }

    public class NearMissSettings
    {
        public float maxRange;
        public int points;
    }

    public class StuntVehicleSettings
    {
        public Curve stuntTriggerCurve = new();
        public Curve stuntJumpCurve = new();
        public float stuntJumpHeight = 4;
        public float stuntCameraSmootheningY = 1;
        public float stuntCameraOffsetY = -2.5f;
        public float stuntRampHeight = 4.6f;
        public float stuntRampLength = 18;
        public Curve stuntRampCurve = new();
        public float stuntRampSpeedIncrease = 1.2f;
        public float stuntRampCharXRotation = -25;
        public float stuntFlyHeight = 8;
        public float stuntFlyDuration = 1;
        public float stuntTutorialFlyDuration = 10;
        public VehicleInfo[] vehicleInfos = [];

        /// <summary>
        /// Searches from the front, so the first of two entries with the same type wins. The result
        /// is a copy, and edits to it do not reach the table.
        /// </summary>
        public VehicleInfo GetVehicleInfo(Enums.VehicleType type)
        {
            foreach (var info in vehicleInfos)
            {
                if (info.vehicleType == type)
                    return info;
            }

            // An unlisted type yields a zeroed record: its vehicleType is None and its rotation
            // and offset are 0.
            Log.WriteError($"VehicleInfo not found {type}");
            return default;
        }
    }

    public struct VehicleInfo
    {
        public Enums.VehicleType vehicleType;
        public float characterRotationX;
        public float vehicleHeightOffset;
    }

    public class SiteValues
    {
        public int maxBlocksInAvailableList;

        /// <summary>Entry 0 is the first site.</summary>
        public SiteValue[] sites = [];
    }

    public class SiteValue
    {
        public Enums.Site site;
        public int distance;
        public bool tryQuickOptionalSiteChangeFirst;
        public int quickChangeDistance;
        /// <summary>
        /// The three weights are null until something fills them. The null! only quiets the
        /// compiler, so a SiteValue built in code must set them before they are read.
        /// </summary>
        public SiteTemplate.RandomWeight WeightPickByRandom = null!;
        public SiteTemplate.RandomWeight WeightOptionalTransition = null!;
        public SiteTemplate.RandomWeight WeightForcedTransition = null!;
    }

    /// <summary>The speed steps allowed for each star, where a mission's own are not used.</summary>
    public class MissionSettings
    {
        /// <summary>
        /// The default ranges meet at their ends: steps 1 to 2, then 2 to 3, then 3 to 5. Keep each
        /// minimum at or below its maximum, since nothing here checks the pair.
        /// </summary>
        public int defaultMinSpeed1 = 1;
        public int defaultMaxSpeed1 = 2;
        public int defaultMinSpeed2 = 2;
        public int defaultMaxSpeed2 = 3;
        public int defaultMinSpeed3 = 3;
        public int defaultMaxSpeed3 = 5;

        /// <summary>
        /// Use the same index here and in GetMaxSpeed, or the two ends come from different stars.
        /// </summary>
        public int GetMinSpeed(int index) => Mission.ForStar(index, defaultMinSpeed1, defaultMinSpeed2, defaultMinSpeed3);

        public int GetMaxSpeed(int index) => Mission.ForStar(index, defaultMaxSpeed1, defaultMaxSpeed2, defaultMaxSpeed3);
    }

    public class UiSettings
    {
        public float MenuLoadingScreenFadeDuration;
        public float MissionWinFlashOnDuration;
        public float MissionWinFlashOffDuration;
        public float TutorialInputDisableTime;
        public float MinimumPanelDisplayTime;
    }

    public class GameplayUiSettings
    {
        public float delayAfterQuickItemChange;
        public float delayBeforeStuntScoreAppear;
        public bool fixedStuntScoreDuration;
        public float stuntScoreScrollDuration;
        public GameplayUiQueue[] queueSettings = [];
    }

    public class GameplayUiQueue
    {
        public Enums.RewardQueueItemType itemType;
        public float displayTime;
        public float minDisplayTime;
        public float fadeDurationOutSeconds;
    }
}
