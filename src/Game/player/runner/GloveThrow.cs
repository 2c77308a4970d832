namespace GubboRun.Game;

/// <summary>
/// A glove hit's throw of the runner out of what does not give way, from the hit until he is clear of it: what he goes through on
/// his way out, the lane that it carries him to, and every way in which it ends. The throw begins his moves at the hit, so that the
/// first frame after it carries him up or aside, and while he is still inside what threw him it answers every end of them that is
/// asked for. A quick landing, whether a swipe or a tunnel's mouth asks for it, and a stop of his jump wait until he is clear, and then
/// come where he is, over the road beyond it or over its top. What puts him down at once, as a death does, puts him down before it,
/// where he met it. Nor does anything turn him off his way out: a swipe back into what threw him meets its side, a stop of his moves
/// leaves the lane change that carries him aside to carry him on out, and a knock on the side of something else is the knock alone,
/// which neither stands him up in the air nor ends the throw's jump. A warp, a new run or another way of moving ends it at once.
/// </summary>
public sealed class GloveThrow
{
    /// <summary>
    /// What he is thrown out of: what he hit, and whatever else the hit's step takes him into beside it. He goes through each on his
    /// way out, and it holds him again once he is clear of it.
    /// </summary>
    readonly List<Collider> outOf = [];

    /// <summary>What was asked for while he was inside what threw him, and comes once he is clear of it.</summary>
    Due due;

    /// <summary>The throw carries him aside, out of the lane that he hit it in.</summary>
    bool aside;

    /// <summary>What comes once he is clear of what threw him.</summary>
    [Flags]
    public enum Due
    {
        Nothing = 0,
        ComingDown = 1,
        StopOfTheJump = 2,
    }

    /// <summary>The lane that the throw carries him to: his own, or the free one beside what he hit.</summary>
    public Enums.LANE Lane { get; private set; }

    /// <summary>From the hit until he is clear of what threw him: his own moves don't bring him down meanwhile.</summary>
    public bool IsOn => outOf.Count > 0;

    /// <summary>
    /// The throw's jump to a height, from the height at which it takes off: his own jump, stretched alike in height and in time, so
    /// that it climbs no steeper than his own jump does and the running camera, which rises faster than that, rises with him without
    /// a cut and with room to spare for what his pose adds as he flies. A plain jump is the least that it is.
    /// </summary>
    public static (float Height, float Seconds) JumpTo(float peak, float fromY, float plainHeight, float plainSeconds)
    {
        var height = MathF.Max(plainHeight, peak - fromY);
        return (height, plainSeconds * height / plainHeight);
    }

    /// <summary>
    /// Begins a throw out of what he hit and of what else the frame's step takes him into, from the lane that he is in to a lane.
    /// </summary>
    public void Begin(Collider? obstacle, ReadOnlySpan<Hit> hits, float step, Enums.LANE from, Enums.LANE lane)
    {
        End();
        (Lane, aside) = (lane, lane != from);
        if (obstacle.Exists)
            outOf.Add(obstacle);
        foreach (var hit in hits)
        {
            if (hit.Collider.Exists && hit.Collider.SceneObject.Layer == Gval.layer_Obstacle && hit.Distance <= step
                && !outOf.Contains(hit.Collider))
                outOf.Add(hit.Collider);
        }
    }

    public bool Passes(Collider collider) => outOf.Contains(collider);

    /// <summary>
    /// The lane change under way to a lane is the one that carries him aside, and he is still inside what threw him: a stop of his
    /// moves doesn't end it there, where he would be drawn back into it, and it carries him on out to its end.
    /// </summary>
    public bool CarriesOnAside(Enums.LANE to, bool underWay) => aside && underWay && to == Lane && IsOn;

    /// <summary>
    /// What threw him, if he is still inside it and it lies on the side of him towards which a move into a lane turns him (-1 or 1):
    /// that move meets its side. A move back to the lane that the throw carries him to turns him out of it, as a knock on the side of
    /// something else does in a throw up.
    /// </summary>
    public Collider? SideOnTheWay(float x, int way, Enums.LANE into)
    {
        foreach (var collider in outOf)
        {
            if (way != 0 && into != Lane && MathF.Sign(collider.Bounds.Center.X - x) == way)
                return collider;
        }

        return null;
    }

    /// <summary>A quick landing asked for while he is inside what threw him waits until he is clear of it. True when it waits.</summary>
    public bool PutsOffComingDown() => PutsOff(Due.ComingDown);

    /// <summary>A stop of the jump under way while he is inside what threw him, the throw's own, waits until he is clear of it.</summary>
    public bool PutsOffStop() => PutsOff(Due.StopOfTheJump);

    /// <summary>
    /// A knock on the side of something that he meets while he is inside what threw him is the knock alone: it turns him back to the
    /// lane that he came from, but neither stands him up in the air nor stops the moves that carry him out.
    /// </summary>
    public bool TakesKnockAlone() => IsOn;

    /// <summary>
    /// The near face of what threw him, if his middle lies within it, under its top: put down where he is, he would stand inside it.
    /// </summary>
    public float? FaceAround(Vector3 middle)
    {
        float? face = null;
        foreach (var collider in outOf)
        {
            var box = collider.Bounds;
            var within = middle.X > box.Min.X && middle.X < box.Max.X && middle.Z > box.Min.Z && middle.Z < box.Max.Z;
            if (within && middle.Y < box.Max.Y)
                face = MathF.Min(face ?? box.Min.Z, box.Min.Z);
        }

        return face;
    }

    /// <summary>
    /// Lets go of what the frame's sweep, which reports what it starts in, no longer meets. Once he is clear of it all, what was asked
    /// for meanwhile is due, once.
    /// </summary>
    public Due WatchOut(ReadOnlySpan<Hit> sweep)
    {
        for (var i = outOf.Count - 1; i >= 0; i--)
        {
            if (!outOf[i].Exists || !Meets(sweep, outOf[i]))
                outOf.RemoveAt(i);
        }

        if (IsOn)
            return Due.Nothing;
        var now = due;
        due = Due.Nothing;
        return now;
    }

    /// <summary>He is put where he is to be at once, or moves in another way: nothing of the throw is left.</summary>
    public void End()
    {
        outOf.Clear();
        due = Due.Nothing;
        aside = false;
    }

    bool PutsOff(Due asked)
    {
        if (IsOn)
            due |= asked;
        return IsOn;
    }

    static bool Meets(ReadOnlySpan<Hit> sweep, Collider collider)
    {
        foreach (var hit in sweep)
        {
            if (hit.Collider == collider)
                return true;
        }

        return false;
    }
}
