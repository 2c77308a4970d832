/*
 * Checks which effects reach the sound output and how music volume and filtering change over time.
 * Both tests start a full session and wait for the home screen, because they work on the
 * AudioSystem instance and the menu music that the session sets up.
 */
using GubboRun.Playtest;

namespace GubboRun.Game.Tests;

public class AudioSystemTests
{
    [Fact]
    public void ARepeatedEffectPlaysOnceUnlessForced() => Isolated.Run(static () =>
    {
        using var game = GameSession.Start();
        game.ReachHome();
        var (audio, played) = (AudioSystem.instance, new List<string>());
        SoundOutput.Played += clip => played.Add(clip.Name);

        audio.playEffectClip(AudioEffectClips.Bling);
        audio.playEffectClip(AudioEffectClips.Bling);
        audio.playEffectClip(AudioEffectClips.Bling, force: true);
        audio.playEffectClip(AudioEffectClips.Click);
        // The same clip is dropped when repeated at once but plays again after 0.15 seconds, so
        // Click is heard twice without force.
        game.StepSeconds(0.15f);
        audio.playEffectClip(AudioEffectClips.Click);
        audio.enabledSounds(false);
        audio.playEffectClip(AudioEffectClips.Car_Big);

        Assert.Equal(["Bling", "Bling", "Click", "Click"], played);
    });

    [Fact]
    public void MusicCrossFadesAndALoopMufflesItUntilTheNextRequest() => Isolated.Run(static () =>
    {
        using var game = GameSession.Start();
        game.ReachHome();
        var audio = AudioSystem.instance;
        // With game time stopped, the fade can only advance in real time.
        Time.Scale = 0f;

        audio.playBackgroundMusic(BackgroundMusic.In_Game_Theme_1, 1f);
        game.StepSeconds(0.5f);
        // The old clip fades out before the new one starts: after half of the 1 second fade, Menu
        // is at half of 0.6. Both fades are over by 0.5 + 1.7 = 2.2 seconds.
        Assert.Equal("Menu", audio.musicSource.Clip!.Name);
        Assert.Equal(0.3f, audio.musicSource.Volume, 0.05f);
        game.StepSeconds(1.7f);
        Assert.Equal(("In_Game_Theme_1", 0.6f), (audio.musicSource.Clip.Name, audio.musicSource.Volume));

        Assert.True(audio.CreateLoopingEffectSound(AudioEffectLoopingClips.SHL_Fly_Loop, 0f, 0.5f, true, 300f));
        game.StepFrames(3);
        audio.SetLoopingSoundVolume(1f, 0.5f, 7000f);
        audio.SetLoopingSoundVolume(1f, 0.1f, 7000f);
        // The values fit the first call's 0.5, as 0.6 * 0.5 = 0.3 and 7000 * 0.5 = 3500; the 0.1
        // sent right after it leaves no mark.
        Assert.Equal((0.3f, 3500f), (audio.musicSource.Volume, audio.mixer.CutOff));

        audio.playBackgroundMusic(BackgroundMusic.In_Game_Theme_1);
        Assert.Equal((0.6f, 22000f, false), (audio.musicSource.Volume, audio.mixer.CutOff, audio.loopingEffectSound.Exists));
    });
}
