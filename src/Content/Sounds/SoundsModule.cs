namespace GubboRun.Content;

sealed class SoundsModule : IContentModule
{
    public void Register(ContentRegistry r)
    {
        foreach (var effect in Enum.GetValues<AudioEffectClips>().Where(effect => effect != AudioEffectClips.None))
            r.Sound($"Audio/Effect/{effect}", () => Named(SoundEffects.Make(effect), effect));

        r.Sound($"Audio/EffectLooping/{AudioEffectLoopingClips.SHL_Fly_Loop}", () => Named(SoundEffects.Flight(), AudioEffectLoopingClips.SHL_Fly_Loop));
        Add(r, BackgroundMusic.Menu, Music.Menu);
        Add(r, BackgroundMusic.In_Game_Theme_1, Music.Run);
        Add(r, BackgroundMusic.Win_Loop, Music.Victory);
    }

    static void Add(ContentRegistry r, BackgroundMusic music, Func<SoundClip> compose) => r.Sound($"Audio/Music/{music}", () => Named(compose(), music));

    static SoundClip Named(SoundClip clip, Enum name)
    {
        clip.Name = name.ToString();
        return clip;
    }
}
