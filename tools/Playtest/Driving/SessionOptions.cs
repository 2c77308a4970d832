namespace GubboRun.Playtest;

public sealed record SessionOptions
{
    /// <summary>Null gives an empty folder that goes with the session.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Null gives a stepped clock. On any other kind of clock, frames take real time and workers run freely.</summary>
    public TimeProvider? Clock { get; init; }

    public string? SettingsJson { get; init; }

    /// <summary>Changes the services, for instance to watch what the game sends to one of them.</summary>
    public Func<PlatformServices, PlatformServices>? Services { get; init; }

    /// <summary>Runs once the content is installed and before the first scene: the place to change a shared asset.</summary>
    public Action? BeforeStart { get; init; }

    /// <summary>The game seeds its roads and draws from the time, so each seed has to begin at a time of its own.</summary>
    public static DateTimeOffset StartTimeOf(int seed) => new SteppedClock().GetUtcNow().AddSeconds(new Random(seed).Next(7 * 24 * 3600));
}
