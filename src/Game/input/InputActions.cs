using Enums;

namespace Lumora.Input;

/// <summary>Turns touches into the runner's swipes and holds. This is the only way in which the player steers.</summary>
public partial class InputActions : InputActionsBase
{
    static readonly ObjectDragListBase.DClickHandler InGameHandler = static (touch, phase) => instance!.DetermineInGameAction(touch, phase);

    public static InputActions instance = null!;

    public bool ProcessHolds;

    /// <summary>A hold may begin after a swipe, even during that swipe's cooldown.</summary>
    public bool ProcessHoldAfterSwipe;
    public Plane groundPlaneStraightUp = new(Vector3.UnitY, 0f);

    static GeneralConfigsAsset.SwipeSettings Settings => ResLoad.instance.GeneralConfigs.swipeSettings;

    public override void HandleTouch(TouchInfo touch)
    {
        if (GameState == GAMESTATE.Game)
            DetermineInGameAction(touch, touch.currentPhase);
        else
            DetermineInMenuAction(touch, touch.currentPhase);
    }

    public override void DetermineInGameAction(TouchInfo touch, TouchPhase phase)
    {
        if (phase == TouchPhase.Began)
            touch.clickHandler = InGameHandler;

        var level = LevelController.instance;
        if (!level.Exists || !level.MainCharacterController.Exists)
        {
            Log.WriteError("Main character null. Cannot handle touch " + phase);
            return;
        }

        if (InCooldown(touch) && !ProcessHoldAfterSwipe)
            return;

        switch (phase)
        {
            case TouchPhase.Began:
                level.MainCharacterController.HandleTapStart();
                break;
            case TouchPhase.Moved or TouchPhase.Stationary when ProcessHolds && !ProcessHoldAfterSwipe:
                FollowHoldFirstTouch(touch, level.MainCharacterController);
                break;
            case TouchPhase.Moved or TouchPhase.Stationary:
                FollowTouch(touch, level.MainCharacterController);
                break;
            case TouchPhase.Ended:
                EndTouch(touch, level.MainCharacterController);
                break;
        }
    }

    public bool HoldConfirmDelayPassed(TouchInfo touch) => touch.timeCurrent >= touch.timeBegan + Settings.HoldConfirmDelay;

    public void SetCooldown(TouchInfo touch, SWIPETYPE swipeType)
    {
        touch.AccumulatedMovement = Vector2.Zero;
        touch.TimeCooldown = touch.timeCurrent + swipeType switch
        {
            SWIPETYPE.Left or SWIPETYPE.Right => Settings.CooldownAfterSwipeLeftRight,
            SWIPETYPE.Up => Settings.CooldownAfterSwipeUp,
            SWIPETYPE.Down => Settings.CooldownAfterSwipeDown,
            _ => 0f,
        };
    }

    /// <summary>Adds the touch's latest movement to what it has gathered, and answers whether that now makes a swipe.</summary>
    public bool IsSwipe(TouchInfo touch)
    {
        if (Handler.ScreenDotsPerCentimeter >= InputHandlerBase.MinDotsPerCentimeter)
        {
            var moved = Handler.PixelsToCentimeters(touch.MovedPixelsLast());
            return SwipeRule.Accumulate(ref touch.AccumulatedMovement, moved, touch.timeCurrent - touch.timeLast, Settings);
        }

        // Without a density there are only pixels to go by.
        if (touch.MovedPixelsTotal() <= Settings.SwipeThreshold)
            return false;
        touch.AccumulatedMovement = (touch.currentPos - touch.startPos).AsVector2().Normalized;
        return true;
    }

    protected override void OnCreate() => instance = this;

    static bool InCooldown(TouchInfo touch) => touch.TimeCooldown > touch.timeCurrent;

    static void TryHold(TouchInfo touch, MainCharacterController player)
    {
        if (player.HandleHold())
            touch.SetFlag(TouchInfo.Flag_InputHolding);
    }

    bool TrySwipe(TouchInfo touch, MainCharacterController player)
    {
        if (InCooldown(touch) || !IsSwipe(touch))
            return false;
        SetCooldown(touch, player.HandleSwipeInput(touch.AccumulatedMovement.X, touch.AccumulatedMovement.Y));
        return true;
    }

    void FollowTouch(TouchInfo touch, MainCharacterController player)
    {
        var alreadyDecided = ProcessHolds && touch.CheckFlag(TouchInfo.Flag_FirstSwipeCheckDone);
        if (alreadyDecided && !Settings.SwipeCanInterruptHold)
            return;

        if (TrySwipe(touch, player))
        {
            // The wait for a hold begins again with the swipe.
            if (ProcessHoldAfterSwipe && !alreadyDecided)
                touch.timeBegan = touch.timeCurrent;
        }
        else if (ProcessHolds && HoldConfirmDelayPassed(touch))
        {
            TryHold(touch, player);
        }
    }

    /// <summary>Such a touch is left alone for a moment, and then judged once to be either a swipe or a hold.</summary>
    void FollowHoldFirstTouch(TouchInfo touch, MainCharacterController player)
    {
        if (!HoldConfirmDelayPassed(touch))
            return;

        if (!touch.CheckFlag(TouchInfo.Flag_FirstSwipeCheckDone))
        {
            touch.SetFlag(TouchInfo.Flag_FirstSwipeCheckDone);
            if (!TrySwipe(touch, player))
                TryHold(touch, player);
        }
        else if (Settings.SwipeCanInterruptHold)
        {
            TrySwipe(touch, player);
        }
    }

    void EndTouch(TouchInfo touch, MainCharacterController player)
    {
        if (!InCooldown(touch) && IsSwipe(touch))
        {
            player.HandleSwipeInput(touch.AccumulatedMovement.X, touch.AccumulatedMovement.Y);
        }
        else if (ProcessHolds && touch.CheckFlag(TouchInfo.Flag_InputHolding))
        {
            touch.ClearFlag(TouchInfo.Flag_InputHolding);
            player.HandleTapEnd();
        }
    }
}
