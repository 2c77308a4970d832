/*
 * Hands the bend and fog of the road to the shaders through global properties. In play, OnFrame
 * calls UpdateGlobal each frame, after the fade and the curve ranges have moved on, and it writes
 * the current settings scaled by CurveStrength. Reset is static and works with no controller
 * present, writing flat and nearly fogless values instead. The flat-world keyword is separate
 * state: Reset turns it on, UpdateGlobal leaves it alone, and only SetEditorEditModeKeyword(false)
 * turns it off here.
 */
namespace GubboRun.Game;

public partial class CurveController
{
    const string FlatWorldKeyword = "EDITOR_EDIT_MODE";
    /// <summary>
    /// Lower limit for the density, used by Reset and UpdateGlobal alike, so the shaders never get
    /// exactly 0 from here.
    /// </summary>
    const float MinFogDensity = 1e-11f;

    public static readonly int ShaderId_ConstantHCurveStrength = ShaderGlobals.Id("_ConstantHCurveStrength");
    public static readonly int ShaderId_ConstantVCurveStrength = ShaderGlobals.Id("_ConstantVCurveStrength");
    public static readonly int ShaderId_FogOffset = ShaderGlobals.Id("_FogOffset");
    public static readonly int ShaderId_FogDensity = ShaderGlobals.Id("_FogDensity");
    public static readonly int ShaderId_FogColor = ShaderGlobals.Id("_FogColor");
    public static readonly int ShaderId_ViewPoint = ShaderGlobals.Id("_ViewPoint");

    /// <summary>
    /// Mirrors the shader keyword. Change it through SetEditorEditModeKeyword only: that method
    /// returns early when the flag already matches, so a direct write would leave the keyword out
    /// of step.
    /// </summary>
    public static bool EditorEditModeEnabled;

    static readonly CurveGlobals Curve1 = new("_Curve1Start", "_Curve1Length", "_Curve1Strength");
    static readonly CurveGlobals Curve2 = new("_Curve2Start", "_Curve2Length", "_Curve2Strength");
    static readonly CurveGlobals VCurve1 = new("_VCurve1Start", "_VCurve1Length", "_VCurve1Strength");
    static readonly CurveGlobals VCurve2 = new("_VCurve2Start", "_VCurve2Length", "_VCurve2Strength");
    static readonly RangedInt WholeRoad = new(-5, -5 + 420000);

    /// <summary>Makes the world flat and clear, as the menus want it.</summary>
    public static void Reset()
    {
        // The keep flags hold back curve and fog separately, and count only while an instance
        // exists. Without one, both groups are reset.
        if (!(Instance.Exists && Instance.KeepCurveOnPause))
        {
            ShaderGlobals.SetFloat(ShaderId_ConstantVCurveStrength, 0f);
            Curve1.Write(WholeRoad, 0f);
            Curve2.Write(WholeRoad, 0f);
            VCurve1.Write(WholeRoad, 0f);
            VCurve2.Write(WholeRoad, 0f);
            ShaderGlobals.SetVector(ShaderId_ViewPoint, Vector4.UnitW);
        }

        if (!(Instance.Exists && Instance.KeepFogOnPause))
        {
            ShaderGlobals.SetFloat(ShaderId_FogOffset, 0f);
            ShaderGlobals.SetFloat(ShaderId_FogDensity, MinFogDensity);
        }

        SetEditorEditModeKeyword(true);
    }

    public static void SetEditorEditModeKeyword(bool enabled)
    {
        if (enabled == EditorEditModeEnabled)
            return;

        EditorEditModeEnabled = enabled;
        if (enabled)
            ShaderGlobals.EnableKeyword(FlatWorldKeyword);
        else
            ShaderGlobals.DisableKeyword(FlatWorldKeyword);
    }

    public void UpdateGlobal()
    {
        // Without settings nothing is written, fog included, so the shaders keep the last values
        // they were given.
        if (Settings is not { } settings)
            return;

        ShaderGlobals.SetFloat(ShaderId_ConstantHCurveStrength, settings.ConstantHCurveStrength * CurveStrength);
        ShaderGlobals.SetFloat(ShaderId_ConstantVCurveStrength, settings.ConstantVCurveStrength * CurveStrength);
        Curve1.Write(HCurve1Range, settings.HCurve1Strength * CurveStrength);
        Curve2.Write(HCurve2Range, settings.HCurve2Strength * CurveStrength);
        // Hill strengths come from fields, not from the settings, because CheckCurves may draw a
        // new random height for each hill. CurveStrength scales them like the rest: a height of 12
        // at 0.5 is written as 6.
        VCurve1.Write(VCurve1Range, VCurve1Strength * CurveStrength);
        VCurve2.Write(VCurve2Range, VCurve2Strength * CurveStrength);

        var (color, density, offset) = CurrentFog();
        ShaderGlobals.SetFloat(ShaderId_FogOffset, offset);
        ShaderGlobals.SetFloat(ShaderId_FogDensity, MathF.Max(MinFogDensity, density));
        ShaderGlobals.SetColor(ShaderId_FogColor, color);
    }

    (Color Color, float Density, float Offset) CurrentFog()
    {
        var level = LevelController.instance;
        // The override wins over the site fog, but only while a level exists. With no level, or
        // with either site template missing, the fog is white with density 0, which UpdateGlobal
        // raises to MinFogDensity.
        if (level.Exists && OverrideFogSettings)
            return (OverrideFogColor, OverrideFogDensity, OverrideFogOffset);
        if (!level.Exists || level.SiteTemplateForFog is not { } from || level.NextSiteTemplateForFog is not { } to)
            return (Color.White, 0f, 0f);

        // Share 0 is the present site and 1 the next. At 0.25, densities 0.01 and 0.03 blend to
        // 0.015.
        var share = level.SiteCustomColorEffect;
        return (
            from.FogColor * (1f - share) + to.FogColor * share,
            from.FogDensity * (1f - share) + to.FogDensity * share,
            from.FogDistance * (1f - share) + to.FogDistance * share);
    }

    /// <summary>The three shader values of one curve.</summary>
    readonly record struct CurveGlobals(ShaderProperty Start, ShaderProperty Length, ShaderProperty Strength)
    {
        public void Write(RangedInt range, float strength)
        {
            ShaderGlobals.SetFloat(Start, range.MinValue);
            // The shader takes a start and a length, not a start and an end.
            ShaderGlobals.SetFloat(Length, range.Range);
            ShaderGlobals.SetFloat(Strength, strength);
        }
    }
}
