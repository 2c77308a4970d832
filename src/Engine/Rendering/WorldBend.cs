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

    // The bend as last read on this thread, and the version of the globals that it was read from: the cameras, the framing and the
    // HUD ask for it many times between two changes.
    [ThreadStatic]
    static (bool Read, int Version, WorldBend Bend) kept;

    public static WorldBend FromGlobals()
    {
        // The version goes first: a value set while the rest are read makes the next call read them anew.
        var version = ShaderGlobals.Version;
        if (kept.Read && kept.Version == version)
            return kept.Bend;
        var bend = Read();
        kept = (true, version, bend);
        return bend;
    }

    static WorldBend Read()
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
    public readonly Vector2 OffsetAt(float worldZ) => OffsetAt(worldZ, Feet);

    /// <summary>How high the view point itself stands on each hill, which is taken off every point's height.</summary>
    public readonly Vector2 Feet => new(HillHeight(Hill1, 0f), HillHeight(Hill2, 0f));

    /// <summary>The same as <see cref="OffsetAt(float)"/> with <see cref="Feet"/> worked out once for many points.</summary>
    public readonly Vector2 OffsetAt(float worldZ, Vector2 feet)
    {
        float ahead = MathF.Max(0f, worldZ - ViewZ);
        float x = TurnOffset(Turn1, ahead) + TurnOffset(Turn2, ahead);
        float y = HillHeight(Hill1, ahead) - feet.X + HillHeight(Hill2, ahead) - feet.Y;
        return Constant * ahead * ahead + new Vector2(x, y);
    }

    /// <summary>
    /// A box where the bend draws what it holds, sure to hold it: the box grown by the least and the most offset over its length.
    /// </summary>
    /// <param name="toWorldZ">What turns the box's Z into world Z, for a box placed relative to the eye.</param>
    public readonly Bounds Drawn(Bounds box, float toWorldZ = 0f)
    {
        var (low, high) = RangeOver(box.Min.Z + toWorldZ, box.Max.Z + toWorldZ);
        return new Bounds(box.Center + new Vector3((low + high) / 2f, 0f), box.Size + new Vector3(high - low, 0f));
    }

    /// <summary>
    /// The least and the most offset of the points between two world Zs. Each curve's own least and most are added up, so the range
    /// is sure to hold every point's offset, and exact where one curve alone bends the stretch.
    /// </summary>
    public readonly (Vector2 Low, Vector2 High) RangeOver(float nearZ, float farZ)
    {
        var (from, to) = (MathF.Max(0f, nearZ - ViewZ), MathF.Max(0f, farZ - ViewZ));
        var (near, far) = (Constant * from * from, Constant * to * to);
        var (low, high) = (Vector2.Min(near, far), Vector2.Max(near, far));
        AddTurn(Turn1, from, to, ref low.X, ref high.X);
        AddTurn(Turn2, from, to, ref low.X, ref high.X);
        AddHill(Hill1, from, to, ref low.Y, ref high.Y);
        AddHill(Hill2, from, to, ref low.Y, ref high.Y);
        return (low, high);
    }

    // Between its knots a turn's offset is quadratic. The first piece's turning point is its start, the last piece is straight, and
    // the middle one's turning point lies where the bend's two halves balance.
    static void AddTurn(Vector3 turn, float from, float to, ref float low, ref float high)
    {
        var knots = TurnKnots(turn);
        if (turn.Z == 0f || to <= knots.X)
            return;

        var (least, most) = MinMax(TurnOffset(turn, from), TurnOffset(turn, to));
        if (from < knots.Z)
        {
            foreach (var inside in (ReadOnlySpan<float>)[knots.Y, knots.Z, 2f * knots.Y - knots.X])
            {
                if (inside > from && inside < to)
                    (least, most) = (MathF.Min(least, TurnOffset(turn, inside)), MathF.Max(most, TurnOffset(turn, inside)));
            }
        }
        (low, high) = (low + least, high + most);
    }

    // A hill rises to its top half-way along it and falls away again; the view point's own height is taken off, as it is for a point.
    static void AddHill(Vector3 hill, float from, float to, ref float low, ref float high)
    {
        if (hill.Z == 0f)
            return;
        var foot = hill.X < 0f ? HillHeight(hill, 0f) : 0f;
        var (least, most) = to <= hill.X || from >= hill.X + hill.Y ? (0f, 0f) : MinMax(HillHeight(hill, from), HillHeight(hill, to));
        var top = hill.X + hill.Y / 2f;
        if (top > from && top < to)
            (least, most) = (MathF.Min(least, hill.Z), MathF.Max(most, hill.Z));
        (low, high) = (low + least - foot, high + most - foot);
    }

    static (float Least, float Most) MinMax(float a, float b) => (MathF.Min(a, b), MathF.Max(a, b));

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
