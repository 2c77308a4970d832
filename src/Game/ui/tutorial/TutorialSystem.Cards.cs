/*
 * Explains a collectable on a card and sets the run going again once the card has closed.
 * ShowCollectableInfoDelay starts a routine that waits, opens the card, passes it the letter if it
 * needs one, and ends the tutorial system when the card is gone and the mission has progressed.
 * Meanwhile OnFrame calls AwaitCardClosed for as long as waitForTutorialPanel is set.
 */
using static GubboRun.Game.UiContext;

namespace GubboRun.Game;

public partial class TutorialSystem
{
    const float LetterSearchStep = 5f;
    const float LetterSearchRange = 500f;
    const char FallbackLetter = 'I';

    RoutineHandle collectableInfoHandle;

    /// <summary>Opens a card and slows the run to a stop under it.</summary>
    public void ShowCollectableInfo(UiCanvas_Tutorial.TutorialType card) => OpenScreen(card, slowsToAStop: true);

    public void ShowCollectableInfoDelay(float delay, UiCanvas_Tutorial.TutorialType card)
    {
        // A new request replaces the one under way, so two delays never run side by side.
        collectableInfoHandle.Kill();
        collectableInfoHandle = Scheduler.Shared.Run(CollectableInfoDelay(delay, card));
    }

    static char FindLetterAhead()
    {
        var from = Player?.MyTransform.Position.Z ?? 0f;
        Block? searched = null;
        for (var ahead = 0f; ahead < LetterSearchRange; ahead += LetterSearchStep)
        {
            var block = LevelController.instance.GetBlockFromPositionZ(from + ahead, false);
            // The search probes every 5 units, from 0 to 495 ahead, so a long block turns up
            // several times in a row and is searched only the first time.
            if (block is null || block == searched)
                continue;

            searched = block;
            var letter = block.MyLaneObjects.LastOrDefault(
                static item => item.Exists && item!.ObjectType == Enums.LaneObjectType.Collectable_Letter);
            if (letter?.Get<Collectable>() is { } collectable)
                return collectable.letter;
        }

        return FallbackLetter;
    }

    Routine CollectableInfoDelay(float delay, UiCanvas_Tutorial.TutorialType card)
    {
        for (var elapsed = 0f; elapsed < delay; elapsed += Time.Delta)
            yield return Wait.Frame;

        ShowCollectableInfo(card);
        if (card == UiCanvas_Tutorial.TutorialType.CollectLetter)
        {
            var letter = FindLetterAhead();
            // The screen loads over several frames, and the letter can be written only once it is
            // active. The loop also ends if the screen is dropped, which is why the canvas may be
            // null afterwards.
            while (ScreenIsOpenOrLoading && !Panels.isPanelActive(GUIPANEL.UiCanvas_Tutorial))
                yield return Wait.Frame;

            tutorialCanvas = Panels.GetInstance<UiCanvas_Tutorial>();
            tutorialCanvas?.ShowLetterInfo(letter);
        }

        // The first item may be in hand already. Going before the card has closed would leave nobody to thaw the run.
        while (ScreenIsOpenOrLoading || waitForTutorialPanel || RunStats.CurrentMissionProgress(-1, false) <= 0)
            yield return Wait.Frame;

        collectableInfoHandle = default;
        Done();
    }

    void AwaitCardClosed()
    {
        Main.SetTimescale(0f, false);
        if (ScreenIsOpenOrLoading || IsPaused)
            return;

        // InputReceived reads waitForTutorialPanel to decide whether the system is finished, so
        // the flag is cleared after it. It also sets the time scale to 1, so the slow motion that
        // eases the run back in has to start last.
        InputReceived(true);
        waitForTutorialPanel = false;
        GameUtil.PlaySlowMotion(duration: 0.6f, startingTimeScale: 0.1f, finalTimeScale: 1f);
    }
}
