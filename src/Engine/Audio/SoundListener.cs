namespace GubboRun.Engine;

/// <summary>Marks where the player hears from. Sounds are mono and not placed, so it changes nothing that is heard.</summary>
public sealed class SoundListener : Component;
