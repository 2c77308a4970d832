/*
 * Runs the corner as two modes, with currentTopLeftResource naming the value on show and
 * topLeftResourceFlipOnGoing holding back text updates during a flip. A flip is two quarter turns:
 * TurnIcon leads to SwapCornerFace, which changes icon and number while the icon is edge-on, and a
 * second TurnIcon leads to EndFlip. UpdateStuntPointsText starts a roll that counts the label up,
 * lingers and flips back to coins. A timer, counted down each frame, asks for the same flip a
 * little later.
 */
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

// The top-left corner: one icon and one label, which flip between coins and the run's stunt points.
public partial class UIController
{
    const float BounceSeconds = 1f;
    const float QuarterTurnSeconds = 0.5f;
    const float StuntPointsLingerSeconds = 1f;
    const float AutomaticFlipDelay = 2f;
    const float ShineScaleSeconds = 0.5f;
    const float ShineTurnSeconds = 3f;
    const float ShineHoldSeconds = 2f;
    static readonly Vector3 BounceScale = new(0.8f, 1.2f, 1f);

    public SceneObject topLeftCornerIndicator = null!;
    public SceneObject topLeftCornerShine = null!;
    public Image topLeftCornerIndicatorImage = null!;
    public Label CoinCountText = null!;
    public Sprite CoinSprite = null!;
    public Sprite StuntSprite = null!;
    public Curve coinReceivedCurve = null!;
    public TopLeftResource currentTopLeftResource;

    int currentUICoinValue = -1;
    int currentUIStuntPointsValue = -1;
    /// <summary>
    /// Zero or less means that no automatic flip is pending.
    /// </summary>
    float automaticResourceFlipTimer = -1f;
    /// <summary>
    /// Held from the request until SwapCornerFace writes it, half a second into the flip.
    /// </summary>
    int resourceTargetAmountAfterFlip;
    RoutineHandle stuntPointsRollHandle;
    Tween? coinBounceTween;

    public enum TopLeftResource
    {
        Coins = 0,
        Stunts = 1,
    }

    public bool topLeftResourceFlipOnGoing { get; private set; }

    static int StuntScore => RuntimeStatisticsBase.Get(RUNTIMESTAT.StuntScoreGained);

    public void UpdateCoinsText(bool animateIcon)
    {
        if (currentTopLeftResource != TopLeftResource.Coins || topLeftResourceFlipOnGoing || Data.CurrentCoinAmount == currentUICoinValue)
            return;

        currentUICoinValue = Data.CurrentCoinAmount;
        CoinCountText.Text = Number(currentUICoinValue);
        if (!animateIcon)
            return;

        coinBounceTween?.Cancel();
        // A bounce that was cut short can leave the icon stretched, so the next one starts from
        // full size.
        topLeftCornerIndicator.Transform.LocalScale = Vector3.One;
        coinBounceTween = Tween.Scale(topLeftCornerIndicator, BounceScale, BounceSeconds).Ease(coinReceivedCurve);
    }

    public void Tween_FlipTopLeftResource(TopLeftResource target)
    {
        if (target == TopLeftResource.Stunts)
            Tween_FlipTopLeftResource(target, StuntScore);
        else if (target == TopLeftResource.Coins)
            Tween_FlipTopLeftResource(target, Data.CurrentCoinAmount);
        else
            Log.WriteError("Unhandled topLeftResource");
    }

    public void Tween_FlipTopLeftResource(TopLeftResource target, int targetAmountAfterFlip)
    {
        // A bounce still running would fight over the scale that SwapCornerFace uses to mirror the
        // icon.
        coinBounceTween?.Cancel();
        // Disarmed before the check below, so even a request that starts no flip cancels the
        // pending automatic one.
        automaticResourceFlipTimer = -1f;
        resourceTargetAmountAfterFlip = targetAmountAfterFlip;
        if (target == currentTopLeftResource || topLeftResourceFlipOnGoing)
            return;

        topLeftResourceFlipOnGoing = true;
        TurnIcon(SwapCornerFace);
    }

    public void UpdateStuntPointsText()
    {
        if (currentTopLeftResource != TopLeftResource.Stunts || topLeftResourceFlipOnGoing)
            return;

        // A roll that is cut short has already stored its final score, so the label jumps there
        // and the new roll counts on from it. If a roll to 500 is interrupted by a score of 800,
        // the label shows 500 and then climbs to 800. Killing the old roll also stops it from
        // flipping the corner to coins too early.
        if (stuntPointsRollHandle.IsValid)
        {
            stuntPointsRollHandle.Kill();
            CoinCountText.Text = Number(currentUIStuntPointsValue);
        }

        stuntPointsRollHandle = Scheduler.Shared.Run(ScrollStuntPoints());
        Tween_StuntPointsReceived();
        // The roll lasts at most the scroll duration plus one second of lingering, so its own flip
        // normally comes first and disarms this timer. With a scroll duration of 2, the roll flips
        // by about 3 seconds and the timer would run out at 4.
        automaticResourceFlipTimer = Config.gameplayUiSettings.stuntScoreScrollDuration + AutomaticFlipDelay;
    }

    public Routine ScrollStuntPoints()
    {
        var previous = currentUIStuntPointsValue;
        // Stored before the first frame of counting, so that UpdateStuntPointsText knows the final
        // score if it interrupts.
        var current = currentUIStuntPointsValue = StuntScore;
        // Unless the duration is fixed, it follows the share of the gain in the new score: from
        // 500 to 800 with a longest time of 2 seconds, it is 300 / (800 / 2) = 0.75 seconds.
        // Without a gain the loop is skipped and the score is written at once.
        var roll = new ScoreRoll(previous, current - previous, current);
        for (var elapsed = 0f; roll.IsRunningAt(elapsed); elapsed += Time.Delta)
        {
            CoinCountText.Text = Number(roll.ValueAt(elapsed));
            yield return Wait.Frame;
        }

        CoinCountText.Text = Number(current);
        yield return Wait.Seconds(StuntPointsLingerSeconds);
        Tween_FlipTopLeftResource(TopLeftResource.Coins);
    }

    /// <summary>Returns the corner to coins at once.</summary>
    public void ResetCurrencyView()
    {
        // Stopped first, or the roll would go on writing stunt points over the coins.
        stuntPointsRollHandle.Kill();

        // A turn left running would end in the menu and swap the corner to stunt points there.
        Tween.Cancel(topLeftCornerIndicator);
        EndFlip();

        topLeftCornerIndicatorImage.Sprite = CoinSprite;
        topLeftCornerShine.Transform.LocalScale = Vector3.Zero;
        currentTopLeftResource = TopLeftResource.Coins;
        currentUIStuntPointsValue = 0;
        // UpdateCoinsText writes only in coin mode, with no flip under way and an amount that
        // differs from this one. The lines above meet the first two conditions, and -1 keeps an
        // unchanged balance from being skipped.
        currentUICoinValue = -1;
        automaticResourceFlipTimer = -1f;
        UpdateCoinsText(false);
    }

    void TurnIcon(Action then) => Tween.RotateAround(topLeftCornerIndicator, Vector3.Up, 90f, QuarterTurnSeconds).OnComplete(then);

    void SwapCornerFace()
    {
        var toStunts = currentTopLeftResource == TopLeftResource.Coins;
        currentTopLeftResource = toStunts ? TopLeftResource.Stunts : TopLeftResource.Coins;
        topLeftCornerIndicatorImage.Sprite = toStunts ? StuntSprite : CoinSprite;
        CoinCountText.Text = Number(resourceTargetAmountAfterFlip);

        // The second quarter turn shows the icon's back, so it is mirrored to read the right way round.
        topLeftCornerIndicator.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        topLeftCornerIndicator.Transform.LocalRotation = Quaternion.Euler(0f, 90f, 0f);
        TurnIcon(EndFlip);
    }

    /// <summary>
    /// After both quarter turns the icon stands at 180 degrees and is mirrored, which looks the
    /// same as unturned and unmirrored. The reset is therefore not seen, and the next flip starts
    /// from a clean pose.
    /// </summary>
    void EndFlip()
    {
        topLeftResourceFlipOnGoing = false;
        topLeftCornerIndicator.Transform.LocalScale = Vector3.One;
        topLeftCornerIndicator.Transform.LocalRotation = Quaternion.Identity;
    }

    void Tween_StuntPointsReceived()
    {
        // Also drops the delayed shrink of an earlier shine, which would otherwise hide this one
        // too soon.
        Tween.Cancel(topLeftCornerShine);
        Tween.Scale(topLeftCornerShine, Vector3.One, ShineScaleSeconds);
        Tween.RotateAround(topLeftCornerShine, Vector3.Forward, 360f, ShineTurnSeconds);
        // Shrinking runs from 2 to 2.5 seconds, so the shine is gone before its 3-second turn
        // ends.
        Tween.Scale(topLeftCornerShine, Vector3.Zero, ShineScaleSeconds).Delay(ShineHoldSeconds);
    }

    void CountDownToAutomaticFlip()
    {
        if (automaticResourceFlipTimer <= 0f)
            return;

        automaticResourceFlipTimer -= Time.Delta;
        if (automaticResourceFlipTimer <= 0f)
            Tween_FlipTopLeftResource(TopLeftResource.Coins);
    }
}
