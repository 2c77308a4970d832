/*
 * Takes a click on the spin button through to the prize. With spins left, Spin chooses a segment
 * and starts SpinWheelHandler, which pays, turns the wheel and opens the popup. Without spins, the
 * click adds some at once if ads are disabled, or starts a video. A valid wheelSpinHandle marks a
 * running spin and keeps a second one out.
 */
using static GubboRun.Game.Menus;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

public partial class UiCanvas_WheelOfFortune
{
    /// <summary>Every player's first spin lands here.</summary>
    const int FirstSpinSegment = 3;

    const int BackToRest = -1;
    const float BackToRestSeconds = 0.5f;
    const float SpinSeconds = 3f;

    public RectTransform wheelToSpin = null!;
    public Animator wheelAnimator = null!;

    RoutineHandle wheelSpinHandle;

    public void SpinWheelButtonClicked()
    {
        if (wheelSpinHandle.IsValid)
        {
            Log.WriteError("Spin already in progress");
        }
        else if (SpinsLeft > 0)
        {
            Spin();
        }
        else if (!AdsEnabled)
        {
            Data.AddSpins(Settings.extraSpinsFromAd);
            CheckSpinAvailability();
        }
        else if (Main.instance.IsAdAvailable)
        {
            WatchVideo(AdPlacement.wheel_of_fortune);
        }
    }

    void Spin()
    {
        int pick = Tools.doRandomSelect([.. Settings.rewards.Select(reward => reward.chanceWeight)]);
        // Read before the count goes up, or no spin would ever count as the first.
        bool isFirstEver = Data.GetWoFSpinCount() <= 0;
        Data.IncreaseWoFSpinCount();
        Data.AddSpins(-1);
        EnableButtons(false);
        wheelSpinHandle = Scheduler.Shared.Run(SpinWheelHandler(isFirstEver ? FirstSpinSegment : pick));
    }

    Routine SpinWheelHandler(int spinID)
    {
        var prize = Settings.rewards[spinID];
        // Paid before the first wait, so killing the routine during the animation does not cost
        // the player the prize.
        Data.GiveCurrency(prize.type, prize.amount, Analytics.CURRENCY_SOURCE.wheel_of_fortune, false);
        if (!Maths.Approximately(wheelToSpin.Rotation.Z, 0f))
        {
            Animate(BackToRest);
            yield return Wait.Seconds(BackToRestSeconds);
        }

        Animate(spinID);
        yield return Wait.Seconds(SpinSeconds);

        // With 8 prizes, segment 3 rests at 360 / 8 * 3 = 135 degrees. The next spin sees this
        // angle and first turns the wheel back.
        wheelToSpin.Rotation = Quaternion.Euler(0f, 0f, 360f / Settings.rewards.Length * spinID);
        ShowCollectRewardPopup(prize.amount, ResLoad.GetImageWithGlobalTypeAsync(prize.type));
        // Cleared first, because CheckSpinAvailability enables the button only when no spin is
        // running.
        wheelSpinHandle = default;
        CheckSpinAvailability();
    }

    void Animate(int spinID)
    {
        wheelAnimator.SetInt("SpinID", spinID);
        wheelAnimator.SetTrigger("Play");
    }
}
