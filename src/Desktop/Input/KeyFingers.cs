namespace GubboRun.Desktop;

/// <summary>
/// Turns keys into swipes. Each press is a new touch, because the cooldown between swipes belongs to the touch. Over a card that a tap
/// anywhere passes, a press is that tap, so that no key is lost under the card. Over a countdown only the keys that tap skip it: a player
/// who presses an arrow there is getting ready, so the last arrow is kept for the first moment of the run after it. If the runner can't
/// take it then, as on a ramp's ride or while he gets up, it is dropped: played later it would steer at a moment nobody chose.
/// </summary>
public sealed class KeyFingers(TouchRing touches, Func<Steering> steering, TimeProvider clock, Func<Vector2>? tapPoint = null)
{
    public const int SwipeId = 1, HoldId = 2;

    const float SwipePixels = 100f;

    static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(0.15);

    /// <summary>Off screen, since a touch that begins on the UI never reaches the runner.</summary>
    static readonly Vector2 Origin = new(-500f, -500f);

    readonly Queue<(SteeringKey Key, bool IsPress, long Timestamp)> pending = [];
    (SteeringKey Key, Vector2 Position)? held;

    /// <summary>The last arrow pressed over a countdown, and whether it has been let go since.</summary>
    (SteeringKey Key, bool Released)? kept;

    /// <summary>When the countdown that kept the arrow was found gone: the game may swallow touches for a moment after a click.</summary>
    long? keptSince;

    public void Press(SteeringKey key) => pending.Enqueue((key, true, clock.GetTimestamp()));

    public void Release(SteeringKey key) => pending.Enqueue((key, false, clock.GetTimestamp()));

    public void Cancel()
    {
        pending.Clear();
        DropKept();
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
            if (next.IsPress && state == Steering.Countdown && Steers(next.Key))
            {
                kept = (next.Key, false);
                continue;
            }

            if (!next.IsPress && kept?.Key == next.Key)
            {
                kept = (next.Key, true);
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

    /// <summary>
    /// Plays the arrow kept over a countdown in the first frame after it in which the runner takes steering, or drops it. Only the game's
    /// brief swallowing of touches after a click may put that frame off. True when the arrow took this frame's swipe.
    /// </summary>
    bool PlayKept()
    {
        if (kept is not { } arrow)
            return false;

        var state = steering();
        if (state == Steering.Countdown)
            return false;

        keptSince ??= clock.GetTimestamp();
        if (state == Steering.Busy && clock.GetElapsedTime(keptSince.Value) < LongestWait)
            return false;

        DropKept();
        if (state != Steering.Open)
            return false;

        Begin(arrow.Key);
        if (arrow.Released && held?.Key == arrow.Key)
            EndHold();
        return true;
    }

    void DropKept()
    {
        kept = null;
        keptSince = null;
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
