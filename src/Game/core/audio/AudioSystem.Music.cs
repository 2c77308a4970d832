/*
 * Switches the background music through one routine at a time. playBackgroundMusic turns away
 * requests that need no change, kills the previous routine and starts LoadAndPlayMusic, which
 * loads the clip, fades the old one out, swaps them and fades in. loadedOrLoadingMusicClip records
 * the track last taken on, and targetVolume is the level at which a fade-in ends.
 */
namespace GubboRun.Game;

public partial class AudioSystem
{
    public BackgroundMusic loadedOrLoadingMusicClip;

    [NotCopied]
    public RoutineHandle BGMusicHandle;

    /// <summary>Fades the old music out and the new one in, each over the given time or else over <see cref="fadeTime"/>.</summary>
    public void playBackgroundMusic(BackgroundMusic music, float fadeOverrideTime = -1f, string extension = ResLoadBase.SoundExtension)
    {
        ClearLoopingEffectSound();
        if (music == loadedOrLoadingMusicClip || !musicSource.Enabled)
            return;

        BGMusicHandle.Kill();
        var fadeStep = 1f / (fadeOverrideTime > 0f ? fadeOverrideTime : fadeTime);
        BGMusicHandle = Scheduler.Shared.Run(LoadAndPlayMusic(music, fadeStep, extension));
    }

    public void stopBackgroundMusic() => musicSource.Stop();

    public void enableMusic(bool enable)
    {
        // Must come first, as playBackgroundMusic returns early while the source is disabled.
        musicSource.Enabled = enable;
        // Switching off forgets the track; otherwise, if it was Menu, switching on again would
        // find it already noted and start nothing.
        if (enable)
            playBackgroundMusic(BackgroundMusic.Menu);
        else
            loadedOrLoadingMusicClip = BackgroundMusic.None;
    }

    public bool setMusicOnOff() => musicSource.Enabled = !musicSource.Enabled;

    public void ChangeMusicVolume(float newVolume) => musicSource.Volume = newVolume;

    Routine LoadAndPlayMusic(BackgroundMusic music, float fadeStep, string extension)
    {
        loadedOrLoadingMusicClip = music;
        var path = "Audio/Music/" + music;
        var clip = extension == ".mp3" ? ResLoadBase.LoadBundleAsset<SoundClip>(path, extension, 0) : null;
        if (extension == ResLoadBase.SoundExtension)
        {
            var load = ResLoadBase.LoadBundleAssetAsync(path, extension, 0, 1);
            while (!load.isDone)
                yield return Wait.Frame;

            clip = load.asset as SoundClip;
        }

        // An extension other than the two above also ends here, before the old music has been
        // touched.
        if (clip is null)
        {
            Log.WriteError("Could not load audio clip " + music);
            yield break;
        }

        while (musicSource.Clip is not null && musicSource.IsPlaying && !FadeMusicTowards(0f, fadeStep))
            yield return Wait.Frame;

        musicSource.Stop();
        musicSource.Clip = clip;
        musicSource.Volume = 0f;
        musicSource.Play();
        while (!FadeMusicTowards(targetVolume, fadeStep))
            yield return Wait.Frame;
    }

    /// <summary>One frame of a fade, in real time; true on arrival.</summary>
    bool FadeMusicTowards(float volume, float fadeStep)
    {
        // fadeStep is the share of targetVolume covered in a second: over 2 seconds with a target
        // of 0.8, the volume moves 0.4 a second. MoveTowards stops exactly at its goal, so the
        // comparison below can be exact.
        musicSource.Volume = Maths.MoveTowards(musicSource.Volume, volume, fadeStep * Time.UnscaledDelta * targetVolume);
        return musicSource.Volume == volume;
    }
}
