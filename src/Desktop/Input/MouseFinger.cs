namespace GubboRun.Desktop;

/// <summary>
/// The mouse as one finger. Presses and releases wait in line and reach the game one a frame, so the quickest run of clicks neither
/// overflows the touch ring nor melts into one.
/// </summary>
public sealed class MouseFinger(TouchRing touches)
{
    public const int Id = 0;

    static readonly Vector2 OffScreen = new(-500f, -500f);

    readonly Queue<(TouchPhase Phase, Vector2 Position)> pending = [];
    bool buttonIsDown, fingerIsDown;
    Vector2 lastSent;

    public void Press(Vector2 position)
    {
        if (!buttonIsDown)
            pending.Enqueue((TouchPhase.Began, position));
        buttonIsDown = true;
    }

    public void Move(Vector2 position)
    {
        if (buttonIsDown)
            pending.Enqueue((TouchPhase.Moved, position));
    }

    public void Release(Vector2 position)
    {
        if (buttonIsDown)
            pending.Enqueue((TouchPhase.Ended, position));
        buttonIsDown = false;
    }

    /// <summary>Ends the touch off screen, where it clicks nothing.</summary>
    public void Cancel()
    {
        if (fingerIsDown)
            touches.Push(Id, TouchPhase.Canceled, OffScreen);
        pending.Clear();
        buttonIsDown = fingerIsDown = false;
    }

    /// <summary>Sends this frame's samples.</summary>
    public void Feed()
    {
        var position = lastSent;
        while (pending.TryDequeue(out var next))
        {
            position = next.Position;
            if (next.Phase == TouchPhase.Moved)
                continue;

            if (next.Phase == TouchPhase.Ended)
                MoveTo(position);
            touches.Push(Id, next.Phase, lastSent = position);
            fingerIsDown = next.Phase == TouchPhase.Began;
            return;
        }

        MoveTo(position);
    }

    void MoveTo(Vector2 position)
    {
        if (position != lastSent)
            touches.Push(Id, TouchPhase.Moved, lastSent = position);
    }
}
