/*
 * Queues reward banners and plays them in order through a single routine. Callers add items
 * through Enqueue, and StartQueueIfIdle launches RewardQueueRoutine only when none is running. A
 * running routine reads the list again each frame, so banners added meanwhile join the same pass.
 * When it ends, it empties the list and returns the index to -1, which lets the next item start it
 * again.
 */
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

// Banners show one at a time. One that waits may cut the one before it short, but not below its minimum time.
public partial class UiCanvas_GamePlay
{
    const float LongestDisplaySeconds = 10f;

    readonly List<RewardQueueItem> rewardQueueList = new(5);

    /// <summary>The banner on show, or -1 while the queue is idle. Shown banners stay in the list until the queue ends.</summary>
    int rewardQueueListIndex = -1;

    RoutineHandle rewardQueueRoutineHandle;

    /// <summary>Game seconds for which the current banner has been on show.</summary>
    float bannerAge;

    bool AnotherBannerWaits => rewardQueueListIndex + 1 < rewardQueueList.Count;

    public void ShowRewardQueueItem(RewardQueueItem item)
    {
        // Shown banners stay listed, so one failed stunt keeps out further ones until the whole
        // queue ends.
        if (item is RewardQueueItem_Stunt { itemType: Enums.RewardQueueItemType.StuntFailed } failed
            && rewardQueueList.Exists(static queued => queued.itemType == Enums.RewardQueueItemType.StuntFailed))
        {
            // Its closing routine waits for this.
            failed.scoreShown = true;
            return;
        }

        Enqueue(item);
        StartQueueIfIdle(Phase.AfterFrame);
    }

    public void ShowDailyMissionRewards(int dailyMissionIndex)
    {
        foreach (var reward in Loader.dailyMissionsAsset.Missions[dailyMissionIndex].MissionRewards.SelectMany(group => group.TargetRewards))
        {
            var image = Loader.globalTypeInfoAsset.infos[(int)reward.RewardType].image;
            Enqueue(new RewardQueueItem_OldItem { image = image, text = "+" + reward.RewardValue, showGlow = 1 });
        }

        // Started after all rewards are queued. With an empty list the routine ends at once and
        // resets the index.
        StartQueueIfIdle(Phase.Frame);
    }

    public Routine RewardQueueRoutine()
    {
        while (rewardQueueListIndex < rewardQueueList.Count)
        {
            var item = rewardQueueList[rewardQueueListIndex];
            bannerAge = 0f;
            foreach (var wait in ShowBanner(item))
                yield return wait;

            // With a display time of 3 and a minimum of 1, a banner that arrives at 0.4 seconds
            // takes over at 1.
            while (bannerAge < item.displayTime && !(AnotherBannerWaits && bannerAge >= item.minDisplayTime))
            {
                yield return Wait.Frame;
                bannerAge += Time.Delta;
            }

            HideBanner(item);
            var breather = Config.gameplayUiSettings.delayAfterQuickItemChange;
            // Only a banner that was cut short is followed by this pause.
            if (bannerAge < item.displayTime && breather > 0f)
                yield return Wait.Seconds(breather);

            // Checked after the pause, so a banner queued during it still gets its turn. A star at
            // the end of the run drops whatever is left.
            if (!AnotherBannerWaits || (item.itemType == Enums.RewardQueueItemType.Stars && RunIsEnding))
                break;

            rewardQueueListIndex++;
            yield return Wait.Frame;
        }

        rewardQueueList.Clear();
        rewardQueueRoutineHandle = default;
        rewardQueueListIndex = -1;
    }

    static GeneralConfigsAsset.GameplayUiQueue TimesOf(RewardQueueItem item) => Config.gameplayUiSettings.queueSettings[(int)item.itemType];

    void Enqueue(RewardQueueItem item)
    {
        item.displayTime = Math.Clamp(TimesOf(item).displayTime, 0f, LongestDisplaySeconds);
        item.minDisplayTime = Math.Clamp(TimesOf(item).minDisplayTime, 0f, LongestDisplaySeconds);
        rewardQueueList.Add(item);
    }

    void StartQueueIfIdle(Phase phase)
    {
        if (rewardQueueListIndex != -1)
            return;

        // Set before the routine runs, so a second item in the same frame does not start another
        // one.
        rewardQueueListIndex = 0;
        rewardQueueRoutineHandle = Scheduler.Shared.Run(RewardQueueRoutine(), phase);
    }
}
