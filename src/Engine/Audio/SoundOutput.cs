using System.Runtime.InteropServices;

namespace GubboRun.Engine;

/// <summary>Mixes everything that plays. A host with a sound device pulls the samples, from any thread.</summary>
public static class SoundOutput
{
    const float LimiterCeiling = 0.89f;
    const float LimiterRecoveryPerSample = 1f / (0.25f * SoundClip.SampleRate);

    static readonly Lock Gate = new();
    static readonly List<Voice> Voices = [];
    static float limiterGain = 1f;

    /// <summary>Raised on the main thread for every clip that starts; a headless host records sounds through it.</summary>
    public static event Action<SoundClip>? Played;

    /// <summary>Set by a host that calls <see cref="Mix"/>. Otherwise sounds run their course by the frame clock.</summary>
    public static bool IsPulled { get; set; }

    /// <summary>Fills the buffer with the next mono samples.</summary>
    public static void Mix(Span<float> output)
    {
        output.Clear();
        lock (Gate)
        {
            foreach (ref var voice in CollectionsMarshal.AsSpan(Voices))
                voice.AddTo(output);
            Voices.RemoveAll(static voice => voice.IsOver);
            Limit(output);
        }
    }

    internal static void Start(SoundSource source, SoundClip clip, float volumeScale, bool isOneShot)
    {
        lock (Gate)
            Voices.Add(new Voice(source, clip, volumeScale, isOneShot));
        Played?.Invoke(clip);
    }

    internal static void Stop(SoundSource source, bool oneShotsToo)
    {
        lock (Gate)
        {
            foreach (ref var voice in CollectionsMarshal.AsSpan(Voices))
                voice.IsStopping |= voice.Source == source && (oneShotsToo || !voice.IsOneShot);
        }

        if (!IsPulled)
            Skip(source, 0f);
    }

    internal static void SetPaused(SoundSource source, bool paused)
    {
        lock (Gate)
        {
            foreach (ref var voice in CollectionsMarshal.AsSpan(Voices))
            {
                if (voice.Source == source)
                    voice.IsPaused = paused;
            }
        }
    }

    internal static bool IsSounding(SoundSource source)
    {
        lock (Gate)
        {
            foreach (var voice in Voices)
            {
                if (voice.Source == source && !voice.IsPaused && !voice.IsStopping)
                    return true;
            }

            return false;
        }
    }

    internal static void Skip(SoundSource source, float seconds)
    {
        lock (Gate)
        {
            foreach (ref var voice in CollectionsMarshal.AsSpan(Voices))
            {
                if (voice.Source == source)
                    voice.Skip((int)(seconds * SoundClip.SampleRate));
            }

            Voices.RemoveAll(static voice => voice.IsOver);
        }
    }

    /// <summary>Turns the whole mix down when many sounds meet, in place of clipping it.</summary>
    static void Limit(Span<float> output)
    {
        foreach (ref float sample in output)
        {
            limiterGain = MathF.Min(MathF.Min(1f, limiterGain + LimiterRecoveryPerSample), LimiterCeiling / MathF.Abs(sample));
            sample *= limiterGain;
        }
    }
}
