/*
 * Plays real sessions and steers them with desktop keys, checking what a key does while a card, a
 * countdown or an offer has the screen. Each test runs inside Isolated.Run, builds its session and
 * then calls KeysOf, which hooks a KeyFingers into the session's BeforeFrame event, so a pressed
 * key reaches the game only when a frame is run. KeyFingers asks GameLink.ReadSteering what the
 * game will take at the moment, and the tests assert on the same value. A countdown must already
 * be running when AssertKeptUntilTheCountdownEnds is called.
 */
using GubboRun.Desktop;
using GubboRun.Playtest;
using static GubboRun.Game.UiContext;

namespace GubboRun.Game.Tests;

/// <summary>
/// The keys on the real screens: they pass every card that a tap anywhere passes, skip a countdown only with the keys that tap, and leave
/// the menus to the mouse.
/// </summary>
public sealed class KeyCardTests
{
    [Fact]
    public void AnyKeyPagesThroughTheComicAndEnterTapsAwayACardOfTheRun() => Isolated.Run(static () =>
    {
        using var game = Journeys.NewPlayer();
        var keys = KeysOf(game);
        game.WaitFor(GUIPANEL.UiCanvas_IntroComic);
        // Left is among the four keys to show that an arrow turns a page just as the tapping keys
        // do.
        foreach (var key in (SteeringKey[])[SteeringKey.Tap, SteeringKey.Hold, SteeringKey.Left, SteeringKey.Tap])
            Press(game, keys, key);
        Assert.Equal(GUIPANEL.UiCanvas_Home, game.TopScreen);
        Assert.Equal(Steering.Off, GameLink.ReadSteering());

        game.SkipAhead(1);
        game.StartRun();
        TutorialSystem.GetOrCreateInstance().ShowCollectableInfo(UiCanvas_Tutorial.TutorialType.Glove);
        game.WaitForText("POWER GLOVES");
        game.Settle();
        // The card holds the run by setting the time scale to 0, so AssertRunning below can pass
        // only once the key has closed it.
        Assert.Equal((0f, Steering.Card), (Time.Scale, GameLink.ReadSteering()));
        Press(game, keys, SteeringKey.Tap);
        game.AssertRunning();
        Assert.Equal(Steering.Open, GameLink.ReadSteering());
    });

    [Fact]
    public void AnArrowIsSpentOnTheMissionItemsCardAndAKeyTapsOnAfterAWonMission() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran(1);
        var keys = KeysOf(game);
        game.StartRun();
        RuntimeStatisticsBase.Add(RUNTIMESTAT.CountMissionItemCollected, 1);
        game.WaitForText("MISSION ITEMS");
        game.Settle();
        // The lane is read before the press because one arrow could do two things: close the card
        // and then steer. The same X afterwards shows that the card used it up.
        var lane = Player!.Transform.Position.X;
        Press(game, keys, SteeringKey.Left);
        game.AssertRunning();
        Assert.Equal(lane, Player.Transform.Position.X);

        RuntimeStatisticsBase.Add(RUNTIMESTAT.StarsGained, 1);
        LevelController.instance.RunEnded(Analytics.GAME_RESULT.mission_complete);
        Player.PlayMissionVictorySequence();
        game.WaitFor(GUIPANEL.UiCanvas_GameOver);
        game.Settle();
        var results = Panels.GetInstance<UiCanvas_GameOver>()!;
        // The results take no tap at first, and steering is Off during that time. The key
        // therefore has to wait for ClickToContinueRect, or it would be lost.
        Assert.False(results.ClickToContinueRect.Enabled);
        Assert.Equal(Steering.Off, GameLink.ReadSteering());

        game.WaitUntil(() => results.ClickToContinueRect.Enabled);
        Press(game, keys, SteeringKey.Down);
        game.WaitFor(GUIPANEL.UiCanvas_MissionJournal);
    });

    [Fact]
    public void AnArrowOnTheResumeCountdownWaitsForTheRunAndEnterSkipsIt() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran();
        var keys = KeysOf(game);
        game.StartRun(Loc.ID.Button_Menu_FreeRun);
        Resume(game);
        // Here the runner is on his feet when the countdown ends, so the kept arrow must move him
        // over.
        AssertKeptUntilTheCountdownEnds(game, keys, SteeringKey.Left, GUIPANEL.UiCanvas_PauseMenu, changesLane: true);

        // A second pause gives a fresh countdown, since the first has run out. The panel must be
        // gone straight after the key, without a wait.
        Resume(game);
        Press(game, keys, SteeringKey.Tap);
        Assert.False(game.IsOpen(GUIPANEL.UiCanvas_PauseMenu));
        game.AssertRunning();
    });

    [Fact]
    public void AnArrowOnTheReviveCountdownIsDroppedAsTheRunnerGetsUpAndSpaceSkipsIt() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran();
        var keys = KeysOf(game);
        game.StartRun(Loc.ID.Button_Menu_FreeRun);
        game.Die();
        game.WatchVideo(Loc.ID.Button_ContinueRun_AdButton);
        // After a revival the same kept arrow must come to nothing, hence changesLane is false.
        AssertKeptUntilTheCountdownEnds(game, keys, SteeringKey.Right, GUIPANEL.UiCanvas_ContinueRun, changesLane: false);

        game.Die();
        game.WatchVideo(Loc.ID.Button_ContinueRun_AdButton);
        Press(game, keys, SteeringKey.Hold);
        Assert.False(game.IsOpen(GUIPANEL.UiCanvas_ContinueRun));
        game.AssertRunning();
    });

    [Fact]
    public void EnterAndSpaceTakeTheOfferToKeepRunningAndEscapeDeclinesIt() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran();
        var keys = KeysOf(game);
        game.StartRun(Loc.ID.Button_Menu_FreeRun);
        // Both tapping keys are tried, and each needs a death of its own because taking the offer
        // closes it.
        foreach (var key in (SteeringKey[])[SteeringKey.Tap, SteeringKey.Hold])
        {
            game.Die();
            game.Settle();
            // Left is pressed on the offer first. It must neither accept it nor be saved up, so
            // the lane is compared again once the runner is back on the track.
            var lane = Player!.Transform.Position.X;
            Press(game, keys, SteeringKey.Left);
            Assert.True(game.IsOpen(GUIPANEL.UiCanvas_ContinueRun), "An arrow took the offer");
            Press(game, keys, key);
            game.WaitUntil(() => !game.IsOpen(GUIPANEL.UiCanvas_ContinueRun), 10f);
            game.AssertRunning();
            Assert.Equal(lane, Player.Transform.Position.X);
        }

        game.Die();
        game.Settle();
        // Going back is the way to decline, and it leads to the results instead of back into the
        // run.
        game.PressBack();
        game.WaitFor(GUIPANEL.UiCanvas_GameOver);
    });

    /// <summary>
    /// The ride up a ramp between levels keeps the runner's control for seconds after the countdown. An arrow from the countdown, or an
    /// Up pressed during the ride, that waited for it would steer at the ramp's top, and hold back a key pressed there.
    /// </summary>
    [Fact]
    public void OnARampAnArrowFromTheCountdownActsAtOnceOrNotAtAllAndALaterUpWhenPressed() => Isolated.Run(static () =>
    {
        using var rig = new LevelRig();
        var game = rig.Session;
        var runner = LevelRig.Level.MainCharacterController.BasicRunner;
        var sideRamp = LevelRig.Transition(Enums.BlockType.HighLaneEntrance, Enums.Site.Gubville_Rooftops);
        // The side ramp is put into the level by hand, so that the test needn't wait for one to
        // turn up.
        JobQueueJobs.LevelController_CheckChangeSite.showSiteEntrance(LevelRig.Level.MyJobQueue, 0, sideRamp, true);
        rig.Pilot.PreferredLane = () => 1;
        // ControlState is a set of flags, so the AnimationControl bit is masked out instead of
        // comparing the whole value. Once it is set, the ride has begun and the pause falls in the
        // middle of it.
        rig.Pilot.RunUntil(() => (runner.ControlState & Enums.CONTROLSTATE.AnimationControl) != 0, 30);
        var keys = KeysOf(game);

        Resume(game);
        Assert.Equal(Steering.Countdown, GameLink.ReadSteering());
        // The key goes in without the Press helper, whose Settle would let the game move on before
        // the countdown is watched.
        keys.Press(SteeringKey.Left);
        keys.Release(SteeringKey.Left);
        game.WaitUntil(() => !game.IsOpen(GUIPANEL.UiCanvas_PauseMenu), 5f);
        // If the ride were over by now, the checks below would pass without testing anything.
        Assert.True(runner.LaneHeightChangeInProgress, "the ride to go on after the countdown");
        // Ten frames give the countdown's arrow its chance to act at once. The lane is read only
        // after them, so a change up to then is accepted and a later one fails.
        game.StepFrames(10);
        keys.Press(SteeringKey.Up);
        keys.Release(SteeringKey.Up);

        var lane = runner.Transform.Position.X;
        game.WaitUntil(() => !runner.LaneHeightChangeInProgress, 10f);
        // The extra second leaves time for a late lane change or jump to show. A held back Left
        // would alter X, and a held back Up would alter the movement state.
        game.StepSeconds(1f);
        Assert.Equal((lane, Enums.MOVEMENTSTATE.Running), (runner.Transform.Position.X, runner.MovementState));

        // A key pressed at the top must work within two frames, which it couldn't if the Up from
        // the ride were still in its way.
        keys.Press(SteeringKey.Up);
        keys.Release(SteeringKey.Up);
        game.StepFrames(2);
        Assert.Equal(Enums.MOVEMENTSTATE.Jumping, runner.MovementState);
    });

    /// <summary>
    /// Closing the pause menu starts the countdown but leaves the panel open until it ends, which
    /// is why callers use IsOpen of UiCanvas_PauseMenu to see whether it still runs.
    /// </summary>
    static void Resume(GameSession game)
    {
        game.Tap(Loc.ID.Button_ShowPauseMenu);
        game.WaitFor(GUIPANEL.UiCanvas_PauseMenu);
        game.Tap(Loc.ID.Button_Panel_CloseButton_Clicked);
        game.StepFrames(5);
    }

    /// <summary>
    /// The arrow neither skips the countdown nor steers under it. The runner takes it in the first frame after it, if he runs then; one
    /// who is still getting up after a revival never does.
    /// </summary>
    static void AssertKeptUntilTheCountdownEnds(GameSession game, KeyFingers keys, SteeringKey arrow, GUIPANEL countdown, bool changesLane)
    {
        Assert.Equal(Steering.Countdown, GameLink.ReadSteering());
        var lane = Player!.Transform.Position.X;
        keys.Press(arrow);
        keys.Release(arrow);
        // Half a second is long enough for a skip or an early lane change to show, yet shorter
        // than the countdown.
        game.StepSeconds(0.5f);
        Assert.True(game.IsOpen(countdown));
        Assert.Equal(lane, Player.Transform.Position.X);

        game.WaitUntil(() => !game.IsOpen(countdown), 3f);
        // The sign turns a move in the arrow's direction into a positive distance. With Left and a
        // lane width of 2, going from X 0 to -2 gives -2 x -1 = 2, which is more than half a lane;
        // a move to the right gives -2 and doesn't count.
        float side = arrow == SteeringKey.Left ? -1f : 1f;
        // TryWaitUntil reports a timeout as false instead of failing, so one wait serves both
        // cases. When no change is expected, the full three seconds have to pass without one.
        bool changed = game.TryWaitUntil(() => (Player.Transform.Position.X - lane) * side > LevelController.LaneWidth / 2f, 3f);
        Assert.True(changed == changesLane, changesLane ? "The kept arrow didn't change the lane" : "The kept arrow changed the lane late");
        game.AssertRunning();
    }

    /// <summary>Keys as the desktop feeds them, one frame's worth before each frame.</summary>
    static KeyFingers KeysOf(GameSession game)
    {
        // Steering and tap point are handed over as delegates, so KeyFingers can read them afresh
        // as the screens change. Call this once per session: a second call would hook up another
        // Feed on the same touches.
        var keys = new KeyFingers(Device.Touches, GameLink.ReadSteering, Device.Clock, () => GameLink.TapPoint);
        game.BeforeFrame += keys.Feed;
        return keys;
    }

    static void Press(GameSession game, KeyFingers keys, SteeringKey key)
    {
        // Down and up both come before the next frame, so KeyFingers must still pass on a key that
        // has already been released when Feed runs.
        keys.Press(key);
        keys.Release(key);
        game.Settle();
    }
}
