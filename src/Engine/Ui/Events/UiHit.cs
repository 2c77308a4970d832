namespace GubboRun.Engine;

/// <summary>A graphic under a screen point. The default value is a miss.</summary>
public readonly record struct UiHit(Graphic? Graphic)
{
    public SceneObject? SceneObject => Graphic.Exists ? Graphic.SceneObject : null;
}
