/*
 * Turns an effect's name into a finished clip. Make picks a recipe, which builds a Signal by
 * mixing and filtering layers, and ToClip closes it at one of three levels. The helpers below Make
 * are building blocks that the recipes share. Mix changes the signal it is called on, so every
 * recipe starts from a fresh signal and keeps none for later.
 */
using static GubboRun.Content.Signal;
using static GubboRun.Content.Waveform;

namespace GubboRun.Content;

/// <summary>Every sound effect. Those heard all the time are the quietest; the tuneful ones are in D major, like the run's music.</summary>
static partial class SoundEffects
{
    const float Quiet = 0.4f, Medium = 0.58f, Loud = 0.8f;

    /// <summary>
    /// An effect without an arm throws, None included. SoundsModule registers every other value of
    /// the enum by itself, so a new one needs a recipe here.
    /// </summary>
    public static SoundClip Make(AudioEffectClips effect) => effect switch
    {
        AudioEffectClips.Character_Collect_Coin => Coin().ToClip(Quiet),
        AudioEffectClips.Character_Collect_General => Run(Instruments.Marimba, 0.4f, 0.06f, "A5", "D6", "F#6").ToClip(Medium),
        AudioEffectClips.Character_Collect_Power_Up => PowerUp().ToClip(Medium),
        AudioEffectClips.Character_Jump => Jump().ToClip(Quiet),
        AudioEffectClips.Character_Lane_Change => Whoosh(0.17f, (700f, 2300f, 1200f)).ToClip(Quiet),
        AudioEffectClips.Character_Fast_Landing_And_Slide => Slide().ToClip(Medium),
        AudioEffectClips.Character_Minor_Collide => Bump().ToClip(Medium),
        AudioEffectClips.Character_Hit => Hit().ToClip(Loud),
        AudioEffectClips.Character_Collide_Concrete => Concrete().ToClip(Loud),
        AudioEffectClips.Character_Collide_Metal => Metal().ToClip(Loud),
        AudioEffectClips.Character_Gubbo_Char_Select => GubboGreets().ToClip(Medium),
        AudioEffectClips.Character_Gubbo_Jump_2 => Syllable(0.17f, (300f, 430f, 470f), (600f, 1100f)).ToClip(Quiet),
        AudioEffectClips.Character_Gubbo_Collide => Syllable(0.38f, (400f, 290f, 170f), (1000f, 420f)).ToClip(Medium),
        AudioEffectClips.Character_Tindra_Char_Select => TindraGreets().ToClip(Medium),
        AudioEffectClips.Character_Tindra_Jump_2 => Syllable(0.15f, (560f, 760f, 880f), (2300f, 1400f)).ToClip(Quiet),
        AudioEffectClips.Character_Tindra_Collide => Syllable(0.42f, (720f, 800f, 380f), (2400f, 1400f, 700f)).ToClip(Medium),
        AudioEffectClips.Car_Big => Horn(0.6f, 185f).ToClip(Medium),
        AudioEffectClips.Car_Small => new Signal(0.38f).Mix(Horn(0.12f, 440f)).Mix(Horn(0.2f, 440f), 0.17f).ToClip(Quiet),
        AudioEffectClips.Crystal_Beam => CrystalBeam().ToClip(Medium),
        AudioEffectClips.Spider_Lair_Doors => VaultDoor().ToClip(Medium),
        AudioEffectClips.Spider_Lair_On_Sight => Alarm().ToClip(Quiet),
        AudioEffectClips.SHL_Cannon_Wire_Burns => Fuse().ToClip(Quiet),
        AudioEffectClips.SHL_Cannon_Shoot => Cannon().ToClip(Loud),
        AudioEffectClips.SHL_Landing => HeroLanding().ToClip(Loud),
        AudioEffectClips.Click => Click().ToClip(Quiet),
        AudioEffectClips.Bling => Run(Instruments.Bell, 0.8f, 0.07f, "A5", "E6", "A6").Echo(0.13f, 0.25f).ToClip(Medium),
        AudioEffectClips.Object_Appear => Appear().ToClip(Medium),
        AudioEffectClips.Building_Dust => Building().ToClip(Medium),
        AudioEffectClips.Electricity_On => PowerOn().ToClip(Medium),
        AudioEffectClips.Electricity_Insufficient => PowerFails().ToClip(Quiet),
        AudioEffectClips.Shine_Mao_Rays => Rays().ToClip(Medium),
        _ => throw new ArgumentOutOfRangeException(nameof(effect), effect, "This effect has no sound"),
    };

    /// <summary>Notes one after another, each ringing until the end.</summary>
    static Signal Run(Instrument instrument, float seconds, float gap, params string[] notes)
    {
        var run = new Signal(seconds);
        // Each note gets the time that is left: over 0.4 seconds with a gap of 0.06, three notes
        // start at 0, 0.06 and 0.12 and last 0.4, 0.34 and 0.28. The gaps together must stay
        // shorter than the whole, or a late note would have no length.
        foreach (var (i, note) in notes.Index())
            run.Mix(instrument(note, seconds - i * gap), i * gap);
        return run;
    }

    /// <summary>
    /// The two parts of the swell add up to the whole length, so no steady stretch lies between
    /// them.
    /// </summary>
    static Signal Whoosh(float seconds, Sweep band) =>
        Noise(seconds).BandPass(band, 1.8f).LowPass(5000f).Swell(seconds * 0.35f, seconds * 0.65f);

    static Signal Thump(float seconds, Sweep pitch) => Tone(Round, seconds, pitch).Decay(0.003f);

    static Signal Rumble(float seconds, Sweep cutOff) => Noise(seconds, seed: 4).LowPass(cutOff, 0.9f).Decay(0.005f);

    /// <summary>Scatters short ticks of noise over a sound, ever fainter: falling grit, or sparks.</summary>
    static Signal Crackling(this Signal sound, int count, float seconds, float hertz, float gain)
    {
        // Seeding with the count makes the scatter the same each time; two sounds with equal
        // counts share it.
        var random = new Random(count);
        for (int i = 0; i < count; i++)
        {
            // The centre lies between 0.6 and 1.6 times hertz, so 1500 gives 900 to 2400.
            var tick = Noise(0.025f, seed: i).BandPass(hertz * (0.6f + random.NextSingle()), 4f).Decay(0.001f);
            // Each tick falls at random inside its own slot of seconds / count, so they keep their
            // order. With 9 ticks the gain falls from full to about 0.38 of it.
            sound.Mix(tick, seconds * (i + random.NextSingle()) / count, gain * (1f - 0.7f * i / count));
        }

        return sound;
    }
}
