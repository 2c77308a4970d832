/*
 * Tracks where one clip has got to and how loud it is. SoundOutput keeps voices in a list and
 * reaches them by reference under its lock, since a change to a copy of this struct would be lost.
 * AddTo advances a voice by mixing it, Skip without sound, and IsOver tells when to drop it.
 */
namespace GubboRun.Engine;

/// <summary>One clip being played. Its loudness glides to each new value, so that fades, pauses and stops never click.</summary>
struct Voice(SoundSource source, SoundClip clip, float volumeScale, bool isOneShot)
{
    /// <summary>
    /// A full swing from 0 to 1 takes 0.008 s, about 353 samples.
    /// </summary>
    const float GainStepPerSample = 1f / (0.008f * SoundClip.SampleRate);

    int position;
    float gain = source.Volume * volumeScale;
    float firstPole, secondPole;

    public readonly SoundSource Source => source;
    public readonly bool IsOneShot => isOneShot;
    public bool IsPaused { get; set; }
    public bool IsStopping { get; set; }

    public readonly bool IsOver => position >= clip.Samples.Length || (IsStopping && gain == 0f);

    readonly bool Loops => source.Loop && !isOneShot;

    public void AddTo(Span<float> output)
    {
        float[] samples = clip.Samples;
        bool silenced = IsPaused || IsStopping;
        float target = silenced ? 0f : source.Volume * volumeScale;
        float cutOff = source.Mixer?.CutOff ?? SoundMixer.OpenCutOff;
        // At 1 both poles copy the sample, so an open mixer filters nothing; lower cut-offs make
        // them trail it.
        float follow = cutOff >= SoundMixer.OpenCutOff ? 1f : 1f - MathF.Exp(-MathF.Tau * MathF.Max(0f, cutOff) / SoundClip.SampleRate);

        // A silenced voice goes on until its gain reaches 0, then holds its position, from which a
        // paused one resumes.
        for (int i = 0; i < output.Length && position < samples.Length && !(silenced && gain == 0f); i++)
        {
            gain += Math.Clamp(target - gain, -GainStepPerSample, GainStepPerSample);
            firstPole += (samples[position] - firstPole) * follow;
            secondPole += (firstPole - secondPole) * follow;
            output[i] += secondPole * gain;
            if (++position == samples.Length && Loops)
                position = 0;
        }
    }

    /// <summary>Moves on without being heard.</summary>
    public void Skip(int sampleCount)
    {
        // Makes IsOver true at once, as no samples are being pulled to fade through.
        if (IsStopping)
            gain = 0f;
        else if (!IsPaused)
            position = Loops && clip.Samples.Length > 0 ? (position + sampleCount) % clip.Samples.Length : position + sampleCount;
    }
}
