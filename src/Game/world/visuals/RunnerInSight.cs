using System.Runtime.InteropServices;

namespace GubboRun.Game;

/// <summary>
/// Keeps the runner in the main camera's sight. Whatever the draw list finds between the eye and his body is drawn see-through from the
/// frame in which it lies there: an obstacle, a pick-up, the launcher under his feet or an item on its way to the top bar alike. The
/// lines of sight go towards the middle of each of his drawn parts, his feet, head and arms among them, and end where they meet the part
/// itself, where the eye sees it, and one more ends at his own middle, so they follow him as he slides, rolls or is thrown. A foot's
/// middle lies in the ground, under his shadow and what he stands on, so its line ends on the foot; what the eye would meet of him
/// only in the ground, as of a scarf that trails along it while he slides, ends no line. He, what he wears and his shadow end the
/// lines, and keep their colour. What lies beside the lines, or beyond him, keeps its colour, so the view of the road
/// ahead stays as it is, also for first-person eyes that ride ahead of him.
/// </summary>
public sealed class RunnerInSight : IKeepInSight
{
    /// <summary>The share of its colour that a thing keeps while it hides the runner: enough to see where it stands, and him through it.</summary>
    public const float SeeThroughShare = 0.25f;

    /// <summary>
    /// How high above the ground that he stands on a point of him has to be to be seen over it: shadows lie on the ground at half this.
    /// </summary>
    const float OverTheGround = 0.1f;

    /// <summary>Room left round his parts and over the ground for the rounding of where a line meets them.</summary>
    const float Clearance = 1e-3f;

    // Taken once for each picture: every drawing that comes near the lines is asked about them. Where a line ends on him is worked out
    // only once a drawing crosses it on its way to the point, as few do.
    readonly KeptInChildren<MeshRenderer> parts = new();
    readonly List<Vector3> points = [];
    readonly List<(MeshRenderer? Part, Vector3? Seen, bool Known, float? NoSooner)> ends = [];
    Transform? runner, shadow;
    Vector3 eye;
    WorldBend bend;
    float ground;

    public ReadOnlySpan<Vector3> Points => CollectionsMarshal.AsSpan(points);

    public float SeeThrough => SeeThroughShare;

    /// <summary>His own middle, the last of the points.</summary>
    public int? Core => points.Count > 0 ? points.Count - 1 : null;

    public void Look(Vector3 eye, in WorldBend bend)
    {
        points.Clear();
        ends.Clear();
        var character = LevelController.instance is { Exists: true } level && level.MainCharacterController.Exists
            ? level.MainCharacterController
            : null;
        (runner, shadow) = (character?.Transform, character?.Shadow is { Exists: true } blob ? blob.Transform : null);
        if (runner is null)
            return;

        (this.eye, this.bend) = (eye, bend);
        var feet = bend.Feet;
        ground = AsDrawn(runner.Position, bends: true, bend, feet).Y + OverTheGround;
        foreach (var part in parts.Of(runner))
        {
            if (part.IsActiveAndEnabled && part.Mesh.Exists && part.Material is { } material)
            {
                points.Add(AsDrawn(part.Bounds.Center, material.Bends, bend, feet));
                ends.Add((part, null, false, null));
            }
        }
        points.Add(AsDrawn(Sightline.MiddleOf(runner), bends: true, bend, feet));
        ends.Add((null, points[^1], true, 1f));
    }

    public Vector3? Seen(int point)
    {
        var (part, seen, known, noSooner) = ends[point];
        if (!known)
            ends[point] = (part, seen = SeenOn(part!, points[point]), true, noSooner);
        return seen;
    }

    /// <summary>
    /// Where the line towards a part's middle comes into the box that holds the part as drawn: it can meet the part no sooner. Only
    /// where all of that box, and the middle, lie above the ground that he stands on is the line sure to end on him.
    /// </summary>
    public float SeenNoSooner(int point)
    {
        var (part, seen, known, noSooner) = ends[point];
        if (noSooner is { } told)
            return told;
        var box = Placed(part!).Box;
        var (middle, room) = (points[point], new Vector3(2f * Clearance));
        told = middle.Y > ground + Clearance && eye.Y + box.Min.Y > ground + Clearance
            ? (box with { Size = box.Size + room }).EnteredAlong(Vector3.Zero, middle - eye) ?? 1f
            : 0f;
        ends[point] = (part, seen, known, told);
        return told;
    }

    public bool IsOwn(Renderer drawing) =>
        runner is not null && (drawing.Transform.IsChildOf(runner) || (shadow is not null && drawing.Transform.IsChildOf(shadow)));

    /// <summary>
    /// Where the line from the eye towards a part's middle first meets the part, as drawn, or its middle if it meets none of it; none
    /// where that lies in the ground that he stands on.
    /// </summary>
    Vector3? SeenOn(MeshRenderer part, Vector3 middle)
    {
        var seen = LineOfSight.FirstMet(Placed(part), middle - eye) is { } along ? eye + (middle - eye) * along : middle;
        return seen.Y > ground ? seen : null;
    }

    PlacedMesh Placed(MeshRenderer part) =>
        new(part.Mesh!, part.Material!, DrawInstance.At(part.Transform.LocalToWorld, eye, Color.White), bend, eye);

    static Vector3 AsDrawn(Vector3 point, bool bends, in WorldBend bend, Vector2 feet) =>
        bends ? point + new Vector3(bend.OffsetAt(point.Z, feet), 0f) : point;
}
