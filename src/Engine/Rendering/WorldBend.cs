namespace GubboRun.Engine;

/// <summary>
/// The world's bend and fog for one frame, read from the shader globals. Curve starts are measured from the view point, so the
/// numbers stay small however long the run is. The vertex shader computes the same offsets as <see cref="OffsetAt"/>.
/// </summary>
public struct WorldBend
{
    /// <summary>Density times depth at which the fog is 98% thick, and what lies in it is no longer drawn.</summary>
    public const float OpaqueFog = 4f;

    const string FlatKeyword = "EDITOR_EDIT_MODE";

    static readonly int ViewPointId = ShaderGlobals.Id("_ViewPoint");
    static readonly int ConstantHId = ShaderGlobals.Id("_ConstantHCurveStrength");
    static readonly int ConstantVId = ShaderGlobals.Id("_ConstantVCurveStrength");
    static readonly int FogOffsetId = ShaderGlobals.Id("_FogOffset");
    static readonly int FogDensityId = ShaderGlobals.Id("_FogDensity");
    static readonly int FogColorId = ShaderGlobals.Id("_FogColor");
    static readonly CurveIds Turn1Ids = new("_Curve1"), Turn2Ids = new("_Curve2"), Hill1Ids = new("_VCurve1"), Hill2Ids = new("_VCurve2");

    public float ViewZ;

    /// <summary>Sideways and upward offset per squared unit ahead.</summary>
    public Vector2 Constant;

    /// <summary>Start, length and strength of each curve.</summary>
    public Vector3 Turn1, Turn2, Hill1, Hill2;

    public float FogOffset, FogDensity;
    public Color FogColor;

    public static WorldBend Flat => new()
    {
        Turn1 = Vector3.UnitY,
        Turn2 = Vector3.UnitY,
        Hill1 = Vector3.UnitY,
        Hill2 = Vector3.UnitY,
        FogColor = ShaderGlobals.GetColor(FogColorId),
    };

    public static WorldBend FromGlobals()
    {
        if (ShaderGlobals.IsKeywordEnabled(FlatKeyword))
            return Flat;

        float viewZ = ShaderGlobals.GetVector(ViewPointId).Z;
        return new WorldBend
        {
            ViewZ = viewZ,
            Constant = new Vector2(ShaderGlobals.GetFloat(ConstantHId), ShaderGlobals.GetFloat(ConstantVId)),
            Turn1 = Turn1Ids.Read(viewZ),
            Turn2 = Turn2Ids.Read(viewZ),
            Hill1 = Hill1Ids.Read(viewZ),
            Hill2 = Hill2Ids.Read(viewZ),
            FogOffset = ShaderGlobals.GetFloat(FogOffsetId),
            FogDensity = ShaderGlobals.GetFloat(FogDensityId),
            FogColor = ShaderGlobals.GetColor(FogColorId),
        };
    }

    /// <summary>How high a hill stands at a distance ahead of the view point.</summary>
    public static float HillHeight(Vector3 hill, float ahead) =>
        hill.Z == 0f ? 0f : hill.Z * (0.5f - 0.5f * MathF.Cos(MathF.Tau * Math.Clamp((ahead - hill.X) / hill.Y, 0f, 1f)));

    /// <summary>Where a turn starts, reverses and ends, as distances ahead; a point that is already passed counts as here.</summary>
    public static Vector3 TurnKnots(Vector3 turn) => Vector3.Max(new Vector3(turn.X) + new Vector3(0f, 0.5f, 1f) * turn.Y, Vector3.Zero);

    /// <summary>Whether less than a fiftieth of a thing's own colour is left at a world Z.</summary>
    public readonly bool IsLostInFog(float worldZ) => FogDensity * (worldZ - ViewZ - FogOffset) > OpaqueFog;

    /// <summary>How far a point at a world Z is drawn from where it is, sideways and upwards.</summary>
    public readonly Vector2 OffsetAt(float worldZ)
    {
        float ahead = MathF.Max(0f, worldZ - ViewZ);
        float x = TurnOffset(Turn1, ahead) + TurnOffset(Turn2, ahead);
        float y = HillHeight(Hill1, ahead) - HillHeight(Hill1, 0f) + HillHeight(Hill2, ahead) - HillHeight(Hill2, 0f);
        return Constant * ahead * ahead + new Vector2(x, y);
    }

    static float TurnOffset(Vector3 turn, float ahead)
    {
        var past = Vector3.Max(new Vector3(ahead) - TurnKnots(turn), Vector3.Zero);
        return turn.Z * Vector3.Dot(past * past, new Vector3(1f, -2f, 1f));
    }

    sealed class CurveIds(string prefix)
    {
        readonly int start = ShaderGlobals.Id(prefix + "Start");
        readonly int length = ShaderGlobals.Id(prefix + "Length");
        readonly int strength = ShaderGlobals.Id(prefix + "Strength");

        public Vector3 Read(float viewZ) => ShaderGlobals.GetFloat(length) > 0f
            ? new Vector3(ShaderGlobals.GetFloat(start) - viewZ, ShaderGlobals.GetFloat(length), ShaderGlobals.GetFloat(strength))
            : Vector3.UnitY;
    }
}
