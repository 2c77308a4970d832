/*
 * Shapes a signal's loudness and tone by rewriting its samples in place, so steps take effect in
 * the order they are chained. Decay and Echo finish through Swell, which ramps the two ends. The
 * three pass methods share Filter and differ only in which of its outputs they keep.
 */
namespace GubboRun.Content;

public sealed partial class Signal
{
    enum Band
    {
        Low,
        Middle,
        High,
    }

    /// <summary>A quick rise, then a fall to silence at the very end.</summary>
    public Signal Decay(float attackSeconds = 0.004f)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            // Runs from 1 down to 1 / Length, so the cubed gain is an eighth at half way and
            // almost nothing on the last sample.
            float left = 1f - (float)i / samples.Length;
            samples[i] *= left * left * left;
        }

        return Swell(attackSeconds, 0f);
    }

    /// <summary>Eases in and out, and holds in between.</summary>
    public Signal Swell(float attackSeconds, float releaseSeconds)
    {
        // Capping at the length keeps long ramps inside the array; where the two overlap, their
        // gains multiply. Zero seconds skips the loop, and with it a division by zero.
        int attack = Math.Min(samples.Length, (int)(attackSeconds * Rate)), release = Math.Min(samples.Length, (int)(releaseSeconds * Rate));
        for (int i = 0; i < attack; i++)
            samples[i] *= Ease((float)i / attack);
        for (int i = 0; i < release; i++)
            samples[samples.Length - 1 - i] *= Ease((float)i / release);
        return this;
    }

    public Signal Tremolo(float hertz, float depth)
    {
        // A quarter cycle ahead, the sine is a cosine, so the gain starts at 1 and dips to 1 -
        // depth half a cycle later. The remainder keeps the phase below 1, as the wave table
        // needs.
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= 1f - depth * (0.5f - 0.5f * Waveform.Sine.At((hertz * i / Rate + 0.25f) % 1f));
        return this;
    }

    /// <summary>Repeats, each quieter by the feedback, for as long as the signal lasts.</summary>
    public Signal Echo(float delaySeconds, float feedback)
    {
        int delay = (int)(delaySeconds * Rate);
        // Going forwards, each sample reads one that already holds its own echoes, so repeats come
        // at feedback, then feedback squared, and so on.
        for (int i = delay; i < samples.Length; i++)
            samples[i] += samples[i - delay] * feedback;
        return Swell(0f, delaySeconds);
    }

    public Signal LowPass(Sweep cutOff, float resonance = 0.7f) => Filter(Band.Low, cutOff, resonance);

    /// <summary>
    /// At the centre the gain equals the resonance, so the default makes that pitch 1.5 times as
    /// loud.
    /// </summary>
    public Signal BandPass(Sweep centre, float resonance = 1.5f) => Filter(Band.Middle, centre, resonance);

    public Signal HighPass(Sweep cutOff, float resonance = 0.7f) => Filter(Band.High, cutOff, resonance);

    static float Ease(float share) => share * share * (3f - 2f * share);

    /// <summary>A two-pole state-variable filter with trapezoidal integrators, which stays stable while it is swept.</summary>
    Signal Filter(Band band, Sweep frequency, float resonance)
    {
        float damping = 1f / resonance, warp = 0f, scale = 0f, middleState = 0f, lowState = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            if (i % ControlStep == 0)
            {
                // The tangent runs off to infinity at half the sample rate, so the frequency is
                // capped at 0.45 of it.
                warp = MathF.Tan(MathF.PI * MathF.Min(0.45f, frequency.At((float)i / samples.Length) / Rate));
                scale = 1f / (1f + warp * (warp + damping));
            }

            // The new middle and low depend on each other; scale comes from solving both equations
            // at once, which avoids feeding back a value one sample late.
            float middle = (middleState + warp * (samples[i] - lowState)) * scale;
            float low = lowState + warp * middle;
            (middleState, lowState) = (2f * middle - middleState, 2f * low - lowState);
            samples[i] = band == Band.Low ? low : band == Band.Middle ? middle : samples[i] - damping * middle - low;
        }

        return this;
    }
}
