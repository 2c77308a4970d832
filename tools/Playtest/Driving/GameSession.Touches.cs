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

    // Where each finger is while the game knows of it.
    readonly Vector2?[] fingers = new Vector2?[3];

    public bool IsHolding => fingers[HoldFinger] is not null;

    bool IsUnderVideo => host.Services.Video is StandInVideo { IsShowing: true };

    /// <summary>Presses and lifts at a screen point with y up, and runs the two frames that read it.</summary>
    public void Tap(Vector2 point)
    {
        Touch(TapFinger, TouchPhase.Began, ToRaw(point));
        Step();
        Touch(TapFinger, TouchPhase.Ended, ToRaw(point));
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        for (var i = 0; i <= frames; i++)
        {
            Touch(TapFinger, i == 0 ? TouchPhase.Began : TouchPhase.Moved, ToRaw(Vector2.Lerp(from, to, (float)i / frames)));
            Step();
        }
        Touch(TapFinger, TouchPhase.Ended, ToRaw(to));
        Step();
    }

    /// <summary>A flick, as it is queued.</summary>
    public event Action<Swipe>? Swiped;

    /// <summary>Queues a whole flick for the next frame to read.</summary>
    public void Swipe(Swipe direction)
    {
        if (!IsUnderVideo)
            Swiped?.Invoke(direction);
        var end = gestureStart + SwipePixels * direction switch
        {
            Playtest.Swipe.Left => -Vector2.UnitX,
            Playtest.Swipe.Right => Vector2.UnitX,
            Playtest.Swipe.Up => -Vector2.UnitY,
            _ => Vector2.UnitY,
        };
        Touch(SwipeFinger, TouchPhase.Began, gestureStart);
        Touch(SwipeFinger, TouchPhase.Moved, end);
        Touch(SwipeFinger, TouchPhase.Ended, end);
    }

    /// <summary>Puts a still finger down or lifts it.</summary>
    public void Hold(bool down)
    {
        if (IsHolding != down)
            Touch(HoldFinger, down ? TouchPhase.Began : TouchPhase.Ended, gestureStart);
    }

    /// <summary>Under a video the key skips that, as it does in the window.</summary>
    public void PressBack()
    {
        if (IsUnderVideo)
            Video.Skip();
        else
            Device.PressBackKey();
        Step();
    }

    static Vector2 ToRaw(Vector2 point) => point with { Y = Screen.Height - point.Y };

    void Touch(int finger, TouchPhase phase, Vector2 point)
    {
        if (IsUnderVideo || (phase != TouchPhase.Began && fingers[finger] is null))
            return;
        Device.Touches.Push(finger, phase, point);
        fingers[finger] = phase == TouchPhase.Ended ? null : point;
    }

    void LiftFingersUnderVideo()
    {
        for (var finger = 0; IsUnderVideo && finger < fingers.Length; finger++)
        {
            if (fingers[finger] is { } point)
                Device.Touches.Push(finger, TouchPhase.Canceled, point);
            fingers[finger] = null;
        }
    }
}
