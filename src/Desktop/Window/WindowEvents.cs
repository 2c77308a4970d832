using SDL;

namespace GubboRun.Desktop;

/// <summary>
/// Sorts the window's events into quits, focus and input. Input waits while the window is minimised or behind another, but the press
/// that brings it to the front is a press like any other: the window manager reports the focus only after it.
/// </summary>
sealed class WindowEvents(Action<SDL_Event> input)
{
    bool lostFocus, minimised;

    /// <summary>Minimised or behind another window: the game pauses.</summary>
    public bool IsAway => lostFocus || minimised;

    public void Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Runtime.RequestQuit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                lostFocus = next.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                minimised = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                minimised = false;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when !minimised:
                lostFocus = false;
                input(next);
                break;
            default:
                if (!IsAway)
                    input(next);
                break;
        }
    }
}
