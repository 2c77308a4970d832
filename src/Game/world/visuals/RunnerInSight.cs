using System.Runtime.InteropServices;

namespace GubboRun.Game;

/// <summary>
/// Keeps the runner in the main camera's sight. Whatever the draw list finds between the eye and his body is drawn see-through from the
/// frame in which it lies there: an obstacle, a pick-up, the launcher under his feet or an item on its way to the top bar alike. The
/// lines of sight end at the middle of each of his drawn parts, his feet, head and arms among them, and at his own middle, so they follow
/// him as he slides, rolls or is thrown. He and what he wears end the lines, and keep their colour. What lies beside the lines, or
/// beyond him, keeps its colour, so the view of the road ahead stays as it is, also for first-person eyes that ride ahead of him.
/// </summary>
public sealed class RunnerInSight : IKeepInSight
{
    /// <summary>The share of its colour that a thing keeps while it hides the runner: enough to see where it stands, and him through it.</summary>
    public const float SeeThroughShare = 0.25f;

    // Taken once for each picture: every drawing that comes near the lines is asked about them.
    readonly List<MeshRenderer> parts = [];
    readonly List<Vector3> points = [];
    Transform? runner;

    public ReadOnlySpan<Vector3> Points => CollectionsMarshal.AsSpan(points);

    public float SeeThrough => SeeThroughShare;

    public void Look(Transform eye, in WorldBend bend)
    {
        points.Clear();
        runner = LevelController.instance is { Exists: true } level && level.MainCharacterController.Exists
            ? level.MainCharacterController.Transform
            : null;
        if (runner is null)
            return;

        parts.Clear();
        runner.CollectInChildren(parts);
        foreach (var part in parts)
        {
            if (part.IsActiveAndEnabled && part.Mesh.Exists && part.Material is { } material)
                points.Add(AsDrawn(part.Bounds.Center, material.Bends, bend));
        }
        points.Add(AsDrawn(runner.Position + Vector3.Up * Sightline.RunnerMiddle, bends: true, bend));
    }

    public bool IsOwn(Renderer drawing) => runner is not null && drawing.Transform.IsChildOf(runner);

    static Vector3 AsDrawn(Vector3 point, bool bends, in WorldBend bend) => bends ? point + new Vector3(bend.OffsetAt(point.Z), 0f) : point;
}
