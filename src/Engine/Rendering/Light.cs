namespace GubboRun.Engine;

/// <summary>A directional light that shines along its object's forward axis. The one enabled last lights the scene.</summary>
public sealed class Light : Component
{
    /// <summary>With the default ambient light, this shows a sunlit surface in just about its own colour.</summary>
    public const float DaylightIntensity = 0.32f;

    public static readonly Color Daylight = new(1f, 0.92f, 0.66f);

    public Color Color { get; set; } = Daylight;
    public float Intensity { get; set; } = DaylightIntensity;

    protected override void OnEnable() => Lighting.Lights.Add(this);

    protected override void OnDisable() => Lighting.Lights.Remove(this);
}
