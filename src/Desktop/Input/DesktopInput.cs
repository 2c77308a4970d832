/*
 * Takes window events as they come and passes them on to the game once a frame. Handle sorts each
 * event: mouse and steering keys wait in the two finger queues, Escape is counted, and wheel and
 * text go straight to the UI. Feed then lets the queues send their touches and plays at most one
 * back press. While the video card shows, events go to it instead and the fingers are lifted.
 */
using SDL;

namespace GubboRun.Desktop;

/// <summary>Routes the window's mouse and key events: to the fingers, the back key, a text field, or the video card while it shows.</summary>
sealed class DesktopInput(GameWindow window, VideoCard videoCard, Func<Steering> steering, Func<Vector2> tapPoint)
{
    /// <summary>X11 reports a key that goes up and at once down again as a repeat. No true repeat comes this soon after a press.</summary>
    const ulong ShortestRepeatDelayNanoseconds = 100_000_000;

    /// <summary>
    /// Both write to the same touch ring, under ids of their own: 0 for the mouse, 1 and 2 for the
    /// keys.
    /// </summary>
    readonly MouseFinger mouse = new(Device.Touches);
    readonly KeyFingers keys = new(Device.Touches, steering, Device.Clock, tapPoint);
    int backPresses;
    /// <summary>
    /// The time in nanoseconds of the last press that was let through, whichever key it was.
    /// </summary>
    ulong lastTap;

    /// <summary>Raised with the notches that the wheel has turned.</summary>
    public event Action<float>? WheelTurned;

    public void Handle(in SDL_Event e)
    {
        if (videoCard.IsShowing)
        {
            HandleUnderVideo(e);
            return;
        }

        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                mouse.Press(window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                mouse.Release(window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                mouse.Move(window.ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                UiEvents.Current?.Wheel(FromBottom(window.ToScreen(e.wheel.mouse_x, e.wheel.mouse_y)), e.wheel.y);
                WheelTurned?.Invoke(e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                UiEvents.Current?.Type(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                HandleKey(e.key);
                break;
        }
    }

    /// <summary>Hands the game its input for the coming frame.</summary>
    public void Feed()
    {
        window.SetTyping(UiEvents.IsTyping);
        // A button or key let go under the video is not routed to the fingers, so a touch begun
        // before it would otherwise stay down.
        if (videoCard.IsShowing)
            LiftAllFingers();
        mouse.Feed();
        keys.Feed();
        // One a frame: three quick presses of Escape reach the game in three successive frames.
        if (backPresses > 0)
        {
            backPresses--;
            Device.PressBackKey();
        }
    }

    public void LiftAllFingers()
    {
        mouse.Cancel();
        keys.Cancel();
        backPresses = 0;
    }

    /// <summary>
    /// Window points count Y from the top, while the UI's wheel and the video card take it from the
    /// bottom: on a screen 720 high, 100 becomes 620.
    /// </summary>
    static Vector2 FromBottom(Vector2 point) => point with { Y = Screen.Height - point.Y };

    /// <summary>
    /// Goes by a key's place, not its letter, so that W, A, S and D keep their shape on other
    /// keyboard layouts.
    /// </summary>
    static SteeringKey? SteeringKeyOf(SDL_Scancode key) => key switch
    {
        SDL_Scancode.SDL_SCANCODE_LEFT or SDL_Scancode.SDL_SCANCODE_A => SteeringKey.Left,
        SDL_Scancode.SDL_SCANCODE_RIGHT or SDL_Scancode.SDL_SCANCODE_D => SteeringKey.Right,
        SDL_Scancode.SDL_SCANCODE_DOWN or SDL_Scancode.SDL_SCANCODE_S => SteeringKey.Down,
        SDL_Scancode.SDL_SCANCODE_UP or SDL_Scancode.SDL_SCANCODE_W => SteeringKey.Up,
        SDL_Scancode.SDL_SCANCODE_SPACE => SteeringKey.Hold,
        SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER => SteeringKey.Tap,
        _ => null,
    };

    void HandleKey(in SDL_KeyboardEvent key)
    {
        // Stands before the test for repeats, so that holding the key goes on deleting.
        if (key.down && key.scancode == SDL_Scancode.SDL_SCANCODE_BACKSPACE)
            UiEvents.Current?.Backspace();
        // A repeat 40 ms after a press passes as a new press; one after 500 ms is dropped. Dropped
        // repeats leave lastTap alone, so those that follow at short intervals are still measured
        // from the true press.
        if (key.repeat && key.timestamp - lastTap > ShortestRepeatDelayNanoseconds)
            return;

        if (key.down)
            lastTap = key.timestamp;
        if (key.down && key.key == SDL_Keycode.SDLK_ESCAPE)
            backPresses++;
        if (SteeringKeyOf(key.scancode) is not { } steeringKey)
            return;

        if (key.down)
            keys.Press(steeringKey);
        else
            keys.Release(steeringKey);
    }

    /// <summary>
    /// Takes Escape only when it isn't a repeat, so a key held since before the video doesn't skip
    /// it.
    /// </summary>
    void HandleUnderVideo(in SDL_Event e)
    {
        if (e.Type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN && e.button.Button == SDLButton.SDL_BUTTON_LEFT)
            videoCard.Click(FromBottom(window.ToScreen(e.button.x, e.button.y)));
        else if (e.Type == SDL_EventType.SDL_EVENT_KEY_DOWN && e.key.key == SDL_Keycode.SDLK_ESCAPE && !e.key.repeat)
            videoCard.Skip();
    }
}
