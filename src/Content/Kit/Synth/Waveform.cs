namespace GubboRun.Content;

/// <summary>One cycle, added up from a few harmonics. Having no sharp corners, none of these buzzes like a raw square or saw.</summary>
public sealed class Waveform
{
    const int Steps = 1024;

    public static readonly Waveform Sine = new(1f);
    public static readonly Waveform Round = new(1f, 0.3f, 0.12f, 0.04f);
    public static readonly Waveform Hollow = new(1f, 0.05f, 0.3f, 0.02f, 0.13f, 0f, 0.05f);
    public static readonly Waveform Bright = new([.. Enumerable.Range(1, 12).Select(harmonic => 0.7f / harmonic)]);

    readonly float[] table = new float[Steps + 1];

    Waveform(params float[] harmonics)
    {
        for (int i = 0; i <= Steps; i++)
        {
            for (int harmonic = 0; harmonic < harmonics.Length; harmonic++)
                table[i] += harmonics[harmonic] * MathF.Sin(MathF.Tau * (harmonic + 1) * i / Steps);
        }
    }

    /// <summary>The value at a phase from 0 up to 1.</summary>
    public float At(float phase)
    {
        float position = phase * Steps;
        int index = (int)position;
        return table[index] + (table[index + 1] - table[index]) * (position - index);
    }
}
