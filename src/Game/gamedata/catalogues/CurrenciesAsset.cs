/*
 * Stores the chest definitions and the currency tiers, and answers lookups by chest type. IsChest
 * and the image getters rest on FindChest, so they agree on which types are chests. The drawing
 * half of the class reads the same two arrays to fill a chest.
 */
namespace GubboRun.Game;

/// <summary>The chests, and the reward tiers from which their contents are drawn.</summary>
public partial class CurrenciesAsset : DataAsset
{
    public CurrencyTier[] CurrencyTiers = [];
    public Chest[] Chests = [];

    /// <summary>
    /// The values double as array indexes when draws are counted, and COUNT sizes those arrays.
    /// Keep them contiguous, with COUNT last.
    /// </summary>
    public enum Tier
    {
        None = 0,
        Tier_1 = 1,
        Tier_2 = 2,
        Tier_3 = 3,
        COUNT = 4,
    }

    public bool IsChest(GLOBALTYPE type) => FindChest(type) is not null;

    /// <summary>
    /// Returns the first entry with the type, so a duplicate further down is not reached; null
    /// means that the type is not a chest.
    /// </summary>
    public Chest? FindChest(GLOBALTYPE type)
    {
        foreach (var chest in Chests)
        {
            if (chest.ChestType == type)
                return chest;
        }

        return null;
    }

    public ResLoad.Images GetChestClosedImageEnum(GLOBALTYPE chestType) => FindChest(chestType)?.ClosedImage ?? ResLoad.Images.None;

    /// <summary>
    /// Null for a type that is not a chest; the enum version above gives Images.None in that case.
    /// </summary>
    public Sprite? GetChestClosedImage(GLOBALTYPE chestType) =>
        FindChest(chestType) is { } chest ? ResLoad.GetImage(chest.ClosedImage) : null;

    public Sprite? GetChestOpenImage(GLOBALTYPE chestType) => FindChest(chestType) is { } chest ? ResLoad.GetImage(chest.OpenImage) : null;

    public class CurrencyTier
    {
        public Tier Tier;
        public Currency[] Currencies = [];
    }

    public class Currency
    {
        public GLOBALTYPE CurrencyType;

        /// <summary>Without any, a draw gives one unit.</summary>
        public CurrencyAmount[] CurrencyAmounts = [];
    }

    /// <summary>
    /// Propability is handed to the selection as this amount's weight against the others in the
    /// same array.
    /// </summary>
    public struct CurrencyAmount
    {
        public int Propability;
        public int Amount;
    }

    public class Chest
    {
        public GLOBALTYPE ChestType;
        public ResLoad.Images ClosedImage;
        public ResLoad.Images OpenImage;
        public bool OpensInstantly;
        public Structs.Value[] ChestPredefinedRewards = [];
        public ChestGuaranteedReward[] ChestGuaranteedRewards = [];
        public ChestRandomReward ChestRandomRewards = new();
    }

    public struct ChestGuaranteedReward
    {
        /// <summary>
        /// Several entries may name the same tier; their counts add up, so 1 and 2 make three
        /// draws.
        /// </summary>
        public Tier CurrencyTier;
        public int Count;
    }

    public class ChestRandomReward
    {
        public int RandomMinCount;
        public int RandomMaxCount;

        /// <summary>Read by position, so list them in tier order.</summary>
        public RandomReward[] RandomRewards = [];
    }

    public struct RandomReward
    {
        public Tier CurrencyTier;
        public int Propability;
    }

    public class RandomizedTierResources
    {
        public Tier Tier;
        public int[] TierResourceCounts = [];
    }
}
