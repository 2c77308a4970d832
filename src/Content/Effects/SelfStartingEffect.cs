namespace GubboRun.Content;

/// <summary>Plays an effect whose owner only switches it on, so that it runs its course and then removes itself.</summary>
public sealed class SelfStartingEffect : Component
{
    protected override void OnEnable() => Get<EffectPlayer>()?.Play(null, null, 0f);
}
