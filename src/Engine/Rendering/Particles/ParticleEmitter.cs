namespace GubboRun.Engine;

/// <summary>
/// Emits and draws particles. A particle's path is a formula of its age, so a frame step only has to bear and bury them, and an
/// unseen emitter costs next to nothing.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    [NotCopied]
    readonly List<Particle> particles = [];

    [NotCopied]
    float clock, cycleTime, owed;

    [NotCopied]
    bool emitting, burstDue;

    /// <summary>Seconds of emission in one cycle.</summary>
    public float Duration { get; set; } = 1f;

    public float StartDelay { get; set; }
    public bool Looping { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    public bool UseUnscaledTime { get; set; }

    /// <summary>Particles at the start of each cycle.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    public int MaxParticles { get; set; } = 200;

    public int ParticleCount => particles.Count;
    public bool IsPlaying => emitting || particles.Count > 0;

    /// <summary>Starts emitting, unless it emits already.</summary>
    public void Play()
    {
        if (!emitting)
            Restart();
    }

    /// <summary>Stops emitting; the particles in the air live on.</summary>
    public void Stop() => emitting = false;

    /// <summary>Removes every particle, and leaves the emission as it is.</summary>
    public void Clear() => particles.Clear();

    /// <summary>Runs ahead by some seconds, from the very start unless told otherwise.</summary>
    public void Simulate(float seconds, bool restart = true)
    {
        const float LongestStep = 1f / 30f;
        if (restart)
        {
            Clear();
            Restart();
        }

        for (; seconds > LongestStep; seconds -= LongestStep)
            Advance(LongestStep);
        Advance(seconds);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        Clear();
    }

    protected override void OnAfterFrame()
    {
        if (IsPlaying)
            Advance(UseUnscaledTime ? Time.UnscaledDelta : Time.Delta);
    }

    void Restart()
    {
        (emitting, burstDue, cycleTime, owed) = (true, true, -StartDelay, 0f);
        if (particles.Count == 0)
            clock = 0f;
    }

    void Advance(float seconds)
    {
        clock += seconds;
        BuryTheOld();
        if (!emitting)
            return;

        cycleTime += seconds;
        if (cycleTime < 0f)
            return;

        if (burstDue)
            Emit(Burst, 0f);
        burstDue = false;

        owed += Rate * seconds;
        Emit((int)owed, seconds);
        owed -= (int)owed;

        if (cycleTime >= Duration)
            (emitting, burstDue, cycleTime) = (Looping, true, cycleTime - Duration);
    }

    void BuryTheOld()
    {
        int kept = 0;
        for (int i = 0; i < particles.Count; i++)
        {
            if (clock - particles[i].Born < particles[i].Lifetime)
                particles[kept++] = particles[i];
        }

        particles.RemoveRange(kept, particles.Count - kept);
    }

    readonly record struct Particle(
        float Born, float Lifetime, Vector3 Origin, Vector3 Velocity, float Size, float Angle, float Spin, Color Color);
}
