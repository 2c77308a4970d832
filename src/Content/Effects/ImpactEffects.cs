namespace GubboRun.Content;

/// <summary>Knocks, punches and landings.</summary>
static class ImpactEffects
{
    static readonly Mesh Burst = new Shape()
        .Polygon(Color.Hex("#ff8a2b"), Outline.Star(0.5f, 0.29f, 9))
        .Polygon(Color.Hex("#ffe66b"), Outline.Star(0.38f, 0.21f, 9))
        .Polygon(Palette.White, Outline.Star(0.22f, 0.13f, 9))
        .Build("Burst");

    /// <summary>The chips of a smashed obstacle fly on with the runner and up, never back at the camera.</summary>
    static readonly Vector3 AwayFromCamera = Vector3.Normalize(new Vector3(0f, 0.8f, 0.6f));

    public static void Bump(SceneObject root)
    {
        ClearOfRunner(root);
        Bang(root, 2.2f).At((0, 1.2f, 0.7f));
        root.Stars(Palette.Coin, Palette.White).At((0, 1.7f, 0.2f));
    }

    public static void Punch(SceneObject root)
    {
        ClearOfRunner(root);
        Bang(root, 3f).At((0, 0.2f, 0.8f));
        root.Sparks(Palette.Coin, Palette.White).At((0, 0.2f, 0.6f));
    }

    /// <summary>It bursts a stride beyond the obstacle's face, where the runner, who is still in front of it, hides its middle.</summary>
    public static void Boom(SceneObject root)
    {
        ClearOfRunner(root);
        Bang(root, 3f).At((0, 1f, 1f));
        root.Puff(Palette.Paper, Palette.White).At((0, 0.25f, 1f)).With(e => (e.Size, e.Speed, e.Lifetime) = ((0.35f, 0.6f), (6f, 9f), 0.35f));
        root.Debris(Palette.PaperShade, Palette.Locked, Palette.CoinShade).At((0, 0.8f, 1f))
            .With(e => (e.Direction, e.ConeAngle) = (AwayFromCamera, 45f));
    }

    /// <summary>These stay where they burst while the runner runs on through them.</summary>
    static void ClearOfRunner(SceneObject root) => root.Get<EffectPlayer>()!.ClearsRunnersView = true;

    /// <summary>The punch carries it down the road and then shrinks it away, so it streams for as long as it is there.</summary>
    public static void TravellingWave(SceneObject root)
    {
        RewardEffects.Ring(root, Palette.Energy.Lighter(0.4f), 6f, 0.4f).At((0, 1.2f, 0)).Streaming(9f);
        root.Sparks(Palette.Energy, Palette.White).At((0, 0.3f, 0)).Streaming(50f);
    }

    public static void Splash(SceneObject root)
    {
        root.Splash(Color.Hex("#5fe0a0"), Color.Hex("#b5ffd6"), Color.Hex("#2fb58a")).With(e => e.Burst = 32);
        root.Shockwave(Color.Hex("#b5ffd6"), 4f);
    }

    public static void HeroLanding(SceneObject root)
    {
        root.Shockwave(Palette.White, 12f);
        root.Puff(Palette.Paper, Palette.White).At((0, 0.25f, 0)).With(e => (e.Burst, e.Radius, e.Speed) = (16, 0.8f, (7f, 10f)));
        root.Debris(Palette.Locked, Palette.LockedShade).With(e => e.Size = (0.15f, 0.3f));
        root.Add<SelfStartingEffect>();
    }

    static ParticleEmitter Bang(SceneObject root, float width) =>
        root.Emitter("Bang", Burst, Materials.Veil, [], burst: 1, life: 0.22f, speed: 0f, size: width / 2.5f)
            .With(e => (e.Growth, e.FadeOut, e.Duration) = (2.5f, 0.35f, 0.4f));
}
