namespace GubboRun.Game;

/// <summary>The switches for music and sounds. The command router saves them; this shows and applies them.</summary>
public class UiCanvas_Settings : GUIPanel
{
    public RectTransform MusicChecked = null!;
    public RectTransform EffectsChecked = null!;

    public override void show()
    {
        MusicToggled(DataHandler.instance.isMusicEnabled);
        EffectsToggled(DataHandler.instance.isEffectSoundsEnabled);
    }

    public void MusicToggled(bool enabled)
    {
        MusicChecked.SetShown(enabled);
        AudioSystem.instance.enableMusic(enabled);
    }

    public void EffectsToggled(bool enabled)
    {
        EffectsChecked.SetShown(enabled);
        AudioSystem.instance.enabledSounds(enabled);
    }
}
