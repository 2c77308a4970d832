namespace GubboRun.Content;

/// <summary>Swells and shrinks a widget to draw the eye.</summary>
public sealed class Pulse : Component
{
    const float BeatsPerSecond = 0.9f;

    public float growth;

    protected override void OnFrame()
    {
        float scale = 1f + growth * (0.5f - 0.5f * MathF.Cos((float)Time.UnscaledNow * BeatsPerSecond * MathF.Tau));
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
