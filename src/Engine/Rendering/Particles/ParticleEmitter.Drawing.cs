namespace GubboRun.Engine;

public sealed partial class ParticleEmitter
{
    public Mesh Mesh { get; set; } = Mesh.Quad;
    public ParticleFacing Facing { get; set; }

    /// <summary>Length over width, for particles that face their motion.</summary>
    public float Stretch { get; set; } = 4f;

    /// <summary>Downward pull in units a second squared; negative rises.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly the speed of birth dies away: by this factor of e a second.</summary>
    public float Drag { get; set; }

    /// <summary>The size at death as a multiple of the size at birth. Most of the change comes early.</summary>
    public float Growth { get; set; } = 1f;

    /// <summary>The colour that every particle turns into over its life, if any.</summary>
    public Color? EndColor { get; set; }

    /// <summary>Shares of the life spent appearing and vanishing. Opaque particles do so by size, the others by alpha.</summary>
    public float FadeIn { get; set; } = 0.05f;

    public float FadeOut { get; set; } = 0.4f;

    protected override Bounds LocalBounds => new(Vector3.Zero, new Vector3(2f * (Radius + Speed.Max * Lifetime.Max) + Size.Max));

    internal override void Submit(DrawCollector view)
    {
        if (particles.Count == 0 || Material is null)
            return;

        var toWorld = WorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;
        float scale = toWorld.X.Length();

        // One distance for all keeps the emitter's particles together in one draw call.
        float distance = view.DistanceTo(Transform.Position);
        foreach (var particle in particles)
        {
            float age = clock - particle.Born, life = age / particle.Lifetime;
            float presence = Math.Clamp(MathF.Min(life / MathF.Max(FadeIn, 1e-4f), (1f - life) / MathF.Max(FadeOut, 1e-4f)), 0f, 1f);
            bool solid = Material.Blend == BlendMode.Opaque;
            float size = particle.Size * scale * float.Lerp(1f, Growth, life * (2f - life)) * (solid ? presence : 1f);

            var (position, velocity) = Fly(particle, age, toWorld, scale);
            if (size <= 0f)
                continue;

            var box = new Bounds(position, new Vector3(size * MathF.Max(2f, Stretch)));
            var placement = Matrix4x4.CreateScale(size) * Orientation(particle, age, velocity, position, view);
            placement.Translation = position;
            if (!view.IsShown(box, Mesh, Material, placement, StaysNearEye))
                continue;

            view.Add(Mesh, Material, Material.MainTexture, placement, ColorOf(particle, life, solid ? 1f : presence), distance);
        }
    }

    static Matrix4x4 Axes(Vector3 x, Vector3 y, Vector3 z) => new(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);

    (Vector3 Position, Vector3 Velocity) Fly(in Particle particle, float age, in Matrix4x4 toWorld, float scale)
    {
        float kept = MathF.Exp(-Drag * age);
        float travel = Drag > 0f ? (1f - kept) / Drag : age;
        var fall = -Vector3.UnitY * Gravity * scale * age;
        return (Vector3.Transform(particle.Origin + particle.Velocity * travel, toWorld) + fall * age / 2f,
            Vector3.TransformNormal(particle.Velocity * kept, toWorld) + fall);
    }

    Color ColorOf(in Particle particle, float life, float alpha)
    {
        var color = Vector4.Lerp(particle.Color.ToVector4(), (EndColor ?? particle.Color).ToVector4(), life);
        return new Color(color * Tint.ToVector4() * new Vector4(1f, 1f, 1f, alpha));
    }

    Matrix4x4 Orientation(in Particle particle, float age, Vector3 velocity, Vector3 position, DrawCollector view)
    {
        float angle = float.DegreesToRadians(particle.Angle + particle.Spin * age);
        switch (Facing)
        {
            case ParticleFacing.Motion when Vector3.Cross(velocity, position - view.Eye) is var side && side.LengthSquared() > 1e-8f:
                Vector3 along = Vector3.Normalize(velocity), across = Vector3.Normalize(side);
                return Axes(across, along * Stretch, Vector3.Cross(across, along));
            case ParticleFacing.Ground:
                return Matrix4x4.CreateRotationZ(angle) * Axes(Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitY);
            case ParticleFacing.Tumbling:
                return Matrix4x4.CreateFromYawPitchRoll(particle.Angle, angle, angle * 0.6f);
            default:
                return Matrix4x4.CreateRotationZ(angle) * Axes(view.Right, view.Up, view.Forward);
        }
    }
}
