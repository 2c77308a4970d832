namespace GubboRun.Desktop;

public sealed record WindowOptions
{
    /// <summary>An exact size, or null for 540x960 at the display's density, shrunk to fit it.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>Whether showing a frame waits for the display.</summary>
    public bool VerticalSync { get; init; }

    /// <summary>Null leaves the choice to what the driver can afford.</summary>
    public bool? Multisample { get; init; }
}
