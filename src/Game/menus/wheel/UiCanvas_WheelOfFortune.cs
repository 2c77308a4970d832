/*
 * Labels the wheel's prizes and keeps the spin button, counter and timer up to date.
 * CheckSpinAvailability is the shared refresh, called on opening, on updates, on pause changes and
 * after a spin; it passes the button's state on to EnableButtons. Separately, OnFrame checks about
 * once a second whether the button should look grey. Closing or destroying the panel kills a
 * running spin.
 */
using static GubboRun.Game.Menus;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

/// <summary>Spends a spin on a weighted prize. The prize is paid at once; the wheel then only shows which it was.</summary>
public partial class UiCanvas_WheelOfFortune : GUIPanel
{
    const float adAvailabilityInterval = 1f;
    const float WideAspect = 0.563f;
    const int SpinsForBadge = 2;

    /// <summary>Child i is the label of prize i, with its text on its first child.</summary>
    public RectTransform WheelTextsHolder = null!;

    public InputListener spinButton = null!;
    public Image spinButtonImage = null!;
    public Material Grayscale = null!;
    public Label freeSpinText = null!;
    public Label adSpinText = null!;

    /// <summary>Its parent is the badge.</summary>
    public Label spinCountText = null!;

    public Label freeSpinTimerText = null!;

    float adCheckTimer;

    static GeneralConfigsAsset.WheelOfFortuneSettings Settings => Config.WheelOfFortune;
    static int SpinsLeft => Data.GetWheelOfFortuneSpinsLeft();

    public static object?[] GetArgs(int character, int stuntType) => [character, stuntType];

    public override void init(object?[]? args, AsyncLoad?[]? linkedLoads)
    {
        // Labels and prizes share an index, so the settings need at least as many rewards as the
        // holder has children.
        for (int i = 0; i < WheelTextsHolder.ChildCount; i++)
        {
            var label = WheelTextsHolder.GetChild(i).GetChild(0).Get<Label>()!;
            label.Text = Number(Settings.rewards[i].amount);
            label.Color = i == 0 ? Color.Red : Color.White;
        }

        CheckSpinAvailability();
        checkAdsStatus();
    }

    public override void show() => Saved.setInt(IntValues.Hint_WoF_Seen_Count, 1);

    public override void updateUI(GUIPANELUPDATEACTION updateAction) => CheckSpinAvailability();

    public void CheckSpinAvailability()
    {
        int elapsed = Data.CheckFreeSpinTimer();
        var remaining = TimeSpan.FromSeconds(Settings.freeSpinsDurationMinutes * 60 - elapsed);
        // TotalHours does not wrap at a day, so 30 hours read 30h and not 6h. With 240 minutes and
        // 5000 s elapsed, 14400 - 5000 = 9400 s reads 2h 36m.
        freeSpinTimerText.Text = $"Free spins in {(int)remaining.TotalHours}h {remaining.Minutes}m";
        freeSpinTimerText.SetShown(SpinsLeft < Settings.freeSpinsAmount);
        // Called during a spin too, because it also refreshes the texts and the badge.
        EnableButtons(!wheelSpinHandle.IsValid);
    }

    /// <summary>The wheel stays as it is, ready for the next spin.</summary>
    public void RewardPopupClosed()
    {
    }

    public override void closeButton_Clicked()
    {
        wheelSpinHandle.Kill();
        Panels.CloseGUIPanel(GUIPANEL.UiCanvas_WheelOfFortune, destroyBackground: true);
        Panels.ShowGuiPanelAsync(GUIPANEL.UiCanvas_Home);
    }

    public void SetWheelSizeByAspectRatio()
    {
        var holder = WheelTextsHolder;
        if (holder.Get<AspectFitter>() is not { } fitter)
            return;

        // A content size of 1080 by 1920 gives 0.5625, just under the limit, so it counts as
        // narrow; 3 by 4 gives 0.75 and is wide.
        bool isWide = ResizableContent!.Size.X / ResizableContent.Size.Y > WideAspect;
        fitter.Mode = isWide ? AspectMode.HeightControlsWidth : AspectMode.WidthControlsHeight;
        var keptOffsets = isWide ? Vector2.UnitX : Vector2.UnitY;
        var parentSize = ((RectTransform)holder.Parent!).Size;
        // On the kept axis the offset becomes a share of the parent, so the edge stays put when
        // the offsets are zeroed below: 50 on a parent of 500 moves the anchor by 0.1. The other
        // axis is multiplied by zero and loses its offset.
        holder.AnchorMin += holder.OffsetMin * keptOffsets / parentSize;
        holder.AnchorMax += holder.OffsetMax * keptOffsets / parentSize;
        holder.SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    protected override void closing() => TopBar.UpdateCoinsText(true);

    /// <summary>
    /// The spin runs on the shared scheduler, so it is also stopped here, for a panel destroyed
    /// without its close button.
    /// </summary>
    protected override void destroyed() => wheelSpinHandle.Kill();

    protected override void animatorEventFinished() => CheckSpinAvailability();

    protected override void OnPause(bool paused) => CheckSpinAvailability();

    protected override void OnFrame()
    {
        adCheckTimer += Time.Delta;
        if (adCheckTimer < adAvailabilityInterval)
            return;
        adCheckTimer = 0f;
        checkAdsStatus();
    }

    void EnableButtons(bool enable)
    {
        // Read once, so that the label, counter and badge agree. One spin shows the free label
        // without a badge; the badge starts at two.
        int spins = SpinsLeft;
        spinButton.Enabled = enable;
        freeSpinText.SetShown(spins > 0);
        adSpinText.SetShown(spins <= 0);
        spinCountText.Text = Number(spins);
        spinCountText.Transform.Parent!.SetShown(spins >= SpinsForBadge);
    }

    /// <summary>
    /// Grey only when there is neither a spin left nor an ad offer to take; null removes the grey
    /// material.
    /// </summary>
    void checkAdsStatus() => spinButtonImage.Material = SpinsLeft > 0 || CanTakeAdOffer ? null : Grayscale;
}
