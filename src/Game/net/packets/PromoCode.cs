using System.Globalization;

namespace Network;

/// <summary>What a promo code grants, read from a text such as "coins=100,diamonds=5".</summary>
public class PromoCode(int max, int claimsAvailable)
{
    public List<RewardValue> listRewards = new(max);
    public int claimsAvailable = claimsAvailable;
    public bool containsDestructiveRewards;

    /// <summary>A pair that makes no sense is logged and skipped; the others still count.</summary>
    public static PromoCode parsePromoCodeRewards(string rewards, int claimsAvailable)
    {
        string[] pairs = rewards.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var code = new PromoCode(pairs.Length, claimsAvailable);
        for (int i = 0; i < pairs.Length; i++)
        {
            var reward = new RewardValue();
            if (pairs[i].Split('=', StringSplitOptions.RemoveEmptyEntries) is not [var name, var amount])
                Log.WriteError($"split failed for pair {i} rewards {rewards}");
            else if (!reward.parse(name, amount))
                Log.WriteError($"reward parse failed for pair {i} rewards {rewards}");
            else
                code.Add(reward);
        }

        if (pairs.Length == 0)
            Log.WriteError("no rewards?");
        return code;
    }

    void Add(RewardValue reward)
    {
        listRewards.Add(reward);
        containsDestructiveRewards |= reward.isDestructive;
    }

    public class RewardValue(RewardValue.RewardType rewardType, double rewardValue)
    {
        public RewardType rewardType = rewardType;
        public double rewardValue = rewardValue;

        /// <summary>The reward replaces progress instead of adding to it.</summary>
        public bool isDestructive;

        public RewardValue() : this(RewardType.None, 0)
        {
        }

        public enum RewardType
        {
            None = 0,
            Coins = 1,
            Diamonds = 2,
            SetProgress = 3,
            ResetProgress = 4,
        }

        public bool parse(string reward, string amount)
        {
            if (!double.TryParse(amount, NumberStyles.Float, CultureInfo.InvariantCulture, out rewardValue))
                return false;

            rewardType = reward switch
            {
                "coins" => RewardType.Coins,
                "diamonds" => RewardType.Diamonds,
                "setProgress" => RewardType.SetProgress,
                "resetProgress" => RewardType.ResetProgress,
                _ => RewardType.None,
            };
            isDestructive = rewardType is RewardType.SetProgress or RewardType.ResetProgress;
            return rewardType != RewardType.None;
        }
    }
}
