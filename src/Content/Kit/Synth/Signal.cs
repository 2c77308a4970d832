namespace GubboRun.Content;

/// <summary>
/// A sound being made. Start from a source, shape it, and mix the layers:
/// <c>Signal.Tone(Waveform.Round, 0.2f, (300, 700)).Decay().Mix(Signal.Noise(0.1f).LowPass(900).Decay(), gain: 0.3f)</c>.
/// Every step changes the signal in place and returns it.
/// </summary>
public sealed partial class Signal(float seconds)
{
    const float Rate = SoundClip.SampleRate;

    /// <summary>Pitches and filters move once in this many samples, which is too often to hear and saves most of the work.</summary>
    const int ControlStep = 16;

    const float EdgeFadeSeconds = 0.003f;

    readonly float[] samples = new float[(int)MathF.Round(seconds * Rate)];

    /// <param name="vibrato">How far the pitch wavers, as a share of itself.</param>
    public static Signal Tone(Waveform waveform, float seconds, Sweep pitch, float vibrato = 0f, float vibratoHertz = 6f)
    {
        var signal = new Signal(seconds);
        float phase = 0f, step = 0f;
        for (int i = 0; i < signal.samples.Length; i++)
        {
            if (i % ControlStep == 0)
                step = pitch.At((float)i / signal.samples.Length) * (1f + vibrato * MathF.Sin(MathF.Tau * vibratoHertz * i / Rate)) / Rate;
            signal.samples[i] = waveform.At(phase);
            phase += step;
            phase -= (int)phase;
        }

        return signal;
    }

    /// <summary>White noise, the same for the same seed.</summary>
    public static Signal Noise(float seconds, int seed = 1)
    {
        var signal = new Signal(seconds);
        var random = new Random(seed);
        for (int i = 0; i < signal.samples.Length; i++)
            signal.samples[i] = random.NextSingle() * 2f - 1f;
        return signal;
    }

    /// <summary>Something struck: partials at multiples of the pitch, of which the higher ones die first.</summary>
    public static Signal Struck(float seconds, Sweep pitch, params ReadOnlySpan<(float Ratio, float Gain)> partials)
    {
        var signal = new Signal(seconds);
        foreach (var (ratio, gain) in partials)
        {
            if (pitch.Start * ratio < Rate / 3f)
                signal.Mix(Tone(Waveform.Sine, seconds / MathF.Sqrt(ratio), pitch.Start * ratio).Decay(0.002f), gain: gain);
        }

        return signal;
    }

    /// <summary>Adds another signal from a given time; what reaches past the end is dropped.</summary>
    public Signal Mix(Signal other, float at = 0f, float gain = 1f)
    {
        Add(other.samples, (int)(at * Rate), gain);
        return this;
    }

    /// <summary>Adds another signal to a loop: what reaches past the end comes in again at the start.</summary>
    public Signal MixRound(Signal other, float at, float gain = 1f)
    {
        int start = (int)(at * Rate) % samples.Length;
        Add(other.samples, start, gain);
        Add(other.samples, start - samples.Length, gain);
        return this;
    }

    /// <summary>Makes a steady sound loop, by fading its last seconds into its first.</summary>
    public Signal Looped(float overlapSeconds)
    {
        var loop = new Signal(seconds - overlapSeconds);
        int length = loop.samples.Length, overlap = samples.Length - length;
        Array.Copy(samples, loop.samples, length);
        for (int i = 0; i < overlap; i++)
        {
            var (rising, falling) = MathF.SinCos(MathF.PI / 2f * i / overlap);
            loop.samples[i] = samples[i] * rising + samples[length + i] * falling;
        }

        return loop;
    }

    /// <summary>A one-shot with the given peak, which starts and ends in silence.</summary>
    public SoundClip ToClip(float peak) => Swell(EdgeFadeSeconds / 2f, EdgeFadeSeconds * 4f).ToLoop(peak);

    public SoundClip ToLoop(float peak)
    {
        float loudest = 1e-6f;
        foreach (float sample in samples)
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= peak / loudest;
        return new SoundClip(samples);
    }

    void Add(float[] other, int start, float gain)
    {
        int end = Math.Min(samples.Length, start + other.Length);
        for (int i = Math.Max(0, start); i < end; i++)
            samples[i] += other[i - start] * gain;
    }
}
