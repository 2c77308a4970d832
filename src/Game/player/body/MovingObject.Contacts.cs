/*
 * Finds what the body's collider meets along the frame's displacement and turns it into enter,
 * stay and exit calls. Sweep fills Hits, ProcessHits hands them nearest first to CheckHit, and
 * CheckHit books accepted colliders in Current. ReportExits then compares Previous with Current,
 * and RememberContacts makes Current the next frame's Previous, so these steps must run in that
 * order. FixMovement refreshes Overlaps after the hits are processed, so CheckHit works with the
 * overlaps that the last call left.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

public abstract partial class MovingObject
{
    const int MaxHits = 8;
    /// <summary>
    /// CheckHit books at most one contact per hit and RememberContacts empties the list again, so a
    /// sweep's 8 hits fit with room to spare.
    /// </summary>
    const int MaxContacts = 16;

    public int CollisionMask;
    public int SurroundMask;
    [NotCopied] public Collider[] Overlaps = new Collider[MaxHits];
    [NotCopied] public Hit[] Hits = new Hit[MaxHits];
    [NotCopied] public Collider[] Previous = new Collider[MaxContacts];
    [NotCopied] public Collider[] Current = new Collider[MaxContacts];
    public int PreviousCount;
    public int CurrentCount;
    public int OverlapCount;
    public int HitCount;
    /// <summary>
    /// Cleared before each sweep. While it is set, ProcessHits lets only colliders on the trigger
    /// layer through.
    /// </summary>
    public bool CollidedOnThisFrame;
    public float raycastExtraDistance;

    protected virtual int OverlapMask => SurroundMask;

    /// <summary>Cancels the vertical movement of a body that is inside something, other than what it goes through.</summary>
    public void FixMovement()
    {
        OverlapCount = FindOverlaps();
        for (var i = OverlapCount - 1; i >= 0; i--)
        {
            // Removal puts the last entry into the gap. Going backwards, that entry has already
            // been checked: with 3 overlaps and a removal at index 1, entry 2 moves to 1 and the
            // count becomes 2.
            if (PassesThrough(Overlaps[i]))
                Overlaps[i] = Overlaps[--OverlapCount];
        }

        if (OverlapCount > 0)
            Movement.Y = 0;
    }

    /// <summary>
    /// A body goes through this without being held, as a runner whom a glove hit throws out of an obstacle goes through it. A sweep
    /// that starts inside it still reports it, so that the body can tell when it is clear of it.
    /// </summary>
    protected virtual bool PassesThrough(Collider collider) => false;

    protected static bool IsOnLayer(Collider? collider, int layer) => collider.Exists && collider.SceneObject.Layer == layer;

    void Sweep()
    {
        if (!ActiveCollider.Exists)
        {
            Log.WriteError("ActiveCollider is null, defaulting to StandCollider");
            SetActiveCollider(Player.BasicRunner.StandCollider);
        }

        var direction = Movement.Normalized;
        var reach = Movement.Length();
        switch (ActiveCollider)
        {
            case SphereCollider sphere:
                // The sphere starts further back and sweeps the extra distance twice, once to make
                // up for that and once beyond the step. With 0.5 extra and a step of 0.4 it sweeps
                // 1.4; CheckHit takes the 0.5 off again, so a hit at 0.7 counts as 0.2.
                var start = StartCenterPosition - direction * raycastExtraDistance;
                HitCount = Physics.SweepSphere(start, sphere.Radius, direction, reach + 2 * raycastExtraDistance, Hits, CollisionMask);
                break;
            case BoxCollider box:
                HitCount = Physics.SweepBox(StartCenterPosition, box.Size * 0.5f, direction, reach, Hits, CollisionMask);
                break;
            case CapsuleCollider capsule:
                var (a, b) = CapsuleEnds(capsule);
                HitCount = Physics.SweepCapsule(a, b, capsule.Radius, direction, reach, Hits, CollisionMask);
                break;
            default:
                HitCount = 0;
                Log.WriteError("Unhandled collider type");
                break;
        }
    }

    int FindOverlaps()
    {
        switch (ActiveCollider)
        {
            case SphereCollider sphere:
                return Physics.OverlapSphere(GetCenterInWorld(), sphere.Radius, Overlaps, OverlapMask);
            case BoxCollider box:
                return Physics.OverlapBox(GetCenterInWorld(), box.Size * 0.5f, Overlaps, OverlapMask);
            case CapsuleCollider capsule:
                var (a, b) = CapsuleEnds(capsule);
                return Physics.OverlapCapsule(a, b, capsule.Radius, Overlaps, OverlapMask);
            default:
                return 0;
        }
    }

    void ProcessHits()
    {
        // The order matters because a handler may set CollidedOnThisFrame, after which farther
        // solid hits are skipped. A skipped collider isn't booked in Current, so if it was in
        // Previous it gets an exit.
        SortHitsByDistance();
        for (var i = 0; i < HitCount; i++)
        {
            if (!CollidedOnThisFrame || IsOnLayer(Hits[i].Collider, Gval.layer_Trigger))
                CheckHit(Hits[i]);
        }
    }

    // An insertion sort, because hits at the same distance must keep their order.
    void SortHitsByDistance()
    {
        for (var i = 1; i < HitCount; i++)
        {
            for (var j = i; j > 0 && Hits[j].Distance < Hits[j - 1].Distance; j--)
                (Hits[j], Hits[j - 1]) = (Hits[j - 1], Hits[j]);
        }
    }

    void CheckHit(Hit hit)
    {
        hit = hit with { Distance = hit.Distance - raycastExtraDistance };
        if (hit.Distance < 0)
        {
            Log.WriteError("Hit something behind the character. Have to reconsider if extra raycast distance can be given behind.");
            return;
        }

        // Drops hits beyond this frame's step and colliders that the body was already inside.
        // Those that it passes through were taken out of Overlaps by FixMovement, so they still
        // get their calls.
        if (hit.Distance > Movement.Length() || !hit.Collider.Exists || Holds(Overlaps, OverlapCount, hit.Collider))
            return;

        if (Holds(Previous, PreviousCount, hit.Collider))
        {
            Current[CurrentCount++] = hit.Collider;
            OnStay(hit);
        }
        else if (!Holds(Current, CurrentCount, hit.Collider))
        {
            Current[CurrentCount++] = hit.Collider;
            OnEnter(hit);
        }
    }

    /// <summary>
    /// Needs Current complete and Previous untouched, hence its place between ProcessHits and
    /// RememberContacts.
    /// </summary>
    void ReportExits()
    {
        for (var i = 0; i < PreviousCount; i++)
        {
            if (!Holds(Current, CurrentCount, Previous[i]))
                OnExit(Previous[i]);
        }
    }

    void RememberContacts()
    {
        Array.Copy(Current, Previous, CurrentCount);
        Array.Clear(Current, 0, CurrentCount);
        PreviousCount = CurrentCount;
        CurrentCount = 0;
    }

    /// <summary>
    /// Searches the first count entries only, because removals and shorter lists leave old
    /// colliders behind them in the arrays.
    /// </summary>
    static bool Holds(Collider[] colliders, int count, Collider collider) => Array.IndexOf(colliders, collider, 0, count) >= 0;
}
