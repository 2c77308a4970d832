namespace GubboRun.Engine;

/// <summary>A mono sound as samples from -1 to 1.</summary>
public sealed class SoundClip(float[] samples) : Asset
{
    public const int SampleRate = 44100;

    public float[] Samples { get; } = samples;

    /// <summary>In seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;
}
