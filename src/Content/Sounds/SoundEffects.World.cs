/*
 * Makes the sounds of traffic, machines, buildings and menus, as raw signals for Make to level.
 * Where a recipe opens with an empty Signal, its length is the frame: the parts are mixed in at
 * their start times and are sized to end inside it. Other recipes take their length from their
 * first layer.
 */
using static GubboRun.Content.Signal;
using static GubboRun.Content.Waveform;

namespace GubboRun.Content;

static partial class SoundEffects
{
    /// <summary>
    /// The second tone is about 1.26 times the first, a major third: 185 hertz gets a partner near
    /// 233. The filter follows the pitch and the fade follows the length, so one recipe serves both
    /// car sizes.
    /// </summary>
    static Signal Horn(float seconds, float hertz) => Tone(Bright, seconds, (hertz * 0.98f, hertz, hertz * 0.97f))
        .Mix(Tone(Bright, seconds, (hertz * 1.24f, hertz * 1.26f, hertz * 1.22f)), gain: 0.8f)
        .LowPass(hertz * 5f, 1.4f)
        .Swell(0.02f, seconds * 0.3f);

    static Signal CrystalBeam() => Tone(Sine, 0.9f, (880f, 1760f, 1480f), vibrato: 0.015f, vibratoHertz: 19f)
        .Mix(Tone(Hollow, 0.9f, (294f, 440f, 370f)), gain: 0.5f)
        .Tremolo(15f, 0.5f)
        .Swell(0.12f, 0.55f)
        .Mix(Run(Instruments.Bell, 0.6f, 0.08f, "E6", "B6", "F#6"), gain: 0.4f);

    /// <summary>
    /// The clang at 0.6 lands while the 0.65-second motor is still sounding, and ends at 0.93.
    /// </summary>
    static Signal VaultDoor() => new Signal(0.95f)
        .Mix(Tone(Bright, 0.65f, (70f, 112f, 96f)).LowPass(650f, 2f).Tremolo(21f, 0.4f).Swell(0.08f, 0.1f), gain: 0.45f)
        .Mix(Whoosh(0.35f, (4200f, 2200f)), gain: 0.4f)
        .Mix(Struck(0.33f, 98f, (1f, 1f), (2.3f, 0.6f), (4.1f, 0.4f), (6.7f, 0.2f)), 0.6f, 0.6f);

    static Signal Alarm() => new Signal(0.8f)
        .Mix(Tone(Hollow, 0.22f, (590f, 880f, 930f)).Swell(0.015f, 0.08f))
        .Mix(Tone(Hollow, 0.22f, (620f, 930f, 990f)).Swell(0.015f, 0.08f), 0.26f)
        .LowPass(2800f)
        .Echo(0.13f, 0.25f);

    static Signal Click() => Tone(Sine, 0.1f, (520f, 900f, 980f)).Decay(0.003f).Mix(Struck(0.03f, 1760f, (1f, 1f)), gain: 0.25f);

    static Signal Appear() => new Signal(0.5f)
        .Mix(Tone(Round, 0.13f, (190f, 760f)).Swell(0.01f, 0.05f))
        .Mix(Run(Instruments.Bell, 0.38f, 0.05f, "D6", "F#6"), 0.11f, 0.5f);

    static Signal Building()
    {
        var site = Noise(1f, seed: 7).LowPass((500f, 1100f, 350f)).Swell(0.15f, 0.5f).Crackling(12, 0.9f, 1800f, 0.25f);
        // Mix changes site itself, so its result can be dropped. The last blow, at 0.78, ends at
        // 0.89, inside the second of noise.
        foreach (var (at, hertz) in new[] { (0.04f, 330f), (0.22f, 350f), (0.4f, 320f), (0.66f, 440f), (0.78f, 470f) })
            site.Mix(Struck(0.11f, hertz, (1f, 1f), (2.4f, 0.6f), (4.3f, 0.3f)), at, 0.45f);
        return site;
    }

    static Signal PowerOn() => new Signal(1f)
        .Mix(Tone(Bright, 0.6f, (55f, 147f, 220f)).LowPass((300f, 2600f), 2.5f).Tremolo(30f, 0.3f).Swell(0.05f, 0.18f), gain: 0.6f)
        .Crackling(7, 0.4f, 3500f, 0.7f)
        .Mix(Run(Instruments.Bell, 0.55f, 0.04f, "D5", "A5", "D6"), 0.44f, 0.55f);

    /// <summary>
    /// The crackle is added after Swell, so the sparks do not fade with the hum.
    /// </summary>
    static Signal PowerFails() => Tone(Bright, 0.75f, (150f, 130f, 48f)).LowPass((1900f, 200f), 2.5f)
        .Tremolo(11f, 0.85f)
        .Swell(0.02f, 0.35f)
        .Crackling(5, 0.45f, 3000f, 0.9f);

    static Signal Rays() => Run(Instruments.Pad, 1f, 0.03f, "D4", "A4", "E5", "F#5")
        .Mix(Run(Instruments.Bell, 0.85f, 0.075f, "A5", "D6", "E6", "F#6", "A6", "D7"), 0.1f, 0.9f)
        .Swell(0.1f, 0.55f);
}
