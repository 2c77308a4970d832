/*
 * Builds the runner's sounds from tones, noise and instruments. Each method returns a raw Signal
 * that Make turns into a clip at its loudness; only Flight makes its own clip, since it has to
 * loop. Later steps in a chain work on everything mixed before them, so moving a Mix past a Swell
 * or Tremolo changes the sound. In Mix the second number is the start in seconds, and gain comes
 * after it.
 */
using static GubboRun.Content.Signal;
using static GubboRun.Content.Waveform;

namespace GubboRun.Content;

static partial class SoundEffects
{
    /// <summary>
    /// The second bell starts at 0.035 and lasts 0.115, which ends it exactly with the 0.15-second
    /// signal.
    /// </summary>
    static Signal Coin() => new Signal(0.15f)
        .Mix(Instruments.Bell("D6", 0.07f), gain: 0.7f)
        .Mix(Instruments.Bell("A6", 0.115f), 0.035f);

    static Signal PowerUp() => Run(Instruments.Bell, 0.75f, 0.05f, "D5", "F#5", "A5", "D6", "F#6", "A6")
        .Mix(Tone(Hollow, 0.35f, (290f, 1170f), vibrato: 0.03f, vibratoHertz: 24f).Swell(0.05f, 0.2f), gain: 0.4f)
        .Echo(0.11f, 0.22f);

    static Signal Jump() => Tone(Round, 0.24f, (230f, 520f, 640f), vibrato: 0.02f, vibratoHertz: 28f)
        .Swell(0.008f, 0.2f)
        .Mix(Whoosh(0.22f, (600f, 2400f)), gain: 0.8f);

    static Signal Slide() => Noise(0.45f).BandPass((2200f, 1100f, 550f), 1.1f).LowPass(4000f)
        .Swell(0.04f, 0.36f)
        .Mix(Thump(0.14f, (170f, 70f)), gain: 0.7f);

    static Signal Bump() => Thump(0.2f, (300f, 150f, 120f)).Mix(Instruments.Woodblock(), gain: 0.35f).Mix(Rumble(0.1f, 1500f), gain: 0.8f);

    static Signal Hit() => new Signal(0.55f)
        .Mix(Thump(0.25f, (220f, 60f)))
        .Mix(Rumble(0.16f, (3500f, 600f)), gain: 1.2f)
        .Mix(Tone(Hollow, 0.48f, (520f, 170f), vibrato: 0.09f, vibratoHertz: 17f).Decay(0.02f), 0.05f, 0.5f);

    /// <summary>
    /// The nine ticks start within 0.36 seconds, so the last of them ends before the 0.45-second
    /// rumble does.
    /// </summary>
    static Signal Concrete() =>
        Rumble(0.45f, (2200f, 500f, 200f)).Mix(Thump(0.26f, (130f, 48f)), gain: 0.6f).Crackling(9, 0.36f, 1500f, 0.5f);

    static Signal Metal() => Struck(0.65f, 233f, (1f, 0.8f), (1.58f, 0.6f), (2.76f, 0.7f), (4.07f, 0.4f), (5.4f, 0.3f), (8.9f, 0.15f))
        .Tremolo(13f, 0.3f)
        .Mix(Thump(0.14f, (180f, 80f)))
        .Mix(Rumble(0.06f, 5000f));

    /// <summary>A sung vowel: a buzz through a moving resonance, over its own soft fundamental.</summary>
    static Signal Syllable(float seconds, Sweep pitch, Sweep vowel) => Tone(Bright, seconds, pitch, vibrato: 0.018f, vibratoHertz: 9f)
        .BandPass(vowel, 3f)
        .Mix(Tone(Sine, seconds, pitch, vibrato: 0.018f, vibratoHertz: 9f), gain: 0.45f)
        .Swell(0.02f, seconds * 0.5f);

    /// <summary>
    /// The second syllable runs from 0.19 to 0.57, after a gap of 0.02 from the first.
    /// </summary>
    static Signal GubboGreets() => new Signal(0.58f)
        .Mix(Syllable(0.17f, (280f, 370f, 390f), (450f, 1100f)))
        .Mix(Syllable(0.38f, (440f, 590f, 500f), (900f, 650f, 500f)), 0.19f);

    /// <summary>
    /// Here the syllables overlap by 0.01. Only the first has the tremolo, as it is applied before
    /// mixing, and the bell ends at 0.69 of 0.7.
    /// </summary>
    static Signal TindraGreets() => new Signal(0.7f)
        .Mix(Syllable(0.14f, (520f, 640f), (900f, 1500f)).Tremolo(34f, 0.7f))
        .Mix(Syllable(0.36f, (660f, 930f, 760f), (2500f, 1600f, 900f)), 0.13f)
        .Mix(Instruments.Bell("A6", 0.3f), 0.39f, 0.3f);

    /// <summary>
    /// Swell comes last so that the sparks fade with the hiss.
    /// </summary>
    static Signal Fuse() => Noise(1f).BandPass((3200f, 5500f), 1.2f).Tremolo(23f, 0.35f).Crackling(26, 0.95f, 3000f, 2.2f).Swell(0.05f, 0.2f);

    static Signal Cannon() => Rumble(1f, (2600f, 260f, 90f))
        .Mix(Thump(0.6f, (125f, 46f, 34f)), gain: 0.7f)
        .Mix(Tone(Sine, 0.8f, (420f, 1500f), vibrato: 0.01f).Swell(0.25f, 0.5f), 0.15f, 0.07f);

    static Signal HeroLanding() => Rumble(0.9f, (1300f, 320f, 110f))
        .Mix(Thump(0.5f, (95f, 38f)), gain: 0.6f)
        .Mix(Whoosh(0.6f, (1800f, 300f)), 0.04f, 0.35f)
        .Crackling(14, 0.75f, 1100f, 0.4f);

    /// <summary>Rushing air in two bands that gust at different rates.</summary>
    public static SoundClip Flight() => Noise(4.5f).BandPass(520f, 1.1f).LowPass(2500f).Tremolo(0.5f, 0.3f)
        .Mix(Noise(4.5f, seed: 5).BandPass(1500f, 5f).Tremolo(0.75f, 0.7f), gain: 0.2f)
        .Mix(Noise(4.5f, seed: 6).BandPass(120f, 2f).Tremolo(9f, 0.4f), gain: 1.2f)
        .Looped(0.5f)
        .ToLoop(Medium);
}
