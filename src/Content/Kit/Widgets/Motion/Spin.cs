namespace GubboRun.Content;

/// <summary>Turns a widget steadily, anticlockwise for a positive speed.</summary>
public sealed class Spin : Component
{
    public float degreesPerSecond;

    protected override void OnFrame() => Transform.Rotate(0f, 0f, degreesPerSecond * Time.UnscaledDelta);
}
