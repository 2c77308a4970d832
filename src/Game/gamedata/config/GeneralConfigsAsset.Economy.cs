namespace GubboRun.Game;

// The records that tune the progression game: bonuses, the shop, the wheel, prices and the leaderboard.
public partial class GeneralConfigsAsset
{
    public class RunBonuses
    {
        public int improvedValueChanceWhenAllUnlocked;
        public RunBonus[] runBonuses = [];

        public RunBonus this[int index]
        {
            get => runBonuses[index];
            set => runBonuses[index] = value;
        }
    }

    public class RunBonus
    {
        public Enums.RunBonusType RunBonusType;
        public float BasicValue;

        /// <summary>The value when the bonus comes with a character that the player does not own.</summary>
        public float ImprovedValue;
        public bool AvailableInMissions;
        public bool AvailableInFreeRun;
        public int AvailableAfterMission;
    }

    public class Shop
    {
        public ShopItem[] SpecialOffers = [];
        public ShopItem[] PossibleFreeItems = [];
        public ShopItem[] ShopItems = [];
    }

    public class ShopItem
    {
        public string itemName = "";
        public Structs.Value[] itemValues = [];
        public string offerDescription = "";
        public ResLoad.Images[] itemImages = [];
        public bool showValueStamp;
        public string valueStampText = "";
        public int availabilityInHours;
    }

    public class WheelOfFortuneSettings
    {
        public int freeSpinsDurationMinutes = 180;
        public int freeSpinsAmount = 3;
        public int extraSpinsFromAd = 3;
        public WheelOfFortuneReward[] rewards = [];
    }

    public class WheelOfFortuneReward
    {
        public GLOBALTYPE type;
        public int amount;
        public float chanceWeight;
    }

    public class StuntPrices
    {
        public CharacterStuntLevel[] stuntLevels = [];
    }

    /// <summary>The levels of one stunt. Level 0 is locked, and each level's price buys the next.</summary>
    public class CharacterStuntLevel
    {
        public Enums.StuntType StuntType;
        public CharacterInfoAsset.StuntLevel[] stuntLevels = [];

        public int Length => stuntLevels.Length;

        public CharacterInfoAsset.StuntLevel this[int index]
        {
            get => stuntLevels[index];
            set => stuntLevels[index] = value;
        }
    }

    public class CharacterUnlocks
    {
        /// <summary>Entry 0 is the first character.</summary>
        public CharacterUnlockValues[] unlockValues = [];

        /// <summary>Replaces every character's price unless negative.</summary>
        public int allCharacterOverridePrice = -1;
    }

    public class CharacterUnlockValues
    {
        public Enums.Character characterType;
        public Enums.UnlockType UnlockType;
        public int UnlockPrice;
        public int RunBonusAvailabilityLevel;

        /// <summary>Completed missions, despite the name, before the character appears on the menu stage.</summary>
        public int RunsToGetIntoPool;

        /// <summary>The index of the mission that rewards the character; found from the missions at start-up.</summary>
        public int UnlockPriceRuntime;
    }

    public class LeaderboardSettings
    {
        public int base24HScore;
        public float varMin;
        public float varMax;

        /// <summary>Coins by rank, from the first.</summary>
        public int[] rewards = [];

        /// <summary>One day's score of each opponent.</summary>
        public int[] character24hBaseValues = [];
    }
}
