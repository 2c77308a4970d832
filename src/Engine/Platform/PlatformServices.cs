namespace GubboRun.Engine;

/// <summary>Everything that a host provides. The defaults live in memory and touch nothing outside the process.</summary>
public sealed record PlatformServices
{
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public string DataFolder { get; init; } = "";

    /// <summary>Holds <see cref="DataFolder"/> against other copies of the game; null for a host that holds none.</summary>
    public FolderLock? FolderLock { get; init; }
    public string Version { get; init; } = "1.0.0";

    /// <summary>The English name of the user's language.</summary>
    public string SystemLanguage { get; init; } = "English";

    /// <summary>Overrides of feature switches and deployment settings by field name, or null.</summary>
    public string? SettingsJson { get; init; }

    /// <summary>Seeds <see cref="Rng"/>; null leaves it unpredictable.</summary>
    public int? Seed { get; init; }

    /// <summary>Whether the main thread waits for workers and loads, so that the machine's speed changes nothing.</summary>
    public bool Lockstep { get; init; }

    public IAnalytics Analytics { get; init; } = new MemoryAnalytics();
    public IRewardedVideo Video { get; init; } = new StandInVideo();
    public INotifications Notifications { get; init; } = new NotificationSchedule();
    public IKeyStore KeyStore { get; init; } = new AesKeyStore();
    public IAttribution Attribution { get; init; } = new NoAttribution();
    public ISocial Social { get; init; } = new NoSocial();
    public IUrlOpener Urls { get; init; } = new WebUrlOpener(_ => { });
}
