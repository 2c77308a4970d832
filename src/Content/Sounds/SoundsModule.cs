/*
 * Registers each effect, the flight loop and the three pieces of music under a path made from
 * folder and enum name, such as Audio/Effect/Click.
 */
namespace GubboRun.Content;

sealed class SoundsModule : IContentModule
{
    public void Register(ContentRegistry r)
    {
        foreach (var effect in Enum.GetValues<AudioEffectClips>().Where(effect => effect != AudioEffectClips.None))
            Add(r, "Effect", effect, () => SoundEffects.Make(effect));

        Add(r, "EffectLooping", AudioEffectLoopingClips.SHL_Fly_Loop, SoundEffects.Flight);
        Add(r, "Music", BackgroundMusic.Menu, Music.Menu);
        Add(r, "Music", BackgroundMusic.In_Game_Theme_1, Music.Run);
        Add(r, "Music", BackgroundMusic.Win_Loop, Music.Victory);
    }

    /// <summary>
    /// The work sits in the callback, so the registry decides when the clip is rendered.
    /// </summary>
    static void Add(ContentRegistry r, string folder, Enum name, Func<SoundClip> make) => r.Sound($"Audio/{folder}/{name}", () =>
    {
        var clip = make();
        clip.Name = name.ToString();
        return clip;
    });
}
