/*
 * Defines each sound as a chain that starts from a tone, a struck sound or noise and then shapes
 * it with filters and an envelope. The pitched methods fit the Instrument delegate and can be
 * swapped for one another, while the drums take no arguments and fix their own pitch and length.
 * Nothing is shared between calls.
 */
namespace GubboRun.Content;

/// <summary>Plays one note of a pitch for about the given time.</summary>
public delegate Signal Instrument(Sweep pitch, float seconds);

/// <summary>The band that plays the music and the tuneful effects.</summary>
public static class Instruments
{
    /// <summary>
    /// The extra 0.3 lengthens even the shortest note: 0.2 seconds becomes 0.5.
    /// </summary>
    public static Signal Marimba(Sweep pitch, float seconds) => Signal.Struck(seconds + 0.3f, pitch, (1f, 1f), (4f, 0.2f), (9.2f, 0.04f));

    public static Signal Bell(Sweep pitch, float seconds) =>
        Signal.Struck(seconds, pitch, (1f, 1f), (2f, 0.3f), (3.01f, 0.14f), (5.4f, 0.05f));

    public static Signal Keys(Sweep pitch, float seconds) => Signal.Tone(Waveform.Round, seconds + 0.2f, pitch).Decay(0.008f);

    /// <summary>
    /// The filter follows the note, from 3080 down to 440 for a pitch starting at 440.
    /// </summary>
    public static Signal Pluck(Sweep pitch, float seconds) =>
        Signal.Tone(Waveform.Bright, seconds + 0.1f, pitch).LowPass((pitch.Start * 7f, pitch.Start)).Decay();

    public static Signal Bass(Sweep pitch, float seconds) =>
        Signal.Tone(Waveform.Bright, seconds, pitch).LowPass((900f, 380f, 260f), 1f).Swell(0.006f, seconds * 0.5f);

    public static Signal Whistle(Sweep pitch, float seconds) =>
        Signal.Tone(Waveform.Hollow, seconds + 0.03f, pitch, vibrato: 0.005f).LowPass((4500f, 1800f)).Swell(0.012f, seconds * 0.6f);

    /// <summary>
    /// Pair reads only the start of the sweep, so a glide in the pitch is not heard here or in Pad.
    /// </summary>
    public static Signal Brass(Sweep pitch, float seconds) =>
        Pair(Waveform.Bright, pitch, seconds + 0.03f).LowPass((1400f, 3000f, 1300f)).Swell(0.02f, seconds * 0.5f);

    public static Signal Pad(Sweep pitch, float seconds) => Pair(Waveform.Round, pitch, seconds + 0.2f).Swell(0.15f, 0.4f);

    public static Signal Kick() => Signal.Tone(Waveform.Sine, 0.2f, (150f, 52f, 44f)).Decay(0.002f);

    /// <summary>
    /// The noise and the shorter tone decay separately before they are mixed.
    /// </summary>
    public static Signal Snare() => Signal.Noise(0.17f).BandPass((2600f, 1700f), 0.7f).Decay(0.002f)
        .Mix(Signal.Tone(Waveform.Sine, 0.1f, (230f, 170f)).Decay(), gain: 0.45f);

    public static Signal Woodblock() => Signal.Struck(0.07f, 880f, (1f, 1f), (2.6f, 0.4f));

    public static Signal Shaker() => Signal.Noise(0.06f, seed: 2).BandPass(7500f, 1f).Decay(0.008f);

    /// <summary>
    /// The two filters leave the band between 5000 and 10000.
    /// </summary>
    public static Signal Cymbal() => Signal.Noise(1.2f, seed: 3).HighPass(5000f).LowPass(10000f).Decay();

    /// <summary>Two voices slightly out of tune, which sound fuller than one.</summary>
    static Signal Pair(Waveform waveform, Sweep pitch, float seconds) =>
        Signal.Tone(waveform, seconds, pitch.Start * 0.998f).Mix(Signal.Tone(waveform, seconds, pitch.Start * 1.003f), gain: 0.6f);
}
