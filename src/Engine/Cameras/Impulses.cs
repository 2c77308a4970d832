namespace GubboRun.Engine;

/// <summary>The shakes that are still going. They add up, and move only the final pose.</summary>
static class Impulses
{
    static readonly List<Impulse> going = [];

    public static void Add(float amplitude, float hertz, float sustain, float decay) => going.Add(new(amplitude, hertz, sustain, decay));

    /// <summary>The offset in the camera's own space.</summary>
    public static Vector3 Step(float delta)
    {
        var offset = Vector3.Zero;
        for (var i = 0; i < going.Count; i++)
        {
            var impulse = going[i] = going[i] with { Age = going[i].Age + delta };
            var envelope = impulse.Age <= impulse.Sustain ? 1f : Maths.InverseLerp(impulse.Sustain + impulse.Decay, impulse.Sustain, impulse.Age);
            offset += CameraNoise.Wobble(impulse.Age * impulse.Hertz) * (impulse.Amplitude * envelope * envelope);
        }
        going.RemoveAll(static impulse => impulse.Age > impulse.Sustain + impulse.Decay);
        return offset;
    }

    readonly record struct Impulse(float Amplitude, float Hertz, float Sustain, float Decay, float Age = 0f);
}
