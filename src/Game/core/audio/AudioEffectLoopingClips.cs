namespace Lumora.Base;

/// <summary>Looping sounds; the name is the file name.</summary>
public enum AudioEffectLoopingClips
{
    None = 0,
    SHL_Fly_Loop = 1,
}
