/*
 * Fills one repair stage with an engine, a wheel and four cables, which arrive in the order in
 * which Build adds them. The lit bolt and its sparks hang hidden on the engine, and only clips
 * switch them on. Build then sets three clips, for arrival, sputtering out and the powered loop.
 * They reach the pieces by path, so each piece must be added before a clip names it.
 */
using static GubboRun.Content.RepairStage;
using static GubboRun.Content.TownColours;

namespace GubboRun.Content;

/// <summary>The last stage: the generator and its cables. It starts as soon as it stands, sputters out, and runs for good at the end.</summary>
static class Generator
{
    const float CableZ = -1.25f;
    const float SputterSeconds = 1.4f;

    static readonly Vector3 Foot = new(ComputerStages.PanelX, 0, -0.3f);
    static readonly Xy[] Bolt = [(0.12f, 0.42f), (-0.24f, -0.06f), (-0.02f, -0.06f), (-0.12f, -0.42f), (0.24f, 0.1f), (0.02f, 0.1f)];
    /// <summary>
    /// Measured from the engine's own origin. The body's front is at z -0.65, so the bolt at -0.72
    /// and its dark disc at -0.68 sit just before it. The dead and the lit bolt share this spot,
    /// and the lit one covers the other because it is thicker.
    /// </summary>
    static readonly Xyz BoltAt = (-0.6f, 0.95f, -0.72f);

    public static void Build(RepairStage stage)
    {
        var engine = stage.Drop("Engine", Foot, Engine());
        // The wheel is a piece of its own, not part of the engine's shape, so that the clips can
        // turn it while the engine only shakes.
        var wheel = stage.Grow("Wheel", Foot + new Vector3(0.62f, 0.95f, -0.85f), Wheel());
        AddCable(stage, "ToFather", ComputerStages.BoardX, Palette.Danger, 0);
        AddCable(stage, "ToProcessor", 0, Palette.Coin, 1);
        AddCable(stage, "ToMother", -ComputerStages.BoardX, Palette.Action, 2);
        AddCable(stage, "ToEye", ComputerStages.EyeX, Palette.Go, 3);

        var running = stage.Lights("Running", new Shape().Extrude(Lamplight, Bolt, BoltAt, 0.14f), engine);
        running.Sparks(Palette.Energy, Palette.White).At((-0.6f, 2.1f, 0)).Streaming(14f).With(e => (e.Speed, e.Gravity) = ((2f, 4f), 4f));

        stage.Focus(Foot + Vector3.Up);
        // Finish passes the time. With six pieces the stagger is 1.3 / 6, about 0.22 s, the clip
        // lasts 1.85 s, and the lights come on at about 1.63 s.
        stage.OnceBuilt = (appear, time) => appear.Active(PathOf(running), (0f, false), (time, true));
        // The wheel makes one whole turn and the engine four whole shakes per loop, so the end
        // meets the start without a jump.
        stage.WhenPowered(0.8f, [running], loop => loop.Linear()
            .Sampled(PathOf(wheel), Channel.Rotation, t => new(0, 0, -360 * t))
            .Sampled(PathOf(engine), Channel.Scale, t => new(1, 1 + 0.025f * MathF.Sin(t * 4 * MathF.Tau), 1)));
        // The wheel slows as it goes: at t = 0.5 it has made 540 of its 720 degrees. The shaking
        // fades to nothing by t = 1, and the last key leaves the lights off.
        stage.Repairable.idleEndClip = new ClipBuilder("IdleEnd", SputterSeconds).Linear()
            .Active(PathOf(running), (0f, true), (0.3f, false), (0.45f, true), (0.6f, false), (0.85f, true), (0.92f, false))
            .Sampled(PathOf(wheel), Channel.Rotation, t => new(0, 0, -720 * (1 - (1 - t) * (1 - t))), 32)
            .Sampled(PathOf(engine), Channel.Scale, t => new(1, 1 + 0.1f * (1 - t) * MathF.Sin(t * 4 * MathF.Tau), 1), 32);
    }

    static Shape Engine() => new Shape()
        .Block(Iron, 0, (2.7f, 0.28f, 1.5f), 0.07f)
        .RoundBox(Paint.Shaded(Palette.Danger), (0, 0.92f, 0), (2.4f, 1.35f, 1.3f), 0.3f, steps: 2)
        .Disc(DeadScreen, BoltAt.Vector + new Vector3(0, 0, 0.04f), 0.47f, sides: 16)
        .Extrude(Palette.CoinShade, Bolt, BoltAt, 0.08f)
        .Repeat(3, (0, 0.14f, 0), s => s.Torus(Apricot, (-0.6f, 1.65f, 0), 0.24f, 0.08f))
        .Sphere(Steel, (-0.6f, 2.1f, 0), 0.2f)
        .Tube(Steel, [(0.6f, 1.5f, 0.2f), (0.65f, 1.95f, 0.2f), (1.3f, 2.05f, 0.2f), (1.9f, 2.05f, 0.2f)], 0.15f, sides: 8, steps: 3);

    static Shape Wheel() => new Shape()
        .Extrude(Palette.Coin, Outline.Cog(0.78f, 0.62f, 10), 0, 0.2f)
        .Repeat(4, 0, (s, i) => s.Disc(Palette.CoinShade, new Vector3(Outline.Spoke(i * 90) * 0.38f, -0.13f), 0.13f))
        .Sphere(Iron, (0, 0, -0.1f), 0.16f);

    /// <summary>A cable that snakes over the floor from the generator to the foot of a machine.</summary>
    static void AddCable(RepairStage stage, string name, float toX, Color colour, int lane)
    {
        // The cable's origin is 1.2 short of Foot.X, so -length lands on toX. Subtracting Foot.Z
        // puts lane 0 at z -1.25 in the stage and lane 3 at -1.43, which keeps the cables side by
        // side.
        float length = Foot.X - 1.2f - toX, z = CableZ - Foot.Z - lane * 0.06f;
        Xyz[] route =
        [
            (0, 0.6f + lane * 0.18f, -0.3f), (-0.45f, 0.2f + lane * 0.08f, z), (-length * 0.5f, 0.1f + lane % 2 * 0.12f, z),
            (-length + 0.4f, 0.1f, z), (-length, 0.25f, -0.1f),
        ];
        stage.Grow(name, Foot with { X = Foot.X - 1.2f }, new Shape().Tube(colour, route, 0.08f, steps: 5));
    }
}
