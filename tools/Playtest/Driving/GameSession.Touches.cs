namespace GubboRun.Playtest;

public enum Swipe
{
    Left,
    Right,
    Up,
    Down,
}

public sealed partial class GameSession
{
    const int TapFinger = 0;
    const int SwipeFinger = 1;
    const int HoldFinger = 2;
    const float SwipePixels = 100f;

    // As with the keys, gestures begin off screen, where no button can take them.
    static readonly Vector2 gestureStart = new(-500f, -500f);

    public bool IsHolding { get; private set; }

    /// <summary>Presses and lifts at a screen point with y up, and runs the two frames that read it.</summary>
    public void Tap(Vector2 point)
    {
        Device.Touches.Push(TapFinger, TouchPhase.Began, ToRaw(point));
        Step();
        Device.Touches.Push(TapFinger, TouchPhase.Ended, ToRaw(point));
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        for (var i = 0; i <= frames; i++)
        {
            Device.Touches.Push(TapFinger, i == 0 ? TouchPhase.Began : TouchPhase.Moved, ToRaw(Vector2.Lerp(from, to, (float)i / frames)));
            Step();
        }
        Device.Touches.Push(TapFinger, TouchPhase.Ended, ToRaw(to));
        Step();
    }

    /// <summary>Queues a whole flick for the next frame to read.</summary>
    public void Swipe(Swipe direction)
    {
        var end = gestureStart + SwipePixels * direction switch
        {
            Playtest.Swipe.Left => -Vector2.UnitX,
            Playtest.Swipe.Right => Vector2.UnitX,
            Playtest.Swipe.Up => -Vector2.UnitY,
            _ => Vector2.UnitY,
        };
        var now = Device.Touches.NowMilliseconds;
        Device.Touches.Push(new TouchSample(SwipeFinger, TouchPhase.Began, gestureStart.X, gestureStart.Y, now));
        Device.Touches.Push(new TouchSample(SwipeFinger, TouchPhase.Moved, end.X, end.Y, now));
        Device.Touches.Push(new TouchSample(SwipeFinger, TouchPhase.Ended, end.X, end.Y, now));
    }

    /// <summary>Puts a still finger down or lifts it.</summary>
    public void Hold(bool down)
    {
        if (IsHolding != down)
            Device.Touches.Push(HoldFinger, down ? TouchPhase.Began : TouchPhase.Ended, gestureStart);
        IsHolding = down;
    }

    public void PressBack()
    {
        Device.PressBackKey();
        Step();
    }

    static Vector2 ToRaw(Vector2 point) => point with { Y = Screen.Height - point.Y };
}
