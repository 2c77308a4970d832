namespace GubboRun.Desktop;

/// <summary>What a key press would do now.</summary>
public enum Steering
{
    /// <summary>No run is on, or a dialog covers it.</summary>
    Off,

    /// <summary>The game is swallowing new touches for a moment, as it does after a click.</summary>
    Busy,
    Open,

    /// <summary>As open, but the runner doesn't take steering, as on a ramp's ride or while he gets up after a revival.</summary>
    Waiting,

    /// <summary>A card that a tap anywhere passes covers the screen, so the key taps it.</summary>
    Card,

    /// <summary>
    /// A countdown that a tap skips, or a dialog's main button, holds the run: the keys that tap skip it or press the button, and the last
    /// arrow is kept for the run.
    /// </summary>
    Countdown,
}
