/*
 * Holds the sound sources and the player's switches. OnCreate collects the effect sources from the
 * children and reads the full music volume; playEffectClip then sends each effect to the next
 * source in turn, and OnFrame runs down the repeat guard. The music and looping code of this class
 * works on the same musicSource and targetVolume.
 */
namespace GubboRun.Game;

/// <summary>The owner of all sound: one-shot effects, cross-faded music and one looping effect.</summary>
public partial class AudioSystem : Component
{
    const float RepeatGuardSeconds = 0.1f;

    /// <summary>Its enabled switch is the player's music switch.</summary>
    public SoundSource musicSource = null!;

    /// <summary>Each child carries one effect source.</summary>
    public Transform effectSourcesParent = null!;

    public SoundMixer mixer = null!;
    public float fadeTime;
    public SoundSource[] effectSources = [];
    public bool effectSoundsEnabled;
    public int currentEffectSourceIndex;
    public float soundEffectDelay;
    public AudioEffectClips previousEffectClip;

    /// <summary>The music's full volume.</summary>
    public float targetVolume;

    public static AudioSystem instance { get; private set; } = null!;

    public int effectSourcesCount => effectSources.Length;

    /// <summary>
    /// Evaluated anew for each loop, so sources that are switched off or gone at that moment are
    /// skipped.
    /// </summary>
    IEnumerable<SoundSource> PausableSources => effectSources.Prepend(musicSource).Where(source => source.Exists && source.IsActiveAndEnabled);

    public static void overrideInstance(AudioSystem inst) => instance = inst;

    /// <summary>The same effect twice in quick succession plays once, unless forced.</summary>
    public void playEffectClip(AudioEffectClips clip, bool force = false)
    {
        // Only the clip played last is held back: A, B, A within 0.1 seconds plays all three,
        // while A, A plays once.
        if (soundEffectDelay > 0f && clip == previousEffectClip && !force)
            return;

        if (effectSoundsEnabled)
        {
            effectSources[currentEffectSourceIndex].PlayOneShot(ResLoad.instance.getAudioEffectClip(clip));
            previousEffectClip = clip;
            // Taking turns spreads overlapping effects: with 3 sources the index runs 0, 1, 2, 0.
            currentEffectSourceIndex = (currentEffectSourceIndex + 1) % effectSources.Length;
        }

        soundEffectDelay = RepeatGuardSeconds;
    }

    public void enabledSounds(bool enable)
    {
        effectSoundsEnabled = enable;
        foreach (var source in effectSources)
            source.Enabled = enable;
    }

    public bool setSoundsOnOff()
    {
        enabledSounds(!effectSoundsEnabled);
        return effectSoundsEnabled;
    }

    public void ChangeEffectsVolume(float newVolume)
    {
        foreach (var source in effectSources)
            source.Volume = newVolume;
    }

    public void pauseSounds()
    {
        foreach (var source in PausableSources)
            source.Pause();
    }

    public void unpauseSounds()
    {
        foreach (var source in PausableSources)
            source.Resume();
    }

    protected override void OnCreate()
    {
        if (instance.Exists)
            Log.WriteError("multiple instances of AudioSystem");

        // The newest instance wins, even after the error above.
        instance = this;
        effectSources = [.. effectSourcesParent.GetAllChildren().Select(child => child.Get<SoundSource>()!)];
        effectSoundsEnabled = true;
        // Has to be read before a fade or a looping effect changes the volume, because both later
        // return to this level.
        targetVolume = musicSource.Volume;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnFrame()
    {
        if (soundEffectDelay > 0f)
            soundEffectDelay -= Time.Delta;
    }
}
