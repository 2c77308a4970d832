/*
 * Builds speed lines, engine fire and teleports from the presets in Particles. The flame, smoke
 * and line presets already stream without end, so these recipes mainly change rate, direction and
 * timing. SpeedLines also changes the root's EffectPlayer, which EffectsModule.Build has to add
 * first.
 */
namespace GubboRun.Content;

/// <summary>Speed, engines and teleports.</summary>
static class TravelEffects
{
    public static void SpeedLines(SceneObject root, float perSecond)
    {
        // On both sides, and not in the middle, where they would cross the runner.
        foreach (var side in new[] { -1f, 1f })
            root.SpeedLines((4f, 12f, 6f)).At((3.8f * side, 2f, 14f)).With(e => e.Rate = perSecond / 2f);

        // The flight hangs these on the hero without playing them, and takes them off itself.
        root.Get<EffectPlayer>()!.TimeEnd = float.MaxValue;
    }

    public static void Rocket(SceneObject root)
    {
        // The flame preset is already looping, so setting Rate is enough to make it denser, from
        // 60 to 90 a second.
        root.Flame(Vector3.Down).With(e => (e.Size, e.Speed, e.Radius, e.Rate, e.Duration) = ((0.7f, 1.1f), (7f, 11f), 0.2f, 90f, 0.5f));
        root.Smoke(Palette.White, Palette.Paper).Streaming(40f)
            .With(e => (e.Direction, e.ConeAngle, e.WorldSpace, e.Size) = (Vector3.Down, 60f, true, (0.5f, 0.8f)))
            .With(e => (e.Lifetime, e.Duration) = (0.5f, 0.5f));
    }

    public static void Exhaust(SceneObject root) => root.Flame(Vector3.Back).With(e => (e.Speed, e.Duration) = ((5f, 7f), 0.5f));

    public static void Teleport(SceneObject root, bool arriving)
    {
        const float Seconds = 0.6f;
        // The ring lives 0.5 seconds, and Duration is stretched a little past that.
        root.Shockwave(Palette.Energy, 3.2f).With(e => e.Duration = Seconds);
        root.Flash(Palette.Energy.Alpha(0.8f), 3f).At((0, 1f, 0));
        // Arriving streaks start at height 3 and fall, leaving ones start at 0.4 and rise. Their
        // box is 1.3 wide and deep, about the space of a figure.
        root.Emitter("Beam", Particles.Streak, Materials.Veil, [Palette.Energy, Palette.White], burst: 26, life: (0.3f, 0.5f),
            speed: (3f, 8f), size: 0.1f)
            .At((0, arriving ? 3f : 0.4f, 0))
            .With(e => (e.Shape, e.BoxSize, e.Direction) = (EmitterShape.Box, new(1.3f, 0.8f, 1.3f), arriving ? Vector3.Down : Vector3.Up))
            .With(e => (e.Facing, e.Stretch) = (ParticleFacing.Motion, 10f));
        root.Sparkle(Palette.White, Palette.Energy).At((0, 1f, 0));
    }
}
