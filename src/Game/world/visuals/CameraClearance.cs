namespace GubboRun.Game;

/// <summary>
/// Keeps the runner in sight and the camera's near plane out of what it passes. A thing that comes between the camera and the runner
/// (see <see cref="Sightline"/>) and covers him is see-through from the frame in which it does, as when he slides under a scaffold
/// or steps back into its lane behind it, and the camera looks at him through it; the draw list asks that of every drawing, through
/// <see cref="RunnerInSight"/>. An obstacle in front of him also fades as the camera comes near it, and is gone before the near plane
/// can cut into it. What lies beyond the runner never fades, so the view of the road ahead stays as it is, also for first-person eyes
/// that ride ahead of him.
/// </summary>
public static class CameraClearance
{
    /// <summary>How near the eye a thing has faded away. The corners of the near plane are 0.37 units from the eye.</summary>
    public const float GoneWithin = 0.5f;

    /// <summary>How near the eye a thing still has all its colour.</summary>
    public const float WholeBeyond = 2f;

    /// <summary>The share of its colour that a thing keeps while it covers the runner: enough to see where it stands, and him through it.</summary>
    public const float SeeThrough = 0.25f;

    /// <summary>How near the line to the runner's middle a thing covers him: about half his width.</summary>
    public const float CoversWithin = 0.5f;

    /// <summary>How far from that line a thing keeps all its colour, if the camera is not near it.</summary>
    public const float ClearBeyond = 1f;

    /// <summary>How far the bend can move a drawing from where it stands, near the camera.</summary>
    const float BendReach = 4f;

    /// <summary>The share of its colour that an obstacle with this box, before the bend, keeps as the present camera nears it.</summary>
    public static float ShareNearEye(Bounds box) =>
        Sightline.TryGetCurrent(out var sightline) && IsWithinReach(box, sightline) ? ShareNearEye(Drawn(box), sightline) : 1f;

    /// <summary>The share of its colour that a drawing with this box, where the bend draws it, keeps while it covers the runner.</summary>
    public static float ShareWhileCovering(Bounds drawn, in Sightline sightline)
    {
        if (!MayCover(drawn, sightline))
            return 1f;

        var (point, distance) = sightline.NearestOnTheWay(drawn);
        if (sightline.Beyond(point) >= 0f)
            return 1f;
        return Maths.Lerp(SeeThrough, 1f, (distance - CoversWithin) / (ClearBeyond - CoversWithin));
    }

    /// <summary>
    /// Whether a drawing with this box, where the bend draws it, comes near enough to the line to the runner to cover him at all. Most
    /// of the picture is nowhere near it, and this is asked of every drawing.
    /// </summary>
    public static bool MayCover(Bounds drawn, in Sightline sightline) =>
        (drawn with { Size = drawn.Size + new Vector3(2f * ClearBeyond) }).IsMetBy(sightline.Eye, sightline.Runner);

    static bool IsWithinReach(Bounds box, in Sightline sightline)
    {
        var reach = Vector3.Distance(sightline.Runner, sightline.Eye) + MathF.Max(ClearBeyond, WholeBeyond) + BendReach;
        return Vector3.Distance(box.ClosestPoint(sightline.Eye), sightline.Eye) <= reach;
    }

    // The camera sees the box where the bend draws it, and the bend moves it by the distance ahead of its near and far ends.
    static Bounds Drawn(Bounds box)
    {
        var bend = WorldBend.FromGlobals();
        var (near, far) = (bend.OffsetAt(box.Min.Z), bend.OffsetAt(box.Max.Z));
        var (low, high) = (Vector2.Min(near, far), Vector2.Max(near, far));
        return new Bounds(box.Center + new Vector3((low + high) / 2f, 0f), box.Size + new Vector3(high - low, 0f));
    }

    static float ShareNearEye(Bounds drawn, in Sightline sightline)
    {
        var nearest = drawn.ClosestPoint(sightline.Eye);
        if (sightline.Beyond(nearest) >= 0f)
            return 1f;
        return Maths.Clamp01((Vector3.Distance(nearest, sightline.Eye) - GoneWithin) / (WholeBeyond - GoneWithin));
    }
}
