/*
 * Feeds hand-made SDL events to WindowEvents and checks which of them it passes on and when it
 * counts the window as away. One test connects it to a real session through a MouseFinger, the
 * other merely records the types that get through. Event builds the input for both.
 */
using GubboRun.Desktop;
using GubboRun.Playtest;
using SDL;
using static SDL.SDL_EventType;

namespace GubboRun.Game.Tests;

/// <summary>The window's events while another window has the focus.</summary>
public sealed class WindowFocusTests
{
    /// <summary>
    /// Filled by the second test's callback. xUnit makes a new instance for each test, so it starts
    /// empty.
    /// </summary>
    readonly List<SDL_EventType> passed = [];

    [Fact]
    public void TheClickThatBringsTheWindowToTheFrontPressesTheButtonUnderIt() => Isolated.Run(static () =>
    {
        using var game = Journeys.Veteran(1);
        var mouse = new MouseFinger(Device.Touches);
        var events = new WindowEvents(next =>
        {
            if (next.Type == SDL_EVENT_MOUSE_BUTTON_DOWN)
                mouse.Press(new Vector2(next.button.x, next.button.y));
            else if (next.Type == SDL_EVENT_MOUSE_BUTTON_UP)
                mouse.Release(new Vector2(next.button.x, next.button.y));
        });
        game.BeforeFrame += mouse.Feed;
        var button = game.FindButton(Loc.ID.Button_Menu_Mission)!.Value;
        // Mouse events count Y from the top and the button's position counts it from the bottom.
        // On a screen 720 high, a button at Y 100 is clicked at 620.
        var (x, y) = (button.X, Screen.Height - button.Y);

        events.Handle(Event(SDL_EVENT_WINDOW_FOCUS_LOST));
        Assert.True(events.IsAway);
        events.Handle(Event(SDL_EVENT_MOUSE_BUTTON_DOWN, x, y));
        Assert.False(events.IsAway);
        game.Step();

        // X11 reports the focus a good while after the press.
        events.Handle(Event(SDL_EVENT_WINDOW_FOCUS_GAINED));
        // The late focus event must not break off the press, or this release would click nothing.
        events.Handle(Event(SDL_EVENT_MOUSE_BUTTON_UP, x, y));
        game.WaitUntil(() => game.IsOpen(GUIPANEL.UiCanvas_MissionTargetInfo));
    });

    [Fact]
    public void BehindAnotherWindowOrMinimisedTheGameWaitsAndTakesOnlyAPressOnItsWindow()
    {
        var events = new WindowEvents(next => passed.Add(next.Type));
        events.Handle(Event(SDL_EVENT_WINDOW_FOCUS_LOST));
        events.Handle(Event(SDL_EVENT_MOUSE_MOTION));
        events.Handle(Event(SDL_EVENT_KEY_DOWN));
        events.Handle(Event(SDL_EVENT_MOUSE_WHEEL));
        Assert.Empty(passed);

        events.Handle(Event(SDL_EVENT_WINDOW_MINIMIZED));
        // While the window is minimised even a press is dropped, and it doesn't end the away
        // state.
        events.Handle(Event(SDL_EVENT_MOUSE_BUTTON_DOWN));
        Assert.Empty(passed);
        Assert.True(events.IsAway);

        // Restoring the window isn't enough to come back; the press after it is, and that press is
        // itself passed on.
        events.Handle(Event(SDL_EVENT_WINDOW_RESTORED));
        Assert.True(events.IsAway);
        events.Handle(Event(SDL_EVENT_MOUSE_BUTTON_DOWN));
        events.Handle(Event(SDL_EVENT_MOUSE_MOTION));
        events.Handle(Event(SDL_EVENT_MOUSE_BUTTON_UP));
        Assert.Equal([SDL_EVENT_MOUSE_BUTTON_DOWN, SDL_EVENT_MOUSE_MOTION, SDL_EVENT_MOUSE_BUTTON_UP], passed);
        Assert.False(events.IsAway);
    }

    static SDL_Event Event(SDL_EventType type, float x = 0f, float y = 0f)
    {
        var next = new SDL_Event { type = (uint)type };
        // SDL_Event is a union, so the button fields are written only for button events.
        if (type is SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP)
            (next.button.button, next.button.x, next.button.y) = ((byte)SDLButton.SDL_BUTTON_LEFT, x, y);
        return next;
    }
}
