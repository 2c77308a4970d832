/*
 * Holds the settings of one emitter, while the sounds themselves live as voices in SoundOutput.
 * Those voices read Volume, Loop and Mixer back from here as they play, so changes reach sounds
 * under way, but a new Clip waits for the next Play.
 */
namespace GubboRun.Engine;

/// <summary>Plays its clip, and any number of one-shots on top, whatever the time scale. Disabling it silences them all.</summary>
public sealed class SoundSource : Component
{
    public SoundClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }
    public SoundMixer? Mixer { get; set; }

    public float Volume { get; set => field = Math.Clamp(value, 0f, 1f); } = 1f;

    public bool IsPlaying => SoundOutput.IsSounding(this);

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        // This must come before Start: it marks every clip voice of this source as stopping, and
        // would catch the new one too.
        SoundOutput.Stop(this, oneShotsToo: false);
        if (Clip is not null && IsActiveAndEnabled)
            SoundOutput.Start(this, Clip, 1f, isOneShot: false);
    }

    public void PlayOneShot(SoundClip? clip, float volumeScale = 1f)
    {
        if (clip is not null && IsActiveAndEnabled)
            SoundOutput.Start(this, clip, volumeScale, isOneShot: true);
    }

    public void Stop() => SoundOutput.Stop(this, oneShotsToo: true);

    public void Pause() => SoundOutput.SetPaused(this, true);

    public void Resume() => SoundOutput.SetPaused(this, false);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnFrame()
    {
        // Mix already advances the voices when a host pulls.
        if (!SoundOutput.IsPulled)
            SoundOutput.Skip(this, Time.UnscaledDelta);
    }

    protected override void OnDisable() => Stop();
}
