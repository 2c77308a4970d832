namespace GubboRun.Engine;

/// <summary>The shape of a camera shake.</summary>
public sealed class ImpulseSignal : DataAsset
{
    public float Duration = 0.2f;

    /// <summary>In world units.</summary>
    public float Amplitude = 0.1f;

    public float Hertz = 22f;
}

/// <summary>Fires camera shakes. Each keeps the settings that it was fired with.</summary>
public sealed class ImpulseSource : Component
{
    public ImpulseSignal? Signal { get; set; }
    public float Gain { get; set; } = 1f;
    public float SustainSeconds { get; set; } = 0.2f;
    public float DecaySeconds { get; set; } = 0.2f;

    public void Fire()
    {
        if (Signal is { } signal)
            Impulses.Add(signal.Amplitude * Gain, signal.Hertz, SustainSeconds, DecaySeconds);
    }
}
