/*
 * Builds the effects of crystal beams, spark orbs, mowers and sleeping gas from the presets in
 * Particles, adjusting each preset's values after it is made. EffectsModule passes in the root
 * and, for beams, the direction and whether they repeat.
 */
namespace GubboRun.Content;

/// <summary>What obstacles give off as the runner comes close.</summary>
static class HazardEffects
{
    static readonly Color Crystal = Color.Hex("#e86bff");

    public static void Beam(SceneObject root, Vector3 direction, bool looping)
    {
        // There is no burst, so the beam consists only of the 80 streaks a second set below. A
        // streak flies at 16 to 20 for 0.3 seconds and so covers about 5 to 6 units, in a cone of
        // 1 degree that keeps the beam narrow.
        root.Emitter("Beam", Particles.Streak, Materials.Veil, [Crystal, Palette.White], burst: 0, life: 0.3f, speed: (16f, 20f),
            size: (0.25f, 0.45f))
            .With(e => (e.Shape, e.Direction, e.ConeAngle, e.Radius) = (EmitterShape.Cone, direction, 1f, 0.15f))
            .With(e => (e.Facing, e.Stretch, e.Rate, e.Duration, e.Looping) = (ParticleFacing.Motion, 5f, 80f, 1f, looping));
        root.Sparkle(Crystal, Palette.White).With(e => e.Looping = looping);
    }

    public static void SparkOrb(SceneObject root)
    {
        // Duration is raised along with Lifetime, because the preset had fixed it at the flash's
        // shorter life of 0.25.
        root.Flash(Crystal, 3f).At((0, 1f, 0)).With(e => (e.Lifetime, e.Duration) = (0.6f, 0.6f));
        // Without gravity the sparks fly out evenly instead of dropping as the preset makes them.
        root.Sparks(Crystal, Palette.White).At((0, 1f, 0)).With(e => e.Gravity = 0f);
    }

    public static void GrassTrail(SceneObject root) => root.Debris(Palette.Go, Palette.GoShade).At((0, 0.2f, 0.8f)).Streaming(35f)
        .With(e => (e.Size, e.Speed, e.WorldSpace, e.Duration) = ((0.1f, 0.22f), (4f, 7f), true, 1f));

    public static void SleepingGas(SceneObject root) =>
        root.Emitter("Gas", Particles.SoftDot, Materials.Veil, [Color.Hex("#b6f58a").Alpha(0.5f)], burst: 8, life: (0.8f, 1f),
            speed: (0.3f, 1f), size: (2f, 3f))
            .At((0, 1.2f, 0))
            .With(e => (e.Shape, e.BoxSize, e.Growth, e.FadeIn) = (EmitterShape.Box, new(5f, 1.5f, 2f), 1.5f, 0.3f));
}
