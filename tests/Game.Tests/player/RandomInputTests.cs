/*
 * Plays a seeded run of random swipes, holds, pauses and frame times, and fails once the runner
 * stays in an unsound state. Play makes one gesture, steps some frames and asks Fault after each;
 * Pause does its own flailing under the menu. The road and the gestures share one seed.
 */
using GubboRun.Playtest;
using static GubboRun.Game.Tests.TestRoad;

namespace GubboRun.Game.Tests;

public class RandomInputTests
{
    static readonly float[] FrameTimes = [1 / 120f, 1 / 60f, 1 / 30f, 1 / 10f];

    [Fact]
    public void ThreeMinutesOfRandomGesturesAndPausesLeaveTheRunnerSound() => Isolated.Run(static () => Play(seed: 1, seconds: 180, WearCape));

    internal static void Play(int seed, float seconds, Action atHome)
    {
        using var road = new TestRoad([], atHome, seed: seed);
        var (game, random) = (road.Game, new Random(seed));
        // faultySince keeps the time of the last sound frame, and lastMoved that of the last time
        // he was found more than 5 away from lastZ.
        var (lastZ, lastMoved, faultyFrames, faultySince) = (Place.Z, Time.Now, 0, 0f);
        for (var end = Time.Now + seconds; Time.Now < end;)
        {
            game.FrameSeconds = FrameTimes[random.Next(FrameTimes.Length)];
            // One turn in 40 tries a pause; of the others one in 8 toggles the hold, and the rest
            // swipe.
            if (random.Next(40) == 0)
                Pause(game, random);
            else if (random.Next(8) == 0)
                game.Hold(!game.IsHolding);
            else
                game.Swipe((Swipe)random.Next(4));

            // Next leaves out its upper bound, so this is 1 to 24 frames, at most 2.4 seconds at
            // the longest frame time.
            for (var frames = random.Next(1, 25); frames > 0; frames--)
            {
                var height = Place.Y;
                game.Step();
                Assert.False(Runner.LaneHeightChangeInProgress && Place.Y > height + 10, "thrown to the top of a ramp");
                GUIPanels.instance.GetInstance<UiCanvas_ContinueRun>()?.ContinueRunClicked();
                if (MathF.Abs(Place.Z - lastZ) > 5)
                    (lastZ, lastMoved) = (Place.Z, Time.Now);

                // A continue hands control back a frame before the runner is put on its lane, and a stop of a lane change leaves
                // him to come into the nearest lane as fast as a lane change would take him there.
                var fault = Time.Now - lastMoved > 10 ? "stuck" : Fault();
                (faultyFrames, faultySince) = fault is null ? (0, Time.Now) : (faultyFrames + 1, faultySince);
                var settling = fault == Settling && Time.Now - faultySince <= Runner.Settings.LaneChangeDuration + game.FrameSeconds;
                // One faulty frame is let pass; a second in a row fails even when its fault is a
                // different one, as the count is shared.
                if (faultyFrames > 1 && !settling)
                    Assert.Fail($"{fault} at {Place}, {Runner.MovementState}, {LevelController.GetCurrentBlockString()}");
            }
        }
    }

    /// <summary>Opens the pause menu, if its button is there, and flails at it for a while.</summary>
    static void Pause(GameSession game, Random random)
    {
        if (!game.TryTap(Loc.ID.Button_ShowPauseMenu) || !game.TryWaitUntil(() => Time.Scale == 0, 1))
            return;

        var place = Place;
        // Goes on with a chance of 3 in 4, so about three rounds on average, and sometimes none.
        while (random.Next(4) > 0)
        {
            game.Hold(random.Next(2) == 0);
            game.StepFrames(random.Next(1, 8));
        }

        Assert.True(MathF.Abs(Place.Z - place.Z) < 0.01f, $"moved from {place} to {Place} in a pause");
        game.Settle();
        game.Tap(Loc.ID.Button_Panel_CloseButton_Clicked);
        game.WaitUntil(() => Time.Scale > 0, 5);
    }

    static string? Fault()
    {
        // Comes first, since comparisons with NaN are false and would let it through below; one
        // bad coordinate spoils the whole sum.
        if (!float.IsFinite(Place.X + Place.Y + Place.Z))
            return "not a number";
        // Without control he may be carried off his lane, so his place is not judged.
        if (!Runner.Enabled || Runner.IsDead || Runner.ControlState != Enums.CONTROLSTATE.FullControl)
            return null;
        if (Place.Y < Level.CurrentGroundY - 0.01f)
            return "under the ground";

        var offLane = MathF.Abs(Place.X - LevelController.GetLaneXPos(Runner.CurrentLane, 1)) > 0.01f;
        return offLane && !Runner.LaneChangeInProgress && !Runner.LaneChangeRequestPending ? Settling : null;
    }

    const string Settling = "between lanes";
}
