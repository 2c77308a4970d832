namespace GubboRun.Game;

/// <summary>Chooses how the road ahead bends and what fog it fades into. The shaders do the bending; physics stays straight.</summary>
public partial class CurveController : Component
{
    /// <summary>The bending that a movement mode asks for.</summary>
    public class CurveSettings
    {
        public RangedInt CurveGap = new(0, 2000);
        public RangedInt CurveLength = new(500, 2000);
        public float ConstantVCurveStrength = -0.001f;
        public float ConstantHCurveStrength;
        public bool RandomizeVerticalCurve;
        public RangedInt VerticalCurveGap = new(0, 200);
        public RangedInt VerticalCurveLength = new(100, 200);
        public RangedFloat VerticalCurveStrengthRange = new(10f, 20f);
        public float HCurve1Strength = 0.001f;
        public float HCurve2Strength = 0.001f;
    }

    /// <summary>The shape of a group of coins. The curve is evaluated at the child's index.</summary>
    public class GroupCurveSettings
    {
        public Enums.GroupCurve groupCurve;
        public float ChildSpacing;
        public Curve curve = null!;
    }

    const float FadeInPerSecond = 2f;

    public static CurveController Instance = null!;

    public CurveSettings? Settings;
    public RangedInt HCurve1Range;
    public RangedInt HCurve2Range;
    public RangedInt VCurve1Range;
    public float VCurve1Strength;
    public RangedInt VCurve2Range;
    public float VCurve2Strength;
    public float AnimateCurveAdd;
    public bool OverrideFogSettings;
    public Color OverrideFogColor;
    public float OverrideFogDensity;
    public float OverrideFogOffset;

    /// <summary>Fades all bending in, from 0 to 1, after the settings have changed.</summary>
    public float CurveStrength;
    public GroupCurveSettings[] GroupCurves2 = [];
    public bool KeepCurveOnPause;
    public bool KeepFogOnPause;

    static float PlayerZ => Gval.PlayerTransform.Exists ? Gval.PlayerTransform.Position.Z : 0f;

    public void ChangeCurveSettings(CurveSettings? settings)
    {
        if (settings == Settings)
            return;
        Settings = settings;
        CurveStrength = 0f;
    }

    public void SetOverrideFogSettings(bool enable, Color color, float offset, float density)
    {
        OverrideFogSettings = enable;
        OverrideFogColor = color;
        OverrideFogOffset = offset;
        OverrideFogDensity = density;
    }

    public float GetXDeviation() =>
        Settings is null ? 0f : Deviation(HCurve1Range, Settings.HCurve1Strength) + Deviation(HCurve2Range, Settings.HCurve2Strength);

    public float GetYDeviation() => Deviation(VCurve1Range, VCurve1Strength) + Deviation(VCurve2Range, VCurve2Strength);

    /// <summary>The two curves of each kind leapfrog: one that the player has passed is laid out again after the other.</summary>
    public void CheckCurves()
    {
        if (Settings is not { } settings || !Gval.PlayerTransform.Exists)
            return;

        if (settings.RandomizeVerticalCurve)
        {
            if (Leapfrog(ref VCurve1Range, VCurve2Range, settings.VerticalCurveGap, settings.VerticalCurveLength))
                VCurve1Strength = RandomHillHeight(settings);
            if (Leapfrog(ref VCurve2Range, VCurve1Range, settings.VerticalCurveGap, settings.VerticalCurveLength))
                VCurve2Strength = RandomHillHeight(settings);
        }

        Leapfrog(ref HCurve1Range, HCurve2Range, settings.CurveGap, settings.CurveLength);
        Leapfrog(ref HCurve2Range, HCurve1Range, settings.CurveGap, settings.CurveLength);
    }

    protected override void OnCreate()
    {
        if (Instance.Exists)
            Destroy();
        else
            Instance = this;
    }

    protected override void OnFrame()
    {
        CurveStrength = MathF.Min(CurveStrength + FadeInPerSecond * Time.UnscaledDelta, 1f);
        CheckCurves();
        UpdateGlobal();
    }

    static bool Leapfrog(ref RangedInt curve, RangedInt other, RangedInt gap, RangedInt length)
    {
        if (PlayerZ <= curve.MaxValue)
            return false;
        curve.MinValue = Math.Max((int)PlayerZ, other.MaxValue) + gap.GetRandomValue();
        curve.MaxValue = curve.MinValue + length.GetRandomValue();
        return true;
    }

    static float RandomHillHeight(CurveSettings settings) => settings.VerticalCurveStrengthRange.GetRandomValue() * (2 * Rng.Range(0, 2) - 1);

    /// <summary>A curve is an S: it turns one way in its first half and back in its second.</summary>
    static float Deviation(RangedInt curve, float strength)
    {
        var z = PlayerZ;
        return z > curve.MinValue && z < curve.MaxValue ? MathF.Sign(0.5f - (z - curve.MinValue) / curve.Range) * strength : 0f;
    }
}
