namespace GubboRun.Game;

/// <summary>
/// A glove hit's throw of the runner out of what does not give way, from the hit until he is clear of it: his way of moving meanwhile,
/// within the jump or the lane change that it begins, as sliding is within running. It holds what he goes through on his way out and
/// the lane that it carries him to, and it alone decides every end of his moves that is asked for while it is on (<see cref="Meet"/>),
/// so that no caller has to remember it. A quick landing, whether a swipe or a tunnel's mouth asks for it, and a stop of his jump wait
/// until he is clear, and then come where he is, over the road beyond it or over its top. What puts him down at once, as a death does,
/// puts him down before it, where he met it. Nor does anything turn him off his way out: a swipe back into what threw him meets its
/// side, a stop of his moves leaves the lane change that carries him aside to carry him on out, and a knock on the side of something
/// else is the knock alone, which neither stands him up in the air nor ends the throw's jump. A warp, a new run or another way of
/// moving ends it at once. A pause holds it as it holds time: nothing of it is asked meanwhile, and it goes on as it was.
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

    /// <summary>The lane that the throw carries him to: his own, or the free one beside what he hit.</summary>
    Enums.LANE outTo;

    /// <summary>What comes once he is clear of what threw him.</summary>
    [Flags]
    public enum Due
    {
        Nothing = 0,
        ComingDown = 1,
        StopOfTheJump = 2,
    }

    /// <summary>An end of his moves, asked for while he may still be inside what threw him.</summary>
    public enum Ending
    {
        /// <summary>A swipe asks for a lane change into another lane.</summary>
        SwipeAside,

        /// <summary>A swipe down or a tunnel's mouth ahead brings him down at the quick landing's speed.</summary>
        QuickLanding,

        /// <summary>The jump under way is stopped, as a swipe or a stop of all his moves stops it.</summary>
        StopOfTheJump,

        /// <summary>The lane change under way is stopped.</summary>
        StopOfTheLaneChange,

        /// <summary>He meets the side of something as he moves aside.</summary>
        SideKnock,

        /// <summary>He is put down at once on what is under him.</summary>
        PutDown,

        /// <summary>He dies, and is put down at once where he is.</summary>
        Death,

        /// <summary>He is put somewhere at once, as by a warp, a new run or another way of moving.</summary>
        PutElsewhere,
    }

    /// <summary>
    /// Where he is as an end is asked for, and what he is doing: his middle, the x of his feet, the lane that he is in or going to, and
    /// whether a lane change or a jump is under way.
    /// </summary>
    public readonly record struct Moves(Vector3 Middle, float X, Enums.LANE Lane, bool LaneChangeUnderWay, bool JumpUnderWay);

    /// <summary>
    /// What the throw makes of an end: whether it takes it over, the near face that he is to be put down before, and the x of a side
    /// that he meets and feels the knock of.
    /// </summary>
    public readonly record struct Answer(bool Takes, float? PutBefore = null, float? KnockFrom = null);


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
        Clear();
        (outTo, aside) = (lane, lane != from);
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
    /// Decides an end of his moves, asked for as he moves, and for a swipe aside, the lane that it asks for. Inside what threw him, a
    /// quick landing and a stop of the jump wait until he is clear, a stop of the lane change that carries him out to the throw's lane
    /// leaves it to carry him on, a swipe towards what threw him meets its side, and a knock is the knock alone: the throw takes each.
    /// What puts him down at once puts him down before what he stands within, and ends the throw there; a death ends it wherever he
    /// is, and so does a put elsewhere. Anything else comes as it does anywhere.
    /// </summary>
    public Answer Meet(Ending ending, in Moves moves, Enums.LANE into = Enums.LANE.Middle)
    {
        if (!IsOn)
            return default;

        switch (ending)
        {
            case Ending.SwipeAside:
                return SideOnTheWay(moves.X, Math.Sign((int)into - (int)moves.Lane), into) is { } side
                    ? new Answer(true, KnockFrom: side.Bounds.Center.X)
                    : default;
            case Ending.QuickLanding:
                return Owe(Due.ComingDown);
            case Ending.StopOfTheJump when moves.JumpUnderWay:
                return Owe(Due.StopOfTheJump);
            case Ending.StopOfTheLaneChange:
                return new Answer(aside && moves.LaneChangeUnderWay && moves.Lane == outTo);
            case Ending.SideKnock:
                return new Answer(true);
            case Ending.PutDown or Ending.Death:
                var face = FaceAround(moves.Middle);
                if (face is not null || ending == Ending.Death)
                    Clear();
                return new Answer(false, face);
            case Ending.PutElsewhere:
                Clear();
                return default;
            default:
                return default;
        }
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

    /// <summary>Nothing of the throw is left.</summary>
    void Clear()
    {
        outOf.Clear();
        due = Due.Nothing;
        aside = false;
    }

    /// <summary>
    /// What threw him, if it lies on the side of him towards which a move into a lane turns him (-1 or 1): that move meets its side. A
    /// move back to the lane that the throw carries him to turns him out of it, as a knock on the side of something else does in a
    /// throw up.
    /// </summary>
    Collider? SideOnTheWay(float x, int way, Enums.LANE into)
    {
        foreach (var collider in outOf)
        {
            if (way != 0 && into != outTo && MathF.Sign(collider.Bounds.Center.X - x) == way)
                return collider;
        }

        return null;
    }

    /// <summary>What was asked for comes once he is clear.</summary>
    Answer Owe(Due asked)
    {
        due |= asked;
        return new Answer(true);
    }

    /// <summary>
    /// The near face of what threw him, if his middle lies within it, under its top: put down where he is, he would stand inside it.
    /// </summary>
    float? FaceAround(Vector3 middle)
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
