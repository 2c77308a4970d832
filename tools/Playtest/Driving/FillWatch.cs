using System.Globalization;
using GubboRun.Content;

namespace GubboRun.Playtest;

/// <summary>
/// Builds every frame's draw list, as a window would, and looks at how much of the picture each drawing of a perspective camera's
/// picture fills and how much of its colour it is drawn at, counted by the watch itself on a grid of its own. Two kinds of fault: a
/// drawing that fills over a twentieth of the picture and gains more than half of its colour from one frame to the next, a slab
/// that pops in; and one that fills over a third of it at over half its colour while the eye is within a few units of it, a slab in
/// the face. A drawing that is left out of the picture while it is in view, faded to nothing or cut open by the near plane, has none
/// of its colour there. What stays near the eye, such as the road and a block's merged meshes, what he stands on, the backdrop, and
/// his own drawings and particles are not judged.
/// </summary>
public sealed class FillWatch
{
    /// <summary>A drawing that fills more of the picture than this is large enough for a jump in its colour to show.</summary>
    public const float Large = 1f / 20f;

    /// <summary>The most of its colour that a large drawing may gain from one frame to the next.</summary>
    public const float MostGained = 0.5f;

    /// <summary>A drawing that fills more of the picture than this, near the eye, must be drawn at no more than half its colour.</summary>
    public const float Fills = 1f / 3f;

    /// <summary>The most of its colour at which a drawing that fills over a third of the picture near the eye may be drawn.</summary>
    public const float Faint = 0.5f;

    /// <summary>How near the eye a drawing's nearest triangle before him lies while it is judged for what it fills.</summary>
    public const float Near = 4f;

    /// <summary>How far under his feet, along his own up, a drawing lies that he stands on.</summary>
    const float Underfoot = 0.5f;

    const int MostNamed = 10;

    static readonly int FadeId = ShaderGlobals.Id("_Fade");

    readonly List<string> named = [];
    readonly Coverage coverage = new();
    Dictionary<(Camera, MeshRenderer), float> last = [], now = [];

    public int Frames { get; private set; }

    /// <summary>Frames in which a large drawing gained more than half of its colour.</summary>
    public int Pops { get; private set; }

    /// <summary>Frames in which a drawing near the eye filled over a third of the picture at over half its colour.</summary>
    public int Slabs { get; private set; }

    /// <summary>The most of its colour that a large drawing gained from one frame to the next.</summary>
    public float MostGainedSeen { get; private set; }

    /// <summary>The most of the picture that a judged drawing filled near the eye at over half its colour.</summary>
    public float MostFilledSeen { get; private set; }

    public IReadOnlyList<string> First => named;

    public string? Failed => Pops + Slabs == 0 ? null
        : $"A large drawing gained over half of its colour in one frame in {Pops} frame(s), or filled over a third of the picture near the eye in {Slabs}, first {named[0]}";

    /// <summary>What was seen, in a form that comes back from an isolated launch.</summary>
    public Seen Figures => new(Frames, Pops, Slabs, MostGainedSeen, MostFilledSeen, [.. named]);

    /// <summary>For a verb's line.</summary>
    public object Summary => new
    {
        frames = Frames,
        pops = Pops,
        slabs = Slabs,
        mostGained = MathF.Round(MostGainedSeen, 2),
        mostFilledNear = MathF.Round(MostFilledSeen, 2),
        first = named,
    };

    public void Add(Seen seen)
    {
        (Frames, Pops, Slabs) = (Frames + seen.Frames, Pops + seen.Pops, Slabs + seen.Slabs);
        (MostGainedSeen, MostFilledSeen) = (MathF.Max(MostGainedSeen, seen.MostGained), MathF.Max(MostFilledSeen, seen.MostFilled));
        named.AddRange(seen.First.Take(MostNamed - named.Count));
    }

    public void Attach(GameSession game) => game.AfterFrame += Check;

    public void Check()
    {
        (last, now) = (now, last);
        now.Clear();
        if (LevelController.instance is not { Exists: true, InitializeDone: true } level || !level.MainCharacterController.Exists)
            return;

        var runner = level.MainCharacterController.Transform;
        var own = SightlineWatch.Unjudged(runner);
        var drawings = SceneDrawings.Find();
        drawings = drawings.Where(found => found.Value is { StaysNearEye: false, Material.Shader: not Shader.Backdrop } && !own.Contains(found.Key.Item1))
            .ToDictionary();

        var frame = DrawList.Build();
        var found = new List<string>();
        var (popped, slab) = (false, false);
        foreach (var pass in frame.Passes)
        {
            if (pass is not { Camera: { Orthographic: false } camera, Target: null })
                continue;
            var toClip = Coverage.ToClip(pass);
            var forward = camera.Transform.Forward;
            var depth = camera.KeepsInSight is { } sight && !sight.Points.IsEmpty
                ? NearEyeFade.Before(sight.Points, pass.Eye, forward)
                : float.NegativeInfinity;
            var feet = Bent(runner.Position, frame.Bend) - pass.Eye;
            var down = -runner.Up * Underfoot;
            var drawn = new HashSet<MeshRenderer>();
            foreach (var batch in frame.BatchesOf(pass))
            {
                var look = batch.Material.Color.A * batch.Material.GetFloat(FadeId, 1f);
                if (look <= 0f)
                    continue;
                foreach (var instance in frame.Instances.Slice(batch.FirstInstance, batch.InstanceCount))
                {
                    if (!drawings.TryGetValue(SceneDrawings.Key(batch.Mesh, instance, pass.Eye), out var drawing))
                        continue;
                    drawn.Add(drawing);
                    var share = MathF.Min(instance.Tint.W / look, 1f);
                    now[(camera, drawing)] = share;
                    var placed = new PlacedMesh(batch.Mesh, batch.Material, instance, frame.Bend, pass.Eye);
                    if (Coverage.Bound(placed.Box, toClip) <= Large)
                        continue;
                    var fills = coverage.Of(placed, toClip);
                    if (fills <= Large)
                        continue;
                    if (last.TryGetValue((camera, drawing), out var before))
                    {
                        MostGainedSeen = MathF.Max(MostGainedSeen, share - before);
                        if (share - before > MostGained)
                        {
                            popped = true;
                            found.Add(string.Create(CultureInfo.InvariantCulture,
                                $"{batch.Mesh.Name} filling {fills:0.00} from {before:0.00} to {share:0.00}, {Nearest(placed):0.00} from the eye"));
                        }
                    }
                    if (share <= Faint)
                        continue;
                    var nearest = NearEyeFade.Nearest(placed, forward, depth);
                    if (nearest >= Near || IsUnder(placed, feet, down))
                        continue;
                    MostFilledSeen = MathF.Max(MostFilledSeen, fills);
                    if (fills <= Fills)
                        continue;
                    slab = true;
                    found.Add(string.Create(CultureInfo.InvariantCulture,
                        $"{batch.Mesh.Name} filling {fills:0.00} at {share:0.00}, {nearest:0.00} from the eye"));
                }
            }

            // What is in view and not drawn has none of its colour, so that it may not come back at once.
            var mask = camera.CullingMask;
            foreach (var drawing in drawings.Values)
            {
                if (drawn.Contains(drawing) || (mask & (1 << drawing.SceneObject.Layer)) == 0
                    || Vector3.Distance(drawing.Bounds.ClosestPoint(pass.Eye), pass.Eye) > 2f * Near)
                    continue;
                var placed = new PlacedMesh(drawing.Mesh!, drawing.Material!, DrawInstance.At(drawing.Transform.LocalToWorld, pass.Eye, Color.White),
                    frame.Bend, pass.Eye);
                var box = placed.Box;
                if (box.ClosestPoint(Vector3.Zero).Length() < Near && Coverage.Bound(box, toClip) > 0f)
                    now[(camera, drawing)] = 0f;
            }
        }
        frame.Finish();
        Frames++;
        if (popped)
            Pops++;
        if (slab)
            Slabs++;
        if (found.Count > 0 && named.Count < MostNamed)
        {
            var mode = level.MainCharacterController.ActiveController;
            named.Add(string.Create(CultureInfo.InvariantCulture,
                $"frame {Time.FrameCount} ({mode.GetType().Name} {mode.MovementState} at {runner.Position:0.00}): {string.Join("; ", found)}"));
        }
    }

    /// <summary>Whether the line from his feet along his down, the eye at 0, meets one of the drawing's triangles.</summary>
    static bool IsUnder(in PlacedMesh placed, Vector3 feet, Vector3 down)
    {
        var from = feet - down;
        var corners = placed.Mesh.Triangles;
        for (var i = 0; i + 2 < corners.Length; i += 3)
        {
            if (RayTriangle.Along(2f * down, placed.At(corners[i]) - from, placed.At(corners[i + 1]) - from, placed.At(corners[i + 2]) - from)
                is >= 0f and <= 1f)
                return true;
        }
        return false;
    }

    /// <summary>How far from the eye, at 0, the nearest point of a drawing's triangles lies.</summary>
    static float Nearest(in PlacedMesh placed)
    {
        var (corners, nearest) = (placed.Mesh.Triangles, float.PositiveInfinity);
        for (var i = 0; i + 2 < corners.Length; i += 3)
            nearest = MathF.Min(nearest, NearEyeFade.NearestToEye(placed.At(corners[i]), placed.At(corners[i + 1]), placed.At(corners[i + 2])).Length());
        return nearest;
    }

    static Vector3 Bent(Vector3 point, in WorldBend bend) => point + new Vector3(bend.OffsetAt(point.Z), 0f);

    public sealed record Seen(int Frames, int Pops, int Slabs, float MostGained, float MostFilled, string[] First);
}
