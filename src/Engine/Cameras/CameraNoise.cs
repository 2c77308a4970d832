namespace GubboRun.Engine;

/// <summary>A hand-held wobble for the virtual camera on the same object.</summary>
public sealed class CameraNoise : Component
{
    public float Gain { get; set; }

    /// <summary>The widest turn at gain 1.</summary>
    public float Degrees { get; set; } = 0.6f;

    public float Hertz { get; set; } = 9f;

    /// <summary>Three independent smooth signals in -1..1.</summary>
    internal static Vector3 Wobble(float phase) =>
        new Vector3(Maths.Noise(phase, 0.5f), Maths.Noise(phase, 17.5f), Maths.Noise(phase, 41.5f)) * 2f - Vector3.One;

    internal Quaternion Turn() => Quaternion.Euler(Wobble(Time.Now * Hertz) * (Degrees * Gain));
}
