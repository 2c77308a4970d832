/*
 * Freezes the run until the player makes the gesture a lesson asks for. StartWaitingForInput
 * records the gesture, stops time and opens the hint; OnFrame then calls AwaitGesture, which lets
 * ListenForGesture compare the player's last swipe with it. InputReceived ends the wait: it counts
 * the trigger, closes the screen and restarts time, and AwaitCardClosed uses it for cards too. A
 * wait is under way exactly while waitForSwipe is not None.
 */
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

// A wait can outlive its character, since the player may leave for the menu in the middle of it.
public partial class TutorialSystem
{
    public void StartWaitingForInput(GLOBALTYPE trigger, bool allowSkipping)
    {
        // One wait at a time: a request made during another is dropped, which lets the stunt
        // lesson ask again at each check.
        if (waitForSwipe != Enums.SWIPETYPE.None)
            return;

        var gesture = GestureOf(trigger);
        if (gesture == Enums.SWIPETYPE.None)
        {
            Log.WriteError($"Unhandled tutorial trigger {trigger}");
            return;
        }

        // A player who has just made the right move is not stopped.
        if (allowSkipping && Player?.lastSwipeType == gesture)
        {
            CountTrigger(trigger);
            Panels.CloseGUIPanel(GUIPANEL.UiCanvas_Tutorial);
            return;
        }

        // The gesture must be set before the screen opens, because UiCanvas_Tutorial reads it to
        // choose its hint.
        waitForSwipe = gesture;
        triggerType = trigger;
        minimumDisplayTimeLeft = Config.uiSettings.TutorialInputDisableTime;
        SetPoseFrozen(true);
        Main.SetTimescale(0f, true);
        OpenScreen(UiCanvas_Tutorial.TutorialType.Movement);
    }

    public void InputReceived(bool forced)
    {
        // An unforced call leaves the wait standing while the controller lacks the InputControl
        // flag. Forced calls, from a closed card or an abandoned wait, always go through.
        if (!forced && Player is { } player && (player.ActiveController.ControlState & Enums.CONTROLSTATE.InputControl) == 0)
            return;

        if (triggerType != GLOBALTYPE.None)
            CountTrigger(triggerType);

        if (Panels.isPanelActive(GUIPANEL.UiCanvas_Tutorial))
        {
            if (tutorialCanvas.Exists)
                tutorialCanvas!.HideAll();
            Panels.CloseGUIPanel(GUIPANEL.UiCanvas_Tutorial);
        }

        ForgetGesture();
        SetPoseFrozen(false);
        Main.SetTimescale(1f, true);
        // Only a closing card ends the system here. A collectable or stunt routine still under way
        // calls Done itself when it finishes.
        if (Data.CheckTutorial() && waitForTutorialPanel && !collectableInfoHandle.IsValid && !stuntTutorialHandle.IsValid)
            Done();
    }

    static Enums.SWIPETYPE GestureOf(GLOBALTYPE trigger) => trigger switch
    {
        GLOBALTYPE.WaitForSwipeUpTrigger => Enums.SWIPETYPE.Up,
        GLOBALTYPE.WaitForSwipeDownTrigger => Enums.SWIPETYPE.Down,
        GLOBALTYPE.WaitForSwipeLeftTrigger => Enums.SWIPETYPE.Left,
        GLOBALTYPE.WaitForSwipeRightTrigger => Enums.SWIPETYPE.Right,
        GLOBALTYPE.WaitForHoldTrigger => Enums.SWIPETYPE.Hold,
        _ => Enums.SWIPETYPE.None,
    };

    static void SetPoseFrozen(bool frozen)
    {
        if (Player is { } player && player.MyAnimator.Exists)
            player.MyAnimator!.Enabled = !frozen;
    }

    static void AllowInput(bool allowed) =>
        Player?.ActiveController.ControlState = allowed ? Enums.CONTROLSTATE.FullControl : Enums.CONTROLSTATE.MovementControl;

    static void ForgetLastSwipe() => Player?.lastSwipeType = Enums.SWIPETYPE.None;

    void ForgetGesture()
    {
        waitForSwipe = Enums.SWIPETYPE.None;
        triggerType = GLOBALTYPE.None;
        ForgetLastSwipe();
    }

    void AwaitGesture()
    {
        Main.SetTimescale(0f, false);
        if (Panels.isPanelActive(GUIPANEL.UiCanvas_Tutorial) && !IsPaused)
            ListenForGesture();
        // ListenForGesture may just have accepted the gesture and cleared the wait. The run is
        // moving again then, and the lines below would stop the player.
        if (waitForSwipe == Enums.SWIPETYPE.None)
            return;

        // Undo a wrong gesture.
        Player?.ActiveController.ForceStopAllMovement();
        ForgetLastSwipe();

        // The wait is abandoned when the home screen comes up or the hint has gone without an
        // answer. Clearing the trigger first lets InputReceived restart the run without counting a
        // step.
        if (Panels.isPanelActiveOrLoading(GUIPANEL.UiCanvas_Home) || !ScreenIsOpenOrLoading)
        {
            triggerType = GLOBALTYPE.None;
            InputReceived(true);
        }
    }

    void ListenForGesture()
    {
        // Game time stands still here, so the countdown uses unscaled time. A swipe made before it
        // runs out is forgotten by AwaitGesture in the same frame and has to be made again.
        if (minimumDisplayTimeLeft > 0f)
        {
            AllowInput(false);
            minimumDisplayTimeLeft -= Time.UnscaledDelta;
        }
        else if (Player?.lastSwipeType == waitForSwipe)
        {
            InputReceived(false);
        }
        else
        {
            AllowInput(true);
        }
    }
}
