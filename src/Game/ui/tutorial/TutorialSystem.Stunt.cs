/*
 * Teaches the first stunt in two parts: a card at take-off with the run frozen, then swipe hints
 * from coin to coin until the stunt ends. StartStuntTutorial runs StuntTutorial as a shared
 * routine, which passes through ShowStuntCard and then calls HintTowardsNextCoin at intervals. The
 * hints go through StartWaitingForInput, so the gesture code stops and restarts the run for them.
 * stuntLessonHoldsKeys is true from the start until the card has gone.
 */
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

public partial class TutorialSystem
{
    const float StuntCardSeconds = 3f;
    const float CoinCheckInterval = 0.05f;
    const float CoinHintRange = 6f;
    const float FrozenTimeScale = 0.01f;

    public RoutineHandle stuntTutorialHandle;

    /// <summary>The stunt's lesson keeps the player's hands off, from his way into the ramp's lane until its card has gone.</summary>
    bool stuntLessonHoldsKeys;

    public void StartStuntTutorial()
    {
        if (stuntTutorialHandle.IsValid || Player is not { } player)
            return;

        stuntLessonHoldsKeys = true;
        stuntTutorialHandle = Scheduler.Shared.Run(StuntTutorial(player.BasicRunner));
    }

    static void BlockMovement(BasicRunnerController runner)
    {
        runner.ControlState = Enums.CONTROLSTATE.MovementControl;
        runner.ForceStopAllMovement();
        // Near a standstill all movement is dropped. At a higher time scale only the sideways part
        // goes, so the runner keeps his forward and vertical speed.
        runner.Movement = Time.Scale <= FrozenTimeScale ? Vector3.Zero : runner.Movement with { X = 0f };
    }

    static void Freeze(BasicRunnerController runner)
    {
        if (Time.Scale > 0f)
            Main.SetTimescale(0f, true);
        BlockMovement(runner);
    }

    static Transform? NearestCoinAhead(BasicRunnerController runner)
    {
        var from = runner.MyTransform.Position;
        Transform? nearest = null;
        foreach (var coin in runner.stuntCoins)
        {
            if (!coin.laneObj.Exists || !coin.laneObj.SceneObject.ActiveSelf || coin.laneObj.ObjectType != Enums.LaneObjectType.Collectable_Coin)
                continue;

            var position = coin.laneObj.Transform.Position;
            // Both the coin's original place and its present one must not lie behind the runner,
            // and the present one at most 6 units ahead: at Z 100, coins from 100 to 106 qualify.
            if (coin.originalPos.Z < from.Z || position.Z - from.Z is < 0f or > CoinHintRange)
                continue;

            if (nearest is null || Vector3.DistanceSquared(position, from) < Vector3.DistanceSquared(nearest.Position, from))
                nearest = coin.laneObj.Transform;
        }

        return nearest;
    }

    /// <summary>Shows the stunt card at take-off, then leads the player from coin to coin with swipe hints.</summary>
    Routine StuntTutorial(BasicRunnerController runner)
    {
        // The stunt's start takes him into the ramp's lane by his own lane change; the lesson keeps the player's hands off meanwhile.
        runner.ControlState = Enums.CONTROLSTATE.MovementControl;
        // The lane change has to finish before the wait for take-off, and the card waits for the
        // stunt itself to begin.
        while (runner.LaneChangeInProgress)
            yield return Wait.Frame;

        while (runner.StuntState != Enums.StuntState.PerformingStunt)
            yield return Wait.Frame;

        // The nested steps are yielded on one by one, so that each of their waits reaches the
        // scheduler.
        foreach (var wait in ShowStuntCard(runner))
            yield return wait;

        runner.ControlState = Enums.CONTROLSTATE.FullControl;
        stuntLessonHoldsKeys = false;
        if (Time.Scale <= 0f)
            Main.SetTimescale(1f, true);

        while (runner.StuntInProgress)
        {
            HintTowardsNextCoin(runner);
            yield return Wait.Seconds(CoinCheckInterval);
        }

        Data.SetStuntTutorialDone(true);
        // The handle is cleared before Done, because destroying the system leads to
        // CancelAllTutorials, which would otherwise kill this routine through it.
        stuntTutorialHandle = default;
        Done();
    }

    IEnumerable<Wait> ShowStuntCard(BasicRunnerController runner)
    {
        OpenScreen(UiCanvas_Tutorial.TutorialType.Stunt);
        // The runner is held still while the panel loads, so the stunt does not go on before the
        // card can be read.
        while (Panels.ongoingPanelLoad != GUIPANEL.None)
        {
            Freeze(runner);
            yield return Wait.Frame;
        }

        if (!tutorialCanvas.Exists)
            tutorialCanvas = Panels.GetInstance<UiCanvas_Tutorial>();

        // The three seconds are real time, since game time is stopped. Under the pause menu
        // nothing is subtracted, so the card keeps its remaining time, and a card that closes
        // early ends the loop.
        for (var left = StuntCardSeconds; left > 0f && ScreenIsOpenOrLoading; left -= IsPaused ? 0f : Time.UnscaledDelta)
        {
            Freeze(runner);
            yield return Wait.Frame;
        }

        Panels.CloseGUIPanel(GUIPANEL.UiCanvas_Tutorial);
    }

    void HintTowardsNextCoin(BasicRunnerController runner)
    {
        if (runner.LaneChangeInProgress || NearestCoinAhead(runner) is not { } coin)
            return;

        var x = coin.Position.X;
        var towardsCoin = x < runner.MyTransform.Position.X ? GLOBALTYPE.WaitForSwipeLeftTrigger : GLOBALTYPE.WaitForSwipeRightTrigger;
        // Lanes are compared rather than X positions, so a coin slightly off the runner's line but
        // in his lane gives no hint. At equal X the direction above falls to the right, and this
        // check discards it.
        if (LevelController.GetClosestLane(x) != runner.CurrentLane)
            StartWaitingForInput(towardsCoin, false);
    }
}
