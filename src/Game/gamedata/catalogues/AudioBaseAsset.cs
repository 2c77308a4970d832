namespace GubboRun.Game;

/// <summary>The effect sounds to load at start-up, each listed once.</summary>
public class AudioBaseAsset : DataAsset
{
    public AudioEffectClips[] effectClips = [];
}
