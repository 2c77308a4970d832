namespace GubboRun.Desktop;

/// <summary>Whether the game would take a steering touch now.</summary>
public enum Steering
{
    /// <summary>No run is on, or a dialog covers it.</summary>
    Off,

    /// <summary>The game is swallowing new touches for a moment, as it does after a click.</summary>
    Busy,
    Open,
}
