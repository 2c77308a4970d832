/*
 * Runs the offer on two timers, between which OnFrame chooses: a ring that drains while the player
 * decides, and a countdown to the revival once an ad has been watched. The ring ends in
 * TimerWaited and the countdown in CloseClicked. From there the run goes on through
 * ContinueRunClicked or ends through Decline, which may first ask about a run bonus. Both exits
 * report the result to analytics and close the screen.
 */
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>The offer to continue after a death. It ends either in a revival or in the end of the run.</summary>
public class UiCanvas_ContinueRun : GUIPanel
{
    const float AdPollSeconds = 1f;

    public float TimerDuration;
    public float AutomaticContinueTime = 3f;
    public Image TimerFillImage = null!;
    public InputListener ClosePanelArea = null!;
    public Material GrayscaleMat = null!;
    public Image ContinueRun_AdButton = null!;
    public Image ContinueRunButton = null!;
    public RectTransform ContinueLayout = null!;
    public Label ContinueRunTimerText = null!;
    public ClipPlayer ContinueRunTimerAnim = null!;

    float adPollTimer = AdPollSeconds;
    float timerCalc;
    bool timerWaited;
    bool adStarted;
    bool adWatched;
    bool areYouSureShowed;
    float continueRunTimer;
    int ceiledContinueTimer;
    Analytics.KEEPRUNNING_POPOUP_RESULT popupResult;

    static int MissionTarget => RunStats.CurrentMissionTarget(-1, false);

    static int MissionProgress => RunStats.CurrentMissionProgress(-1, false);

    public override void init(object?[]? args, AsyncLoad?[]? linkedLoads)
    {
        TimerFillImage.OwnMaterial();
        TimerFillImage.SetFill(1f);
        TopBar.SetGameplayItemsVisibility(false);
        CheckAdAvailability();
        Analytics.Instance.KeepRunningPopupShow(RunStats.PlayMode, MissionTarget, MissionProgress);
    }

    public string GetHeaderText() => "Save Me";

    public void CheckAdAvailability()
    {
        // Exactly one of the two buttons is shown. With ads enabled it is the ad button, which
        // stays in view but is made unavailable while no ad is ready.
        ContinueRun_AdButton.Get<InputListener>()!.SetAvailable(AdsEnabled && Main.instance.IsAdAvailable, GrayscaleMat);
        ContinueRun_AdButton.SetShown(AdsEnabled);
        ContinueRunButton.SetShown(!AdsEnabled);
    }

    public void AdButtonClicked()
    {
        // Holds the ring and the ad polling in OnFrame while the ad is up.
        adStarted = true;
        continueRunTimer = AutomaticContinueTime;
        Main.instance.WatchAd(AdPlacement.continue_run, AdType.video, "");
    }

    public void AdWatched()
    {
        adWatched = true;
        continueRunTimer = AutomaticContinueTime;
        // Kept for ContinueRunClicked, which reports it when the revival happens.
        popupResult = Analytics.KEEPRUNNING_POPOUP_RESULT.revive_ads;
        ContinueLayout.Hide();
        ContinueRunTimerText.Text = Number((int)AutomaticContinueTime);
        ContinueRunTimerText.Show();
        ContinueRunTimerAnim.Play();
        ClosePanelArea.Enabled = true;
    }

    /// <summary>
    /// The ring goes on from where it stopped, because timerCalc is not reset.
    /// </summary>
    public void AdClosedButNotWatched() => adStarted = false;

    public void TimerWaited()
    {
        if (isClosing || timerWaited)
            return;

        // Stays set, so the ring does not start again after the bonus question.
        timerWaited = true;
        Decline(Analytics.KEEPRUNNING_POPOUP_RESULT.timer_waited);
    }

    public void CloseClicked()
    {
        if (isClosing)
            return;

        // Once the ad has been watched, closing means taking the revival: a close then only cuts
        // the countdown short and cannot cost the player the run.
        if (adWatched)
            ContinueRunClicked();
        else
            Decline(Analytics.KEEPRUNNING_POPOUP_RESULT.close);
    }

    public void ContinueRunClicked()
    {
        if (isClosing)
            return;

        Player?.ContinueRun();
        TopBar.SetGameplayItemsVisibility(true);
        Panels.CloseGUIPanel(GUIPANEL.UiCanvas_ContinueRun);
        Report(popupResult);
        // The reset must follow Report, which sends the value.
        popupResult = Analytics.KEEPRUNNING_POPOUP_RESULT.none;
        RuntimeStatisticsBase.Add(RUNTIMESTAT.KeepRunningUsed, 1);
    }

    public void CheckFreeRunChestRewards()
    {
        if (RunStats.PlayMode != Enums.PLAYMODE.free_run)
            return;

        // One chest for each completed distance target, so three targets add three chests. Nothing
        // here marks them as given, so a second call would add them again.
        for (var i = 0; i < RunStats.FreeRunDistanceTargetsCompleted; i++)
            Data.AddNewChest(GLOBALTYPE.Chest_Good, Analytics.CHEST_GAIN_REASON.free_run_reward);
    }

    protected override void OnFrame()
    {
        // The video's close follows its reward and clears adStarted, so the reward is what decides.
        if (adWatched)
            CountDownToRevival();
        else if (!timerWaited && !adStarted && !areYouSureShowed)
            DrainRing();
    }

    static void Report(Analytics.KEEPRUNNING_POPOUP_RESULT result) =>
        Analytics.Instance.KeepRunningPopupPress(RunStats.PlayMode, result, MissionTarget, MissionProgress);

    void DrainRing()
    {
        timerCalc += Time.Delta;
        // With a duration of 5 seconds, 2 elapsed seconds leave the ring at 0.6.
        TimerFillImage.SetFill(1f - (timerCalc / TimerDuration));
        if (timerCalc >= TimerDuration)
            TimerWaited();

        // Availability is checked again about once a second while the ring drains, so an ad that
        // becomes ready late still unlocks the button.
        adPollTimer -= Time.Delta;
        if (adPollTimer >= 0f)
            return;

        CheckAdAvailability();
        adPollTimer = AdPollSeconds;
    }

    void CountDownToRevival()
    {
        continueRunTimer -= Time.Delta;
        // Rounding up shows 3 while 2.4 seconds are left, and 0 only when the time is up. The text
        // and the animation change only when this whole number does, not on every frame.
        var seconds = Maths.CeilToInt(continueRunTimer);
        if (seconds != ceiledContinueTimer)
        {
            ceiledContinueTimer = seconds;
            ContinueRunTimerText.Text = Number(seconds);
            ContinueRunTimerAnim.Restart();
        }

        // adWatched is set whenever this runs, so CloseClicked leads to the revival and not to
        // Decline.
        if (continueRunTimer <= 0f)
            CloseClicked();
    }

    void Decline(Analytics.KEEPRUNNING_POPOUP_RESULT reason)
    {
        // With a run bonus at stake, the first refusal only opens the question and reports
        // nothing. The second one passes this check, reports its own reason and ends the run.
        if (!areYouSureShowed && RunStats.CurrentRunBonus.RunBounusType != Enums.RunBonusType.None)
        {
            AskAboutRunBonus();
            return;
        }

        Report(reason);
        Player?.EndRun();
        Panels.CloseGUIPanel(GUIPANEL.UiCanvas_ContinueRun);
    }

    void AskAboutRunBonus()
    {
        // Also stops the ring in OnFrame, so the offer no longer runs out by itself once the
        // question has been asked.
        areYouSureShowed = true;
        var character = Data.SelectedCharacter;
        var bonus = Main.instance.GetBonusText(RunStats.MissionType, character);
        Panels.ShowGUIPopupAsync(Enums.PopupType.SaveBonus, "", "", bonus, [Loader.characterInfoAsset.GetCharacterIconAsync(character)]);
    }
}
