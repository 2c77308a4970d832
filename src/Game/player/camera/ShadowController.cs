/*
 * Sizes and fades the shadow by its height gap to Target, working each frame from the scale and
 * alpha that OnCreate recorded, so the changes never accumulate.
 */
namespace GubboRun.Game;

/// <summary>The runner's blob shadow. It shrinks and fades as he rises above it.</summary>
[StepOrder(StepOrders.Followers)]
public class ShadowController : Component
{
    public float ZeroScaleHeight = 20f;
    public Transform? Target;
    [NotCopied] public Transform myTransform = null!;

    /// <summary>Unless it is zero, this replaces the scale that the height gives.</summary>
    public Vector3 customScale;
    [NotCopied] public Material ShadowMaterial = null!;
    public Vector3 OriginalScale;
    public Color OriginalColor;
    public float OriginalAlpha;
    public int ColorId = ShaderGlobals.Id("_Color");

    protected override void OnCreate()
    {
        myTransform = Transform;
        ShadowMaterial = Transform.GetChild(0).GetChild(0).Get<Renderer>()!.OwnMaterial()!;
        OriginalScale = Transform.LocalScale;
        OriginalColor = ShadowMaterial.GetColor(ColorId);
        OriginalAlpha = OriginalColor.A;
        customScale = Vector3.Zero;
    }

    /// <summary>
    /// Places the shadow at the runner's X and Z but at ground height; OnAfterFrame only reads this
    /// position.
    /// </summary>
    protected override void OnEnable()
    {
        var level = LevelController.instance;
        if (level.Exists && level.MainCharacterController.Exists)
            Transform.Position = level.MainCharacterController.Transform.Position with { Y = LevelController.GetGroundYPos };
    }

    protected override void OnAfterFrame()
    {
        if (!Target.Exists)
            return;

        // With a ZeroScaleHeight of 20, a gap of 5 gives 0.75 and one of 20 or more gives 0,
        // whether Target is above or below.
        var nearness = Maths.Clamp01(1f - MathF.Abs(Transform.Position.Y - Target.Position.Y) / ZeroScaleHeight);
        Transform.LocalScale = customScale != Vector3.Zero ? customScale : OriginalScale * nearness;
        // Overwrites the alpha in OriginalColor, so the starting value has to come from
        // OriginalAlpha; customScale does not stop this fade.
        OriginalColor.A = nearness * OriginalAlpha;
        ShadowMaterial.SetColor(ColorId, OriginalColor);
    }
}
