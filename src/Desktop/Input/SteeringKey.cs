namespace GubboRun.Desktop;

public enum SteeringKey
{
    Left,
    Right,
    Down,
    Up,

    /// <summary>A finger that rests on the screen without a swipe, for gliding.</summary>
    Hold,

    /// <summary>Steers nothing, but taps a card as every other key does.</summary>
    Tap,
}
