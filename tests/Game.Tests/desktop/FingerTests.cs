/*
 * Feeds mouse and key events into MouseFinger and KeyFingers and checks the touches that come out.
 * Presses and releases are only queued; a call of Feed, made through the Frame helper, moves them
 * into the shared ring, which Frame then empties. The mouse is finger 0 and the keys are fingers 1
 * and 2, starting at (-500, -500), off the screen. The steering field decides what a key does, and
 * the fake clock decides how long a press may wait.
 */
using GubboRun.Desktop;
using Microsoft.Extensions.Time.Testing;
using static GubboRun.Engine.TouchPhase;

namespace GubboRun.Game.Tests;

/// <summary>What the mouse and the keys put into the touch ring, frame by frame.</summary>
public sealed class FingerTests
{
    readonly TouchRing ring = new();
    readonly FakeTimeProvider clock = new();
    readonly MouseFinger mouse;
    readonly KeyFingers keys;
    /// <summary>
    /// KeyFingers gets a lambda that reads this field, so a test can change the state of the game
    /// between two frames.
    /// </summary>
    Steering steering = Steering.Open;

    public FingerTests() => (mouse, keys) = (new MouseFinger(ring), new KeyFingers(ring, () => steering, clock));

    [Fact]
    public void AHundredInstantClicksAndKeyTapsAllArriveOneAFrame()
    {
        for (int i = 0; i < 100; i++)
        {
            mouse.Press(new Vector2(i, 5f));
            mouse.Release(new Vector2(i, 5f));
            keys.Press(SteeringKey.Left);
            keys.Release(SteeringKey.Left);
        }

        // A sideways key is a whole swipe of 100 units to the left or right, played in one frame.
        for (int i = 0; i < 100; i++)
            Assert.Equal([(1, Began, -500f, -500f), (1, Moved, -600f, -500f), (1, Ended, -600f, -500f)], Frame(keys.Feed));
        // A click takes two frames, down on the even and up on the odd ones, so 100 clicks need
        // 200. The integer division i / 2 gives the number of the click, which is also its x.
        for (int i = 0; i < 200; i++)
            Assert.Equal([(0, i % 2 == 0 ? Began : Ended, i / 2, 5f)], Frame(mouse.Feed));
    }

    [Fact]
    public void ADragMovesOnceAFrameAndIsCancelledOffScreen()
    {
        // Without a pressed button a move produces no touch.
        mouse.Move(new Vector2(1f, 1f));
        mouse.Press(new Vector2(10f, 10f));
        mouse.Move(new Vector2(20f, 10f));
        mouse.Move(new Vector2(30f, 10f));

        Assert.Equal([(0, Began, 10f, 10f)], Frame(mouse.Feed));
        // Both moves fall between the same frames and are merged into the last position; the 20 is
        // never seen.
        Assert.Equal([(0, Moved, 30f, 10f)], Frame(mouse.Feed));
        Assert.Empty(Frame(mouse.Feed));
        Assert.Equal([(0, Canceled, -500f, -500f)], Frame(mouse.Cancel));
        // The cancel has already ended the finger, so the late release must not end it a second
        // time.
        mouse.Release(new Vector2(30f, 10f));
        Assert.Empty(Frame(mouse.Feed));
    }

    [Fact]
    public void UpAndSpaceShareAFingerThatStaysDownAndEndsWhereItIs()
    {
        keys.Press(SteeringKey.Up);
        // Up moves toward smaller y, from -500 to -600, and the finger then stays down until the
        // key is let go.
        Assert.Equal([(2, Began, -500f, -500f), (2, Moved, -500f, -600f)], Frame(keys.Feed));
        Assert.Empty(Frame(keys.Feed));

        keys.Press(SteeringKey.Hold);
        keys.Release(SteeringKey.Up);
        // Finger 2 is lifted where Up had left it before it goes down again for Hold. The release
        // of Up must not lift the new touch.
        Assert.Equal([(2, Ended, -500f, -600f), (2, Began, -500f, -500f)], Frame(keys.Feed));
        Assert.Empty(Frame(keys.Feed));

        // Even with steering off, a finger that is down has to end.
        steering = Steering.Off;
        keys.Release(SteeringKey.Hold);
        Assert.Equal([(2, Ended, -500f, -500f)], Frame(keys.Feed));
    }

    /// <summary>
    /// While the game is busy, a press is still good after 100 ms and dropped after 200 ms. In the
    /// Off state it is dropped at once, with no time passed.
    /// </summary>
    [Theory]
    [InlineData(Steering.Busy, 100, true)]
    [InlineData(Steering.Busy, 200, false)]
    [InlineData(Steering.Off, 0, false)]
    public void APressWaitsBrieflyForABusyGameButNotForAMenu(Steering meanwhile, int milliseconds, bool arrives)
    {
        steering = meanwhile;
        keys.Press(SteeringKey.Down);
        clock.Advance(TimeSpan.FromMilliseconds(milliseconds));
        Assert.Empty(Frame(keys.Feed));

        steering = Steering.Open;
        Assert.Equal(arrives, Frame(keys.Feed).Contains((1, Moved, -500f, -400f)));
    }

    [Theory]
    [InlineData(SteeringKey.Left)]
    [InlineData(SteeringKey.Up)]
    [InlineData(SteeringKey.Hold)]
    [InlineData(SteeringKey.Tap)]
    public void OverACardEveryKeyTapsTheMiddleOfTheScreen(SteeringKey key)
    {
        steering = Steering.Card;
        keys.Press(key);
        keys.Release(key);
        // (540, 960) is the middle of the 1080 by 1920 screen. Finger 1 taps here even for Up and
        // Hold, which otherwise use finger 2.
        Assert.Equal([(1, Began, 540f, 960f), (1, Ended, 540f, 960f)], Frame(keys.Feed));
        Assert.Empty(Frame(keys.Feed));
    }

    [Fact]
    public void OnACountdownOnlyTheKeysThatTapSkipItAndTheLastArrowPlaysInTheFirstFrameOfTheRun()
    {
        // Of the two arrows only Left, the later one, is kept; Up is forgotten. The Tap key alone
        // produces a touch now.
        steering = Steering.Countdown;
        keys.Press(SteeringKey.Up);
        keys.Release(SteeringKey.Up);
        keys.Press(SteeringKey.Left);
        keys.Release(SteeringKey.Left);
        keys.Press(SteeringKey.Tap);
        keys.Release(SteeringKey.Tap);
        Assert.Equal([(1, Began, 540f, 960f), (1, Ended, 540f, 960f)], Frame(keys.Feed));
        Assert.Empty(Frame(keys.Feed));

        // A busy frame does not use up the kept arrow; it plays in the first open one.
        steering = Steering.Busy;
        Assert.Empty(Frame(keys.Feed));
        steering = Steering.Open;
        Assert.Equal([(1, Began, -500f, -500f), (1, Moved, -600f, -500f), (1, Ended, -600f, -500f)], Frame(keys.Feed));
        Assert.Empty(Frame(keys.Feed));
    }

    /// <summary>Played once the runner takes steering again, the arrow would steer late and hold back the keys pressed since.</summary>
    [Theory]
    [InlineData(Steering.Waiting)]
    [InlineData(Steering.Off)]
    [InlineData(Steering.Card)]
    public void AnArrowKeptOnACountdownIsDroppedIfTheRunnerCantTakeItInTheFirstFrameAfter(Steering meanwhile)
    {
        steering = Steering.Countdown;
        keys.Press(SteeringKey.Left);
        keys.Release(SteeringKey.Left);
        Assert.Empty(Frame(keys.Feed));

        // A single frame in this state is enough to drop the arrow, so that only Right plays
        // afterwards.
        steering = meanwhile;
        Assert.Empty(Frame(keys.Feed));
        steering = Steering.Open;
        keys.Press(SteeringKey.Right);
        keys.Release(SteeringKey.Right);
        Assert.Equal([(1, Began, -500f, -500f), (1, Moved, -400f, -500f), (1, Ended, -400f, -500f)], Frame(keys.Feed));
        Assert.Empty(Frame(keys.Feed));
    }

    [Fact]
    public void EnterSteersNothingInARunAndAHoldBegunBeforeACardStillEnds()
    {
        keys.Press(SteeringKey.Tap);
        keys.Press(SteeringKey.Right);
        // The swipe ends in its own frame although Right is still held. Tap has left no touch.
        Assert.Equal([(1, Began, -500f, -500f), (1, Moved, -400f, -500f), (1, Ended, -400f, -500f)], Frame(keys.Feed));

        keys.Press(SteeringKey.Hold);
        Assert.Equal([(2, Began, -500f, -500f)], Frame(keys.Feed));
        steering = Steering.Card;
        // The release ends finger 2 where it is instead of tapping the card.
        keys.Release(SteeringKey.Hold);
        Assert.Equal([(2, Ended, -500f, -500f)], Frame(keys.Feed));
    }

    /// <summary>
    /// In a window of 900 by 640 the scale is 640 / 1920 = 1/3, so the picture is 360 wide with
    /// bars of 270. The pixel (360, 160) becomes ((360 - 270) * 3, 160 * 3) = (270, 480). A pixel
    /// in the bar is not clamped: x = 0 gives -810.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 270f, 480f, 540f, 960f)]
    [InlineData(900, 640, 360f, 160f, 270f, 480f)]
    [InlineData(270, 1000, 270f, 260f, 1080f, 0f)]
    [InlineData(900, 640, 0f, 0f, -810f, 0f)]
    public void WindowPixelsMapOntoTheLetterboxedScreen(int width, int height, float x, float y, float screenX, float screenY) =>
        Assert.Equal(new Vector2(screenX, screenY), new Letterbox(width, height).ToScreen(new Vector2(x, y)));

    /// <summary>
    /// Emptying the ring each time means that a result holds the touches of this one feed and
    /// nothing from earlier frames.
    /// </summary>
    List<(int, TouchPhase, float, float)> Frame(Action feed)
    {
        feed();
        List<(int, TouchPhase, float, float)> samples = [];
        while (ring.TryRead(out var sample))
            samples.Add((sample.Id, sample.Phase, sample.X, sample.Y));
        return samples;
    }
}
