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
        foreach (var wait in Ask(GLOBALTYPE.WaitForSwipeUpTrigger))
            yield return wait;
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

        foreach (var wait in Ask(GLOBALTYPE.WaitForHoldTrigger))
            yield return wait;
        while (waitForSwipe == Enums.SWIPETYPE.Hold)
        {
            runner.SetGlidingEnabled(true);
            AllowInput(true);
            yield return Wait.Frame;
        }

        FinishGlideTutorial(player);
    }

    /// <summary>
    /// Asks for the next move once the run is not paused. The lesson stands still under the pause menu: a hint opened then would
    /// cover the menu's buttons, as when the tap that pauses is the lifting finger that the hold hint waits for.
    /// </summary>
    IEnumerable<Wait> Ask(GLOBALTYPE trigger)
    {
        while (IsPaused)
            yield return Wait.Frame;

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
