/*
 * Keeps the login calendar's state in userData: when the cycle began, how many rewards were
 * claimed, the day of the last claim and a collected flag. StartNewLoginCalendarCycle resets the
 * count and the flag. ClaimLoginCalendarReward then takes the next entry of Config.LoginRewards,
 * stamps the day and passes the result to the calendar panel. A full count or a set flag makes a
 * claim return an empty array.
 */
using Structs;

namespace GubboRun.Game;

// One reward a local day. The calendar screen decides when a cycle starts again.
public partial class DataHandler
{
    const int LoginCycleStartHour = 9;

    /// <summary>
    /// Both values are full-day stamps, so a claim two days ago gives 2 * 86400 / 86400 = 2.
    /// </summary>
    public int GetDaysSinceLastLoginCalendarClaim() =>
        (Tools.getSecondsSinceEpochFromOnlyFullDays() - userData.getInt(IntValues.LoginCalendarLastClaimDate)) / SecondsPerDay;

    public void StartNewLoginCalendarCycle()
    {
        userData.setInt(
            IntValues.LoginCalendarCycleStart, Tools.getSecondsSinceEpochFromOnlyFullDays() + LoginCycleStartHour * SecondsPerHour);
        userData.setInt(IntValues.LoginCalendarClaimCount, 0);
        userData.setIntFlag(IntValueFlag.LoginRewardCollected, false);
    }

    /// <summary>Grants today's reward, once. Returns the contents when it is a chest.</summary>
    public Value[] ClaimLoginCalendarReward()
    {
        if (userData.getInt(IntValues.LoginCalendarClaimCount) >= Config.LoginRewards.Length)
        {
            Log.WriteError("Every login calendar reward already claimed. Cycle should have been restarted.");
            return [];
        }

        if (userData.getIntFlag(IntValueFlag.LoginRewardCollected))
            return [];

        // modifyInt returns the raised count, so subtracting 1 gives the zero-based entry: a count
        // of 0 becomes 1 and picks entry 0.
        var reward = Config.LoginRewards[userData.modifyInt(IntValues.LoginCalendarClaimCount, 1) - 1];
        Value[] chestContents = [];
        if (reward.Type == GLOBALTYPE.Currency_Coins)
            GiveCurrency(reward.Type, reward.Amount, Analytics.CURRENCY_SOURCE.login_calendar, updateUI: false);
        else if (Currencies.IsChest(reward.Type))
            chestContents = OpenChest(reward.Type, Analytics.CHEST_GAIN_REASON.login_calendar);

        userData.setInt(IntValues.LoginCalendarLastClaimDate, Tools.getSecondsSinceEpochFromOnlyFullDays());
        userData.setIntFlag(IntValueFlag.LoginRewardCollected, true);
        userData.modifyInt(IntValues.LoginRewardsClaimed, 1);
        OpenPanel<UiCanvas_LoginCalendar>()?.SetRewards(reward, chestContents);
        return chestContents;
    }
}
