/*
 * Builds the effects for coins, power-ups, tricks, vehicles and wins by layering presets from
 * Particles on one root. Most layers sit at or near Chest, a point slightly ahead of the runner's
 * middle. The values set with With come after the preset's own and replace them. Ring is shared
 * with ImpactEffects.
 */
namespace GubboRun.Content;

/// <summary>Pick-ups, tricks and wins. They play on the runner, so they are quick and leave the road ahead in view.</summary>
static class RewardEffects
{
    static readonly Xyz Chest = (0, 1.1f, 0.5f);
    static readonly Color PaleGold = Palette.Coin.Lighter(0.55f);

    public static void Coin(SceneObject root)
    {
        // A smaller, shorter sparkle than the preset, with 5 twinkles instead of 10. Duration is
        // set with Lifetime because it does not follow it by itself.
        root.Sparkle(Palette.Coin, PaleGold, Palette.White).At((0, 1.3f, 0.8f))
            .With(e => (e.Burst, e.Lifetime, e.Speed, e.Size, e.Duration) = (5, (0.25f, 0.4f), (4f, 7f), (0.4f, 0.65f), 0.4f));
        Ring(root, PaleGold, 1.9f, 0.22f).At((0, 1.2f, 0.8f));
    }

    public static void PowerUp(SceneObject root)
    {
        root.Flash(PaleGold.Alpha(0.7f), 3.5f).At(Chest);
        Ring(root, Palette.White, 4f, 0.35f).At(Chest);
        root.Stars(Palette.Coin, Palette.Energy, Palette.White).At(Chest);
        root.Sparkle(Palette.White, PaleGold).At(Chest);
    }

    /// <summary>What shows from far away that there is something to fetch: a glow behind the item, and twinkles around it.</summary>
    public static void Shine(SceneObject root)
    {
        // Eight rays stand 45 degrees apart around a soft glow, each widening outwards from a
        // point and fading to nothing at its far end.
        var rays = new Shape().Halo(PaleGold.Alpha(0.75f), 0, 1.35f, core: 0.35f).Repeat(8, 0, (s, i) => s.At(0, (0, 0, i * 45), ray =>
            ray.Polygon(Paint.Rising(Palette.Coin.Alpha(0.8f), Palette.Coin.Alpha(0f)), [(0, 0), (-0.36f, 1.9f), (0.36f, 1.9f)])));
        // At 40 degrees a second a full turn takes 9 seconds, but the eight equal rays look the
        // same again after 45 degrees, or about 1.1 seconds.
        root.AddModel("Rays", rays, Materials.Veil, (0, 1.05f, 0.55f)).Unmerged().SceneObject
            .Add<Rotator>(spin => (spin.Axis, spin.RotationSpeed) = (Vector3.Forward, 40f));
        root.Sparkle(Palette.White, PaleGold).At((0, 1.05f, 0)).Streaming(5f)
            .With(e => (e.Radius, e.Speed, e.Lifetime, e.Size, e.FadeIn) = (0.9f, 0.6f, 0.7f, (0.4f, 0.6f), 0.3f));
    }

    public static void Confetti(SceneObject root)
    {
        // The side mirrors both place and direction: the left source stands at x -2 and leans by
        // +0.3, the right one at +2 and leans by -0.3, so both throw inwards over the runner.
        foreach (var side in new[] { -1f, 1f })
            root.Confetti().At((2f * side, 0.5f, 1f))
                .With(e => (e.Direction, e.ConeAngle, e.Speed) = (new(-0.3f * side, 1f, 0f), 28f, (10f, 22f)));
        root.Stars(Palette.Coin).At(Chest);
    }

    public static void VehicleAppears(SceneObject root)
    {
        root.Puff(Palette.White).At((0, 0.3f, 0));
        root.Sparkle(Palette.Energy, Palette.White).At((0, 0.6f, 0));
    }

    /// <summary>
    /// Needs at least one colour, as the ring uses the first. Grade 1 gives a ring 4 wide and 6
    /// stars with speeds up to 8; grade 3 gives a ring 6 wide and 18 stars with speeds up to 12.
    /// </summary>
    public static void Trick(SceneObject root, int grade, params Color[] colors)
    {
        Ring(root, colors[0].Lighter(), 3f + grade, 0.4f).At(Chest);
        root.Stars([.. colors, Palette.White]).At(Chest)
            .With(e => (e.Shape, e.Burst, e.Gravity, e.Speed) = (EmitterShape.Sphere, 6 * grade, 2f, (5f, 6f + 2f * grade)));
    }

    /// <summary>
    /// The stream grows with the grade, from 25 twinkles a second to 75, and leaves backwards from
    /// behind the runner. Drag is set to 0 so that the twinkles keep their speed and draw out a
    /// tail.
    /// </summary>
    public static void TrickTrail(SceneObject root, int grade, params Color[] colors) =>
        root.Sparkle([.. colors, Palette.White]).At((0, 0.5f, -0.5f)).Streaming(25f * grade)
            .With(e => (e.Shape, e.Direction, e.ConeAngle, e.Radius) = (EmitterShape.Cone, Vector3.Back, 14f, 0.35f))
            .With(e => (e.Speed, e.Drag, e.Duration) = ((7f, 11f), 0f, 1f));

    /// <summary>A hoop that faces the camera and spreads to the given width.</summary>
    public static ParticleEmitter Ring(SceneObject root, Color color, float width, float seconds) =>
        root.Emitter("Ring", Particles.Hoop, Materials.Veil, [color], burst: 1, life: seconds, speed: 0f, size: width / 4f)
            .With(e => (e.Growth, e.FadeOut) = (4f, 0.7f));
}
