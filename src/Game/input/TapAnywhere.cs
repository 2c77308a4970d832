namespace GubboRun.Game;

/// <summary>What a tap anywhere on the screen does to a clickable element that covers it.</summary>
public enum TapAnywhere
{
    /// <summary>Only a tap on the element itself reaches it.</summary>
    None,

    /// <summary>A card that stops everything until a tap anywhere passes it, so any other gesture may pass it too.</summary>
    Card,

    /// <summary>
    /// A countdown that a tap anywhere skips while the run waits behind it. A swipe there is the player getting ready to steer, so it is
    /// meant for the run and never skips.
    /// </summary>
    Countdown,

    /// <summary>
    /// The one button that a dialog of the run asks for. Only a tap on it reaches it, but the keys that skip a countdown press it, so that
    /// the run needs no mouse.
    /// </summary>
    MainButton,
}
