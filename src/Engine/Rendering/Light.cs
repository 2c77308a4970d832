namespace GubboRun.Engine;

/// <summary>A directional light that shines along its object's forward axis. The one enabled last lights the scene.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    protected override void OnEnable() => Lighting.Lights.Add(this);

    protected override void OnDisable() => Lighting.Lights.Remove(this);
}
