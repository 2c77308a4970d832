using GubboRun.Playtest;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game.Tests;

public class TutorialTests
{
    public enum Moment
    {
        Hint,
        Card,
        StarBanner,
        ScreenLoad,
    }

    [Theory]
    [InlineData(Moment.Hint)]
    [InlineData(Moment.Card)]
    [InlineData(Moment.StarBanner)]
    [InlineData(Moment.ScreenLoad)]
    public void LeavingForTheMenuAtAnAwkwardMomentLeavesNothingFrozen(Moment moment) => Isolated.Run(() =>
    {
        using var game = Journeys.Veteran(4);
        game.StartRun();
        if (moment == Moment.Hint)
            TutorialSystem.GetOrCreateInstance().StartWaitingForInput(GLOBALTYPE.WaitForSwipeLeftTrigger, false);
        else if (moment == Moment.Card)
            TutorialSystem.GetOrCreateInstance().ShowCollectableInfo(UiCanvas_Tutorial.TutorialType.Glove);
        else if (moment == Moment.StarBanner)
            Journeys.Hud.ShowRewardQueueItem(new UiCanvas_GamePlay.RewardQueueItem_Stars());

        if (moment == Moment.ScreenLoad)
        {
            var slowLoad = new AsyncLoad("", 1);
            Panels.ShowGuiPanelAsync(GUIPANEL.UiCanvas_Tutorial, linkedLoads: [slowLoad]);
            EventHandler.instance.eventReceived(Loc.ID.Button_Menu, "");
            game.StepSeconds(2f);
            slowLoad.started = 2;
            game.ReachHome();
        }
        else
        {
            game.Settle();
            game.GiveUp();
        }

        Assert.Equal((1, 1f), (Panels.activePanelCount, Time.Scale));
        game.StartRun();
        game.AssertRunning();
    });

    [Theory]
    [InlineData(1, "MISSION ITEMS")]
    [InlineData(3, "LETTERS")]
    public void ACardStopsTheRunUntilItIsTappedEvenIfTheFirstItemIsInHand(int mission, string title) => Isolated.Run(() =>
    {
        using var game = Journeys.Veteran(mission);
        game.StartRun();
        RuntimeStatisticsBase.Add(RUNTIMESTAT.CountMissionItemCollected, 1);
        game.WaitForText(title);
        game.Settle();
        Assert.Equal(0f, Time.Scale);
        game.Tap(Loc.ID.Button_ClosePanel);
        game.AssertRunning();
    });

    [Fact]
    public void AHintIgnoresSwipesWhilePausedAndACardCanBeTappedUnderABanner() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran(4);
        game.StartRun();
        var lessons = TutorialSystem.GetOrCreateInstance();
        lessons.StartWaitingForInput(GLOBALTYPE.WaitForSwipeLeftTrigger, false);
        game.Settle();
        game.Tap(Loc.ID.Button_ShowPauseMenu);
        game.Settle();
        game.Swipe(Swipe.Left);
        game.Settle();
        Assert.Equal(Enums.SWIPETYPE.Left, lessons.waitForSwipe);
        game.Tap(Loc.ID.Button_Panel_CloseButton_Clicked);
        game.WaitUntil(() => !game.IsOpen(GUIPANEL.UiCanvas_PauseMenu));
        game.Settle();
        game.Swipe(Swipe.Left);
        game.AssertRunning();

        lessons.ShowCollectableInfo(UiCanvas_Tutorial.TutorialType.Glove);
        Journeys.Hud.ShowRewardQueueItem(new UiCanvas_GamePlay.RewardQueueItem_Stars());
        game.WaitFor(GUIPANEL.UiCanvas_MissionTargetReched);
        game.Tap(Loc.ID.Button_ClosePanel);
        game.AssertRunning();
    });

    public enum Ask
    {
        Hint,
        MissionItemsCard,
        LettersCard,
        GloveCard,
    }

    /// <summary>
    /// A hint or card that a lesson asks for while the pause menu is open stays away, the run still, until the menu has gone and its
    /// countdown has ended; then it opens, and holds the run until it is answered.
    /// </summary>
    [Theory]
    [InlineData(Ask.Hint)]
    [InlineData(Ask.MissionItemsCard)]
    [InlineData(Ask.LettersCard)]
    [InlineData(Ask.GloveCard)]
    public void NoHintOrCardOpensOverThePauseMenuAndEachOpensOnceItHasGone(Ask ask) => Isolated.Run(() =>
    {
        using var game = Journeys.Veteran(4);
        game.StartRun();
        game.Settle();
        game.Tap(Loc.ID.Button_ShowPauseMenu);
        game.WaitFor(GUIPANEL.UiCanvas_PauseMenu);
        var lessons = TutorialSystem.GetOrCreateInstance();
        switch (ask)
        {
            case Ask.Hint:
                lessons.StartWaitingForInput(GLOBALTYPE.WaitForSwipeLeftTrigger, false);
                break;
            case Ask.MissionItemsCard:
                lessons.ShowCollectableInfo(UiCanvas_Tutorial.TutorialType.CollectHammer);
                break;
            case Ask.LettersCard:
                lessons.ShowCollectableInfoDelay(0f, UiCanvas_Tutorial.TutorialType.CollectLetter);
                break;
            case Ask.GloveCard:
                lessons.ShowCollectableInfo(UiCanvas_Tutorial.TutorialType.Glove);
                break;
        }

        game.Settle();
        Assert.Equal((false, 0f), (Panels.isPanelActiveOrLoading(GUIPANEL.UiCanvas_Tutorial), Time.Scale));
        game.Tap(Loc.ID.Button_Panel_CloseButton_Clicked, seconds: 1f);
        game.WaitUntil(() => !game.IsOpen(GUIPANEL.UiCanvas_PauseMenu));
        game.WaitFor(GUIPANEL.UiCanvas_Tutorial);
        game.Settle();
        Assert.Equal(0f, Time.Scale);

        if (ask == Ask.Hint)
            game.Swipe(Swipe.Left);
        else
            game.Tap(Loc.ID.Button_ClosePanel);
        game.AssertRunning();
    });

    /// <summary>
    /// The first hit that costs power explains the gloves. Hit in the frame in which a tap pauses the run, the card waits for the
    /// pause menu, which is then on its way, to go.
    /// </summary>
    [Fact]
    public void TheGloveCardOfAHitInThePausingFrameWaitsForThePauseMenu()
    {
        var framesToTheHit = Isolated.Run(static () => GloveRoad(pauseAtFrame: null));
        Isolated.Run(() => GloveRoad(pauseAtFrame: framesToTheHit));
    }

    /// <summary>Runs into an obstacle on the first hit; returns the frames until the hit, or checks a pause tapped to end in it.</summary>
    static int GloveRoad(int? pauseAtFrame)
    {
        using var road = new TestRoad([". H1 ."], atHome: () => Saved.setIntFlag(IntValueFlag.FirstCollisionDone, false));
        road.RunTo(-20f);
        var frames = 0;
        if (pauseAtFrame is not { } hit)
        {
            for (; !RunContext.Player.FullHitOn; frames++)
                road.Game.Step();
            return frames;
        }

        // A tap is read as the finger lifts, in the second of its two frames.
        road.Game.StepFrames(hit - 2);
        road.Game.Tap(road.Game.FindButton(Loc.ID.Button_ShowPauseMenu)!.Value);
        Assert.True(RunContext.Player.FullHitOn);
        road.Game.Settle();
        Assert.Equal((true, false), (road.Game.IsOpen(GUIPANEL.UiCanvas_PauseMenu), Panels.isPanelActiveOrLoading(GUIPANEL.UiCanvas_Tutorial)));

        road.Game.Tap(Loc.ID.Button_Panel_CloseButton_Clicked, seconds: 1f);
        road.Game.WaitUntil(() => !road.Game.IsOpen(GUIPANEL.UiCanvas_PauseMenu));
        road.Game.WaitFor(GUIPANEL.UiCanvas_Tutorial);
        road.Game.Settle();
        road.Game.Tap(Loc.ID.Button_ClosePanel);
        road.Game.AssertRunning();
        return frames;
    }

    [Fact]
    public void TheGlideLessonAsksForAJumpAndThenAHold() => Isolated.Run(static () =>
    {
        using var game = JumpInTheGlideLesson();
        HoldToGlideAtTheHint(game);
        Assert.Null(TutorialSystem.instance);
    });

    [Fact]
    public void TheGlideLessonWaitsUnderThePauseMenuForItsHoldHint() => Isolated.Run(static () =>
    {
        using var game = JumpInTheGlideLesson();

        // A finger that rests on the screen keeps the lesson at the top of the jump; it lifts while the run is paused.
        game.Hold(true);
        var runner = RunContext.Player.BasicRunner;
        game.WaitUntil(() => runner.JumpAngle > 0f, 2f);
        game.WaitUntil(() => runner.JumpAngle <= 0f, 5f);
        game.Tap(Loc.ID.Button_ShowPauseMenu);
        game.WaitFor(GUIPANEL.UiCanvas_PauseMenu);
        game.Hold(false);
        game.Settle();
        Assert.False(game.IsOpen(GUIPANEL.UiCanvas_Tutorial) || Panels.isPanelActiveOrLoading(GUIPANEL.UiCanvas_Tutorial));
        Assert.Equal(0f, Time.Scale);

        game.Tap(Loc.ID.Button_Panel_CloseButton_Clicked, seconds: 1f);
        game.WaitUntil(() => !game.IsOpen(GUIPANEL.UiCanvas_PauseMenu));
        HoldToGlideAtTheHint(game);
    });

    // The lesson's hint asks for a hold; holding through it ends the lesson and the run goes on.
    static void HoldToGlideAtTheHint(GameSession game)
    {
        game.WaitForText("Hold to glide");
        game.Settle();
        game.Hold(true);
        game.WaitUntil(() => Saved.getIntFlag(IntValueFlag.GlideTutorialDone), 2f);
        game.Hold(false);
        game.AssertRunning();
    }

    [Fact]
    public void TheFirstStuntShowsItsCardAndLeadsToTheCoins() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran(2);
        Saved.setIntFlag(IntValueFlag.StuntTutorialDone, false);
        game.StartRun();
        game.PlayUntil(() => game.IsOpen(GUIPANEL.UiCanvas_Tutorial), 200f);
        Assert.Contains("STUNT TIME", game.VisibleTexts());

        var hints = 0;
        for (; hints < 30; hints++)
        {
            game.WaitUntil(() => TutorialSystem.instance is not { waitForSwipe: Enums.SWIPETYPE.None });
            if (TutorialSystem.instance is not { } lesson)
                break;

            game.Settle();
            game.Swipe(lesson.waitForSwipe == Enums.SWIPETYPE.Left ? Swipe.Left : Swipe.Right);
            game.WaitUntil(() => lesson.waitForSwipe == Enums.SWIPETYPE.None, 1f);
        }

        Assert.InRange(hints, 1, 29);
        Assert.True(Data.IsStuntTutorialDone());
        game.AssertRunning();
    });

    public enum CutShort
    {
        CardToComeByGivingUp,
        CardToComeByLosing,
        GlideLessonByGivingUp,
    }

    /// <summary>
    /// The end of a run ends every lesson under way in it; with nothing left to teach the lesson system goes too, rather than staying
    /// on through every later run as if a lesson were open.
    /// </summary>
    [Theory]
    [InlineData(CutShort.CardToComeByGivingUp)]
    [InlineData(CutShort.CardToComeByLosing)]
    [InlineData(CutShort.GlideLessonByGivingUp)]
    public void ALessonCutShortByTheRunsEndLeavesNoLessonBehind(CutShort cut) => Isolated.Run(() =>
    {
        using var game = cut == CutShort.GlideLessonByGivingUp ? JumpInTheGlideLesson() : Journeys.Veteran(4);
        if (cut != CutShort.GlideLessonByGivingUp)
        {
            game.StartRun();
            TutorialSystem.GetOrCreateInstance().ShowCollectableInfoDelay(60f, UiCanvas_Tutorial.TutorialType.CollectHammer);
            game.Settle();
        }

        if (cut == CutShort.CardToComeByLosing)
        {
            game.Lose();
            game.Tap(Loc.ID.Button_RestartRunCloseClicked);
            game.ReachHome();
        }
        else
        {
            game.GiveUp();
        }

        game.Settle();
        Assert.Null(TutorialSystem.instance);
    });

    public enum KeysAt
    {
        CardToCome,
        GlideLessonsLeadIn,
    }

    /// <summary>
    /// A card that is still to come holds none of his keys: a swipe up jumps him, and the soak's key watch judges it, where it passed
    /// over every swipe while any lesson was open. The glide lesson keeps his hands off from its start until its hint, and the watch
    /// passes over the swipe that it holds rather than failing it.
    /// </summary>
    [Theory]
    [InlineData(KeysAt.CardToCome)]
    [InlineData(KeysAt.GlideLessonsLeadIn)]
    public void TheKeyWatchJudgesEverySwipeThatNoLessonHolds(KeysAt at) => Isolated.Run(() =>
    {
        var held = at == KeysAt.GlideLessonsLeadIn;
        using var road = new TestRoad([], atHome: held ? OnTheGlideLessonsCharacter : null);
        var keys = new KeyWatch();
        keys.Attach(road.Game);
        if (!held)
        {
            road.RunTo(-20f);
            TutorialSystem.GetOrCreateInstance().ShowCollectableInfoDelay(60f, UiCanvas_Tutorial.TutorialType.CollectHammer);
            road.Game.Settle();
        }

        Assert.Equal((Enums.MOVEMENTSTATE.Running, true), (TestRoad.Runner.MovementState, TutorialSystem.instance.Exists));
        road.Swipe(Swipe.Up);
        var jumped = road.Game.TryWaitUntil(() => TestRoad.Runner.JumpInProgress, KeyWatch.LongestAnswerSeconds);
        road.Game.Settle();
        Assert.Equal((!held, 1, held ? 0 : 1, 0), (jumped, keys.SwipesGiven, keys.Judged, keys.Faults));
    });

    static void OnTheGlideLessonsCharacter()
    {
        Saved.setIntFlag(IntValueFlag.GlideTutorialDone, false);
        Data.SelectedCharacter = Enums.Character.Tindra;
    }

    /// <summary>A run on the glide lesson's character, with the lesson's first ask, the jump, answered.</summary>
    static GameSession JumpInTheGlideLesson()
    {
        var game = Journeys.Veteran(4);
        OnTheGlideLessonsCharacter();
        Main.instance.loadMenu("1", GAMESTATE.Game);
        game.WaitForText("Swipe up to jump", 30f);
        game.Settle();
        game.Swipe(Swipe.Up);
        return game;
    }
}
