using Lumora.Input;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

public partial class TutorialSystem
{
    const float GlideLessonDelay = 0.5f;
    const float TakeOffJumpAngle = 90f;

    RoutineHandle glideTutorialHandle;

    public void StartGlideTutorial()
    {
        if (!glideTutorialHandle.IsValid)
            glideTutorialHandle = Scheduler.Shared.Run(GlideTutorial());
    }

    /// <summary>Swipe up, and at the top of the jump hold.</summary>
    Routine GlideTutorial()
    {
        AllowInput(false);
        while (!LevelController.instance.InitializeDone)
            yield return Wait.Frame;
        yield return Wait.Seconds(GlideLessonDelay);

        Panels.CloseGUIPanel(GUIPANEL.UiCanvas_MissionTargetInfo);
        Ask(GLOBALTYPE.WaitForSwipeUpTrigger);
        while (waitForSwipe == Enums.SWIPETYPE.Up)
            yield return Wait.Frame;

        if (Player is not { BasicRunner: var runner } player)
            yield break;

        AllowInput(false);
        runner.JumpAngle = TakeOffJumpAngle;
        while (runner.JumpAngle > 0f)
        {
            runner.SetGlidingEnabled(true);
            yield return Wait.Frame;
        }

        // The finger of the swipe must lift before it can hold.
        while (InputHandler.instance.touchCount > 0)
        {
            Main.SetTimescale(0f, true);
            yield return Wait.Frame;
        }

        Ask(GLOBALTYPE.WaitForHoldTrigger);
        while (waitForSwipe == Enums.SWIPETYPE.Hold)
        {
            runner.SetGlidingEnabled(true);
            AllowInput(true);
            yield return Wait.Frame;
        }

        FinishGlideTutorial(player);
    }

    /// <summary>Asks for the next move. Under the pause menu its hint waits for the menu to go, as every hint and card does.</summary>
    void Ask(GLOBALTYPE trigger)
    {
        ForgetLastSwipe();
        AllowInput(true);
        StartWaitingForInput(trigger, false);
    }

    void FinishGlideTutorial(MainCharacterController player)
    {
        player.MyAnimator?.SetTrigger("Glide");
        player.SetCapeTrigger("Glide");
        ForgetGesture();
        Data.GlideTutorialDone(true);
        glideTutorialHandle = default;
        if (Data.CheckTutorial() && !waitForTutorialPanel && !collectableInfoHandle.IsValid)
            Done();
    }
}
