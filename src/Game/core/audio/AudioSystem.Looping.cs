/*
 * Plays at most one looping effect over the music. CreateLoopingEffectSound starts a load,
 * LoadAndPlayLoop turns its result into a playing source and dims the music, SetLoopingSoundVolume
 * adjusts loudness and muffling while it runs, and ClearLoopingEffectSound removes the source and
 * puts the music back. loopingEffectSound and LoopingSoundLoadHandle together tell whether the
 * place is taken.
 */
namespace GubboRun.Game;

// The one looping effect, which can lower and muffle the music while it plays.
public partial class AudioSystem
{
    const string LowPassParameter = "LowPassFilterFreq";

    public float currentLowPassFilterFreq;
    public SoundSource? loopingEffectSound;

    [NotCopied]
    public RoutineHandle LoopingSoundLoadHandle;

    public bool CreateLoopingEffectSound(
        AudioEffectLoopingClips sound, float soundStartingVolumeMultipler, float musicVolumeMultiplier, bool muffleMusic, float startingMuffleFreq)
    {
        if (loopingEffectSound.Exists || LoopingSoundLoadHandle.IsValid)
        {
            Log.WriteError("Tried to create another looping effect sound when old was still alive");
            return false;
        }

        if (!effectSoundsEnabled)
            return false;

        LoopingSoundLoadHandle = Scheduler.Shared.Run(
            LoadAndPlayLoop(sound, soundStartingVolumeMultipler, musicVolumeMultiplier, muffleMusic ? startingMuffleFreq : null));
        // True means that the load has started, not that the sound can be heard yet.
        return true;
    }

    /// <summary>The cut-off only ever rises here, so the music only gets clearer.</summary>
    public void SetLoopingSoundVolume(float targetVolumeMultipler, float muffleMultiplier, float muffleTargetFreq)
    {
        if (loopingEffectSound.Exists && loopingEffectSound.IsPlaying)
            loopingEffectSound.Volume = targetVolume * targetVolumeMultipler;

        // With a target of 20000, a multiplier of 0.5 lifts a cut-off of 500 to 10000; a later
        // 0.25 asks for 5000 and is ignored.
        if (muffleMultiplier > 0f && currentLowPassFilterFreq < muffleMultiplier * muffleTargetFreq)
            SetCutOff(muffleMultiplier * muffleTargetFreq);
    }

    public void ClearLoopingEffectSound()
    {
        // playBackgroundMusic calls this on each request; without a looping sound it must not
        // touch the volume, which a fade may be moving.
        if (!loopingEffectSound.Exists)
            return;

        LoopingSoundLoadHandle.Kill();
        loopingEffectSound.Stop();
        loopingEffectSound.Destroy();
        loopingEffectSound = null;

        musicSource.Volume = targetVolume;
        mixer.ClearFloat(LowPassParameter);
        currentLowPassFilterFreq = mixer.GetFloat(LowPassParameter);
    }

    Routine LoadAndPlayLoop(AudioEffectLoopingClips sound, float volumeMultiplier, float musicVolumeMultiplier, float? cutOff)
    {
        var load = ResLoadBase.LoadBundleAssetAsync("Audio/EffectLooping/" + sound, ResLoadBase.SoundExtension, 0, 1);
        while (!load.isDone)
            yield return Wait.Frame;

        // Frees the handle even if the clip turns out to be missing, so that a later request is
        // not refused.
        LoopingSoundLoadHandle = default;
        if (load.asset is not SoundClip clip)
            yield break;

        loopingEffectSound = SceneObject.Add<SoundSource>();
        loopingEffectSound.Clip = clip;
        loopingEffectSound.Loop = true;
        loopingEffectSound.Volume *= volumeMultiplier;
        if (musicSource.Enabled)
        {
            musicSource.Volume *= musicVolumeMultiplier;
            if (cutOff is { } hertz)
                SetCutOff(hertz);
        }

        loopingEffectSound.Play();
    }

    void SetCutOff(float hertz)
    {
        currentLowPassFilterFreq = hertz;
        mixer.SetFloat(LowPassParameter, hertz);
    }
}
