namespace GubboRun.Desktop;

/// <summary>
/// Turns keys into swipes. Each press is a new touch, because the cooldown between swipes belongs to the touch. Over a card that a tap
/// anywhere passes, a press is that tap, so that no key is lost under the card. Over a countdown only the keys that tap skip it: a player
/// who presses an arrow there is getting ready, so the steering waits and is played once the run goes on.
/// </summary>
public sealed class KeyFingers(TouchRing touches, Func<Steering> steering, TimeProvider clock, Func<Vector2>? tapPoint = null)
{
    public const int SwipeId = 1, HoldId = 2;

    const float SwipePixels = 100f;

    static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(0.15);

    /// <summary>Off screen, since a touch that begins on the UI never reaches the runner.</summary>
    static readonly Vector2 Origin = new(-500f, -500f);

    readonly Queue<(SteeringKey Key, bool IsPress, long Timestamp)> pending = [];
    readonly Queue<(SteeringKey Key, bool IsPress, long Timestamp)> kept = [];
    (SteeringKey Key, Vector2 Position)? held;

    public void Press(SteeringKey key) => pending.Enqueue((key, true, clock.GetTimestamp()));

    public void Release(SteeringKey key) => pending.Enqueue((key, false, clock.GetTimestamp()));

    public void Cancel()
    {
        pending.Clear();
        kept.Clear();
        EndHold();
    }

    /// <summary>Sends this frame's samples: at most one swipe, because the runner's requests would erase one another.</summary>
    public void Feed()
    {
        if (PlayKept())
            return;

        while (pending.TryPeek(out var next))
        {
            var state = next.IsPress ? steering() : Steering.Off;
            if (state == Steering.Busy && clock.GetElapsedTime(next.Timestamp) < LongestWait)
                return;

            pending.Dequeue();
            if (next.IsPress ? state == Steering.Countdown && Steers(next.Key) : IsKeptDown(next.Key))
            {
                kept.Enqueue(next);
                continue;
            }

            if (!next.IsPress && held?.Key == next.Key)
                EndHold();
            if (state is Steering.Card or Steering.Countdown)
            {
                Tap();
                return;
            }

            if (state is (Steering.Open or Steering.Waiting) && next.Key != SteeringKey.Tap)
            {
                Begin(next.Key);
                return;
            }
        }
    }

    static bool Steers(SteeringKey key) => key is not (SteeringKey.Tap or SteeringKey.Hold);

    /// <summary>The key's press waits for the run, and its release must follow it there, or a jump's finger would stay down.</summary>
    bool IsKeptDown(SteeringKey key) => kept.Count(k => k.Key == key && k.IsPress) > kept.Count(k => k.Key == key && !k.IsPress);

    /// <summary>
    /// Plays the keys kept under a countdown once the run goes on, before any later key. True while they still hold the later keys back:
    /// the countdown's keys that tap may still skip it, but nothing else goes first.
    /// </summary>
    bool PlayKept()
    {
        while (kept.TryPeek(out var next))
        {
            var state = steering();
            if (state == Steering.Countdown)
                return false;
            if (state is Steering.Busy or Steering.Waiting)
                return true;

            // The run that they were kept for is gone, or a card stops it: they would steer into something else.
            if (state != Steering.Open)
            {
                kept.Clear();
                return false;
            }

            kept.Dequeue();
            if (!next.IsPress)
            {
                if (held?.Key == next.Key)
                    EndHold();
                continue;
            }

            Begin(next.Key);
            return true;
        }

        return false;
    }

    static Vector2 DirectionOf(SteeringKey key) => key switch
    {
        SteeringKey.Left => -Vector2.UnitX,
        SteeringKey.Right => Vector2.UnitX,
        SteeringKey.Down => Vector2.UnitY,
        SteeringKey.Up => -Vector2.UnitY,
        _ => Vector2.Zero,
    };

    void Begin(SteeringKey key)
    {
        bool staysDown = key is SteeringKey.Up or SteeringKey.Hold;
        if (staysDown)
            EndHold();

        var end = Origin + DirectionOf(key) * SwipePixels;
        var began = new TouchSample(staysDown ? HoldId : SwipeId, TouchPhase.Began, Origin.X, Origin.Y, touches.NowMilliseconds);
        var moved = began with { Phase = TouchPhase.Moved, X = end.X, Y = end.Y };
        touches.Push(began);
        if (key != SteeringKey.Hold)
            touches.Push(moved);
        if (staysDown)
            held = (key, end);
        else
            touches.Push(moved with { Phase = TouchPhase.Ended });
    }

    /// <summary>Where the card was found, or else at the middle of the screen.</summary>
    void Tap()
    {
        var point = tapPoint?.Invoke() ?? Screen.Size / 2f;
        touches.Push(SwipeId, TouchPhase.Began, point);
        touches.Push(SwipeId, TouchPhase.Ended, point);
    }

    /// <summary>The touch ends where it is: back at the origin it would read as a swipe the other way.</summary>
    void EndHold()
    {
        if (held is { } finger)
            touches.Push(HoldId, TouchPhase.Ended, finger.Position);
        held = null;
    }
}
