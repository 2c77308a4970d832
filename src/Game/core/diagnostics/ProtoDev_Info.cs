namespace GubboRun.Game;

/// <summary>A short-lived information label for prototype builds. Its parent is the box that is shown and hidden.</summary>
public class ProtoDev_Info : Component
{
    const float SecondsPerCharacter = 0.05f;

    public static ProtoDev_Info instance = null!;

    public float infoDisplayTime = 4f;

    SceneObject box = null!;

    public void showProtoDev_Info(string? text, float incTime = 0f)
    {
        if (text is null)
            return;

        infoDisplayTime = Math.Clamp(text.Length * SecondsPerCharacter + incTime, 1f, 6f);
        Get<Label>()!.Text = text;
        box.SetActive(true);
    }

    protected override void OnCreate()
    {
        instance = this;
        box = Transform.Parent!.SceneObject;
    }

    protected override void OnFrame()
    {
        infoDisplayTime -= Time.Delta;
        if (infoDisplayTime < 0f && box.ActiveSelf)
            box.SetActive(false);
    }
}
