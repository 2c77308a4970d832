/*
 * Measures the game's sounds by length, peak, loudness, mean and the steps between samples. The
 * tests fetch clips through Measured, which applies the limits common to effects and music before
 * handing a clip on, so the tests add only what is special to their kind. Loudness is the root
 * mean square of the samples and serves both for absolute limits and for comparing clips.
 */
namespace GubboRun.Content.Tests;

/// <summary>Renders every sound and measures it.</summary>
public sealed class SoundContentTests
{
    /// <summary>
    /// One decibel below full scale as an amplitude: 10^(-1/20) ≈ 0.891.
    /// </summary>
    const float MinusOneDecibel = 0.891f;

    public static TheoryData<AudioEffectClips> Effects => [.. Enum.GetValues<AudioEffectClips>().Skip(1)];

    [Theory]
    [MemberData(nameof(Effects))]
    public void AnEffectIsAudibleShortAndFreeOfClicks(AudioEffectClips effect)
    {
        var clip = Measured($"Audio/Effect/{effect}");

        Assert.InRange(clip.Length, 0.1f, effect == AudioEffectClips.Character_Collect_Coin ? 0.15f : 1f);
        // The ends must lie close to zero, since a jump from or to silence is heard as a click.
        Assert.All(clip.Samples[..3].Concat(clip.Samples[^10..]), sample => Assert.InRange(sample, -0.003f, 0.003f));
    }

    [Theory]
    [InlineData("Audio/Music/Menu", 16f)]
    [InlineData("Audio/Music/In_Game_Theme_1", 16f)]
    [InlineData("Audio/Music/Win_Loop", 16f)]
    [InlineData("Audio/EffectLooping/SHL_Fly_Loop", 2f)]
    public void ALoopHasNoSeamAndNoGap(string path, float shortest)
    {
        var clip = Measured(path);
        float[] samples = clip.Samples, lead = samples[^200..];

        Assert.InRange(clip.Length, shortest, 32f);
        // The step from the last sample back to the first may be at most twice the largest step
        // within the last 200 samples.
        Assert.InRange(MathF.Abs(samples[0] - samples[^1]), 0f, 2f * lead.Zip(lead.Skip(1), (a, b) => MathF.Abs(a - b)).Max());
        // The last chunk is left out because it may be shorter than a second.
        Assert.All(samples.Chunk(SoundClip.SampleRate).SkipLast(1), second => Assert.True(Loudness(second) > 0.03f));
    }

    [Fact]
    public void EveryEffectIsItsOwnSoundAndTheMusicSitsBelowThem()
    {
        const float MusicVolume = 0.6f;
        float[] effects = [.. Enum.GetValues<AudioEffectClips>().Skip(1)
            .Select(effect => Loudness(Measured($"Audio/Effect/{effect}").Samples))];

        // Loudness stands in for the whole clip here: two names with identical samples would give
        // exactly equal values.
        Assert.Distinct(effects);
        // With an average effect loudness of 0.2, for example, music must stay below 0.2 × 0.75 /
        // 0.6 = 0.25.
        foreach (var music in Enum.GetValues<BackgroundMusic>().Skip(1))
            Assert.True(Loudness(Measured($"Audio/Music/{music}").Samples) * MusicVolume < effects.Average() * 0.75f);
    }

    static float Loudness(float[] samples) => MathF.Sqrt(samples.Average(sample => sample * sample));

    static SoundClip Measured(string path)
    {
        var clip = Catalog.Sound(path);
        Assert.NotNull(clip);
        Assert.InRange(clip.Samples.Max(MathF.Abs), 0.2f, MinusOneDecibel);
        Assert.InRange(Loudness(clip.Samples), 0.03f, 0.3f);
        // A mean away from zero would be a constant offset, which uses up headroom without being
        // heard.
        Assert.InRange(clip.Samples.Average(), -0.005f, 0.005f);
        return clip;
    }
}
