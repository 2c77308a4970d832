/*
 * Turns a chest type into a list of rewards. The predefined rewards go in first; then
 * CountDrawsPerTier settles how many draws each tier gets, and RandomizeResourcesFromTier makes
 * them one at a time. Randomness comes from the shared generator in Main.instance and from
 * Tools.doRandomSelect, so Main.instance must exist before a draw.
 */
using Structs;

namespace GubboRun.Game;

// Drawing the contents of a chest. Nothing is granted here.
public partial class CurrenciesAsset
{
    public Value[] CreateChestRewards(GLOBALTYPE chestType) => [.. CreateChestRewardsToList(chestType, [])];

    /// <summary>
    /// Appends to the caller's own list and returns that same list; for an unknown chest the list
    /// comes back unchanged.
    /// </summary>
    public List<Value> CreateChestRewardsToList(GLOBALTYPE chestType, List<Value> rewardsToAdd)
    {
        if (FindChest(chestType) is not { } chest)
        {
            Log.WriteError($"Unknow chestType: {chestType}");
            return rewardsToAdd;
        }

        rewardsToAdd.AddRange(chest.ChestPredefinedRewards);
        int[] draws = CountDrawsPerTier(chest);
        // Starts at Tier_1, so draws counted under None yield nothing.
        for (var tier = Tier.Tier_1; tier < Tier.COUNT; tier++)
        {
            for (int i = 0; i < draws[(int)tier]; i++)
                rewardsToAdd.Merge(RandomizeResourcesFromTier(tier));
        }

        return rewardsToAdd;
    }

    public Value RandomizeResourcesFromTier(Tier tier)
    {
        if (Array.Find(CurrencyTiers, entry => entry.Tier == tier) is not { Currencies: var currencies })
        {
            Log.WriteError("Resource not found from CurrencyTiers!");
            return default;
        }

        var currency = currencies[Main.instance.RandomGenerator.Range(0, currencies.Length - 1)];
        var amounts = currency.CurrencyAmounts;
        // Checked before the selection, which needs at least one weight to pick an index from.
        if (amounts.Length == 0)
            return new Value(currency.CurrencyType, 1);

        int picked = Tools.doRandomSelect(Array.ConvertAll(amounts, amount => (float)amount.Propability));
        return new Value(currency.CurrencyType, amounts[picked].Amount);
    }

    /// <summary>
    /// Gives -1 when the tier is missing or has no currencies, so test the result before indexing
    /// with it.
    /// </summary>
    public int RandomizeTierResourceIndex(Tier tier) =>
        Array.Find(CurrencyTiers, entry => entry.Tier == tier && entry.Currencies.Length > 0) is { } found
            ? Main.instance.RandomGenerator.Range(0, found.Currencies.Length - 1)
            : -1;

    static int[] CountDrawsPerTier(Chest chest)
    {
        var draws = new int[(int)Tier.COUNT];
        foreach (var guaranteed in chest.ChestGuaranteedRewards)
            draws[(int)guaranteed.CurrencyTier] += guaranteed.Count;

        var random = chest.ChestRandomRewards;
        var weights = new float[(int)Tier.COUNT];
        for (int i = 0; i < random.RandomRewards.Length; i++)
            weights[i + 1] = random.RandomRewards[i].Propability;

        // Min and Max let the two limits be entered in either order.
        int count = Main.instance.RandomGenerator.Range(
            Math.Min(random.RandomMinCount, random.RandomMaxCount), Math.Max(random.RandomMinCount, random.RandomMaxCount));
        for (int i = 0; i < count; i++)
            draws[Tools.doRandomSelect(weights)]++;
        return draws;
    }
}
