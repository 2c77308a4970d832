/*
 * Loads the listed sound effects up front into a dictionary keyed by enum number, and looks up
 * music by name at each request.
 */
namespace GubboRun.Game;

public partial class ResLoad
{
    [NotCopied]
    public Dictionary<int, SoundClip>? soundEffectClips;

    public void resourceLoadAudioEffectFiles(AudioEffectClips[] audioFiles)
    {
        soundEffectClips = new Dictionary<int, SoundClip>(audioFiles.Length);
        // The member's name becomes part of the path, so renaming one breaks its lookup.
        foreach (var effect in audioFiles.Where(effect => effect != AudioEffectClips.None))
        {
            if (LoadBundleAsset<SoundClip>("Audio/Effect/" + effect, SoundExtension, projectBundleResourcesPath) is { } clip)
                soundEffectClips[(int)effect] = clip;
        }
    }

    public SoundClip? getAudioEffectClip(AudioEffectClips clip)
    {
        // Before the effects are loaded this returns null silently; afterwards a missing clip is
        // also logged.
        if (soundEffectClips is null)
            return null;

        if (!soundEffectClips.TryGetValue((int)clip, out var sound))
            Log.WriteError("Audio clip was null: " + clip);

        return sound;
    }

    public SoundClip? getAudioMusicClip(BackgroundMusic type) =>
        LoadBundleAsset<SoundClip>("Audio/Music/" + type, SoundExtension, projectBundleResourcesPath);
}
