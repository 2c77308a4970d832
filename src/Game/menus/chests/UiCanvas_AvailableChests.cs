/*
 * Shows the chest in slot 0 with its countdown and lets the player open it by waiting, paying
 * coins or using the free button. updateUI redraws everything, while OnFrame checks the timer and
 * the ads about once a second and redraws only what changed. Skipping sets the timer aside first
 * and then takes the same path as a chest whose time has passed, ending in HandOverChest, which
 * opens the reward screen.
 */
using static GubboRun.Game.Menus;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>The chest whose timer runs, the ways to open it, and how many more wait behind it.</summary>
public class UiCanvas_AvailableChests : GUIPanel
{
    const float _checkInterval = 1f;
    const float EmptyQueueAlpha = 0.32f;
    const string PulseClip = "loop_UI_pulsing_01";

    public Label ChestOpeningTimerText = null!;
    public InputListener FreeOpenButton = null!;
    public InputListener BuyOpenButton = null!;
    public InputListener OpenNowButton = null!;
    public Material GrayscaleMaterial = null!;
    public Image GoodChestImage = null!;
    public Image BetterChestImage = null!;
    public Image BestChestImage = null!;
    public Label GoodChestCountText = null!;
    public Label BetterChestCountText = null!;
    public Label BestChestCountText = null!;
    public Label OpenChestInstanlyCostText = null!;
    public Image ChestToOpenImage = null!;

    /// <summary>
    /// The ad state last drawn, compared with the live one in OnFrame.
    /// </summary>
    bool _adAvailable;
    /// <summary>
    /// Remembers that the end of the timer has been handled, so that UpdateChestTimer redraws for
    /// it once and not at every check. A running timer clears it again.
    /// </summary>
    bool _chestAvailable;
    float checkTimer = _checkInterval;
    /// <summary>
    /// The picture last requested, which lets ShowChestPicture skip loading it again.
    /// </summary>
    ResLoad.Images currentChestSetup;

    static GLOBALTYPE SlotChest => Data.GetSlotChestType(0);
    /// <summary>
    /// Seconds from now to the stored end time. It goes below zero once that has passed: an end of
    /// 1000 at time 1003 gives -3.
    /// </summary>
    static int SecondsLeft => Data.ChestTimerOpeningSeconds - Tools.getSecondsSinceEpoch();

    public override void init(object?[]? args, AsyncLoad?[]? linkedLoads) => updateUI(GUIPANELUPDATEACTION.Everything);

    public override void updateUI(GUIPANELUPDATEACTION updateAction)
    {
        _adAvailable = Main.instance.IsAdAvailable;
        AdAvailabilityChanged();
        // The clamp turns an end time already passed into 0, which counts as ready to open.
        ChestAvailabilityChanged(Math.Max(0, SecondsLeft));
        ShowQueue(GLOBALTYPE.Chest_Good, GoodChestImage, GoodChestCountText);
        ShowQueue(GLOBALTYPE.Chest_Better, BetterChestImage, BetterChestCountText);
        ShowQueue(GLOBALTYPE.Chest_Best, BestChestImage, BestChestCountText);
    }

    public void FreeOpenButtonClicked()
    {
        // With ads turned off the button skips the timer outright. Otherwise it needs an ad at
        // this moment, so it asks for the live state and not the one last drawn.
        if (!AdsEnabled)
            SkipTimer(Analytics.CHEST_OPEN_REASON.timer_skipped_ad);
        else if (Main.instance.IsAdAvailable)
            WatchVideo(AdPlacement.chest_timer);
    }

    public void BuyOpenButtonClicked()
    {
        // The timer is skipped only if the coins were really spent.
        if (Data.TrySpendCoins(Config.OpenChestInstantlyCost, Analytics.CURRENCY_SINK.skip_chest_timer))
            SkipTimer(Analytics.CHEST_OPEN_REASON.timer_skipped_coins);
    }

    public void OpenNowButtonClicked()
    {
        Analytics.Instance.ChestOpened(SlotChest, Analytics.CHEST_OPEN_REASON.timer_passed);
        HandOverChest();
    }

    public void OpenSlotChest()
    {
        // Also reached from SkipTimer, so the check holds for skipped chests as well as for those
        // that were waited for.
        if (SecondsLeft > 0)
            Log.WriteError("OpenSlotChest called but timer not passed");
        else
            HandOverChest();
    }

    protected override void OnFrame()
    {
        checkTimer -= Time.Delta;
        if (checkTimer > 0f)
            return;

        UpdateChestTimer();
        // Starts a full interval afresh, so time overshot by a long frame is dropped and one check
        // runs, not several in a row.
        checkTimer = _checkInterval;
        if (Main.instance.IsAdAvailable == _adAvailable)
            return;
        // The two states were just found to differ, so flipping the stored one makes it match.
        _adAvailable = !_adAvailable;
        AdAvailabilityChanged();
    }

    static void ShowQueue(GLOBALTYPE kind, Image picture, Label countText)
    {
        int count = Data.GetChestCount(kind);
        // A kind with no chests stays visible but faded, with "0x" beside it.
        picture.Color = Color.White.WithAlpha(count > 0 ? 1f : EmptyQueueAlpha);
        countText.Text = count > 0 ? $"{count}x" : "0x";
        countText.Show();
    }

    static void HandOverChest()
    {
        Panels.ShowGUIPanel(GUIPANEL.UiCanvas_MissionRewards);
        Panels.GetInstance<UiCanvas_MissionRewards>()?.Setup(UiCanvas_MissionRewards.ChestClaimType.SlotChest, GLOBALTYPE.None, null);
    }

    void SkipTimer(Analytics.CHEST_OPEN_REASON reason)
    {
        // Must come first, because OpenSlotChest refuses a chest with time left. The report comes
        // before the hand-over, so that SlotChest is read before the reward screen is set up.
        Data.SkipChestTimer();
        Analytics.Instance.ChestOpened(SlotChest, reason);
        OpenSlotChest();
    }

    /// <summary>
    /// With ads turned off the button stays available, since a click then needs no ad.
    /// </summary>
    void AdAvailabilityChanged() => FreeOpenButton.SetAvailable(_adAvailable || !AdsEnabled, GrayscaleMaterial);

    void UpdateChestTimer()
    {
        if (SecondsLeft > 0)
        {
            ChestOpeningTimerText.Text = Countdown(SecondsLeft);
        }
        else if (!_chestAvailable)
        {
            _chestAvailable = true;
            ChestAvailabilityChanged(0);
        }
    }

    /// <summary>
    /// Three states are drawn: no chest shows dashes and no buttons, a running timer shows the two
    /// ways to skip it, and a finished one shows only the button to open.
    /// </summary>
    void ChestAvailabilityChanged(int secondsLeft)
    {
        bool hasChest = SlotChest != GLOBALTYPE.None;
        bool isRunning = hasChest && secondsLeft > 0;
        ChestToOpenImage.SetShown(hasChest);
        FreeOpenButton.SetShown(isRunning);
        BuyOpenButton.SetShown(isRunning);
        OpenNowButton.SetShown(hasChest && !isRunning);
        ChestOpeningTimerText.Text = !hasChest ? "--:--:--" : isRunning ? Countdown(secondsLeft) : "Open now";
        if (!hasChest)
            return;

        // The next chest in the queue may have moved up, and its timer must be watched too.
        _chestAvailable &= !isRunning;
        OpenChestInstanlyCostText.Text = Number(Config.OpenChestInstantlyCost);

        // In this order, because hiding the content while the picture loads would stop the clip.
        ShowChestPicture();
        PulseChest(!isRunning);
    }

    void PulseChest(bool pulses)
    {
        var player = ChestToOpenImage.Get<ClipPlayer>();
        if (pulses)
        {
            player?.Play(PulseClip);
            return;
        }

        // A stopped clip can leave the picture turned or scaled in mid-pulse, so its pose is set
        // back by hand.
        player?.Stop();
        ChestToOpenImage.Transform.LocalRotation = Quaternion.Identity;
        ChestToOpenImage.Transform.LocalScale = Vector3.One;
    }

    void ShowChestPicture()
    {
        var picture = ResLoad.instance.currenciesAsset.GetChestClosedImageEnum(SlotChest);
        // Redraws are frequent, and loading the same picture again would hide the content each
        // time.
        if (picture == currentChestSetup)
            return;

        currentChestSetup = picture;
        LoadImage(picture, ChestToOpenImage, ResizableContent!.SceneObject);
        // Hiding deactivates the animator's object, which would otherwise lose its state.
        ResizableContent.Get<Animator>()?.KeepStateWhileInactive = true;
        ResizableContent.Hide();
    }
}
