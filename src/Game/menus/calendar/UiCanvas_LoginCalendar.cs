/*
 * Shows the login calendar and claims the reward that is due. Opening it first settles the claim,
 * then works out the reset timer from the updated counters, and last starts a routine that builds
 * the tiles, waits a moment and shows the reward. The saved cycle start and claim count decide
 * which day it is and which tiles are marked. The reward to show is handed over through
 * SetRewards, and closing the panel stops the routine.
 */
using static GubboRun.Game.Menus;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>A week of daily rewards. Opening it claims today's, if that is due.</summary>
public class UiCanvas_LoginCalendar : GUIPanel
{
    const int CycleSeconds = 7 * SecondsPerDay;
    const float SecondsBeforeReward = 1.5f;

    /// <summary>The heap grows over the first days.</summary>
    static readonly ResLoad.Images[] CoinIcons =
        [ResLoad.Images.Icon_Coin, ResLoad.Images.Icon_Coins, ResLoad.Images.Icon_Coins_02, ResLoad.Images.Icon_Coins_03];

    public Label ResetsInTimerText = null!;
    public LoginRewardTemplate LoginRewardTemplate = null!;
    public RectTransform RewardsLayout = null!;
    public LoginRewardTemplate LastReward = null!;

    Structs.Value dailyReward;
    Structs.Value[] dailyRewardsFromChest = [];
    bool claimedReward;
    RoutineHandle initHandle;

    static int DayCount => Config.LoginRewards.Length;
    static int ClaimCount => Saved.getInt(IntValues.LoginCalendarClaimCount);
    static int CycleStart => Saved.getInt(IntValues.LoginCalendarCycleStart);
    static int CycleAge => Tools.getSecondsSinceEpochNow() - CycleStart;
    static int DaysIntoCycle => CycleAge / SecondsPerDay;

    /// <summary>
    /// A cycle ends when none was ever started, when seven days have passed, or when each day is
    /// claimed and either enough days have gone by or the last claim was on an earlier day.
    /// </summary>
    static bool IsCycleOver =>
        CycleStart == 0
        || CycleAge >= CycleSeconds
        || (ClaimCount >= DayCount && (DaysIntoCycle >= DayCount || Data.GetDaysSinceLastLoginCalendarClaim() > 0));

    public override void init(object?[]? args, AsyncLoad?[]? linkedLoads)
    {
        TopBar.EnableDisableResources(false);
        // This has to come before the timer and the tiles, since it can restart the cycle, raise
        // the claim count and set the flag that picks the animated tile.
        ClaimIfDue();
        int lasts = ClaimCount < DayCount ? CycleSeconds : ClaimCount * SecondsPerDay;
        ResetsInTimerText.Text = $"Resets in: {Tools.returnTimeInDaysHoursMinutesSecondsFormat(Math.Max(0, lasts - CycleAge))}";
        initHandle = Scheduler.Shared.Run(InitRewardsayout());
    }

    public void SetRewards(Structs.Value singleReward, Structs.Value[]? chestRewards) =>
        (dailyReward, dailyRewardsFromChest) = (singleReward, chestRewards ?? []);

    public void ShowReward()
    {
        // Without a reward there is nothing to show, so the delayed call does no harm on a visit
        // that claimed nothing.
        if (dailyReward.Type == GLOBALTYPE.None)
            return;

        if (dailyRewardsFromChest.Length > 0)
            ShowChestOpening(dailyReward.Type, dailyRewardsFromChest);
        else if (dailyReward.Type == GLOBALTYPE.Currency_Coins)
            ShowCoinsPopup(dailyReward.Amount);
    }

    public void RewardPopupClosed() => Panels.CloseGUIPanel(GUIPANEL.UiCanvas_LoginCalendar);

    protected override void closing()
    {
        // Stopping the routine keeps the reward popup from appearing after the calendar is gone.
        initHandle.Kill();
        initHandle = default;
        if (Main.instance.OverrideGameStateOnMenuLoaded == GAMESTATE.MainMenu)
            TopBar.EnableDisableResources(true);
    }

    void ClaimIfDue()
    {
        // A new cycle goes straight on to its first claim. Otherwise the days passed must have
        // reached the claim count: two days in, two claims allow a third, but three claims return
        // here.
        if (IsCycleOver)
            Data.StartNewLoginCalendarCycle();
        else if (ClaimCount >= DayCount || DaysIntoCycle < ClaimCount)
            return;

        Data.ClaimLoginCalendarReward();
        claimedReward = true;
    }

    Routine InitRewardsayout()
    {
        Tools.destroyChildren(RewardsLayout);
        // The loop stops one day short because the last day has its own fixed tile.
        for (int day = 1; day < DayCount; day++)
            AddTile(day, Config.LoginRewards[day - 1]);
        ShowDay(LastReward, DayCount);
        LastReward.RewardSumText.Text = "";

        yield return Wait.Seconds(SecondsBeforeReward);
        ShowReward();
    }

    void AddTile(int day, Structs.Value reward)
    {
        var tile = LoginRewardTemplate.CopyUnder(RewardsLayout);
        // Only the days that have a heap picture get one, here the first four; later days and
        // other reward types keep the template's icon.
        if (day <= CoinIcons.Length && reward.Type == GLOBALTYPE.Currency_Coins)
            LoadImage(CoinIcons[day - 1], tile.RewardIcon);
        tile.RewardSumText.Text = Number(reward.Amount);
        ShowDay(tile, day);
        tile.Show();
    }

    void ShowDay(LoginRewardTemplate tile, int day)
    {
        tile.DayNumberText.Text = $"Day {day}";
        if (day > ClaimCount)
            return;

        // Only the day claimed on this visit is animated. Its mark starts at zero size so that it
        // isn't seen at full size before the clip; earlier days show theirs at once.
        if (claimedReward && day == Math.Min(ClaimCount, DayCount))
        {
            tile.CollectedImage.Transform.LocalScale = Vector3.Zero;
            tile.CollectAnim.Enabled = true;
        }

        tile.CollectedImage.Show();
    }
}
