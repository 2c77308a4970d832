namespace GubboRun.Engine;

public sealed partial class ParticleEmitter
{
    // Effects have a generator of their own, so that they never disturb the draws that shape a level.
    static uint noise = 0x9E3779B9;

    public EmitterShape Shape { get; set; }
    public Vector3 Direction { get; set; } = Vector3.UnitY;
    public float Radius { get; set; }

    /// <summary>Degrees between the direction and the cone's side.</summary>
    public float ConeAngle { get; set; } = 25f;

    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>On, particles stay where they were born; off, they travel with the emitter.</summary>
    public bool WorldSpace { get; set; }

    public Spread Lifetime { get; set; } = 0.6f;
    public Spread Speed { get; set; } = 2f;
    public Spread Size { get; set; } = 0.3f;

    /// <summary>Degrees at birth.</summary>
    public Spread Angle { get; set; } = (0f, 360f);

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    static float NextShare()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (noise >> 8) / (float)(1 << 24);
    }

    static Vector3 AnyDirection()
    {
        float y = NextShare() * 2f - 1f, ring = MathF.Sqrt(1f - y * y);
        var (sin, cos) = MathF.SinCos(NextShare() * MathF.Tau);
        return new Vector3(ring * cos, y, ring * sin);
    }

    static Vector3 AnyDirectionAcross(Vector3 axis)
    {
        var first = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var (sin, cos) = MathF.SinCos(NextShare() * MathF.Tau);
        return first * cos + Vector3.Cross(axis, first) * sin;
    }

    /// <summary>Bears particles at moments spread over the last seconds, so that a stream doesn't come in clumps.</summary>
    void Emit(int count, float seconds)
    {
        for (int i = 0; i < count && particles.Count < MaxParticles; i++)
        {
            var (origin, heading) = PlaceOfBirth();
            var velocity = heading * Speed.At(NextShare());
            float size = Size.At(NextShare());
            if (WorldSpace)
            {
                var toWorld = Transform.LocalToWorld;
                (origin, velocity) = (Vector3.Transform(origin, toWorld), Vector3.TransformNormal(velocity, toWorld));
                size *= toWorld.X.Length();
            }

            float born = clock - seconds * i / count;
            var color = Colors[(int)(NextShare() * Colors.Length)];
            particles.Add(
                new Particle(born, Lifetime.At(NextShare()), origin, velocity, size, Angle.At(NextShare()), Spin.At(NextShare()), color));
        }
    }

    (Vector3 Origin, Vector3 Heading) PlaceOfBirth()
    {
        var axis = Vector3.Normalize(Direction);
        var outwards = Shape == EmitterShape.Sphere ? AnyDirection() : AnyDirectionAcross(axis);
        float reach = MathF.Sqrt(NextShare());
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(ConeAngle) * reach);
        return Shape switch
        {
            EmitterShape.Sphere => (outwards * Radius * reach, outwards),
            EmitterShape.Cone => (outwards * Radius * reach, axis * cos + outwards * sin),
            EmitterShape.Ring => (outwards * Radius, outwards),
            _ => ((new Vector3(NextShare(), NextShare(), NextShare()) - new Vector3(0.5f)) * BoxSize, axis),
        };
    }
}
