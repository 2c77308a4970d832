/*
 * Defines the data of an A/B-test group: lists of typed overrides, plus optional missions, mission
 * order and blocks. ApplyAbTestGroup reads a group and writes its values into the run-time
 * configuration and the loader. An empty list or a null asset leaves the matching setting as it
 * was, so a group needs to carry only what it changes.
 */
namespace GubboRun.Game;

// What an A/B-test group can change.
public partial class GeneralConfigsAsset
{
    /// <summary>
    /// The order matters: ApplySpeed finds a mode's maximum by adding 1 to the value of its speed,
    /// so a new entry must not come between the two.
    /// </summary>
    public enum AB_TEST_VALUES_FLOAT
    {
        None = 0,
        MovementSpeedMult_Basic = 1,
        MovementSpeedMultMax_Basic = 2,
        MovementSpeedMult_WallRun = 3,
        MovementSpeedMultMax_WallRun = 4,
        MovementSpeedMult_SuperHero = 5,
        MovementSpeedMultMax_SuperHero = 6,
        MovementSpeedMultEverything = 7,
        MovementSpeedAbs_Basic = 8,
        MovementSpeedAbsMax_Basic = 9,
        MovementSpeedAbs_WallRun = 10,
        MovementSpeedAbsMax_WallRun = 11,
        MovementSpeedAbs_SuperHero = 12,
        MovementSpeedAbsMax_SuperHero = 13,
        MovementSpeedAbsEverything = 14,
        CharacterScale = 15,
        JunctionRotationTime = 16,
        StuntBlockSpacing = 17,
        MissionWinFlashOnDuration = 18,
        MissionWinFlashOffDuration = 19,
        MAX = 20,
    }

    public enum AB_TEST_VALUES_INT
    {
        None = 0,
        MissionEnergyMax = 1,
        MissionEnergyRecoveryInterval = 2,
        ChestTimerHours = 3,
        SpeedIncreaseSteps = 4,
        RunSpeedIncreaseDistance = 5,
        MaxBlocksAvailableInList = 6,
        GameEndAdMultiplier = 7,
        SingleRunBonusCoins = 8,
        MissionDefaultMinSpeed1 = 9,
        MissionDefaultMaxSpeed1 = 10,
        MissionDefaultMinSpeed2 = 11,
        MissionDefaultMaxSpeed2 = 12,
        MissionDefaultMinSpeed3 = 13,
        MissionDefaultMaxSpeed3 = 14,
        SetAllCharacterPrices = 15,
        MissionEnergyInitialAmount = 16,
        MAX = 17,
    }

    public enum AB_TEST_VALUES_COLOR
    {
        None = 0,
        ObjectRandomizeColorPalette = 1,
        MAX = 2,
    }

    public enum AB_TEST_VALUES_CURVE
    {
        None = 0,
        MAX = 1,
    }

    public class AbTestGroup
    {
        public string groupName = "";
        public int percentageOfUsers = 50;
        public FloatOverride[] floats = [];
        public IntOverride[] ints = [];
        public ColorOverride[] colors = [];
        public FlagOverride[] flags = [];
        public CurveOverride[] curves = [];
        /// <summary>
        /// Null keeps the loader's current missions. When set, it is also the source that
        /// missionIndexes reorders.
        /// </summary>
        public MissionsAsset? missionsAsset;

        /// <summary>How <see cref="missionsAsset"/> travels from the server: as UTF-8 JSON inside the configuration's own.</summary>
        public AssetBytes missionAssetBytes = new();
        public bool missionAssetNoInPlaceSerialize;
        /// <summary>
        /// Left empty, it keeps the missions in their own order.
        /// </summary>
        public MissionIndexes missionIndexes = new();
        public BlockOverride[] blockOverrides = [];
    }

    public struct FloatOverride
    {
        public AB_TEST_VALUES_FLOAT type;
        public float value;
    }

    public struct IntOverride
    {
        public AB_TEST_VALUES_INT type;
        public int value;
    }

    public struct ColorOverride
    {
        public AB_TEST_VALUES_COLOR type;
        /// <summary>
        /// The position in the palette to replace; an index outside the palette is ignored.
        /// </summary>
        public int index;
        public ByteColor value;
    }

    public struct ByteColor
    {
        public byte r;
        public byte g;
        public byte b;
        public byte a;

        /// <summary>
        /// Maps 0 to 255 onto 0 to 1, so 51 becomes 0.2. Dividing by a float avoids integer
        /// division, which would give 0 for anything below 255.
        /// </summary>
        public readonly Color ToColor() => new(r / 255f, g / 255f, b / 255f, a / 255f);
    }

    public struct FlagOverride
    {
        public BOOLEANFLAGS flag;
        /// <summary>
        /// False actively clears the flag. To leave a flag alone, omit its entry.
        /// </summary>
        public bool enable;
    }

    public class CurveOverride
    {
        public AB_TEST_VALUES_CURVE type;
        public Curve value = new();
    }

    public class AssetBytes
    {
        public byte[] array = [];
    }

    public class BlockOverride
    {
        /// <summary>
        /// Must name a real site: None, and values from COUNT up, are logged and skipped.
        /// </summary>
        public Enums.Site site;
        /// <summary>
        /// Null keeps the site's present level blocks, and likewise for the transition blocks, so
        /// an entry can replace just one kind.
        /// </summary>
        public BlockInfo? levelBlocks;
        public BlockInfo? transitionBlocks;
    }

    /// <summary>Reorders the story: for each position, whose goal and whose rewards it takes.</summary>
    public class MissionIndexes
    {
        public MissionIndexValues[] missionIndexes = [];

        /// <summary>
        /// Makes each position take its own goal and reward, so position 2 gets 2 and 2. The length
        /// stays as it is, so an empty array stays empty.
        /// </summary>
        public void Reset()
        {
            for (int i = 0; i < missionIndexes.Length; i++)
                missionIndexes[i] = new MissionIndexValues { goalIndex = i, rewardIndex = i };
        }
    }

    public struct MissionIndexValues
    {
        /// <summary>
        /// Both indexes refer to the source missions before any reordering. A goal out of range
        /// leaves the whole position unchanged, whereas a reward out of range loses only the reward
        /// change.
        /// </summary>
        public int goalIndex;
        public int rewardIndex;
    }
}
