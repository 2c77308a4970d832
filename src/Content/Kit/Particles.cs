/*
 * Provides the small meshes and ready-made emitters from which the effect recipes are put
 * together. Each preset calls Emitter, which adds a child object with the basic values, and then
 * sets its own shape, forces and facing through With. The methods return the emitter, so calls
 * chain and a later one overrides an earlier one: a Streaming after a preset clears its burst, and
 * an At replaces its position. Values that depend on one another, such as Lifetime and Duration,
 * are not brought back into line by such changes.
 */
namespace GubboRun.Content;

/// <summary>
/// Ready-made emitters. Each adds a child to the parent and returns its emitter, to be adjusted as needed:
/// <c>root.Sparkle(Palette.Coin).With(e => e.Burst = 20)</c>.
/// </summary>
public static class Particles
{
    /// <summary>
    /// The flat round and star meshes here measure one unit from side to side, so a particle's Size
    /// reads directly as its width. Ring, Shockwave and Flash rely on this: a Shockwave of width 8
    /// starts at size 1 and grows eightfold. Changing a radius here would change the width of the
    /// effects that use the mesh.
    /// </summary>
    public static readonly Mesh Dot = new Shape().Disc(Palette.White, 0, 0.5f, sides: 12).Build("Dot");
    /// <summary>
    /// Solid only in a small core and soft towards the edge, so it suits glows and gas where Dot
    /// would show a hard rim.
    /// </summary>
    public static readonly Mesh SoftDot = new Shape().Halo(Palette.White, 0, 0.5f, core: 0.15f, sides: 12).Build("SoftDot");
    public static readonly Mesh Twinkle = new Shape().Polygon(Palette.White, Outline.Star(0.5f, 0.13f, 4)).Build("Twinkle");
    public static readonly Mesh Star = new Shape().Polygon(Palette.White, Outline.Star(0.5f, 0.24f)).Build("Star");
    /// <summary>
    /// A circle of only four sides, which is a diamond. Emitters that face along the motion stretch
    /// it into a pointed line, so its ends taper.
    /// </summary>
    public static readonly Mesh Streak = new Shape().Polygon(Palette.White, Outline.Circle(0.5f, 4)).Build("Streak");
    /// <summary>
    /// The inner edge, at radius 0.34, is clear and the outer one, at 0.5, is solid, so the band
    /// needs a material that blends by vertex alpha, such as Veil.
    /// </summary>
    public static readonly Mesh Hoop = new Shape().Ring(Palette.White.Alpha(0f), Palette.White, 0, 0.34f, 0.5f, sides: 28).Build("Hoop");
    /// <summary>
    /// The shading from grey-violet below to white above is in the mesh itself, so clouds keep some
    /// roundness even with the unlit material that Puff and Smoke use. Those presets also set Angle
    /// to 0.
    /// </summary>
    public static readonly Mesh Ball = new Shape().Sphere(Paint.Rising("#d8d4e8", "#ffffff"), 0, 0.5f, sides: 8).Build("Ball");
    /// <summary>
    /// Its three sides differ in length, so that its tumbling can be seen.
    /// </summary>
    public static readonly Mesh Chip = new Shape().Box(Palette.White, 0, (1f, 0.6f, 0.8f)).Build("Chip");

    /// <summary>
    /// The position is relative to the parent and replaces any earlier one. For example, calling it
    /// on a Shockwave drops the height of 0.08 that the preset gives it above the ground.
    /// </summary>
    public static ParticleEmitter At(this ParticleEmitter emitter, Xyz position)
    {
        emitter.Transform.LocalPosition = position;
        return emitter;
    }

    /// <summary>Turns a burst into an endless stream.</summary>
    public static ParticleEmitter Streaming(this ParticleEmitter emitter, float perSecond)
    {
        (emitter.Looping, emitter.Burst, emitter.Rate) = (true, 0, perSecond);
        // Lifetime, speed, size and Duration stay as they were. A rate or burst set after this
        // call wins, which is how TravelEffects.SpeedLines replaces the preset's 70 a second.
        return emitter;
    }

    /// <summary>Twinkles that fly apart.</summary>
    public static ParticleEmitter Sparkle(this SceneObject parent, params Color[] colors) =>
        parent.Emitter("Sparkle", Twinkle, Materials.Veil, colors, burst: 10, life: (0.3f, 0.5f), speed: (3f, 7f), size: (0.35f, 0.7f))
            .With(e => (e.Drag, e.Growth, e.Spin, e.Radius) = (5f, 0.3f, (-200f, 200f), 0.2f));

    /// <summary>Stars that jump up and fall.</summary>
    public static ParticleEmitter Stars(this SceneObject parent, params Color[] colors) =>
        parent.Emitter("Stars", Star, Materials.Unlit, colors, burst: 8, life: (0.5f, 0.8f), speed: (5f, 8f), size: (0.4f, 0.7f))
            .With(e => (e.Shape, e.ConeAngle, e.Gravity, e.Drag, e.Spin) = (EmitterShape.Cone, 70f, 10f, 2f, (-300f, 300f)));

    /// <summary>One soft flash of light.</summary>
    public static ParticleEmitter Flash(this SceneObject parent, Color color, float size = 2.5f) =>
        parent.Emitter("Flash", SoftDot, Materials.Glow, [color], burst: 1, life: 0.25f, speed: 0f, size: size * 0.6f)
            .With(e => (e.Growth, e.FadeOut) = (1.7f, 0.8f));

    /// <summary>Round cartoon clouds that roll outwards along the ground.</summary>
    public static ParticleEmitter Puff(this SceneObject parent, params Color[] colors) =>
        parent.Emitter("Puff", Ball, Materials.Unlit, colors, burst: 9, life: (0.4f, 0.65f), speed: (2.5f, 4.5f), size: (0.4f, 0.8f))
            .With(e => (e.Shape, e.Radius, e.Drag, e.Gravity, e.Growth) = (EmitterShape.Ring, 0.3f, 4f, -2.5f, 1.5f))
            .With(e => (e.Angle, e.FadeOut) = (0f, 0.6f));

    /// <summary>Clouds that rise without end.</summary>
    public static ParticleEmitter Smoke(this SceneObject parent, params Color[] colors) =>
        parent.Emitter("Smoke", Ball, Materials.Unlit, colors, burst: 0, life: (0.9f, 1.4f), speed: (1.2f, 2f), size: (0.3f, 0.5f))
            .With(e => (e.Shape, e.ConeAngle, e.Growth, e.Angle, e.FadeIn) = (EmitterShape.Cone, 14f, 2.4f, 0f, 0.15f))
            .Streaming(7f);

    /// <summary>
    /// Thin streaks that point along their flight, shoot out fast and are slowed by drag while
    /// gravity of 12 bends them down. The thin size works only together with the stretch of 6, so a
    /// change of facing or stretch calls for a new size too.
    /// </summary>
    public static ParticleEmitter Sparks(this SceneObject parent, params Color[] colors) =>
        parent.Emitter("Sparks", Streak, Materials.Unlit, colors, burst: 14, life: (0.2f, 0.45f), speed: (7f, 13f), size: (0.1f, 0.18f))
            .With(e => (e.Facing, e.Stretch, e.Drag, e.Gravity) = (ParticleFacing.Motion, 6f, 3f, 12f));

    /// <summary>
    /// Drops that leave upwards in a cone and fall quickly under gravity of 22. A slight stretch of
    /// 1.5 along the motion makes the round dots look like drops; Sparks uses 6 to get lines.
    /// </summary>
    public static ParticleEmitter Splash(this SceneObject parent, params Color[] colors) =>
        parent.Emitter("Splash", Dot, Materials.Unlit, colors, burst: 20, life: (0.45f, 0.75f), speed: (5f, 10f), size: (0.15f, 0.4f))
            .With(e => (e.Shape, e.ConeAngle, e.Radius, e.Gravity) = (EmitterShape.Cone, 40f, 0.4f, 22f))
            .With(e => (e.Facing, e.Stretch) = (ParticleFacing.Motion, 1.5f));

    /// <summary>Solid chips that tumble away.</summary>
    public static ParticleEmitter Debris(this SceneObject parent, params Color[] colors) =>
        parent.Emitter("Debris", Chip, Materials.World, colors, burst: 12, life: (0.6f, 0.9f), speed: (6f, 11f), size: (0.2f, 0.5f))
            .With(e => (e.Shape, e.ConeAngle, e.Radius, e.Gravity) = (EmitterShape.Cone, 55f, 0.5f, 22f))
            .With(e => (e.Facing, e.Spin) = (ParticleFacing.Tumbling, (300f, 700f)));

    /// <summary>
    /// Takes no colours from the caller, unlike the other bursts. The strong drag stops the quick
    /// launch early, and the weak gravity then lets the pieces sink slowly while they tumble.
    /// </summary>
    public static ParticleEmitter Confetti(this SceneObject parent)
    {
        Color[] colors = [Palette.Coin, Palette.Danger, Palette.Action, Palette.Go, Palette.Title];
        return parent.Emitter(
            "Confetti", Mesh.Quad, Materials.Unlit, colors, burst: 40, life: (0.7f, 1f), speed: (7f, 15f), size: (0.15f, 0.28f))
            .With(e => (e.Shape, e.ConeAngle, e.Gravity, e.Drag) = (EmitterShape.Cone, 45f, 5f, 3.5f))
            .With(e => (e.Facing, e.Spin) = (ParticleFacing.Tumbling, (400f, 900f)));
    }

    /// <summary>A ring that spreads over the ground to the given width.</summary>
    public static ParticleEmitter Shockwave(this SceneObject parent, Color color, float width = 8f) =>
        parent.Emitter("Shockwave", Hoop, Materials.Veil, [color], burst: 1, life: 0.5f, speed: 0f, size: width / 8f)
            .With(e => (e.Facing, e.Growth, e.FadeOut) = (ParticleFacing.Ground, 8f, 0.6f))
            .At((0f, 0.08f, 0f));

    /// <summary>An endless flame.</summary>
    public static ParticleEmitter Flame(this SceneObject parent, Xyz direction) =>
        parent.Emitter(
            "Flame", Dot, Materials.Unlit, [Color.Hex("#fff2a8")], burst: 0, life: (0.2f, 0.35f), speed: (3f, 5f), size: (0.35f, 0.55f))
            .With(e => (e.Shape, e.Direction, e.ConeAngle, e.Radius) = (EmitterShape.Cone, direction, 10f, 0.08f))
            .With(e => (e.EndColor, e.FadeOut) = (Color.Hex("#ff4a2b"), 0.8f))
            .Streaming(60f);

    /// <summary>Endless lines that rush towards -Z out of a box.</summary>
    public static ParticleEmitter SpeedLines(this SceneObject parent, Xyz box) =>
        parent.Emitter(
            "SpeedLines", Streak, Materials.Veil, [Palette.White.Alpha(0.7f)], burst: 0, life: 0.4f, speed: (45f, 65f), size: 0.07f)
            .With(e => (e.Shape, e.BoxSize, e.Direction) = (EmitterShape.Box, box, -Vector3.UnitZ))
            .With(e => (e.Facing, e.Stretch, e.FadeIn) = (ParticleFacing.Motion, 70f, 0.3f))
            .Streaming(70f);

    /// <summary>Endless specks of light that drift in a box: fireflies, embers, dust in a beam.</summary>
    public static ParticleEmitter Motes(this SceneObject parent, Xyz box, params Color[] colors) =>
        parent.Emitter("Motes", SoftDot, Materials.Glow, colors, burst: 0, life: (1.5f, 2.5f), speed: (0.1f, 0.6f), size: (0.25f, 0.45f))
            .With(e => (e.Shape, e.BoxSize, e.FadeIn) = (EmitterShape.Box, box, 0.35f))
            .Streaming(6f);

    /// <summary>The plain emitter that the presets start from. It lasts as long as its longest-lived particle.</summary>
    public static ParticleEmitter Emitter(
        this SceneObject parent, string name, Mesh mesh, Material material, Color[] colors,
        int burst, Spread life, Spread speed, Spread size) =>
        parent.AddChild(name).Add<ParticleEmitter>(emitter =>
        {
            // The child takes over the parent's layer at this moment, so a layer given to the
            // parent later has to be set on the child as well. Below, an empty colour list becomes
            // white, which is how a mesh with its own colours, such as the one in
            // ImpactEffects.Bang, is used. Duration is the longest lifetime passed in, so a life
            // of 0.3 to 0.5 gives 0.5. It is worked out only here: a later With that lengthens
            // Lifetime must set Duration too if the two are to match.
            emitter.SceneObject.Layer = parent.Layer;
            (emitter.Mesh, emitter.Material, emitter.Colors) = (mesh, material, colors.Length > 0 ? colors : [Palette.White]);
            (emitter.Burst, emitter.Lifetime, emitter.Speed, emitter.Size, emitter.Duration) = (burst, life, speed, size, life.Max);
        });
}
