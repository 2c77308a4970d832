/*
 * Bends the preview's world by writing global shader values. ReadCurveOptions copies the sliders
 * into fields when the options change, and AnimateBend turns those fields into shader globals each
 * frame. The sway depends on Time.Now alone, so no phase is stored between frames.
 */
namespace GubboRun.Game;

public partial class ModelPreviewSceneController
{
    const float ViewPointZ = -15f;

    public Slider UiCurvatureStrength = null!;
    public Slider UiCurvatureVertical = null!;
    public Slider UiCurvatureViewPoint = null!;
    public Slider UiCurvatureSpeed = null!;
    public Slider UiCurvatureLength = null!;
    public float CurveStartMin = -15f;
    public float CurveStartMax = 5f;
    public float CurveStartSpeedH = 1f;
    public float CurveStartSpeedV = 1.75f;
    public float CurveViewPoint = -15f;
    public float CurveHorizontalStrengthMult = 0.01f;
    public float MaxHorizontalStrength = 0.015f;
    public float VerticalStrength = 0.01f;
    public float CurveLength = 40f;
    public float CurveStrength = 40f;
    /// <summary>
    /// Stays zero, and with it the sideways bend, until ReadCurveOptions has run.
    /// </summary>
    public float CurvatureStrength;
    public float CurvatureSpeed = 0.4f;

    static void SetAll(float value, params ReadOnlySpan<string> globals)
    {
        foreach (string name in globals)
            ShaderGlobals.SetFloat(name, value);
    }

    void ReadCurveOptions()
    {
        CurvatureStrength = UiCurvatureStrength.Value;
        CurveViewPoint = UiCurvatureViewPoint.Value;
        VerticalStrength = UiCurvatureVertical.Value;
        CurvatureSpeed = UiCurvatureSpeed.Value;
        CurveLength = UiCurvatureLength.Value;
    }

    /// <summary>A triangle wave between -1 and 1.</summary>
    float Sway(float speed) => 2f * MathF.Abs(1f - Time.Now * speed * CurvatureSpeed % 2f) - 1f;

    void AnimateBend()
    {
        // Sway starts at 1, falls to -1 and climbs back. At speed 1 and CurvatureSpeed 0.4 a full
        // swing takes 2 / 0.4 = 5 seconds.
        float sideways = Sway(CurveStartSpeedH);
        float strength = CurvatureStrength * CurveStrength;
        // With CurvatureStrength 0.1 the strength is 4, so a full sway gives 0.04 and is cut to
        // 0.015. MaxHorizontalStrength must not be negative, or Math.Clamp throws.
        float sidewaysStrength = Math.Clamp(strength * sideways * CurveHorizontalStrengthMult, -MaxHorizontalStrength, MaxHorizontalStrength);
        ShaderGlobals.SetVector("_ViewPoint", new Vector4(Transform.Position.X, Transform.Position.Y, ViewPointZ, 1f));
        SetAll(sidewaysStrength, "_ConstantHCurveStrength");
        SetAll(-VerticalStrength, "_ConstantVCurveStrength");
        // float.Lerp does not clamp, so a sway of -1 gives -35, 0 gives -15 and 1 gives 5.
        SetAll(float.Lerp(CurveStartMin, CurveStartMax, sideways), "_Curve1Start", "_Curve2Start");
        SetAll(float.Lerp(CurveStartMin, CurveStartMax, Sway(CurveStartSpeedV)), "_VCurve1Start", "_VCurve2Start");
        SetAll(CurveLength, "_Curve1Length", "_Curve2Length", "_VCurve1Length", "_VCurve2Length");
        SetAll(0f, "_Curve1Strength", "_Curve2Strength", "_VCurve2Strength");
        SetAll(strength, "_VCurve1Strength");
    }
}
