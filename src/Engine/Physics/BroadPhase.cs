/*
 * Narrows a query to the colliders whose bounds overlap its box. Enabling, moving or resizing a
 * collider only puts it on the changed list, and the next call to Near refreshes its shape and
 * files it before reading any slice. Each collider carries its own Entry, which must match the
 * slices that hold it. The lists and counters are static and unlocked, so calls must not run at
 * the same time.
 */
using System.Runtime.InteropServices;

namespace GubboRun.Engine;

/// <summary>Finds the colliders near a query. The world is long and narrow, so they are filed in a ring of slices along Z.</summary>
static class BroadPhase
{
    const float SliceLength = 8f;
    const int SliceCount = 128;

    static readonly List<Collider>[] slices = [.. Enumerable.Range(0, SliceCount).Select(_ => new List<Collider>(32))];
    static readonly List<Collider> changed = [];
    static readonly List<Collider> found = [];
    static long lastSerial;
    static long lastQuery;

    public static void Add(Collider collider)
    {
        collider.Entry.Serial = ++lastSerial;
        MarkChanged(collider);
    }

    public static void Remove(Collider collider)
    {
        // Must run while Entry.Slices still names the lists that hold the collider. One left on
        // the changed list is skipped by FileChanged if it is no longer running.
        Unfile(collider);

        // Menus make no queries, and must not keep a finished level's colliders alive.
        if (changed.Count > 0 && !collider.SceneObject.ActiveInHierarchy && collider.Entry.IsChanged)
            collider.Entry.IsChanged = !changed.Remove(collider);
    }

    public static void MarkChanged(Collider collider)
    {
        // The flag keeps a collider on the list once, however often it moves between queries.
        if (!collider.Entry.IsChanged)
            changed.Add(collider);
        collider.Entry.IsChanged = true;
    }

    /// <summary>The result is valid until the next query.</summary>
    public static ReadOnlySpan<Collider> Near(Vector3 min, Vector3 max, int mask)
    {
        FileChanged();
        found.Clear();
        lastQuery++;
        var (first, count) = SlicesOf(min.Z, max.Z);
        for (var i = 0; i < count; i++)
        {
            foreach (var collider in CollectionsMarshal.AsSpan(Slice(first + i)))
            {
                ref var entry = ref collider.Entry;
                // The ring brings together colliders 1024 units apart, so bounds must be tested
                // too. The query stamp stops one that spans several slices from being found twice.
                if (entry.SeenByQuery == lastQuery || Vector3.GreaterThanAny(entry.Min, max) || Vector3.LessThanAny(entry.Max, min))
                    continue;
                entry.SeenByQuery = lastQuery;
                if (Layers.Contains(mask, collider.SceneObject.Layer))
                    found.Add(collider);
            }
        }
        return CollectionsMarshal.AsSpan(found);
    }

    /// <summary>
    /// The mask wraps negative indices too, -1 to 127, and needs SliceCount to be a power of two.
    /// </summary>
    static List<Collider> Slice(int index) => slices[index & SliceCount - 1];

    static (int First, int Count) SlicesOf(float minZ, float maxZ)
    {
        var (first, last) = (MathF.Floor(minZ / SliceLength), MathF.Floor(maxZ / SliceLength));
        // Z from -3 to 10 gives first -1 and count 3. Longer spans are cut to one full ring, so no
        // slice is visited twice.
        return last - first < SliceCount ? ((int)first, (int)(last - first) + 1) : (0, SliceCount);
    }

    static void FileChanged()
    {
        foreach (var collider in changed)
        {
            collider.Entry.IsChanged = false;
            if (collider.IsRunning)
                File(collider);
        }
        changed.Clear();
    }

    static void File(Collider collider)
    {
        collider.RefreshShape();
        ref var entry = ref collider.Entry;
        var bounds = collider.Shape.Bounds;
        (entry.Min, entry.Max) = (bounds.Min, bounds.Max);
        var wanted = SlicesOf(entry.Min.Z, entry.Max.Z);
        // Movement within the same slices needs only the new bounds stored above.
        if (wanted == entry.Slices)
            return;
        Unfile(collider);
        entry.Slices = wanted;
        for (var i = 0; i < wanted.Count; i++)
            Slice(wanted.First + i).Add(collider);
    }

    static void Unfile(Collider collider)
    {
        for (var i = 0; i < collider.Entry.Slices.Count; i++)
            Slice(collider.Entry.Slices.First + i).Remove(collider);
        // A count of 0 makes a repeated Unfile do nothing.
        collider.Entry.Slices = default;
    }

    /// <summary>What the broad phase remembers about one collider.</summary>
    internal struct Entry
    {
        public Vector3 Min, Max;
        public (int First, int Count) Slices;
        public long SeenByQuery;
        public bool IsChanged;

        /// <summary>The order of enabling, which breaks ties between hits.</summary>
        public long Serial;
    }
}
