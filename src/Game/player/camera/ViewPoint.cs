namespace GubboRun.Game;

/// <summary>Tells the shaders where the world's bend and the fog begin.</summary>
[StepOrder(StepOrders.Followers)]
public class ViewPoint : Component
{
    const float Lead = 0.01f;

    public static readonly int ShaderId_ViewPoint = ShaderGlobals.Id("_ViewPoint");

    [NotCopied] public Transform MyTransform = null!;

    protected override void OnStart() => MyTransform = Transform;

    protected override void OnAfterFrame() =>
        ShaderGlobals.SetVector(ShaderId_ViewPoint, new Vector4(Transform.Position + Vector3.Forward * Lead, 0f));
}
