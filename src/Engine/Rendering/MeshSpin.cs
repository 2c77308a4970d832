namespace GubboRun.Engine;

/// <summary>
/// Turns a material's meshes about an axis of their own, in the vertex shader, as the material value <see cref="Clock"/> counts
/// seconds. An instance further along the world's Z is further into its turn, so that a row of them ripples instead of turning as
/// one. A spun mesh is taken to be round about its axis: it is culled as if it were as wide across the axis as its widest side.
/// </summary>
/// <param name="Axis">A unit direction in the mesh's own space; the axis passes through the mesh's origin.</param>
/// <param name="TurnSeconds">How long <see cref="TurnRadians"/> takes.</param>
public sealed record MeshSpin(Vector3 Axis, ShaderProperty Clock, float TurnSeconds)
{
    /// <summary>The angle that <see cref="TurnSeconds"/> covers. Where the clock starts again, the turn must look as it began.</summary>
    public float TurnRadians { get; init; } = MathF.Tau;

    /// <summary>
    /// How much the turn slows at every half turn, and hurries between: an angle a becomes a - Linger sin 2a. At 0 it turns evenly;
    /// below 0.5 it never turns back.
    /// </summary>
    public float Linger { get; init; }

    /// <summary>How much further into its turn an instance is, in radians, for each unit along the world's Z.</summary>
    public float PhasePerUnit { get; init; }

    public float AngleAt(float seconds)
    {
        float angle = seconds / TurnSeconds * TurnRadians;
        return angle - Linger * MathF.Sin(2f * angle);
    }

    /// <summary>The turn that the vertex shader gives every mesh of the material now, before it places them.</summary>
    public Matrix4x4 TurnOf(Material material) => Matrix4x4.CreateFromAxisAngle(Axis, AngleAt(material.GetFloat(Clock)));

    internal Matrix4x4 Phased(in Matrix4x4 toWorld) => Matrix4x4.CreateFromAxisAngle(Axis, toWorld.M43 * PhasePerUnit) * toWorld;

    /// <summary>
    /// The box that holds the mesh in every turn, in its own space, from its own box; placed, it holds every placement's turns. Each
    /// corner of that box goes round the axis in a circle: the farthest from the axis gives the width across it, and the corners' reach
    /// along it the length. The box of the turn that a place gives won't do: an eighth of a turn in, a flat coin's box is narrower
    /// across than the coin itself.
    /// </summary>
    internal Bounds SweptOwn(Bounds own)
    {
        var (radius, low, high) = (0f, float.PositiveInfinity, float.NegativeInfinity);
        for (int corner = 0; corner < 8; corner++)
        {
            var toCorner = new Vector3((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f);
            var point = own.Center + toCorner * own.Extents;
            var along = Vector3.Dot(point, Axis);
            (low, high) = (MathF.Min(low, along), MathF.Max(high, along));
            radius = MathF.Max(radius, (point - Axis * along).Length());
        }

        var across = Vector3.SquareRoot(Vector3.Max(Vector3.One - Axis * Axis, Vector3.Zero));
        return new Bounds(Axis * ((low + high) / 2f), 2f * (Vector3.Abs(Axis) * ((high - low) / 2f) + radius * across));
    }
}
