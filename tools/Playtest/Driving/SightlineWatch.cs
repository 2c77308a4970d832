using System.Globalization;
using GubboRun.Content;

namespace GubboRun.Playtest;

/// <summary>
/// Builds every frame's draw list, as a window would, and looks at what it does to the runner's view. Hidden: a drawn triangle at more
/// than half its colour that the line from the eye to the runner's own middle, rolled with him on a tunnel's wall, passes through.
/// Needlessly see-through: a drawing two units across or more, drawn at half its colour or less, that no line from the eye to his body
/// crosses and that the eye is not so close to that it fades for that (<see cref="NearEyeFade"/>): its triangles before the points of
/// him that the camera keeps in sight come within the near fade's reach, or, while it fills more than a little of the picture, within
/// the wider reach of what fills it. The watch keeps its own record of when it last saw each drawing hide him or fade for its nearness,
/// in every frame in which the picture keeps him in sight, also those that it doesn't judge, and allows one held faint after that
/// only within a second of it and only while the drawing fills much of the picture by the watch's own count, as the game holds it.
/// A tall bar that he went under fades as he goes on beyond it, before the camera comes through it
/// (<see cref="ObstacleFade"/>): that share is its own, and only what the picture takes from it beyond that is judged. His own
/// drawings end the lines, and so don't count; nor does a veil, such as the gloom in a gate underground or the haze under a side ramp,
/// which is see-through by its nature and which the game clears as he comes.
/// </summary>
public sealed class SightlineWatch
{
    /// <summary>A share of colour above which a thing hides what lies behind it.</summary>
    public const float Hides = 0.5f;

    /// <summary>How wide a drawing must be for its fading to change what the player sees of the world.</summary>
    public const float Large = 2f;

    /// <summary>
    /// How much of the picture, by the watch's own count, a drawing that hid him or faded near the eye a moment ago must fill to be
    /// held faint: a little under the least that the game holds faint, since the two count on grids of their own.
    /// </summary>
    public const float Much = 1f / 40f;

    /// <summary>How long after the watch last saw a drawing hide him or fade near the eye it may be held faint.</summary>
    public const float HeldAtMost = SightHolds.HeldAtMost;

    const int MostNamed = 10;

    /// <summary>Every so many frames the record forgets what it saw too long ago to matter.</summary>
    const int StaleAfter = 600;

    static readonly int FadeId = ShaderGlobals.Id("_Fade");

    readonly List<string> named = [], namedNeedless = [];
    readonly List<MeshRenderer> parts = [];
    readonly Coverage coverage = new();

    /// <summary>When the watch last saw each drawing hide him or fade for the eye's nearness.</summary>
    readonly Dictionary<MeshRenderer, float> lastCause = [];

    public int Frames { get; private set; }

    public int Hidden { get; private set; }

    /// <summary>Frames holding a large drawing that is see-through while it hides no part of him.</summary>
    public int Needless { get; private set; }

    public IReadOnlyList<string> First => named;

    public IReadOnlyList<string> FirstNeedless => namedNeedless;

    public string? Failed => (Hidden, Needless) switch
    {
        (0, 0) => null,
        ( > 0, _) => $"The runner was hidden in {Hidden} frame(s), first {named[0]}",
        _ => $"A drawing that hid no part of the runner was see-through in {Needless} frame(s), first {namedNeedless[0]}",
    };

    /// <summary>For a verb's line.</summary>
    public object Summary => new { frames = Frames, hidden = Hidden, needless = Needless, first = named.Concat(namedNeedless) };

    public void Attach(GameSession game) => game.AfterFrame += Check;

    public void Check()
    {
        // The picture keeps him in sight wherever he is in the level, from its set-up on.
        if (LevelController.instance is not { Exists: true } level || !level.MainCharacterController.Exists)
            return;

        // Nothing is judged before the level is set up, nor while he falls into a hole or off a roof and goes under the road, which
        // stays. What hides him then is still noted, since the picture fades it then as ever and may hold it faint after.
        var runner = level.MainCharacterController.Transform;
        var judged = level.InitializeDone && level.MainCharacterController.BasicRunner.MovementState != Enums.MOVEMENTSTATE.FreeFalling;
        var own = Unjudged(runner);
        var frame = DrawList.Build();
        var drawings = SceneDrawings.Find();
        if (!judged)
        {
            Find(frame, Body(runner, frame.Bend), own, drawings, onlyNote: true);
            frame.Finish();
            return;
        }
        var hiding = Find(frame, [Bent(Sightline.MiddleOf(runner), frame.Bend)], own, null);
        var needless = Find(frame, Body(runner, frame.Bend), own, drawings);
        frame.Finish();
        Frames++;
        if (Frames % StaleAfter == 0)
            lastCause.Where(static seen => Time.UnscaledNow - seen.Value > HeldAtMost).ToList().ForEach(seen => lastCause.Remove(seen.Key));
        var mode = level.MainCharacterController.ActiveController;
        var him = hiding.Count + needless.Count == 0 ? ""
            : string.Create(CultureInfo.InvariantCulture, $"{mode.GetType().Name} {mode.MovementState} at {runner.Position:0.00}");
        if (Note(hiding, named, him))
            Hidden++;
        if (Note(needless, namedNeedless, him))
            Needless++;
    }

    static bool Note(List<string> found, List<string> names, string him)
    {
        if (found.Count > 0 && names.Count < MostNamed)
            names.Add($"frame {Time.FrameCount} ({him}): {string.Join(", ", found)}");
        return found.Count > 0;
    }

    /// <summary>
    /// The runner's own meshes, and those of particles: sparks and twinkles come and go round him in a blink and leave him in sight.
    /// </summary>
    public static HashSet<Mesh> Unjudged(Transform runner)
    {
        var own = runner.GetAllInChildren<MeshRenderer>(includeInactive: true).Select(static drawing => drawing.Mesh).OfType<Mesh>()
            .ToHashSet();
        own.UnionWith(SceneObject.FindComponents<ParticleEmitter>().Select(static emitter => emitter.Mesh).Where(static mesh => mesh != Mesh.Quad));
        return own;
    }

    /// <summary>
    /// Points all over the runner's body where the picture draws it: his middle, the middle of each of his drawn parts, and the corners
    /// of the box round them, drawn a quarter of the way in.
    /// </summary>
    List<Vector3> Body(Transform runner, in WorldBend bend)
    {
        parts.Clear();
        runner.CollectInChildren(parts);
        var points = new List<Vector3> { Bent(Sightline.MiddleOf(runner), bend) };
        Bounds? all = null;
        foreach (var part in parts)
        {
            if (!part.IsActiveAndEnabled || part.Mesh is null)
                continue;
            var box = part.Bounds;
            points.Add(Bent(box.Center, bend));
            all = all is { } some ? Grown(some, box) : box;
        }

        if (all is { } body)
        {
            for (var corner = 0; corner < 8; corner++)
            {
                var toCorner = new Vector3((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f);
                points.Add(Bent(body.Center + toCorner * body.Extents * 0.75f, bend));
            }
        }
        return points;
    }

    static Bounds Grown(Bounds box, Bounds by)
    {
        box.Encapsulate(by);
        return box;
    }

    /// <summary>The runner is bent as everything else near him is.</summary>
    static Vector3 Bent(Vector3 point, in WorldBend bend) => point + new Vector3(bend.OffsetAt(point.Z), 0f);

    /// <summary>
    /// The drawings of the screen's cameras that hide the end of a line from the eye, or, given the scene's <paramref name="drawings"/>
    /// for the needless, the large ones that are see-through while no line from the eye to these points crosses them, that don't fade
    /// for the eye's nearness, and that the watch's own record does not hold faint. <paramref name="onlyNote"/> only notes in the
    /// record what hides these points or fades near the eye in the pictures that keep him in sight, as those are all that the picture
    /// fades then.
    /// </summary>
    List<string> Find(DrawList frame, IReadOnlyList<Vector3> points, IReadOnlySet<Mesh> own, Dictionary<(Mesh, Vector3), MeshRenderer>? drawings,
        bool onlyNote = false)
    {
        var found = new List<string>();
        var needless = drawings is not null;
        foreach (var pass in frame.Passes)
        {
            var keepsHim = pass is { Camera.KeepsInSight.Points.IsEmpty: false };
            if (pass is not { Camera.Orthographic: false, Target: null } || (onlyNote && !keepsHim))
                continue;
            var ends = points.Select(point => point - pass.Eye).ToArray();
            var forward = pass.Camera.Transform.Forward;
            var toClip = Coverage.ToClip(pass);
            // What fades for the eye's nearness is what lies before the points that the camera itself keeps in sight, and nothing
            // where it keeps nothing in sight.
            var before = pass.Camera.KeepsInSight is { } sight && !sight.Points.IsEmpty
                ? NearEyeFade.Before(sight.Points, pass.Eye, forward)
                : float.NegativeInfinity;
            var passed = needless ? PassedBy(pass) : [];
            foreach (var batch in frame.BatchesOf(pass))
            {
                if (batch.Material.Shader == Shader.Backdrop || own.Contains(batch.Mesh) || (needless && IsVeil(batch.Material)))
                    continue;

                // A material's own see-through colour and its fade are its look, not the picture's making way for him.
                var look = batch.Material.Color.A * batch.Material.GetFloat(FadeId, 1f);
                foreach (var instance in frame.Instances.Slice(batch.FirstInstance, batch.InstanceCount))
                {
                    var placed = new PlacedMesh(batch.Mesh, batch.Material, instance, frame.Bend, pass.Eye);
                    var itsOwn = needless && passed.TryGetValue((batch.Mesh, At(instance)), out var faded) ? look * faded : look;
                    var share = needless ? (itsOwn > 0f ? instance.Tint.W / itsOwn : 1f) : instance.Tint.W;
                    var counts = needless
                        ? share <= Hides && IsNeedless(placed, ends, forward, before, toClip,
                            drawings!.GetValueOrDefault(SceneDrawings.Key(batch.Mesh, instance, pass.Eye)))
                        : share > Hides && Crosses(placed, ends);
                    if (counts)
                        found.Add(string.Create(CultureInfo.InvariantCulture, $"{batch.Mesh.Name} at {share:0.00}"));
                }
            }
        }
        return found;
    }

    /// <summary>
    /// Whether a faint drawing is so for no cause: it is large, no line to his body crosses it, it doesn't fade for the eye's nearness,
    /// and the watch has not seen it do either within the last second, or it no longer fills much of the picture. What it sees is noted.
    /// </summary>
    bool IsNeedless(in PlacedMesh placed, Vector3[] ends, Vector3 forward, float before, in Matrix4x4 toClip, MeshRenderer? drawing)
    {
        var nearest = NearEyeFade.Nearest(placed, forward, before);
        var fills = float.NaN;
        if (Crosses(placed, ends) || nearest < NearEyeFade.Reach
            || (nearest < NearEyeFade.FillReach && (fills = coverage.Of(placed, toClip)) > NearEyeFade.FillsFreely))
        {
            if (drawing is not null)
                lastCause[drawing] = Time.UnscaledNow;
            return false;
        }
        var size = placed.Box.Size;
        if (MathF.Max(size.X, MathF.Max(size.Y, size.Z)) < Large)
            return false;
        return drawing is null || !lastCause.TryGetValue(drawing, out var seen) || Time.UnscaledNow - seen > HeldAtMost
            || (float.IsNaN(fills) ? coverage.Of(placed, toClip) : fills) <= Much;
    }

    /// <summary>
    /// The tall bars that the runner went under, each by its mesh and where it is placed from the eye, rounded to a millimetre, as the
    /// draw list has them, with the share of its colour that the bar's own fade leaves it.
    /// </summary>
    static Dictionary<(Mesh, Vector3), float> PassedBy(in DrawPass pass)
    {
        var passed = new Dictionary<(Mesh, Vector3), float>();
        foreach (var fade in SceneObject.FindComponents<ObstacleFade>())
        {
            if (fade.Passed && fade.Model.Mesh is { } mesh)
                passed.TryAdd((mesh, Rounded(fade.Model.Transform.LocalToWorld.Translation - pass.Eye)), fade.Model.Tint.A);
        }
        return passed;
    }

    static Vector3 At(in DrawInstance instance) => Rounded(new Vector3(instance.X.W, instance.Y.W, instance.Z.W));

    static Vector3 Rounded(Vector3 at) => new(MathF.Round(at.X, 3), MathF.Round(at.Y, 3), MathF.Round(at.Z, 3));

    static bool IsVeil(Material material) => material.Name == Materials.Veil.Name;

    /// <summary>Whether one of the drawing's triangles lies on a line from the eye to one of these ends, the eye placed at 0.</summary>
    static bool Crosses(in PlacedMesh placed, Vector3[] ends)
    {
        var box = placed.Box;
        var met = ends.Where(end => box.IsMetBy(Vector3.Zero, end)).ToArray();
        if (met.Length == 0)
            return false;
        var corners = placed.Mesh.Triangles;
        for (var i = 0; i + 2 < corners.Length; i += 3)
        {
            var (a, b, c) = (placed.At(corners[i]), placed.At(corners[i + 1]), placed.At(corners[i + 2]));
            foreach (var end in met)
            {
                if (RayTriangle.Along(end, a, b, c) is > 0f and < 1f)
                    return true;
            }
        }
        return false;
    }
}
