namespace GubboRun.Engine;

/// <summary>The scene's light. A surface shows its colour times the ambient light plus the share of the sun that it faces.</summary>
public static class Lighting
{
    internal static readonly List<Light> Lights = [];

    static readonly Vector3 DefaultTowardsSun = Vector3.Normalize(new Vector3(0.4f, 0.75f, -0.52f));

    public static Color AmbientColor { get; set; } = new(0.78f, 0.77f, 0.83f);
    public static float AmbientIntensity { get; set; } = 1f;

    public static Light? Sun => Lights.Count > 0 ? Lights[^1] : null;

    public static Vector3 TowardsSun => Sun is { } sun ? -sun.Transform.Forward : DefaultTowardsSun;
    public static Vector3 SunLight => Sun is { } sun ? Rgb(sun.Color) * sun.Intensity : Rgb(Light.Daylight) * Light.DaylightIntensity;
    public static Vector3 AmbientLight => Rgb(AmbientColor) * AmbientIntensity;

    static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);
}
