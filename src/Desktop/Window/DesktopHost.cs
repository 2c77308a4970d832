/*
 * Each turn of the loop waits for the pacer, handles the waiting events and then either steps the
 * game or, while paused, idles; both ways end in a draw. The pause follows events.IsAway, and
 * Runtime holds the state that the loop goes by. A quit request is noticed only between turns, so
 * the current one is finished first.
 */
using SDL;
using static SDL.SDL3;

namespace GubboRun.Desktop;

/// <summary>The real frame loop: events in, one step, one picture out, until something asks to quit.</summary>
sealed class DesktopHost(GameWindow window, DesktopInput input, VideoCard videoCard, ScreenTrail screens)
{
    const int PausedRepaintMilliseconds = 100;

    readonly FramePacer pacer = new();
    readonly WindowEvents events = new(next => input.Handle(next));

    public unsafe void Run()
    {
        using var speakers = new Speakers();
        pacer.Restart();
        while (!Runtime.QuitRequested)
        {
            float seconds = pacer.WaitForFrame();
            PollEvents();
            SetPaused(events.IsAway, speakers);
            if (Runtime.IsPaused)
            {
                // Given null, SDL leaves the event in the queue for the next PollEvents. Without
                // events, a paused window is redrawn about ten times a second.
                SDL_WaitEventTimeout(null, PausedRepaintMilliseconds);
                pacer.Restart();
            }
            else
            {
                // Fed before the step, so that this step sees the input just polled.
                input.Feed();
                Runtime.Step(seconds);
                videoCard.Refresh();
                screens.Note();
            }

            window.Draw();
        }
    }

    void SetPaused(bool paused, Speakers speakers)
    {
        if (paused == Runtime.IsPaused)
            return;
        // Before the pause, since Feed isn't called during it.
        if (paused)
            input.LiftAllFingers();
        speakers.SetPaused(paused);
        Runtime.SetPaused(paused);
    }

    unsafe void PollEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            events.Handle(next);
    }
}
