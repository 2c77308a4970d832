namespace GubboRun.Content;

/// <summary>Fades a widget in while it grows a little past its size and settles.</summary>
public sealed class PopIn : Component
{
    const float Seconds = 0.2f;
    const float Overshoot = 1.9f;
    const float FadeSpeedUp = 2f;

    public float startScale = 0.75f;

    // Its own, as others may fade the widget too; the picture multiplies them.
    CanvasGroup? group;
    float progress;

    protected override void OnCreate() => group ??= SceneObject.Add<CanvasGroup>();

    protected override void OnEnable() => Show(0f);

    protected override void OnFrame()
    {
        if (progress < 1f)
            Show(MathF.Min(1f, progress + Time.UnscaledDelta / Seconds));
    }

    void Show(float newProgress)
    {
        progress = newProgress;
        float left = progress - 1f;
        float eased = 1f + left * left * ((Overshoot + 1f) * left + Overshoot);
        float scale = float.Lerp(startScale, 1f, eased);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        group!.Alpha = MathF.Min(1f, progress * FadeSpeedUp);
    }
}
