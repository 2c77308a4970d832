namespace GubboRun.Game;

/// <summary>
/// A glove hit's throw of the runner out of what does not give way, from the hit until he is clear of it: the lane that it carries
/// him to, the jump that lifts him towards the safe place above, what he goes through on his way out, and every way in which it ends.
/// While he is still inside what threw him his own moves don't bring him down, as a slide asked for in a lane change waits for its
/// end: a quick landing, whether a swipe or a tunnel's mouth asks for it, and a stop of his jump wait until he is clear, and then
/// come where he is, over the road beyond it or over its top. What puts him down at once, as a death does, puts him down before it,
/// where he met it. Nor do his own moves turn him off his way out: the lane change that carries him aside is no request that a
/// later swipe takes back, a swipe back into what threw him meets its side, and a stop of his moves leaves that lane change to
/// carry him on out. A warp, a new run or another way of moving ends it at once.
/// </summary>
public sealed class GloveThrow
{
    /// <summary>
    /// Units a second. The running camera rises with him once his top nears the top bar, and a little faster than this, so that it
    /// also takes up what his pose adds as he flies.
    /// </summary>
    const float Rise = 0.7f * RunnerFraming.FastestRise;

    /// <summary>
    /// What he is thrown out of: what he hit, and whatever else the hit's step takes him into beside it. He goes through each on his
    /// way out, and it holds him again once he is clear of it.
    /// </summary>
    readonly List<Collider> outOf = [];

    /// <summary>The height that the throw's jump reaches, until that jump takes off.</summary>
    float? peak;

    /// <summary>A quick landing was asked for while he was inside what threw him.</summary>
    bool comeDownWaits;

    /// <summary>The lane change that carries him aside is still to begin.</summary>
    bool asideDue;

    /// <summary>The throw carries him aside, out of the lane that he hit it in.</summary>
    bool aside;

    /// <summary>The lane that the throw carries him to: his own, or the free one beside what he hit.</summary>
    public Enums.LANE Lane { get; private set; }

    /// <summary>From the hit until he is clear of what threw him and the throw's jump has taken off.</summary>
    public bool IsOn => peak is not null || outOf.Count > 0;

    /// <summary>The throw's jump is still to take off: it does so at once, cutting short a jump of his own.</summary>
    public bool TakesOff => peak is not null;

    /// <summary>He is not yet clear of what threw him, so his own moves don't bring him down.</summary>
    public bool HoldsUp => outOf.Count > 0;

    /// <summary>
    /// Begins a throw out of what he hit and of what else the frame's step takes him into, from the lane that he is in to a lane
    /// and, if a height is given, up in a jump that reaches it.
    /// </summary>
    public void Begin(Collider? obstacle, ReadOnlySpan<Hit> hits, float step, float? height, Enums.LANE from, Enums.LANE lane)
    {
        End();
        (Lane, peak, asideDue, aside) = (lane, height, lane != from, lane != from);
        if (obstacle.Exists)
            outOf.Add(obstacle);
        foreach (var hit in hits)
        {
            if (hit.Collider.Exists && hit.Collider.SceneObject.Layer == Gval.layer_Obstacle && hit.Distance <= step
                && !outOf.Contains(hit.Collider))
                outOf.Add(hit.Collider);
        }
    }

    /// <summary>
    /// The throw's jump, from the height at which it takes off: as high as its place, and long enough that the running camera rises
    /// with him without a cut. A plain jump's arc is the least that it takes.
    /// </summary>
    public (float Height, float Seconds) TakeOff(float fromY, Curve curve, float plainHeight, float plainSeconds)
    {
        if (peak is not { } top)
            return (plainHeight, plainSeconds);

        peak = null;
        var height = MathF.Max(plainHeight, top - fromY);
        return (height, MathF.Max(plainSeconds, height * SteepestRise(curve) / Rise));
    }

    public bool Passes(Collider collider) => outOf.Contains(collider);

    /// <summary>
    /// The lane that the throw carries him to, once, when the lane change that takes him there is to begin: whatever he asked for
    /// since the hit, as a slide or a jump, waits for that lane change's end, as in any.
    /// </summary>
    public bool TakesHimAside(out Enums.LANE lane)
    {
        (lane, var due) = (Lane, asideDue);
        asideDue = false;
        return due;
    }

    /// <summary>
    /// The lane change under way to a lane is the one that carries him aside, and he is still inside what threw him: a stop of his
    /// moves doesn't end it there, where he would be drawn back into it, and it carries him on out to its end.
    /// </summary>
    public bool CarriesOnAside(Enums.LANE to, bool underWay) => aside && underWay && to == Lane && HoldsUp;

    /// <summary>
    /// What threw him, if he is still inside it and it lies on the side of him towards which a move turns him (-1 or 1): that move
    /// meets its side.
    /// </summary>
    public Collider? SideOnTheWay(float x, int way)
    {
        foreach (var collider in outOf)
        {
            if (way != 0 && MathF.Sign(collider.Bounds.Center.X - x) == way)
                return collider;
        }

        return null;
    }

    /// <summary>A quick landing asked for while he is inside what threw him waits until he is clear of it. True when it waits.</summary>
    public bool PutsOffComingDown()
    {
        comeDownWaits |= HoldsUp;
        return HoldsUp;
    }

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
    /// Lets go of what the frame's sweep, which reports what it starts in, no longer meets. True once he is clear of it all and a
    /// quick landing waited.
    /// </summary>
    public bool WatchOut(ReadOnlySpan<Hit> sweep)
    {
        for (var i = outOf.Count - 1; i >= 0; i--)
        {
            if (!outOf[i].Exists || !Meets(sweep, outOf[i]))
                outOf.RemoveAt(i);
        }

        if (HoldsUp || !comeDownWaits)
            return false;
        comeDownWaits = false;
        return true;
    }

    /// <summary>He is put where he is to be at once, or moves in another way: nothing of the throw is left.</summary>
    public void End()
    {
        peak = null;
        outOf.Clear();
        comeDownWaits = asideDue = aside = false;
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

    /// <summary>The curve's greatest rise per unit of progress, on its way to the top.</summary>
    static float SteepestRise(Curve curve)
    {
        const int Steps = 16;
        var steepest = 0f;
        for (var i = 0; i < Steps; i++)
        {
            var (from, to) = (0.5f * i / Steps, 0.5f * (i + 1) / Steps);
            steepest = MathF.Max(steepest, (curve.Evaluate(to) - curve.Evaluate(from)) / (to - from));
        }

        return steepest;
    }
}
