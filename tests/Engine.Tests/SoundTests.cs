/*
 * Checks sound mixing by pulling samples straight from SoundOutput.Mix and comparing their levels.
 * Each Pull moves playback on by the samples it asks for, so successive pulls hear successive
 * stretches. The last test pulls nothing and lets Host steps carry time instead.
 */
namespace GubboRun.Engine.Tests;

public sealed class SoundTests : EngineTest
{
    const int Tenth = SoundClip.SampleRate / 10;

    readonly SoundSource source = new SceneObject("Source").Add<SoundSource>();

    [Fact]
    public void OneShotsOverlapTheClipAtTheSourcesVolumeAndALoopGoesOn()
    {
        (source.Clip, source.Loop, source.Volume) = (new SoundClip([0.2f, 0.4f]), true, 0.5f);
        source.Play();
        source.PlayOneShot(new SoundClip([0.2f, 0.2f, 0.2f]));
        source.PlayOneShot(new SoundClip([0.8f]), volumeScale: 0.5f);

        // At volume 0.5 the loop gives 0.1, 0.2 in turn, the first one-shot 0.1 three times and
        // the second 0.8 * 0.5 * 0.5 = 0.2 once. The first sample is thus 0.1 + 0.1 + 0.2 = 0.4.
        Assert.Equal([0.4f, 0.3f, 0.2f, 0.2f, 0.1f], Pull(5).Select(sample => MathF.Round(sample, 2)));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void APauseFadesWithoutAClickAndKeepsThePlace()
    {
        source.PlayOneShot(Steady(0.5f, 2 * Tenth));
        Pull(Tenth);
        source.Pause();
        var paused = Pull(5 * Tenth);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, paused[^1]);
        // The prepended 0.5 is the level before the pause, so the step into the fade is checked as
        // well.
        Assert.All(paused.Prepend(0.5f).Zip(paused), pair => Assert.InRange(pair.First - pair.Second, -0.01f, 0.01f));

        source.Resume();
        Assert.Equal(0.5f, Pull(Tenth / 2)[^1], 0.01f);
    }

    [Fact]
    public void TheMixersLowPassMufflesOnlyItsOwnSourcesAndOnlyUntilCleared()
    {
        var mixer = new SoundMixer();
        var whistle = new SoundClip([.. Enumerable.Range(0, 10).Select(i => 0.5f * MathF.Sin(MathF.Tau * i / 10f))]);
        (source.Clip, source.Loop) = (whistle, true);
        source.Play();
        // Reads the last 100 samples, ten periods of the whistle, so that the filter has settled.
        float Loudness() => Pull(Tenth)[^100..].Max();

        mixer.SetFloat("LowPassFilterFreq", 300f);
        Assert.True(Loudness() > 0.4f);
        source.Mixer = mixer;
        Assert.True(Loudness() < 0.01f);
        mixer.ClearFloat("LowPassFilterFreq");
        Assert.True(Loudness() > 0.4f);
    }

    [Fact]
    public void ManyLoudSoundsStayUnderFullScale()
    {
        for (int i = 0; i < 8; i++)
            source.PlayOneShot(Steady(0.8f, Tenth));
        // Eight sounds at 0.8 add up to 6.4, which the output must hold below 0.9.
        Assert.InRange(Pull(5 * Tenth).Max(), 0.8f, 0.9f);
    }

    [Fact]
    public void WithoutADeviceSoundsAreReportedAndEndInRealTime()
    {
        var clip = Steady(0.5f, 5 * Tenth);
        List<SoundClip> played = [];
        SoundOutput.Played += played.Add;
        Time.Scale = 0f;
        source.PlayOneShot(clip);
        new SceneObject("Off").Add<SoundSource>(off => off.Enabled = false).PlayOneShot(clip);
        SoundOutput.Played -= played.Add;

        // The disabled source's one-shot is not reported, so the clip appears once.
        Assert.Equal([clip], played);
        // The clip lasts half a second and ends between 0.4 and 0.6, even at time scale zero.
        Host.StepSeconds(0.4f);
        Assert.True(source.IsPlaying);
        Host.StepSeconds(0.2f);
        Assert.False(source.IsPlaying);
    }

    static SoundClip Steady(float level, int length) => new([.. Enumerable.Repeat(level, length)]);

    static float[] Pull(int count)
    {
        var samples = new float[count];
        SoundOutput.Mix(samples);
        return samples;
    }
}
